/*
 * Get serves textures from a dictionary keyed by exact path, loading on a miss, and the dictionary
 * owns them until Dispose unloads them.
 */
using Engine.Logging;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Image sprites loaded as textures on first use and kept by path; a file that fails is reported once.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _byPath = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        if (_byPath.TryGetValue(path, out var known)) return known;
        Texture2D? texture = null;
        if (File.Exists(path))
        {
            var loaded = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(loaded))
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(loaded, TextureWrap.Repeat);
                texture = loaded;
            }
        }
        if (texture is null) Log.Error($"Sprite image {path} cannot be loaded; it is not drawn.");
        // A failure is stored as null, so later calls return at the lookup without another disk
        // check or log line, even if the file appears meanwhile.
        _byPath[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        // Emptying the dictionary keeps a second Dispose from unloading the same textures again.
        _byPath.Clear();
    }
}
