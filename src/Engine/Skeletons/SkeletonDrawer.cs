/*
 * Walks a skeleton's slots in list order and adds their draw commands to a pass, keeping no state
 * of its own. Draw works out each slot's matrix and tints and hands them to DrawAttachment, which
 * SkeletonGhost also calls directly with its copied matrices and outlines off. DrawAttachment
 * places each shape and picks its commands, and Make builds those for the fill and the outline
 * alike.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>Turns a posed skeleton into draw commands: every slot's attachment, back to front, fill then outline.</summary>
public static class SkeletonDrawer
{
    /// <summary>Adds the skeleton's commands to a pass, placing skeleton space with <paramref name="toPass"/> and multiplying <paramref name="tint"/> in.</summary>
    public static void Draw(Skeleton skeleton, in Matrix3x2 toPass, DrawPass pass, int layerIndex, int order, object? source, Color tint)
    {
        var skin = skeleton.Color * tint;
        if (skin.A <= 0f) return;
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var color = slot.Color * skin;
            if (color.A <= 0f) continue;
            // Outlines take the skin's RGB but the slot's alpha: under a white skin, a slot colour
            // of (1, 0, 0, 0.5) reddens the fill, while the outline keeps its hue and only drops
            // to half opacity.
            DrawAttachment(attachment, slot.Bone.World * toPass, color, new Color(skin.R, skin.G, skin.B, color.A), pass, layerIndex, order, source);
        }
    }

    /// <summary>Adds one attachment's shapes with a fill colour and an outline colour multiplied in.</summary>
    public static void DrawAttachment(Attachment attachment, in Matrix3x2 boneToPass, Color fillTint, Color outlineTint, DrawPass pass, int layerIndex, int order, object? source, bool outlines = true)
    {
        var shapes = attachment.Shapes;
        for (int s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var m = shape.Local * boneToPass;
            var fill = shape.Color * fillTint;
            switch (shape.Kind)
            {
                // Lines and text take the fill tint and go straight on to the next shape, so
                // neither Filled nor the outlines flag affects them; null points or text add
                // nothing.
                case AttachmentShapeKind.Line:
                    if (shape.Points is not null) pass.Add(DrawCommand.Line(m, shape.Points, shape.OutlineWidth, fill, shape.Loop), layerIndex, order, source);
                    continue;
                case AttachmentShapeKind.Text:
                    if (shape.Text is not null) pass.Add(DrawCommand.Label(m, shape.Text, shape.FontSize, fill, TextAlignment.Center, true), layerIndex, order, source);
                    continue;
            }
            if (shape.Filled) pass.Add(Make(shape, m, fill, true, 0f), layerIndex, order, source);
            if (outlines && shape.OutlineWidth > 0f) pass.Add(Make(shape, m, shape.OutlineColor * outlineTint, false, shape.OutlineWidth), layerIndex, order, source);
        }
    }

    /// <summary>
    /// A kind without its own case becomes a polygon, with null points passed as an empty array.
    /// </summary>
    private static DrawCommand Make(AttachmentShape shape, in Matrix3x2 m, Color color, bool filled, float thickness) => shape.Kind switch
    {
        AttachmentShapeKind.Ellipse => DrawCommand.Ellipse(m, shape.Size, color, filled, thickness),
        AttachmentShapeKind.Capsule => DrawCommand.Capsule(m, shape.Size, color, filled, thickness),
        AttachmentShapeKind.Rectangle => DrawCommand.Rectangle(m, shape.Size, color, shape.CornerRadius, filled, thickness),
        _ => DrawCommand.Polygon(m, shape.Points ?? Array.Empty<Vector2>(), color, filled, thickness),
    };
}
