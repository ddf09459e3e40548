using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Game.Content.Rigs;

/// <summary>The area a skeleton covers in its own space, over a whole clip, for laying rigs out side by side.</summary>
internal static class RigBounds
{
    private const int Samples = 24;

    // Text shapes are measured roughly: this share of the line height per character.
    private const float CharWidth = 0.6f;

    /// <summary>The rectangle covered by every shape the skeleton shows at some time of the clip (its pose is left changed).</summary>
    public static ViewRect OverClip(Skeleton skeleton, Animation clip)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i <= Samples; i++)
        {
            skeleton.SetToSetupPose();
            clip.Apply(skeleton, clip.Duration * i / Samples);
            skeleton.UpdateWorldTransform();
            Add(skeleton, ref min, ref max);
        }
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        return min.X > max.X ? new ViewRect(0f, 0f, 0f, 0f) : new ViewRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Add(Skeleton skeleton, ref Vector2 min, ref Vector2 max)
    {
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is null || slot.Color.A <= 0f) continue;
            foreach (var shape in slot.Attachment.Shapes)
            {
                var m = shape.Local * slot.Bone.World;
                // Half an outline spills past the shape's edge.
                float pad = shape.Kind == AttachmentShapeKind.Line ? shape.OutlineWidth / 2f : shape.OutlineWidth;
                foreach (var p in Corners(shape))
                {
                    var w = Vector2.Transform(p, m);
                    min = Vector2.Min(min, w - new Vector2(pad));
                    max = Vector2.Max(max, w + new Vector2(pad));
                }
            }
        }
    }

    private static IEnumerable<Vector2> Corners(AttachmentShape shape)
    {
        if (shape.Kind is AttachmentShapeKind.Polygon or AttachmentShapeKind.Line) return shape.Points ?? [];
        var half = shape.Kind == AttachmentShapeKind.Text
            ? new Vector2((shape.Text?.Length ?? 0) * shape.FontSize * CharWidth, shape.FontSize) / 2f
            : shape.Size / 2f;
        return [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
    }
}
