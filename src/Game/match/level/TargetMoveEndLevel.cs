using Engine.Objects;
using Engine.Rendering;
using Game.Foundation.Events;

namespace Game.Match.Level;

/// <summary>
/// The finish marker of the race night with its off-screen arrow (<see cref="wayarrow"/>). From its
/// first frame it listens for <see cref="EventID.Victory"/> and <see cref="EventID.Lose"/> (until it is
/// destroyed); either checks the arrow: hidden once the match is decided, else a hidden arrow shows.
/// Leaving the camera's view with the arrow hidden checks it too.
/// </summary>
public sealed class TargetMoveEndLevel : Component, IVisibilityHandler
{
    /// <summary>The arrow pointing at the marker.</summary>
    public GameObject? wayarrow;

    [NonSerialized] private bool _listening;

    /// <summary>Hides the arrow once the match is decided; otherwise shows a hidden one.</summary>
    public void CheckWaypoint()
    {
        if (wayarrow is null) return;
        if (GameController.Exists && GameController.I! is { } c && (c.isWin || c.isLose)) wayarrow.SetActive(false);
        else if (!wayarrow.ActiveSelf) wayarrow.SetActive(true);
    }

    /// <inheritdoc />
    public void OnBecameVisible()
    {
    }

    /// <inheritdoc />
    public void OnBecameInvisible()
    {
        if (wayarrow is { ActiveSelf: false }) CheckWaypoint();
    }

    /// <summary>The first frame: the match's end is listened for.</summary>
    protected override void Start()
    {
        this.RegisterListener(EventID.Victory, OnMatchDecided);
        this.RegisterListener(EventID.Lose, OnMatchDecided);
        _listening = true;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (!_listening) return;
        this.RemoveListener(EventID.Victory, OnMatchDecided);
        this.RemoveListener(EventID.Lose, OnMatchDecided);
    }

    private void OnMatchDecided(Component sender, object[]? args) => CheckWaypoint();
}
