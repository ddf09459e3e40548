using Engine.Audio;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Core;

/// <summary>What a new world is made with; everything left out gets a default fit for tests.</summary>
public sealed class WorldOptions
{
    /// <summary>Where real time comes from (the real clock by default).</summary>
    public IClock? Clock { get; init; }

    /// <summary>Where keys and the pointer come from (a scripted source by default).</summary>
    public IInputSource? Input { get; init; }

    /// <summary>What draws the frame (the headless backend by default).</summary>
    public IRenderBackend? Backend { get; init; }

    /// <summary>Where sound goes (a headless recorder by default).</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The random source (a seeded one when <see cref="Seed"/> is set, else time-seeded).</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Seed of the default random source.</summary>
    public int? Seed { get; init; }

    /// <summary>The data folder (a folder named <see cref="DataFolderName"/> under the user's data directory by default).</summary>
    public string? DataDir { get; init; }

    /// <summary>The name of the game's folder under the user's data directory, used when <see cref="DataDir"/> is not given.</summary>
    public string DataFolderName { get; init; } = Storage.DataFolder.DefaultFolderName;

    /// <summary>The game's sorting layers after "Default", back to front; content may add more while the world runs.</summary>
    public IReadOnlyList<string> SortingLayers { get; init; } = [];
}
