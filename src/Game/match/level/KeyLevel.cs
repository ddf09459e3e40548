using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;

namespace Game.Match.Level;

/// <summary>
/// An item of the night, lying on the floor until a crewmate picks it up (tag "KeyLevel"). Its
/// off-screen arrow (<see cref="waypoint"/>, shown while its object is active) appears in the last
/// 30 seconds of the crewmate role while the item is out of view.
/// </summary>
public sealed class KeyLevel : Component, IVisibilityHandler
{
    /// <summary>Seconds left from which an out-of-view item shows its arrow.</summary>
    public const float ArrowSeconds = 30f;

    /// <summary>Not used.</summary>
    public int currentLevel;

    /// <summary>Not used.</summary>
    public Text? keyTextValue;

    /// <summary>The item's index in spawn order.</summary>
    public int idIcon;

    /// <summary>The item's picture.</summary>
    public SpriteRenderer? iconDisplayer;

    /// <summary>The off-screen arrow pointing at the item.</summary>
    public OffscreenArrow? waypoint;

    /// <summary>The item's index in spawn order.</summary>
    public int GetID => idIcon;

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    /// <summary>Numbers the item and dresses it in the night's icon and arrow badge (nothing on the race night); the count is not used.</summary>
    public void Init(int id, int totalBox)
    {
        _ = totalBox;
        int night = Night;
        if (night == 6) return;
        idIcon = id;
        var assets = GameData.Instance?.assetRef;
        if (assets is null) return;
        if (night >= 0 && night < assets.iconKeychapter.Length && assets.iconKeychapter[night].iconKey is { Length: > 0 } icons && iconDisplayer is not null)
            iconDisplayer.Sprite = GameIcons.Get(icons[^1]);
        if (night >= 0 && night < assets.iconDisplaywaypoint.Length && waypoint is not null)
            waypoint.OffScreenSprite = GameIcons.Get(assets.iconDisplaywaypoint[night]);
    }

    /// <summary>
    /// Shows or hides the arrow for the time left: undecided, at 30 s or less a hidden arrow shows
    /// (crewmate role only), above 30 s a shown one hides; once the match is decided it hides.
    /// </summary>
    public void CheckWaypoint()
    {
        if (Night == 6 || waypoint is null) return;
        var controller = GameController.Instance;
        if (controller is null) return;
        bool shown = waypoint.gameObject.ActiveSelf;
        if (controller.isWin || controller.isLose)
        {
            ShowWaypoint(false);
            return;
        }
        if (controller.currentTimeCountdown <= ArrowSeconds)
        {
            if (!shown && controller.typeCharacter == TypeCharacter.Crewlet) ShowWaypoint(true);
        }
        else if (shown)
        {
            ShowWaypoint(false);
        }
    }

    /// <summary>Shows or hides the off-screen arrow.</summary>
    public void ShowWaypoint(bool show) => waypoint?.gameObject.SetActive(show);

    /// <inheritdoc />
    public void OnBecameVisible()
    {
        if (Undecided()) ShowWaypoint(false);
    }

    /// <inheritdoc />
    public void OnBecameInvisible() => CheckWaypoint();

    private static bool Undecided() => GameController.Instance is { isWin: false, isLose: false };
}
