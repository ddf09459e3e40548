namespace Platform.JavaBridge.Android;

/// <summary>android.os.Bundle of texts: values may be null, and a key with a null value is still a key.</summary>
public sealed class BundleFake : JavaInstance
{
    private readonly Dictionary<string, string?> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>The entries, in the order their keys were first put.</summary>
    public IReadOnlyList<KeyValuePair<string, string?>> Entries => _order.Select(k => new KeyValuePair<string, string?>(k, _entries[k])).ToArray();

    /// <summary>The value of a key, or null.</summary>
    public string? this[string key] => _entries.GetValueOrDefault(key);

    public void putString(string key, string? value)
    {
        if (!_entries.ContainsKey(key)) _order.Add(key);
        _entries[key] = value;
    }

    public string? getString(string key) => _entries.GetValueOrDefault(key);

    public bool containsKey(string key) => _entries.ContainsKey(key);

    public int size() => _entries.Count;

    public KeySetFake keySet() => new(_order.ToArray());
}

/// <summary>The key set of a bundle: its size and its keys as an array.</summary>
public sealed class KeySetFake : JavaInstance
{
    private readonly string[] _keys;

    internal KeySetFake(string[] keys) => _keys = keys;

    public int size() => _keys.Length;

    public object?[] toArray() => _keys.Cast<object?>().ToArray();
}

/// <summary>java.util.ArrayList of Java objects.</summary>
public sealed class ListFake : JavaInstance
{
    private readonly List<JavaInstance?> _items;

    /// <summary>A list of these items.</summary>
    internal ListFake(IEnumerable<JavaInstance?> items) => _items = items.ToList();

    public int size() => _items.Count;

    public JavaInstance? get(int index) =>
        index >= 0 && index < _items.Count ? _items[index] : throw new JavaThrowable("java.lang.IndexOutOfBoundsException", $"Index {index} out of bounds for length {_items.Count}");
}

/// <summary>java.util.HashMap, as the mediation extras builders take it.</summary>
public sealed class HashMapFake : JavaInstance
{
    private readonly Dictionary<string, object?> _entries = new(StringComparer.Ordinal);

    /// <summary>The entries as texts.</summary>
    public IReadOnlyDictionary<string, string?> Texts => _entries.ToDictionary(e => e.Key, e => e.Value?.ToString(), StringComparer.Ordinal);

    public object? put(object key, object? value)
    {
        string k = key.ToString()!;
        _entries.TryGetValue(k, out var old);
        _entries[k] = value;
        return old;
    }

    public object? get(object key) => _entries.GetValueOrDefault(key.ToString()!);

    public int size() => _entries.Count;
}
