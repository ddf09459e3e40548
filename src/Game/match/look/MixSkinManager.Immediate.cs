using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Skeletons;

namespace Game.Match.Look;

public sealed partial class MixSkinManager
{
    /// <summary>
    /// Composes a new skin named after the first name from every named skin in order, wears it, puts
    /// the slots in their setup pose and updates the skeleton at once. A missing name is an error and
    /// the skeleton keeps the skin it had.
    /// </summary>
    public static void ChangeSkinSkeleton(SkeletonBehaviour ske, string[] nameSkins)
    {
        var skeleton = ske?.Skeleton;
        if (skeleton is null)
        {
            Log.Error("ChangeSkinSkeleton: the skeleton is not built.");
            return;
        }
        if (nameSkins is null || nameSkins.Length == 0)
        {
            Log.Error($"ChangeSkinSkeleton: no skin names for '{skeleton.Data.Name}'.");
            return;
        }
        var skin = new Skin(nameSkins[0]);
        foreach (var name in nameSkins)
        {
            var part = skeleton.Data.FindSkin(name);
            if (part is null)
            {
                Log.Error($"ChangeSkinSkeleton: skeleton '{skeleton.Data.Name}' has no skin '{name}'; it keeps '{skeleton.Skin?.Name ?? "default"}'.");
                return;
            }
            skin.AddSkin(part);
        }
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        ske!.Advance(0f);
    }

    /// <summary>Whether the skeleton's rig has a clip of that name.</summary>
    public static bool HasAnimation(SkeletonBehaviour ske, string name) => ske?.skeletonDataAsset?.HasAnimation(name) ?? false;

    /// <summary>Whether track 0's current entry plays the clip of that name.</summary>
    public static bool IsCurrentAnimation(SkeletonBehaviour ske, string name) => ske?.AnimationState?.GetCurrent(0)?.Animation.Name == name;

    /// <summary>The clip's duration in seconds, 0 when the rig lacks it.</summary>
    public static float GetDurationOfAnimation(SkeletonBehaviour ske, string name) => ske?.skeletonDataAsset?.FindAnimation(name)?.Duration ?? 0f;

    /// <summary>Whether the skeleton uses that rig.</summary>
    public static bool IsSameSkeletonDataAsset(SkeletonBehaviour ske, SkeletonData dataAsset) => ReferenceEquals(ske?.skeletonDataAsset, dataAsset);

    /// <summary>Plays a clip on a ready skeleton's track with a speed; null when the rig lacks it (logged once per name).</summary>
    internal static TrackEntry? Play(SkeletonBehaviour ske, int track, string name, bool loop, float timeScale)
    {
        var state = ske.AnimationState;
        if (state is null) return null;
        var clip = state.Data.FindAnimationOrReport(name);
        if (clip is null) return null;
        var entry = state.SetAnimation(track, clip, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    /// <summary>
    /// Once the skeleton exists, moves its alpha a share of the way to the value each frame (the
    /// share is the speed times the frame's game time, at most all of it); within 0.05 it lands, the
    /// callback runs, and the routine ends on the next frame. Already there, it ends at once.
    /// </summary>
    internal static IEnumerator Fade(SkeletonBehaviour ske, float value, float speed, Action? callBack)
    {
        // A NaN alpha is never reached and would leave the skeleton unseen and the routine running for good.
        if (float.IsNaN(value) || float.IsNaN(speed))
        {
            Log.Warning($"SetFadeOpacity: {value} at speed {speed} is not a fade; the skeleton keeps its alpha.");
            yield break;
        }
        while (ske.Skeleton is null)
        {
            if (ske.IsDestroyed) yield break;
            yield return null;
        }
        while (ske.IsAlive() && ske.Skeleton is { } skeleton && skeleton.A != value)
        {
            float t = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
            float a = skeleton.A + (value - skeleton.A) * t;
            if (Math.Abs(a - value) < 0.05f)
            {
                skeleton.A = value;
                callBack?.Invoke();
            }
            else skeleton.A = a;
            yield return null;
        }
    }
}
