using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Foundation.Collections;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Services.Analytics;

namespace Game.UI;

/// <summary>
/// The knockout challenge's popup: eight players over four days, each day one night of a play
/// list. Its play button starts a challenge (day 0, eight fresh slots) and sends the player through
/// the mode roulette into the first night of the current play list, which is kept until a
/// challenge is finished.
/// </summary>
public class ChallengePopup : BaseUIMenu
{
    /// <summary>True while a night of the challenge is played; cleared by every tap on a home mode card.</summary>
    public static bool playingChallenge;

    /// <summary>The five play lists: the night of each of the four days.</summary>
    public static readonly List<List<ModeGameType>> playModeList =
    [
        [ModeGameType.Night1, ModeGameType.Night2, ModeGameType.Night3, ModeGameType.Night4],
        [ModeGameType.Night3, ModeGameType.Night4, ModeGameType.Night2, ModeGameType.Night1],
        [ModeGameType.Night1, ModeGameType.Night4, ModeGameType.Night3, ModeGameType.Night2],
        [ModeGameType.Night2, ModeGameType.Night4, ModeGameType.Night1, ModeGameType.Night3],
        [ModeGameType.Night4, ModeGameType.Night2, ModeGameType.Night3, ModeGameType.Night1],
    ];

    /// <summary>Slot ids are drawn from 0 up to this count (the board's slot views).</summary>
    public const int SlotCount = 21;

    /// <summary>Players on the board at the start of a challenge.</summary>
    public const int Players = 8;

    /// <summary>Starts the challenge.</summary>
    public Button? _playButton;

    /// <summary>Closes the popup.</summary>
    public Button? closeButton;

    /// <summary>Set by the first tap on play, so a second does nothing.</summary>
    public bool justPlay;

    static ChallengePopup() => EngineStatics.RegisterReset(() => playingChallenge = false);

    /// <summary>Wires the two buttons.</summary>
    protected override void Start()
    {
        _playButton?.OnClick.AddListener(PlayGame);
        closeButton?.OnClick.AddListener(CloseButtonClick);
    }

    /// <summary>Reports the popup's showing.</summary>
    protected override void OnEnable() => TrackingManager.Instance?.TrackEvent("open_challenge");

    /// <summary>Closes the popup.</summary>
    public void CloseButtonClick() => Pop();

    /// <summary>
    /// Starts a challenge at day 0 with eight fresh slots and opens the roulette on the first night
    /// of the current play list; a second tap does nothing.
    /// </summary>
    public void PlayGame()
    {
        if (justPlay) return;
        justPlay = true;
        if (GameData.Instance is not { } data) return;
        data.ChallengePlayDay = 0;
        playingChallenge = true;
        TrackingManager.Instance?.TrackEvent("play_challenge");
        SetNewListSlot();
        CanvasManager.Push(GlobalUIInfo.RandomModePopup, [NightOf(data.ChallengePlayStep, 0)]);
    }

    /// <summary>Forgets the player's slot and the bots, and draws eight of the slots 0 to 20 in a random order.</summary>
    public static void SetNewListSlot()
    {
        if (GameData.Instance is not { } data) return;
        data.PlayerChallengeId = -1;
        data.ResetSlotChallenge();
        data.ResetListBotChallengeId();
        var slots = Enumerable.Range(0, SlotCount).ToList();
        slots.Shuffle();
        for (int i = 0; i < Players; i++) data.SetNewSlotChallenge(slots[i]);
    }

    /// <summary>The night of a day of a play list, both clamped into the table.</summary>
    public static ModeGameType NightOf(int step, int day) =>
        playModeList[Math.Clamp(step, 0, playModeList.Count - 1)][Math.Clamp(day, 0, 3)];

    /// <summary>An analytics name with the play list and the day: "name_{step}_{day}".</summary>
    public static string StepDayEvent(string name, int step, int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", name, step, day);
}
