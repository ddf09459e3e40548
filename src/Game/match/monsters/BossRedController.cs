using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Game.Content.Look;
using Game.Foundation.Data;

namespace Game.Match.Monsters;

/// <summary>
/// The red guide placed in every level: it holds its patrol points (its walk comes with the
/// monsters) and at the start shows the night's first item in its bubble for 15 seconds.
/// </summary>
public class BossRedController : BossBase
{
    /// <summary>Seconds the opening bubble stays.</summary>
    public const float OpeningBubbleSeconds = 15f;

    /// <summary>The guide's points, in walking order.</summary>
    public List<Transform> listPosPatrol = new();

    /// <summary>The next point.</summary>
    public int lastPosIndex;

    /// <summary>Starts the opening bubble.</summary>
    public void ShowBoxChatStart() => StartCoroutine(nameof(DelayShowBoxChatStart));

    private IEnumerator DelayShowBoxChatStart()
    {
        int night = GameData.Instance?.CurrentNight ?? 0;
        var chapters = GameData.Instance?.assetRef?.iconKeychapter;
        if (canvasController is not null && chapters is not null && night >= 0 && night < chapters.Length && chapters[night].iconKey is { Length: > 0 } icons)
            canvasController.SetIconItemBoxChatImage(GameIcons.Get(icons[0]));
        ShowBoxChat(true);
        yield return new WaitForSeconds(OpeningBubbleSeconds);
        ShowBoxChat(false);
    }
}
