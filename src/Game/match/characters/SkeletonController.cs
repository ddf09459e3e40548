using Engine.Skeletons;

namespace Game.Match.Characters;

/// <summary>
/// Plays and clears the clips of a world skeleton by track, for the crewmates' animation states.
/// A clip the rig lacks plays nothing (the rig logs it once); a skeleton not built yet is skipped.
/// </summary>
public static class SkeletonController
{
    /// <summary>
    /// Sets the named clip on a track with its loop flag and the entry's own speed; with a callback,
    /// calls it at every completion of that entry. Answers the entry, or null when nothing plays.
    /// </summary>
    public static TrackEntry? PlayAnim(SkeletonAnimation? skeleton, int track, string name, bool loop, float timeScale, Action? callback = null)
    {
        var state = skeleton?.AnimationState;
        if (state is null || string.IsNullOrEmpty(name)) return null;
        var clip = state.Data.FindAnimationOrReport(name);
        if (clip is null) return null;
        var entry = state.SetAnimation(track, clip, loop);
        entry.TimeScale = timeScale;
        if (callback is not null) entry.Completed += callback;
        return entry;
    }

    /// <summary>Empties one track.</summary>
    public static void ClearTrack(SkeletonAnimation? skeleton, int track) => skeleton?.AnimationState?.ClearTrack(track);

    /// <summary>Empties every track and puts the skeleton in its setup pose.</summary>
    public static void ClearAllTrack(SkeletonAnimation? skeleton)
    {
        skeleton?.AnimationState?.ClearTracks();
        SetupPose(skeleton);
    }

    /// <summary>Puts the skeleton's bones and slots in their setup pose.</summary>
    public static void SetupPose(SkeletonAnimation? skeleton) => skeleton?.Skeleton?.SetToSetupPose();
}
