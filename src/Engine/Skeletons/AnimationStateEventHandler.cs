namespace Engine.Skeletons;

/// <summary>Receives a named event of a clip, with the track entry that fired it.</summary>
public delegate void AnimationStateEventHandler(TrackEntry trackEntry, SkeletonEvent e);
