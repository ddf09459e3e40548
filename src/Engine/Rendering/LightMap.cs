namespace Engine.Rendering;

/// <summary>
/// How a frame's world is lit: when <see cref="Enabled"/>, the backend fills a map with the
/// <see cref="Ambient"/> light, adds every <see cref="LightShape"/> to it, and multiplies the map over
/// the world pass, so unlit places show the ambient colour and lights bring the scene's own colours
/// back. Commands from the sorting layer <see cref="UnlitFromLayer"/> up (name labels, icons over
/// characters) are drawn after the map, unlit. Without lights the world is drawn as it is.
/// </summary>
public sealed class LightMap
{
    private readonly List<LightShape> _pool = new();
    private int _count;

    /// <summary>Whether the world is lit by this map (false: drawn as it is).</summary>
    public bool Enabled { get; set; }

    /// <summary>The light everywhere: the global light's colour times its intensity (black for none).</summary>
    public Color Ambient { get; set; } = Color.Black;

    /// <summary>Position of the first sorting layer drawn over the map, unlit (see <see cref="SortingLayers.IndexOf"/>).</summary>
    public int UnlitFromLayer { get; set; } = int.MaxValue;

    /// <summary>Number of lights.</summary>
    public int Count => _count;

    /// <summary>The light at an index below <see cref="Count"/>.</summary>
    public LightShape this[int index] => index >= 0 && index < _count ? _pool[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a light in its default settings and answers it to be filled in (reused from frame to frame).</summary>
    public LightShape Add()
    {
        if (_count == _pool.Count) _pool.Add(new LightShape());
        var light = _pool[_count++];
        light.Reset();
        return light;
    }

    internal void Reset()
    {
        Enabled = false;
        Ambient = Color.Black;
        UnlitFromLayer = int.MaxValue;
        _count = 0;
    }
}
