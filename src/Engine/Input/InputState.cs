using Engine.Core;

namespace Engine.Input;

/// <summary>The keys, pointer and focus of the current frame.</summary>
public sealed class InputState
{
    private readonly IInputSource _source;

    internal InputState(IInputSource source) => _source = source;

    internal void BeginFrame(World world) { _ = world; _ = _source; }

    internal void EndFrame() { }
}
