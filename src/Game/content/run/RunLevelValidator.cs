using Engine.Objects;
using Engine.Physics;
using Game.Content.Levels;
using Game.Modes.Run;

namespace Game.Content.Run;

/// <summary>
/// Holds a run level map to the rules a fair run needs: it builds the level in the running world,
/// reads its colliders as the physics sees them and takes the level away again.
/// <list type="bullet">
/// <item>"own-collider": every obstacle has a collider of its own, on its own object;</item>
/// <item>"off-ground": the "Wall" triggers and the damage volumes are triggers off the ground layer
/// (the runner's box tests see triggers too);</item>
/// <item>"vault-exit": every solid on the ground layer within the wall tests' reach (but the floor)
/// stands inside a "Wall" trigger that holds the lifted runner and reaches past the solid, so a
/// vault through it ends on the far side;</item>
/// <item>"bar": a bar's stun volume clears the sliding capsule and catches the standing one and a
/// jump at any height, so only a sliding runner passes it.</item>
/// </list>
/// Problems name the file, the line of the map's first strip and the rule.
/// </summary>
public static class RunLevelValidator
{
    /// <summary>The game's run level's problems (none for a good one).</summary>
    public static List<LevelProblem> ValidateGame() => Validate(RunLevelTemplates.FileName, RunLevelTemplates.Text());

    /// <summary>A map's problems: those found reading and building it, then the rules'.</summary>
    public static List<LevelProblem> Validate(string file, string text)
    {
        var problems = new List<LevelProblem>();
        var map = RunLevelMapParser.Parse(file, text, problems);
        if (map is null) return problems;
        var root = new GameObject(file);
        root.SetActive(false);
        var level = RunLevelBuilder.Build(root, map, problems);
        root.SetActive(true);
        try
        {
            Physics2D.SyncTransforms();
            Check(map, level, problems);
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
        return problems;
    }

    /// <summary>Adds the problems of a built level to the list.</summary>
    public static void Check(RunLevelMap map, RunModeLevelController level, List<LevelProblem> problems)
    {
        int line = map.Strips.Count > 0 ? map.Strips[0].FirstLine : 0;
        void Problem(string rule, string message) => problems.Add(new(map.File, line, rule, message));
        var carrier = level.mapMoveTrans!;
        var colliders = carrier.GetComponentsInChildren<Collider2D>();

        var owners = new HashSet<Collider2D>();
        foreach (var obstacle in carrier.GetComponentsInChildren<ObstacleRunModeBase>())
        {
            string at = Where(obstacle);
            if (obstacle.myCollider is not { } own || own.gameObject != obstacle.gameObject) Problem("own-collider", $"the {at} has no collider of its own");
            else if (!owners.Add(own)) Problem("own-collider", $"the {at} shares its collider with another obstacle");
        }

        var wallTriggers = colliders.Where(c => c.IsTrigger && c.CompareTag(CharacterRunModeBase.WallTag)).ToList();
        var damage = carrier.GetComponentsInChildren<DamageCharacterRunModeController>().SelectMany(d => d.GetComponents<Collider2D>());
        foreach (var c in wallTriggers.Concat(damage))
            if (!c.IsTrigger || c.gameObject.Layer == RunLayers.GroundLayer)
                Problem("off-ground", $"the {Where(c)}'s {(c.IsTrigger ? "trigger" : "solid")} must be a trigger off the ground layer");

        var runner = level.playerRunModeControl!;
        var stand = runner.myCollider!.Bounds;
        float standTop = stand.Max.Y, standHeight = stand.Size.Y;
        // The wall tests look from 0.1 to 0.9 of the standing capsule's height.
        float reachLow = stand.Min.Y + 0.1f * standHeight, reachHigh = stand.Min.Y + 0.9f * standHeight;
        float liftedLow = stand.Min.Y + CharacterRunModeMovementBase.ParkureLift, liftedHigh = liftedLow + standHeight;
        foreach (var solid in colliders.Where(c => !c.IsTrigger && c.gameObject.Layer == RunLayers.GroundLayer))
        {
            var b = solid.Bounds;
            if (b.Min.Y >= reachHigh || b.Max.Y <= reachLow) continue;
            bool exits = wallTriggers.Any(t => t.Bounds.Min.X <= b.Min.X && t.Bounds.Max.X > b.Max.X
                && t.Bounds.Min.Y < liftedHigh && t.Bounds.Max.Y > liftedLow);
            if (!exits) Problem("vault-exit", $"the {Where(solid)} at x {b.Min.X:0.##} stands in vault reach without a \"Wall\" trigger that holds the lifted runner and reaches past it");
        }

        var movement = runner.characterRunModeMovement!;
        float g = MathF.Abs(Physics2D.Gravity.Y) * runner.myRigidbody!.GravityScale;
        float apex = g > 0f ? movement.jumpForce * movement.jumpForce / (2f * g) : float.PositiveInfinity;
        float slideTop = stand.Min.Y + runner.colliderOffsetSlide.Y + runner.colliderSizeSlide.Y * 0.5f;
        foreach (var bar in carrier.GetComponentsInChildren<WoodBarObstacleRunModeController>())
        {
            var stuns = bar.GetComponentsInChildren<DamageCharacterRunModeController>().Where(d => d.isStun).SelectMany(d => d.GetComponents<Collider2D>()).ToList();
            if (stuns.Count == 0)
            {
                Problem("bar", $"the {Where(bar)} has no stun volume");
                continue;
            }
            float low = stuns.Min(s => s.Bounds.Min.Y), high = stuns.Max(s => s.Bounds.Max.Y);
            if (low <= slideTop) Problem("bar", $"the {Where(bar)} at x {bar.transform.Position.X:0.##} hangs at {low:0.##}, on a sliding runner ({slideTop:0.##} high)");
            if (low >= standTop) Problem("bar", $"the {Where(bar)} at x {bar.transform.Position.X:0.##} hangs at {low:0.##}, over a standing runner ({standTop:0.##} high)");
            if (high <= stand.Min.Y + apex) Problem("bar", $"the {Where(bar)} at x {bar.transform.Position.X:0.##} reaches {high:0.##}; a jump clears it at {stand.Min.Y + apex:0.##}");
        }
    }

    private static string Where(Component c)
    {
        var t = c.transform;
        while (t.Parent is { } p && p.gameObject.Name != "MapMove") t = p;
        return t.gameObject.Name.ToLowerInvariant();
    }
}
