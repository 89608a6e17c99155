using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrow.Game.Persistence;

/// <summary>
/// A hash map that the JSON serializer writes and reads as two parallel lists, "_keys" and "_values". The lists are
/// filled from the map just before writing and the map is rebuilt from them just after reading; when the lists differ
/// in length the surplus of the longer one is lost. A key repeated in "_keys", a null key or a null value makes the
/// text unreadable (a <see cref="JsonException"/>), since no map could hold it.
/// It deliberately implements no collection interface: the serializer would then write it as a collection.
/// </summary>
public class SerializedDictionary<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _map = new();

    [JsonInclude]
    private List<TKey> _keys = new();

    [JsonInclude]
    private List<TValue> _values = new();

    [JsonIgnore]
    public int Count => _map.Count;

    public TValue this[TKey key]
    {
        get => _map[key];
        set => _map[key] = value;
    }

    public void Add(TKey key, TValue value) => _map.Add(key, value);

    public bool ContainsKey(TKey key) => _map.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => _map.TryGetValue(key, out value!);

    public bool Remove(TKey key) => _map.Remove(key);

    public void Clear() => _map.Clear();

    /// <summary>Enumerates the entries in the map's order (the order they were added while nothing was removed).</summary>
    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _map.GetEnumerator();

    void IJsonOnSerializing.OnSerializing()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var pair in _map)
        {
            _keys.Add(pair.Key);
            _values.Add(pair.Value);
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (_keys is null || _values is null)
        {
            throw new JsonException("a map's \"_keys\" or \"_values\" is null");
        }

        _map.Clear();
        var count = Math.Min(_keys.Count, _values.Count);
        for (var i = 0; i < count; i++)
        {
            var key = _keys[i] ?? throw new JsonException($"a map's key at index {i} is null");
            var value = _values[i] ?? throw new JsonException($"the value of key '{key}' is null");
            if (!_map.TryAdd(key, value))
            {
                throw new JsonException($"key '{key}' appears twice in a map's \"_keys\"");
            }
        }
    }
}
