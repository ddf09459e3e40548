/*
 * Checks skins, bone transforms and rig building against the small rig from TestRig. The first two
 * tests each build their own skeleton, change its skin or pose, and then read slots or world
 * matrices. The third gives the builder a clip for a bone the rig lacks. FillOf turns a slot's
 * current attachment into one colour, so skin results can be compared as plain values.
 */
using Engine.Rendering;
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public class SkinTests
{
    /// <summary>
    /// An empty slot reads as Color.Clear instead of failing, so a missing attachment shows up as a
    /// wrong colour.
    /// </summary>
    private static Color FillOf(Skeleton s, string slot) => s.FindSlot(slot)!.Attachment?.Shapes[0].Color ?? Color.Clear;

    [Fact]
    public void A_combined_skin_takes_later_skins_over_earlier_ones_and_falls_back_to_the_default_skin()
    {
        var data = TestRig.Build();
        var skeleton = new Skeleton(data);
        Assert.Equal(Color.White, FillOf(skeleton, "body"));
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);

        // Red and blue both fill "hat", so blue, added later, must win. Only red fills "body", so
        // that stays red.
        var combined = new Skin("red");
        combined.AddSkin(data.FindSkin("red")!);
        combined.AddSkin(data.FindSkin("blue")!);
        combined.AddSkin(data.FindSkin("sword")!);
        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();

        Assert.Equal(Color.Red, FillOf(skeleton, "body"));
        Assert.Equal(Color.Blue, FillOf(skeleton, "hat"));
        // The slot's setup attachment is null, so a skin that holds "sword" does not show it until
        // SetAttachment names it.
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
        skeleton.SetAttachment(skeleton.FindSlot("hand")!.Data.Index, "sword");
        Assert.Equal(Color.Gray, FillOf(skeleton, "hand"));

        // There is no setup pose reset this time: changing the skin alone must swap the body back
        // to the default skin's white box and drop the sword, which blue lacks.
        skeleton.SetSkin(data.FindSkin("blue"));
        Assert.Equal(Color.White, FillOf(skeleton, "body"));
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
        Assert.False(skeleton.SetSkin("green"));
        Assert.Equal("blue", skeleton.Skin!.Name);
    }

    [Fact]
    public void Bones_pose_children_in_their_parents_space_and_the_skeleton_scale_mirrors()
    {
        var skeleton = new Skeleton(TestRig.Build());
        skeleton.FindBone("root")!.Rotation = 90f;
        skeleton.ScaleX = -1f;
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindBone("arm")!.World;
        // The arm sits one unit along the root's x axis: turned up by 90 degrees, mirrored left to right.
        Assert.Equal(0f, arm.M31, 4);
        Assert.Equal(1f, arm.M32, 4);
        skeleton.ScaleX = 1f;
        skeleton.FindBone("root")!.Rotation = 0f;
        skeleton.UpdateWorldTransform();
        // Without rotation or mirroring, the arm's own offset of 1 along x appears unchanged in
        // M31.
        Assert.Equal(1f, skeleton.FindBone("arm")!.World.M31, 4);
    }

    [Fact]
    public void A_rig_with_a_name_that_does_not_resolve_fails_to_build_and_says_which()
    {
        var b = new SkeletonDataBuilder("Broken").Bone("root").Slot("body", "root");
        // This line stands outside the Throws check because declaring the clip must succeed; the
        // bone name is resolved in Build.
        b.Animation("run", 1f).Rotate("leg", (0f, 10f));
        var e = Assert.Throws<InvalidOperationException>(() => b.Build());
        Assert.Contains("clip run: no bone 'leg'", e.Message);
    }
}
