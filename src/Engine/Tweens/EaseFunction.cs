namespace Engine.Tweens;

/// <summary>An easing curve: maps progress from 0 to 1 onto eased progress (0 at 0 and 1 at 1, overshoot allowed).</summary>
public delegate float EaseFunction(float t);
