using System.Reflection;
using Engine.Logging;
using Engine.Objects;
using Engine.Resources;
using Game.Content.Levels;

namespace Game.Content.Run;

/// <summary>
/// The run level: the text map "LevelRunMode_1.txt" kept in the game's files, registered as the
/// template "LevelRunMode/LevelRunMode_1". The template is built when it is first loaded; what its
/// map gets wrong is logged (the validator test holds the map to its rules).
/// </summary>
public static class RunLevelTemplates
{
    /// <summary>The template's path.</summary>
    public const string Path = "LevelRunMode/LevelRunMode_1";

    /// <summary>The map's file name.</summary>
    public const string FileName = "LevelRunMode_1.txt";

    /// <summary>The map's text.</summary>
    public static string Text()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(FileName)
            ?? throw new InvalidOperationException($"The run level map {FileName} is not in the game's files.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The view the run level asks for (the defaults when its map cannot be read).</summary>
    public static RunLevelView View()
    {
        var map = RunLevelMapParser.Parse(FileName, Text(), new List<LevelProblem>());
        return map is null ? new RunLevelView(5f, 3.2f, 3f, 23) : RunLevelView.Of(map);
    }

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(Path, root => Build(root, FileName, Text()));

    /// <summary>Builds a level from a map's text under a root; answers the problems found while reading and building it.</summary>
    public static List<LevelProblem> Build(GameObject root, string file, string text)
    {
        var problems = new List<LevelProblem>();
        var map = RunLevelMapParser.Parse(file, text, problems);
        if (map is not null) RunLevelBuilder.Build(root, map, problems);
        foreach (var problem in problems) Log.Error("Run level map: " + problem);
        return problems;
    }
}
