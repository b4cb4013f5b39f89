/*
 * Saves a dictionary by copying its entries into two lists just before writing, and after reading
 * adds them back pair by pair, refusing nulls and repeated keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnhold.Game;

/// <summary>A dictionary as it is saved: two parallel arrays, in the order in which the keys were stored.</summary>
public sealed class SerializationDictionary<TKey, TValue>(Dictionary<TKey, TValue> target)
    : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    public SerializationDictionary()
        : this([])
    {
    }

    public Dictionary<TKey, TValue> ToDictionary() => target;

    void IJsonOnSerializing.OnSerializing()
    {
        // Keys and Values enumerate in the same order while the dictionary is unchanged, so equal
        // indexes in both lists belong together.
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach ((TKey key, TValue value) in keys.Zip(values))
        {
            if (key is null || value is null || !target.TryAdd(key, value))
                throw new JsonException($"The key \"{key}\" is listed twice or has no value.");
        }
    }
}
