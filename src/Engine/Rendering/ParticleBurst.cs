namespace Engine.Rendering;

/// <summary>
/// A burst of a <see cref="ParticleSystem"/>: <see cref="Count"/> particles at once, <see cref="Time"/>
/// seconds into each run of the system's duration, repeated <see cref="Cycles"/> times
/// <see cref="Interval"/> seconds apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0f);
