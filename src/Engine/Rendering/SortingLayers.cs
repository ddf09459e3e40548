using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// The named sorting layers, drawn in the order they are listed (earlier layers lie behind).
/// The engine knows only "Default"; the game hands its own names to each new world
/// (<see cref="Core.WorldOptions.SortingLayers"/>) and its content may add more while it runs. A
/// new world starts again from "Default" and the world's names. A renderer that names an unknown
/// layer is drawn in "Default" and the name is reported once per world.
/// </summary>
public static class SortingLayers
{
    /// <summary>The layer every renderer starts in.</summary>
    public const string Default = "Default";

    private static readonly object Gate = new();
    private static readonly List<string> Names = new() { Default };
    private static readonly HashSet<string> Reported = new();

    static SortingLayers() => Core.EngineStatics.RegisterReset(() =>
    {
        lock (Gate)
        {
            Names.Clear();
            Names.Add(Default);
            Reported.Clear();
        }
    });

    /// <summary>The layer names, back to front.</summary>
    public static IReadOnlyList<string> All
    {
        get { lock (Gate) return Names.ToArray(); }
    }

    /// <summary>Adds a layer in front of all others; a name already listed is left where it is.</summary>
    public static void Add(string name)
    {
        lock (Gate)
        {
            if (!Names.Contains(name)) Names.Add(name);
        }
    }

    /// <summary>Adds a layer just behind another one (in front of all when <paramref name="before"/> is unknown).</summary>
    public static void Insert(string name, string before)
    {
        lock (Gate)
        {
            if (Names.Contains(name)) return;
            int at = Names.IndexOf(before);
            Names.Insert(at < 0 ? Names.Count : at, name);
        }
    }

    /// <summary>Whether a layer of this name exists.</summary>
    public static bool Contains(string name)
    {
        lock (Gate) return Names.Contains(name);
    }

    /// <summary>The draw position of a layer (0 is the back); an unknown name answers the position of "Default".</summary>
    public static int IndexOf(string? name)
    {
        lock (Gate)
        {
            int i = name is null ? -1 : Names.IndexOf(name);
            if (i >= 0) return i;
            if (Reported.Add(name ?? "")) Log.Warning($"Sorting layer '{name}' does not exist; drawing in '{Default}'.");
            return Names.IndexOf(Default);
        }
    }
}
