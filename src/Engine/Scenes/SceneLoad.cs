namespace Engine.Scenes;

/// <summary>A scene load in progress: its progress from 0 to 1 and its done flag.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 when asked, 0.9 once the scene is ready to replace the old ones, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>True when the new scene is in place (or the name was unknown, so the load gave up).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the load gave up because no scene has the name.</summary>
    public bool Failed { get; internal set; }

    /// <summary>Called once when the load is done.</summary>
    public event Action<SceneLoad>? Completed;

    internal int FramesLeft = 1;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
