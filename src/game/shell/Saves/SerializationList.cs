/*
 * Wraps a list for saving as JSON and, once it has been read, throws a JsonException if any item
 * is null.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Game;

/// <summary>A list as it is saved.</summary>
public sealed class SerializationList<T>(List<T> items) : IJsonOnDeserialized
{
    public List<T> target = items;

    public SerializationList()
        : this([])
    {
    }

    public List<T> ToList() => target;

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (target.Exists(item => item is null))
            throw new JsonException("The list has a gap.");
    }
}
