using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.UI;

namespace Game;

/// <summary>
/// Opens the screens of the tool option --open: one real second after the launched scene (the
/// --scene game scene, else home) first became active, it pushes each path in order through the
/// screen stack, with its start-up argument, and logs "Opened PATH". A path with no screen gets the
/// stack's own error line. It lives on its own object kept across scene switches and opens once.
/// </summary>
public sealed class ToolOpener : Component
{
    /// <summary>Real seconds between the scene becoming active and the screens opening.</summary>
    public const double DelaySeconds = 1.0;

    private readonly List<ToolOpen> _opens = [];
    private string _scene = "";
    private double? _activeSince;

    /// <summary>Whether the screens have been pushed.</summary>
    public bool Done { get; private set; }

    /// <summary>Starts an opener for the screens once the named scene is active (none when the list is empty); answers it.</summary>
    public static ToolOpener? Install(IReadOnlyList<ToolOpen> opens, string scene)
    {
        if (opens.Count == 0) return null;
        var go = new GameObject(nameof(ToolOpener));
        DontDestroyOnLoad(go);
        var opener = go.AddComponent<ToolOpener>();
        opener._opens.AddRange(opens);
        opener._scene = scene;
        return opener;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Done) return;
        if (_activeSince is null)
        {
            if (World.Current.Scenes.ActiveScene.Name != _scene) return;
            _activeSince = Time.RealtimeSinceStartup;
        }
        if (Time.RealtimeSinceStartup - _activeSince < DelaySeconds - 1e-9) return;
        Done = true;
        foreach (var open in _opens)
        {
            if (CanvasManager.Push(open.Path, open.InitParams) is not null) Log.Info("Opened " + open);
        }
    }
}
