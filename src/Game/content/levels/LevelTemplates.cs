using System.Globalization;
using System.Reflection;
using Engine.Logging;
using Engine.Resources;

namespace Game.Content.Levels;

/// <summary>
/// The ten night levels: text maps "Level_1.txt" to "Level_10.txt" kept in the game's files, each
/// registered as the template "Levels/Level_N". A template is built when it is first loaded; what
/// its map gets wrong is logged (the validator test holds every map to its rules).
/// </summary>
public static class LevelTemplates
{
    /// <summary>The number of level templates.</summary>
    public const int Count = 10;

    /// <summary>The file name of level N.</summary>
    public static string FileName(int n) => "Level_" + n.ToString(CultureInfo.InvariantCulture) + ".txt";

    /// <summary>The template path of level N.</summary>
    public static string Path(int n) => "Levels/Level_" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of level N's map.</summary>
    public static string Text(int n)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(FileName(n))
            ?? throw new InvalidOperationException($"The level map {FileName(n)} is not in the game's files.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Registers the ten templates.</summary>
    public static void Register(ResourceStore store)
    {
        for (int n = 1; n <= Count; n++)
        {
            int number = n;
            store.RegisterTemplate(Path(number), root => Build(root, FileName(number), Text(number)));
        }
    }

    /// <summary>Builds a template from a map's text; answers the problems found while reading it.</summary>
    public static List<LevelProblem> Build(Engine.Objects.GameObject root, string file, string text)
    {
        var problems = new List<LevelProblem>();
        var map = LevelMapParser.Parse(file, text, problems);
        if (map is not null)
        {
            if (!LevelTheme.All.TryGetValue(map.Text("theme"), out var theme))
            {
                problems.Add(new(file, map.LineOf("theme"), "values", $"unknown theme '{map.Text("theme")}'"));
                theme = LevelTheme.All["warehouse"];
            }
            LevelBuilder.Build(root, map, theme);
        }
        foreach (var problem in problems) Log.Error("Level map: " + problem);
        return problems;
    }
}
