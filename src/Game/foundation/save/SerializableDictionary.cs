using Engine.Storage;

namespace Game.Foundation.Save;

/// <summary>
/// A map from string keys (compared as ordinal strings) to values that is written as JSON as two
/// parallel arrays, "_keys" and "_values", in the map's insertion order. The arrays exist only
/// around a write or a read: <see cref="OnBeforeSerialize"/> builds them, <see cref="OnAfterDeserialize"/>
/// rebuilds the map from them and drops them.
/// </summary>
[Serializable]
public abstract class SerializableDictionary<TValue>
{
    public string[] _keys = [];
    public TValue?[] _values = [];

    [NonSerialized]
    private readonly Dictionary<string, TValue?> _map = new(StringComparer.Ordinal);

    /// <summary>The value under a key; setting adds the key at the end or replaces its value in place.</summary>
    public TValue? this[string key]
    {
        get => _map[key];
        set => _map[key] = value;
    }

    /// <summary>Number of keys.</summary>
    public int Count => _map.Count;

    /// <summary>The keys in insertion order.</summary>
    public IEnumerable<string> Keys => _map.Keys;

    /// <summary>The key and value pairs in insertion order.</summary>
    public IEnumerable<KeyValuePair<string, TValue?>> Pairs => _map;

    /// <summary>Answers the value of a key.</summary>
    public bool TryGetValue(string key, out TValue? value) => _map.TryGetValue(key, out value);

    /// <summary>Removes every key.</summary>
    public void Clear() => _map.Clear();

    /// <summary>Fills the two arrays from the map, just before the dictionary is written.</summary>
    public void OnBeforeSerialize()
    {
        _keys = _map.Keys.ToArray();
        _values = _map.Values.ToArray();
    }

    /// <summary>Rebuilds the map from the two arrays just read, then drops them; a key with no value gets none.</summary>
    public void OnAfterDeserialize()
    {
        _map.Clear();
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] is null) continue;
            _map[_keys[i]] = i < _values.Length ? _values[i] : default;
        }
        _keys = [];
        _values = [];
    }

    /// <summary>The compact JSON text of the dictionary.</summary>
    public string ToJson()
    {
        OnBeforeSerialize();
        try
        {
            return JsonUtility.ToJson(this);
        }
        finally
        {
            _keys = [];
            _values = [];
        }
    }
}
