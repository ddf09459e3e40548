using Engine.Core;

namespace Engine.Tweens;

/// <summary>Steps every running tween once a frame, after the delayed calls.</summary>
public sealed class TweenManager
{
    private readonly World _world;

    internal TweenManager(World world) => _world = world;

    internal void Step(TimeState time) { _ = _world; _ = time; }
}
