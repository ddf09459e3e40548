/*
 * Checks where a camera rig places its camera under targets, boundaries, shakes, scripted moves
 * and size changes. MakeRig builds a rig without follow smoothing, so one step is enough to land
 * on the goal, and Thing supplies transforms to follow. Each test opens a TestWorld with a fixed
 * frame length, sets up the rig, steps frames and compares the position with a value worked out by
 * hand. The camera's depth of -10 has to survive throughout.
 */
using System.Numerics;
using Engine.Camera2D;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Camera2D;

// The headless window is 1280 × 720, so a camera of size 5 sees 160/9 × 10 world units.
public class CameraRigTests
{
    /// <summary>
    /// A power of two is exact in binary, so frame counts turn into times without rounding: 32
    /// frames are half a second and 64 are one second.
    /// </summary>
    private const double Frame = 1.0 / 64.0;

    private static CameraRig MakeRig(float size = 5f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>().OrthographicSize = size;
        var rig = go.AddComponent<CameraRig>();
        // With a smoothness above 0 the camera would only approach its goal, and the exact
        // comparisons after a single step would fail.
        rig.HorizontalFollowSmoothness = 0f;
        rig.VerticalFollowSmoothness = 0f;
        return rig;
    }

    private static Transform Thing(float x, float y)
    {
        var go = new GameObject("thing");
        go.transform.Position = new Vector3(x, y, 0);
        return go.transform;
    }

    [Fact]
    public void The_camera_follows_the_weighted_average_of_its_targets_on_the_followed_axes_and_keeps_its_depth()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        var a = Thing(4, 2);
        // The offset is added to the target's position: (4, 2) + (0, 1) gives the goal (4, 3).
        rig.AddCameraTarget(a, targetOffset: new Vector2(0, 1));
        t.World.Step();
        Assert.Equal(new Vector3(4, 3, -10), rig.transform.Position);

        // A second target with three times the horizontal weight and none vertically.
        rig.AddCameraTarget(Thing(8, -20), targetInfluenceH: 3f, targetInfluenceV: 0f);
        // Each axis has its own weights: x is (4 · 1 + 8 · 3) / 4 = 7, while y is (3 · 1 - 20 · 0)
        // / 1 = 3.
        t.World.Step();
        Assert.Equal(new Vector3(7, 3, -10), rig.transform.Position);

        rig.FollowVertical = false;
        a.Position = new Vector3(4, 50, 0);
        t.World.Step();
        Assert.Equal(3f, rig.transform.Position.Y);

        // With no targets there is no average to take, so the camera stays where it was instead of
        // going to the origin.
        rig.RemoveAllCameraTargets();
        t.World.Step();
        Assert.Equal(new Vector3(7, 3, -10), rig.transform.Position);
    }

    [Fact]
    public void A_target_added_with_a_duration_fades_in_and_a_smoothed_camera_closes_in_without_overshooting()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        rig.AddCameraTarget(Thing(0, 0));
        rig.AddCameraTarget(Thing(10, 0), duration: 1f);
        t.World.StepFrames(32);
        Assert.Equal(10f / 3f, rig.transform.Position.X, 2); // weights 1 and 0.5 half way through the fade
        // After 72 frames the one second fade is over, both weights are 1 and the average of 0 and
        // 10 is 5.
        t.World.StepFrames(40);
        Assert.Equal(5f, rig.transform.Position.X, 3);

        rig.HorizontalFollowSmoothness = 0.2f;
        rig.RemoveAllCameraTargets();
        rig.AddCameraTarget(Thing(20, 0));
        float last = rig.transform.Position.X;
        for (int i = 0; i < 64; i++)
        {
            t.World.Step();
            float x = rig.transform.Position.X;
            // The lower bound is the previous position, so a step backwards fails the test just as
            // passing 20 does.
            Assert.InRange(x, last, 20f);
            last = x;
        }
        Assert.InRange(last, 19.5f, 20f);
    }

    [Theory]
    // target x, y → camera x, y inside left −20, right 20, bottom −10, top 10 (half view 8.89 × 5)
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 20f - 80f / 9f, 0f)]
    [InlineData(-100f, -100f, -20f + 80f / 9f, -5f)]
    [InlineData(3f, 7f, 3f, 5f)]
    public void Numeric_boundaries_keep_the_edges_of_the_view_inside(float x, float y, float camX, float camY)
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        var bounds = new GameObject("Level").AddComponent<CameraBoundaries>();
        bounds.LeftBoundary = -20; bounds.RightBoundary = 20; bounds.BottomBoundary = -10; bounds.TopBoundary = 10;
        rig.Boundaries = bounds;
        rig.AddCameraTarget(Thing(x, y));
        t.World.Step();
        // A target at x = 100 is held at 20 - 8.89 = 11.11, and one at y = 7 at 10 - 5 = 5. A
        // target at x = 3 lies within the limits and passes unchanged.
        Assert.Equal(camX, rig.transform.Position.X, 3);
        Assert.Equal(camY, rig.transform.Position.Y, 3);
    }

    [Fact]
    public void Boundaries_narrower_than_the_view_centre_it_and_switched_off_they_let_it_go()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        var bounds = rig.gameObject.AddComponent<CameraBoundaries>();
        // The 6 units between left and right cannot hold a view 17.78 wide, so x settles at the
        // middle, 3. With top and bottom off, y follows the target to 40.
        bounds.LeftBoundary = 0; bounds.RightBoundary = 6; bounds.UseTopBoundary = false; bounds.UseBottomBoundary = false;
        rig.AddCameraTarget(Thing(50, 40));
        t.World.Step();
        Assert.Equal(new Vector3(3, 40, -10), rig.transform.Position);

        // This switches off the left and right limits as well, though their own values are
        // untouched.
        bounds.UseNumericBoundaries = false;
        t.World.Step();
        Assert.Equal(new Vector3(50, 40, -10), rig.transform.Position);
    }

    [Fact]
    public void A_shake_preset_moves_the_camera_about_its_place_and_puts_it_back_exactly()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        var shake = rig.gameObject.AddComponent<CameraShake>();
        // The duration of 0.5 s is 32 frames: the loop below stays inside it with 30, and the 4
        // frames after it run past the end.
        shake.ShakePresets.Add(new ShakePreset { Strength = new Vector2(0.5f, 0.5f), Duration = 0.5f, Vibrato = 16f });
        rig.AddCameraTarget(Thing(2, 1));
        t.World.Step();

        shake.Shake(0);
        float furthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            t.World.Step();
            var offset = rig.transform.Position - new Vector3(2, 1, -10);
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.5f);
            furthest = MathF.Max(furthest, offset.Length());
        }
        // Without this a shake that never moved the camera would also pass the range checks.
        Assert.True(furthest > 0.1f);
        t.World.StepFrames(4);
        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(2, 1, -10), rig.transform.Position);

        // The list holds one preset, so index 3 starts nothing and is logged instead of throwing.
        shake.Shake(3);
        Assert.False(shake.IsShaking);
        Assert.True(t.LogSink.Contains("no shake preset 3"));
    }

    [Fact]
    public void Move_to_goes_at_its_speed_keeps_the_depth_replaces_an_earlier_move_and_calls_back_on_arrival()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        int arrived = 0, first = 0;
        rig.MoveTo(new Vector2(-30, 0), 1f, onArrive: () => first++);
        t.World.StepFrames(8);
        // The goal is set relative to the current position, 8 units up from wherever the first
        // move had got to. At 8 units a second it takes 64 frames.
        rig.MoveTo(new Vector2(0, 8) + new Vector2(rig.transform.Position.X, rig.transform.Position.Y), 8f, Ease.Linear, () => arrived++);
        var start = rig.transform.Position;

        t.World.StepFrames(32); // half of the one second that 8 units at 8 a second take
        Assert.Equal(start.Y + 4f, rig.transform.Position.Y, 2);
        // This makes 66 frames in all, two more than the move needs; the callback must still have
        // run once, and that of the replaced move not at all.
        t.World.StepFrames(34);
        Assert.Equal(1, arrived);
        Assert.Equal(0, first);
        Assert.Equal(new Vector3(start.X, start.Y + 8f, -10), rig.transform.Position);
    }

    [Fact]
    public void Size_changes_at_its_speed_and_the_view_measures_follow()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig(5f);
        rig.ChangeSize(7f, 4f);
        // Going from 5 to 7 at 4 units a second takes 32 frames, so 16 frames reach 6 and the next
        // 20 finish the change.
        t.World.StepFrames(16);
        Assert.Equal(6f, rig.OrthographicSize, 2);
        t.World.StepFrames(20);
        Assert.Equal(7f, rig.OrthographicSize, 3);
        // The size is half the view's height, so 7 gives 14, and the width follows from the 16:9
        // window.
        Assert.Equal(14f, rig.ViewHeight, 3);
        Assert.Equal(14f * 16f / 9f, rig.ViewWidth, 3);
        // The jump takes effect without a frame step; ViewMin is then the new centre less half the
        // view on both axes.
        rig.MoveToPoint(new Vector2(1, 2));
        Assert.Equal(new Vector2(1 - 7f * 16f / 9f, 2 - 7f), rig.ViewMin);
        Assert.Equal(-10f, rig.transform.Position.Z);
    }

    [Fact]
    public void A_manual_rig_moves_only_when_told_and_a_fixed_rig_with_the_physics_step()
    {
        using var t = new TestWorld(Frame);
        var rig = MakeRig();
        rig.UpdateType = CameraUpdateType.ManualUpdate;
        rig.AddCameraTarget(Thing(3, 3));
        t.World.StepFrames(5);
        Assert.Equal(new Vector3(0, 0, -10), rig.transform.Position);
        // Stepping the world left the rig alone; this call moves it the whole way at once because
        // smoothing is 0.
        rig.Move(0.02f);
        Assert.Equal(new Vector3(3, 3, -10), rig.transform.Position);

        rig.UpdateType = CameraUpdateType.FixedUpdate;
        rig.CameraTargets[0].TargetTransform.Position = new Vector3(6, 6, 0);
        // One frame of 1/64 s is shorter than a physics step of 0.02 s; three frames last 0.047 s,
        // enough for the physics step to run.
        t.World.StepFrames(3);
        Assert.Equal(new Vector3(6, 6, -10), rig.transform.Position);
    }
}
