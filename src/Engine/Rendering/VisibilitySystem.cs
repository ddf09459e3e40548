using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Checks the visibility notifiers of one world at the start of every frame, in the order they were enabled.</summary>
internal sealed class VisibilitySystem
{
    private static readonly ConditionalWeakTable<World, VisibilitySystem> Systems = new();
    private readonly World _world;
    private readonly List<VisibilityNotifier> _notifiers = new();
    private readonly List<VisibilityNotifier> _snapshot = new();

    private VisibilitySystem(World world)
    {
        _world = world;
        world.FrameStarted += Check;
    }

    public static VisibilitySystem Of(World world) => Systems.GetValue(world, w => new VisibilitySystem(w));

    public void Add(VisibilityNotifier notifier)
    {
        if (!_notifiers.Contains(notifier)) _notifiers.Add(notifier);
    }

    public void Remove(VisibilityNotifier notifier) => _notifiers.Remove(notifier);

    private void Check()
    {
        if (_notifiers.Count == 0) return;
        // What the camera showed in the last frame; no frame drawn yet means nothing has been seen.
        ViewRect? view = _world.Renderer.LastFrame is not null && _world.Renderer.MainCamera is { } camera ? camera.WorldBounds : null;
        // Handlers may switch notifiers on or off.
        _snapshot.Clear();
        _snapshot.AddRange(_notifiers);
        foreach (var n in _snapshot)
            if (n.IsActiveAndEnabled) n.Check(view);
    }
}
