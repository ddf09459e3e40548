/*
 * Loads each contact sheet page as a scene and checks its layout by measurement: a rig's box over
 * its whole clip must lie in the camera's view, above its own label and apart from the other
 * boxes. Labels are matched to rigs by object name.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Content.Rigs;

namespace Game.Tests.Look;

public class RigContactSheetTests
{
    public static TheoryData<string> Pages() => new(RigContactSheet.Pages.Values);

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_pose_of_every_cell_stays_in_view_clear_of_the_other_cells_and_above_its_label(string page)
    {
        using var t = new TestWorld();
        RigContactSheet.Register(t.World.Scenes);
        t.World.Scenes.Load(page);
        t.World.StepFrames(2);
        var view = EngineObject.FindFirstObjectOfType<Camera>()!.WorldBounds;
        var labels = EngineObject.FindObjectsOfType<TextRenderer>().ToDictionary(l => l.Name);

        var boxes = new List<(string Name, ViewRect Box)>();
        foreach (var ske in EngineObject.FindObjectsOfType<SkeletonAnimation>())
        {
            // Bounds cover the full clip, not the current pose, and are relative to the rig, so
            // they are scaled and then moved: with b.X = -1, s = 0.5 and p.X = 4 the left edge is
            // 3.5. The X scale serves both axes.
            var b = RigBounds.OverClip(ske.Skeleton!, ske.AnimationState!.GetCurrent(0)!.Animation);
            var p = ske.transform.Position;
            float s = ske.transform.LocalScale.X;
            var box = new ViewRect(p.X + b.X * s, p.Y + b.Y * s, b.Width * s, b.Height * s);
            Assert.True(Inside(view, box), $"{ske.Name} at {box} is out of {view}");
            var label = labels[ske.Name + " label"].transform.Position;
            Assert.True(label.Y < box.Y && label.Y > view.Y && label.X > box.X && label.X < box.X + box.Width, $"{ske.Name}'s label at {label}");
            boxes.Add((ske.Name, box));
        }
        // Stops the test passing on an empty or half-filled page.
        Assert.InRange(boxes.Count, 23, 24);
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].Box, boxes[j].Box), $"{boxes[i].Name} overlaps {boxes[j].Name}");
    }

    private static bool Inside(ViewRect outer, ViewRect r) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Strict comparisons let boxes share an edge without counting as overlapping.
    /// </summary>
    private static bool Overlap(ViewRect a, ViewRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
