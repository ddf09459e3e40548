using Engine.Objects;

namespace Game.Content.Levels;

/// <summary>
/// Holds a level map to every rule of <see cref="LevelRules.All"/>: it reads the map, builds the
/// level from it in the running world with every door leaf shut, scans the path grid, finds the
/// free points as a night would, runs the rules and takes the level away again. Problems name the
/// file, the line and the rule.
/// </summary>
public static class LevelValidator
{
    /// <summary>The problems of one map (none for a good one).</summary>
    public static List<LevelProblem> Validate(string file, string text)
    {
        var problems = new List<LevelProblem>();
        var map = LevelMapParser.Parse(file, text, problems);
        if (map is null) return problems;
        var level = BuildLive(map);
        try
        {
            level.pathGrid!.Scan();
            level.GridCheck();
            var check = new LevelCheck(map, level, problems);
            foreach (var rule in LevelRules.All) rule.Check(check);
        }
        finally
        {
            EngineObject.DestroyImmediate(level.gameObject);
        }
        return problems;
    }

    /// <summary>Builds a map's level straight into the running world (not as a template), every component awake.</summary>
    public static Game.Match.Level.LevelController BuildLive(LevelMap map)
    {
        var theme = LevelTheme.All.GetValueOrDefault(map.Text("theme")) ?? LevelTheme.All["warehouse"];
        var root = new GameObject(map.File);
        root.SetActive(false);
        var level = LevelBuilder.Build(root, map, theme);
        root.SetActive(true);
        return level;
    }

    /// <summary>The problems of the game's ten maps.</summary>
    public static List<LevelProblem> ValidateAll()
    {
        var problems = new List<LevelProblem>();
        for (int n = 1; n <= LevelTemplates.Count; n++) problems.AddRange(Validate(LevelTemplates.FileName(n), LevelTemplates.Text(n)));
        return problems;
    }
}
