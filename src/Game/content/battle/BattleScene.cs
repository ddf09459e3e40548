using System.Numerics;
using Engine.Camera2D;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Match;
using Game.Content.Screens;
using Game.Content.UI;
using Game.Foundation.Pool;
using Game.Modes.Battle;

namespace Game.Content.Battle;

/// <summary>
/// "GameBattle": the arena seen from above without gravity, the camera that follows the player's
/// fighter (size 7 before a bean, its view kept inside the arena's walls), the screen canvas with
/// the counters rewards fly to, the content table of warnings and thunder, the battle controller
/// (which takes the player's fighter from the pool at the spawn point when it is created and opens
/// the display with the skill shop over it when it starts) and a dozen bots around the spawn point.
/// </summary>
public static class BattleScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "GameBattle";

    /// <summary>How many bots stand in the arena.</summary>
    public const int Bots = 12;

    /// <summary>The camera's size before any bean.</summary>
    public const float CameraSize = PlayerBattleController.CameraBaseSize;

    /// <summary>Registers the arena's templates.</summary>
    public static void RegisterContent(ResourceStore store)
    {
        BattleFighters.Register(store);
        BattlePickups.Register(store);
        BattleEffects.Register(store);
    }

    /// <summary>The arena's entries of the kept pool table.</summary>
    public static IEnumerable<PoolingInfo> PoolEntries() =>
        BattleEffects.PoolKinds.Select(k => MatchPoolTable.Entry(k.Kind, k.Path, k.Count));

    /// <summary>Where the bots stand: two rings around the spawn point.</summary>
    public static IEnumerable<Vector2> BotSpots()
    {
        for (int i = 0; i < Bots; i++)
        {
            bool inner = i % 2 == 0;
            float angle = MathF.Tau * i / Bots + 0.2f;
            float r = inner ? 8f : 14f;
            yield return new Vector2(MathF.Cos(angle) * r * 1.3f, MathF.Sin(angle) * r);
        }
    }

    /// <summary>Builds the scene's objects.</summary>
    public static void Build()
    {
        Physics2D.Gravity = Vector2.Zero;
        BattleLayers.SetCollisions();
        var camera = MatchScene.Camera();
        camera.mainCamera!.OrthographicSize = CameraSize;
        camera.mainCamera.BackgroundColor = BattleArena.Outside;
        var bounds = camera.viewBoundaries!;
        bounds.UseNumericBoundaries = true;
        bounds.LeftBoundary = -BattleArena.HalfWidth - BattleArena.WallThickness;
        bounds.RightBoundary = BattleArena.HalfWidth + BattleArena.WallThickness;
        bounds.BottomBoundary = -BattleArena.HalfHeight - BattleArena.WallThickness;
        bounds.TopBoundary = BattleArena.HalfHeight + BattleArena.WallThickness;

        var screen = ScreenCanvas.Create();
        var (coins, diamonds) = RewardCounters.Build(screen.RectTransform!, new Vector2(0f, 1f), new Vector2(70, -36), stacked: true);
        RewardFlyInContent.AddLayer(screen, coins, diamonds);

        BattleArena.Build(new GameObject("Arena").transform);

        var content = new GameObject("ContentMgr").AddComponent<ContentMgr>();
        content.contents.AddRange(BattleEffects.ContentRows(World.Current.Resources));

        var fighters = new GameObject("Fighters").transform;
        int n = 1;
        foreach (var spot in BotSpots()) BattleFighters.Bot(fighters, spot, n++);

        var go = new GameObject("BattleModeManager");
        go.SetActive(false);
        var spawn = new GameObject("PosSpawnCharacter").transform;
        spawn.SetParent(fighters, false);
        var manager = go.AddComponent<BattleModeManager>();
        manager.posSpawnCharacter = spawn;
        go.SetActive(true);
    }
}
