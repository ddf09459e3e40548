/*
 * Supplies the rig that skeleton tests share, built afresh on each Build call so that one test's
 * changes do not reach another. Bones come first, then the slots on them, then skin attachments
 * and clips that refer to both by name.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

/// <summary>A small rig: an arm on a root, a hand slot, a hat slot, two skins and a few clips.</summary>
internal static class TestRig
{
    public static Attachment Box(string name, Color color) =>
        new(name, new AttachmentShape { Kind = AttachmentShapeKind.Rectangle, Size = new Vector2(1f, 1f), Color = color });

    public static SkeletonData Build()
    {
        // "hat" names an attachment that the default skin lacks, so it starts empty; "hand" has no
        // setup attachment at all.
        var b = new SkeletonDataBuilder("TestRig")
            .Bone("root")
            .Bone("arm", "root", x: 1f)
            .Slot("body", "root", "body")
            .Slot("hat", "root", "hat")
            .Slot("hand", "arm", null)
            .Attach("default", "body", Box("body", Color.White))
            .Attach("red", "body", Box("body", Color.Red))
            .Attach("red", "hat", Box("hat", Color.Red))
            .Attach("blue", "hat", Box("hat", Color.Blue))
            .Attach("sword", "hand", Box("sword", Color.Gray));
        // The turn is linear, so at 0.5 s, when "mid" is due, the arm stands at 45 degrees.
        b.Animation("wave", 1f).Rotate("arm", CurveType.Linear, (0f, 0f), (1f, 90f)).Event(0f, "begin").Event(0.5f, "mid");
        b.Animation("hold", 0.5f).Show("hand", (0f, "sword")).Color("body", (0f, Color.Green));
        b.Animation("flash", 0.25f).Move("arm", CurveType.Stepped, (0f, 0f, 1f));
        return b.Build();
    }
}
