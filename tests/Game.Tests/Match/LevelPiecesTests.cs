/*
 * Checks three small parts of a level: a floor line that flashes when crossed, a wall shadow that
 * follows visibility, and the manager that opens the night's display. Each test builds its objects
 * by hand in a fresh TestWorld, steps it, and reads the state the components leave behind. The
 * floor line test samples every step, because its flash is over before the run ends.
 */
using System.Numerics;
using Engine.Core;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Foundation.UI;
using Game.Match;
using Game.Match.View;
using Game.UI;

namespace Game.Tests.Match;

public sealed class LevelPiecesTests
{
    /// <summary>
    /// Short enough that the 0.1 s fade-out spans five steps and can be timed to within one.
    /// </summary>
    private const double Frame = 0.02;

    /// <summary>
    /// Without gravity the body moves only by the velocity a test gives it, so it rests where it is
    /// placed until then.
    /// </summary>
    private static GameObject Walker(string tag, Vector2 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.transform.Position = new Vector3(at, 0);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return go;
    }

    // A floor line flashes (0.2 s in, 0.1 s out) when a crewmate crosses it; a crossing while it flashes
    // and anything not tagged "Player" leave it alone.
    [Fact]
    public void AFloorLineFlashesOnceForACrewmateCrossingIt()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var go = new GameObject("FloorLine");
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(3, 0.5f);
        trigger.IsTrigger = true;
        var line = go.AddComponent<LinePoint>();
        line.spr_Renderer = go.AddComponent<SpriteRenderer>();
        line.spr_Renderer.Color = Color.White with { A = 0f };
        // Both walkers start below the strip and within its 3 unit width, so only the tag tells
        // their crossings apart.
        var crate = Walker("Untagged", new Vector2(-1, -2));
        var crewmate = Walker("Player", new Vector2(1, -2));
        var alphas = new List<float>();
        // At 5 units a second for 1 s the crate goes from y -2 to about 3, right through the strip
        // at y 0.
        crate.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 5);
        t.World.StepSeconds(1);
        Assert.False(line.isAction);
        Assert.Equal(0f, line.spr_Renderer.Color.A);

        crewmate.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 5);
        // Fifty steps make 1 s, enough for the crossing and the whole 0.3 s flash.
        for (int i = 0; i < 50; i++)
        {
            t.World.Step();
            alphas.Add(line.spr_Renderer.Color.A);
        }

        Assert.Equal(1f, alphas.Max(), 3);
        int peak = alphas.IndexOf(alphas.Max());
        Assert.Equal(0f, alphas[^1]);
        // Counts the steps from the first full alpha to the first zero after it: five steps are
        // 0.1 s, and one more is allowed.
        Assert.InRange((alphas.FindIndex(peak, a => a == 0f) - peak) * Frame, 0.1 - 1e-6, 0.1 + Frame + 1e-6);
        // Counts rises to full alpha, not samples at full alpha, so a peak held for several steps
        // is still one flash.
        Assert.Single(alphas.Where((a, i) => a == 1f && (i == 0 || alphas[i - 1] < 1f)));
        Assert.False(line.isAction);
    }

    // A wall's shadow caster is on only while the wall is in the camera's view.
    [Fact]
    public void AWallCastsItsShadowOnlyWhileInView()
    {
        using var t = new TestWorld();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        var wall = new GameObject("Wall");
        wall.transform.Position = new Vector3(3, 0, 0);
        wall.AddComponent<BoxCollider2D>();
        var caster = wall.AddComponent<ShadowCaster2D>();
        wall.AddComponent<VisibilityNotifier>().Size = new Vector2(2, 2);
        wall.AddComponent<OcclusionShadowCaster>().LoadShadowComponent();
        Assert.Null(wall.GetComponent<OcclusionShadowCaster>()!.shadow);   // the editor step reads the parent's, and the wall has no parent
        wall.GetComponent<OcclusionShadowCaster>()!.shadow = caster;
        var states = new List<bool>();
        // The wall covers x 2 to 4. A camera at 0 sees it and one at 40 does not; going back to 0
        // shows that the shadow also comes on again.
        foreach (float x in new[] { 0f, 40f, 0f })
        {
            camera.transform.Position = new Vector3(x, 0, -10);
            t.World.StepFrames(3);
            states.Add(caster.Enabled);
        }
        Assert.Equal([true, false, true], states);
    }

    [Fact]
    public void TheGamePlayManagerOpensTheNightsDisplayWithoutAMatchController()
    {
        using var t = new TestWorld();
        GameScenes.RegisterAll(World.Current);
        new GameObject("GamePlayManager").AddComponent<GamePlayManager>();
        t.World.StepFrames(2);

        Assert.IsType<GamePlayMenu>(CanvasManager.GetCurrentMenu());
        // Shows that opening the display did not bring a match controller into being.
        Assert.False(GameController.Exists);
    }
}
