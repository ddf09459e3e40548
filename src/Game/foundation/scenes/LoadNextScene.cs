using Engine.Core;
using Engine.Objects;

namespace Game.Foundation.Scenes;

/// <summary>
/// For a scene that only leads on to the next one: <see cref="withDelay"/> seconds after it starts,
/// the scene that follows the active one in build order loads at once, without the overlay.
/// </summary>
public sealed class LoadNextScene : Component
{
    public float withDelay = 2f;

    /// <summary>Schedules the load by name.</summary>
    protected override void Start() => Invoke(nameof(loadNextScene), withDelay);

    /// <summary>Loads the scene after the active one, synchronously.</summary>
    public void loadNextScene()
    {
        var scenes = World.Current.Scenes;
        scenes.Load(scenes.ActiveScene.BuildIndex + 1);
    }
}
