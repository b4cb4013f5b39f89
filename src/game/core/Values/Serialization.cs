/*
 * Wraps a list or a dictionary so that System.Text.Json writes it as an object with named arrays;
 * the dictionary is split into parallel lists before writing and rebuilt after reading.
 */
using System.Text.Json.Serialization;

namespace Tarnhold.Game;

/// <summary>A list in the JSON form {"target": [...]}.</summary>
public sealed class Serialization<T>(List<T> target)
{
    [JsonInclude]
    private readonly List<T> target = target ?? [];

    public List<T> ToList() => target;
}

/// <summary>A dictionary in the JSON form {"keys": [...], "values": [...]}.</summary>
public sealed class Serialization<TKey, TValue>(Dictionary<TKey, TValue> target)
    : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    [JsonInclude]
    private List<TKey> keys = [];

    [JsonInclude]
    private List<TValue> values = [];

    public Serialization() : this([])
    {
    }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    void IJsonOnSerializing.OnSerializing() => (keys, values) = ([.. target.Keys], [.. target.Values]);

    /// <summary>
    /// Pairs by position: keys [a, b] with values [1] give only a = 1, and a repeated key throws.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => target = keys.Zip(values).ToDictionary();
}
