using Engine.Objects;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Match.Look;

namespace Game.Tests.Look;

/// <summary>A world with a skin manager in the scene and helpers that spawn rigged characters.</summary>
internal static class LookFixture
{
    public static MixSkinManager Manager() => new GameObject("MixSkinManager").AddComponent<MixSkinManager>();

    public static SkeletonAnimation Spawn(string rig, bool active = true, string start = "")
    {
        var go = new GameObject(rig);
        if (!active) go.SetActive(false);
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.startingAnimation = start;
        if (active) ske.Initialize(false);
        return ske;
    }

    public static CharacterAnimationController Controller(SkeletonAnimation ske)
    {
        var c = ske.gameObject.AddComponent<CharacterAnimationController>();
        c.characterSkeleton = ske;
        c.meshSkeleton = ske.MeshRenderer;
        return c;
    }

    /// <summary>The fill colour of the first shape shown in a slot, or null when the slot is empty.</summary>
    public static Engine.Rendering.Color? Fill(SkeletonBehaviour ske, string slot) => ske.Skeleton!.FindSlot(slot)!.Attachment?.Shapes[0].Color;
}
