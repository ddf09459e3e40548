/*
 * Checks how the match camera measures its view, follows one target inside level bounds, moves to
 * a point and changes size. Each test opens a TestWorld first, builds the camera through Camera,
 * steps the world, then reads the camera's position or size. The controller, the rig and the
 * camera sit on one object, so a position read there is the joint result of following, clamping
 * and tweening.
 */
using System.Numerics;
using Engine.Camera2D;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Game.Match.View;

namespace Game.Tests.Match;

// The headless window is 1280 × 720: a camera of size 5 sees 160/9 × 10 world units.
public sealed class CameraControllerTests
{
    /// <summary>
    /// Seconds per world step. Results show only after a step, so a timed event may be seen up to
    /// 0.1 s after it is due.
    /// </summary>
    private const double Frame = 0.1;

    // The night's camera as the scene builds it: camera, rig (no smoothing, to read places exactly), bounds off, shake, controller.
    private static CameraController Camera(Vector3 at)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.transform.Position = at;
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        var rig = go.AddComponent<CameraRig>();
        rig.HorizontalFollowSmoothness = rig.VerticalFollowSmoothness = 0f;
        var shake = go.AddComponent<CameraShake>();
        shake.ShakePresets.Add(new ShakePreset { Name = "Win" });
        var controller = go.AddComponent<CameraController>();
        controller.mainCamera = cam;
        controller.followCamera = rig;
        controller.shakePresets = shake;
        return controller;
    }

    /// <summary>
    /// Targets lie at z 0 while the camera stands at z -10, so the expected positions also show
    /// that following leaves the depth alone.
    /// </summary>
    private static Transform Thing(float x, float y)
    {
        var go = new GameObject("thing");
        go.transform.Position = new Vector3(x, y, 0);
        return go.transform;
    }

    private static CameraBoundaries Bounds(float left, float right, float bottom, float top)
    {
        var b = new GameObject("Level bounds").AddComponent<CameraBoundaries>();
        (b.LeftBoundary, b.RightBoundary, b.BottomBoundary, b.TopBoundary) = (left, right, bottom, top);
        return b;
    }

    [Fact]
    public void TheViewMeasuresAndTheBoundsReadFromTheCameraAndItsBounds()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var camera = Camera(new Vector3(3, 2, -10));
        // 10 high × 16/9 is about 17.78 wide, so around x 3 the view runs from about -5.89 to
        // 11.89.
        float w = 10f * 16f / 9f;

        (string Name, float Value, float Expected)[] before =
        [
            ("size", camera.CurrentOrthoSizeCam(), 5f), ("height", camera.CurrentHeightCam(), 10f), ("width", camera.CurrentWidthCam(), w),
            ("max x", camera.CurrentMaxPosXWithScreen(), 3f + w / 2f), ("min x", camera.CurrentMinPosXWithScreen(), 3f - w / 2f),
            ("max y", camera.CurrentMaxPosYWithScreen(), 7f), ("min y", camera.CurrentMinPosYWithScreen(), -3f),
            ("top, none set", camera.TopBoundarie(), 0f), ("bottom, none set", camera.BottomBoundarie(), 0f),
            ("left, none set", camera.LeftBoundarie(), 0f), ("right, none set", camera.RightBoundarie(), 0f),
        ];
        // The tuples above already hold their values, so these changes cannot alter them. The four
        // bounds differ even in magnitude, so a swapped side or a lost sign fails.
        camera.SetCameraBoundaries(Bounds(-30, 31, -20, 21));
        camera.ChangeSizeCamera(4f);
        (string Name, float Value, float Expected)[] after =
        [
            ("top", camera.TopBoundarie(), 21f), ("bottom", camera.BottomBoundarie(), -20f), ("left", camera.LeftBoundarie(), -30f),
            ("right", camera.RightBoundarie(), 31f), ("height at size 4", camera.CurrentHeightCam(), 8f),
        ];

        foreach (var (name, value, expected) in before.Concat(after)) Assert.True(MathF.Abs(value - expected) < 1e-4f, $"{name}: {value}, not {expected}");
        // No step has run since the bounds were set, so the camera still stands where it was
        // built.
        Assert.Equal(new Vector2(3, 2), camera.CurrentCamPos());
    }

    [Fact]
    public void TheCameraFollowsItsOneTargetInsideTheBoundsUntilTheBoundsAreSwitchedOff()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var camera = Camera(new Vector3(0, 0, -10));
        // This first target must be replaced by the next SetFollow, not joined by it;
        // Assert.Single below depends on that.
        camera.SetFollow(Thing(1, 1));
        var player = Thing(40, 2);
        camera.SetFollow(player);
        Assert.Equal(player, Assert.Single(camera.followCamera!.CameraTargets).TargetTransform);

        // The target at x 40 lies beyond the right bound. Half the view is 80/9, about 8.89, so
        // the camera stops near x 11.11; at y 2 the view spans -3 to 7, inside -10 to 10, so y is
        // not clamped.
        camera.SetCameraBoundaries(Bounds(-20, 20, -10, 10));
        t.World.Step();
        Assert.Equal(new Vector3(20 - 80f / 9f, 2, -10), camera.transform.Position);   // the right edge of the view on the bound

        // With no clamp and no smoothing, one step takes the camera all the way to the target.
        camera.SetEnableCameraBoundaries(false);
        t.World.Step();
        Assert.Equal(new Vector3(40, 2, -10), camera.transform.Position);

        // The target moves on after this, so an unchanged camera shows that following has stopped.
        camera.SetCameraFollow(false);
        player.Position = new Vector3(45, 5, 0);
        t.World.Step();
        Assert.Equal(new Vector3(40, 2, -10), camera.transform.Position);
        camera.ClearFollow();
        Assert.Empty(camera.followCamera.CameraTargets);
    }

    // The end of a won night: targets cleared, bounds off, then the move to the target at 10 units a
    // second keeping the camera's depth; the rig takes the move as its new place and leaves it there.
    [Fact]
    public void MovingTheCameraToAPointKeepsItsDepthCallsBackOnArrivalAndIsNotPulledBack()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var camera = Camera(new Vector3(0, 0, -10));
        camera.SetFollow(Thing(0, 0));
        camera.SetCameraBoundaries(Bounds(-20, 20, -10, 10));
        t.World.Step();

        camera.ClearFollow();
        // The point at x 30 lies past the right bound of 20, so an active clamp would hold the
        // view short of it.
        camera.SetEnableCameraBoundaries(false);
        int arrived = 0;
        double started = t.World.Time.GameTime;
        // The z of 123 must be ignored. The distance is 30 units, so at 10 a second the move lasts
        // 3 s whatever the easing does in between.
        camera.MoveCameraToPos(30, 0, 123f, 10f, Ease.InOutQuad, () => arrived++);
        Assert.True(t.World.StepUntil(() => arrived > 0, 100));
        Assert.InRange(t.World.Time.GameTime - started, 3 - 1e-6, 3 + Frame + 1e-6);
        // Two more seconds would reveal a second callback or a rig that drags the camera back.
        t.World.StepSeconds(2);

        Assert.Equal(1, arrived);
        Assert.Equal(new Vector3(30, 0, -10), camera.transform.Position);
    }

    [Fact]
    public void ASmoothSizeChangeKillsTheRunningOneAndMovesAtFiveUnitsASecond()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var camera = Camera(new Vector3(0, 0, -10));
        var cam = camera.mainCamera!;
        // Started on the camera itself, not through the controller, and long enough to be still
        // running when the next change begins.
        cam.TweenSize(20f, 4f);
        t.World.StepSeconds(0.5);
        // Measured, not calculated, so the checks below don't depend on the easing of the first
        // tween.
        float from = cam.OrthographicSize;
        Assert.True(from > 5f);

        camera.ChangeSizeCameraSmooth(3f);
        t.World.StepSeconds(0.2);
        Assert.Equal(from - 1f, cam.OrthographicSize, 3);       // linear: 5 units a second
        // This is the full duration counted from the start, though 0.2 s of it has already passed,
        // so the change has time to finish.
        t.World.StepSeconds((from - 3f) / 5f);
        Assert.Equal(3f, cam.OrthographicSize, 3);
        // Outlasts what was left of the 4 s tween; had it survived, it would have pulled the size
        // towards 20.
        t.World.StepSeconds(4);
        Assert.Equal(3f, cam.OrthographicSize, 3);
    }
}
