using System.Globalization;
using Engine.Core;
using Game.Foundation.Data;

namespace Game.Match;

/// <summary>
/// The bots' names, drawn from the remote list (<see cref="GameData.ListNamePlayerRandom"/>) without
/// empty or repeated entries, each used once; once the list runs out (or before it has arrived)
/// bots get generated "Crew N" names. Drawing uniformly among the names not taken yet gives what
/// drawing again on a repeat gives, without its unbounded loop.
/// </summary>
public static class BotNames
{
    /// <summary>The remote list trimmed, non-empty and distinct, in list order.</summary>
    public static List<string> Usable()
    {
        var result = new List<string>();
        foreach (var raw in GameData.ListNamePlayerRandom ?? [])
        {
            string name = raw?.Trim() ?? "";
            if (name.Length > 0 && !result.Contains(name)) result.Add(name);
        }
        return result;
    }

    /// <summary>Takes one name at random out of the list.</summary>
    public static string TakeRandom(List<string> names)
    {
        int at = Rng.Range(0, names.Count);
        string name = names[at];
        names.RemoveAt(at);
        return name;
    }

    /// <summary>A name from the list while it holds any, else "Crew N" numbered from the bot's own number up to the first not taken.</summary>
    public static string Next(List<string> names, int index, ICollection<string> taken) =>
        names.Count > 0 ? TakeRandom(names) : Generated(index, taken);

    /// <summary>"Crew N" numbered from the bot's own number up to the first that is not taken.</summary>
    public static string Generated(int index, ICollection<string> taken)
    {
        for (int n = index + 1; ; n++)
        {
            string name = "Crew " + n.ToString(CultureInfo.InvariantCulture);
            if (!taken.Contains(name)) return name;
        }
    }
}
