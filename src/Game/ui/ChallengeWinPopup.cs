using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Singletons;
using Game.Match.Look;
using Game.Services.Analytics;

namespace Game.UI;

/// <summary>
/// The challenge's day-won popup. Each showing: the day and its coins, the board with the eight (or
/// fewer) players in their pods (the player's slot drawn on the first won day, bots 1 to 8), then
/// the result: after 3 s the first two bots in slot order are knocked out and leave the saved board,
/// after 3 s more NEXT and HOME show, or, after the fourth day, the final view with the winner and
/// the coins to claim. Leaving for the next day, the claim and home are in the other half.
/// </summary>
public sealed partial class ChallengeWinPopup : SingletonUI<ChallengeWinPopup>
{
    /// <summary>Days of a challenge.</summary>
    public const int Days = 4;

    /// <summary>The final view.</summary>
    public GameObject? _finishedContent;

    /// <summary>The day view.</summary>
    public GameObject? _pointWinContent;

    /// <summary>"Day n".</summary>
    public Text? _dayTxt;

    /// <summary>The coins the challenge holds so far.</summary>
    public Text? _currentCoinTxt;

    /// <summary>Home (always there on the day view).</summary>
    public Button? _homeButton;

    /// <summary>Home beside NEXT, shown once the result is in.</summary>
    public Button? _homeButton2;

    /// <summary>On to the next day.</summary>
    public Button? _nextButton;

    /// <summary>The piggy bank's skeleton; nothing drives it.</summary>
    public SkeletonGraphic? _piggySke;

    /// <summary>One marker per day.</summary>
    public GameObject[] _dayProgress = [];

    /// <summary>Claims the coins of a finished challenge.</summary>
    public Button? _claimButton;

    /// <summary>The coins of the final view.</summary>
    public Text? _finishCoinTxt;

    /// <summary>Confetti shown a second after the challenge is finished.</summary>
    public GameObject[] _confettiObjects = [];

    /// <summary>The winner of the final view.</summary>
    public SkeletonGraphic? playerWinSke;

    /// <summary>Where knocked-out players fall (above the pods).</summary>
    public Transform? playerFakeContent;

    /// <summary>The slot views, by slot id.</summary>
    public List<ItemChallengeWin> listItemChallengeWin = new();

    /// <summary>The occupied slot ids of this showing, in slot-list order.</summary>
    public List<int> listItemChallengeStay = new();

    /// <summary>A note by the home button.</summary>
    public GameObject? homeWarning;

    /// <summary>Wires the buttons.</summary>
    protected override void Start()
    {
        _nextButton?.OnClick.AddListener(NextOnDayWin);
        _homeButton?.OnClick.AddListener(GoHome);
        _homeButton2?.OnClick.AddListener(GoHome);
        _claimButton?.OnClick.AddListener(ClaimFinished);
    }

    /// <summary>Each showing: the day, the board and the result routine.</summary>
    protected override void OnEnable()
    {
        _leaving = false;
        if (GameData.Instance is not { } data) return;
        Sound("Victory");
        int step = data.ChallengePlayStep, day = data.ChallengePlayDay, bet = data.CurrentChallengeBetCoin;
        TrackingManager.Instance?.TrackEvent(ChallengePopup.StepDayEvent("win_challenge", step, day));
        _pointWinContent?.SetActive(true);
        _finishedContent?.SetActive(false);
        if (_dayTxt is not null) _dayTxt.Value = "Day " + (day + 1).ToString(CultureInfo.InvariantCulture);
        if (_currentCoinTxt is not null) _currentCoinTxt.Value = (bet + bet * day).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < _dayProgress.Length; i++) _dayProgress[i].SetActive(i <= day);
        SetUpBoard(data);
        StartCoroutine(nameof(ShowResultRoutine));
    }

    private void SetUpBoard(GameData data)
    {
        for (int slot = 0; slot < listItemChallengeWin.Count; slot++)
            if (!data.CheckSlotChallengeActive(slot)) listItemChallengeWin[slot].SetupStart(1, false, false);
        listItemChallengeStay = new List<int>(data.GetListSlotChallenge());
        if (data.PlayerChallengeId == -1 && listItemChallengeStay.Count > 0)
        {
            data.PlayerChallengeId = listItemChallengeStay[Rng.Range(0, listItemChallengeStay.Count)];
            for (int n = 1; n <= listItemChallengeStay.Count; n++) data.SetListBotChallengeId(n);
        }
        var bots = data.GetListBotChallengeId();
        for (int k = 0; k < listItemChallengeStay.Count; k++)
        {
            if (View(listItemChallengeStay[k]) is not { } view) continue;
            if (listItemChallengeStay[k] == data.PlayerChallengeId) view.SetupStart(1, true, true);
            else view.SetupStart(k < bots.Count ? bots[k] : 1, true, false);
        }
    }

    private IEnumerator ShowResultRoutine()
    {
        _homeButton2?.gameObject.SetActive(false);
        _nextButton?.gameObject.SetActive(false);
        yield return GameData.DelayFor3s;
        if (GameData.Instance is not { } data) yield break;
        int eliminated = 0;
        foreach (int slot in listItemChallengeStay)
        {
            var view = View(slot);
            if (eliminated > 1 || slot == data.PlayerChallengeId)
            {
                view?.ShowResult(true);
                continue;
            }
            view?.ShowResult(false);
            data.RemoveSlotChallenge(slot);
            if (view is not null) data.RemoveListBotChallengeId(view.ID);
            eliminated += 1;
        }
        yield return GameData.DelayFor3s;
        if (data.ChallengePlayDay < Days - 1)
        {
            _homeButton2?.gameObject.SetActive(true);
            _nextButton?.gameObject.SetActive(true);
            yield break;
        }
        Finish(data);
    }

    private void Finish(GameData data)
    {
        Sound("Victory");
        data.ChallengePlayStep = data.ChallengePlayStep == ChallengePopup.playModeList.Count - 1 ? 0 : data.ChallengePlayStep + 1;
        Invoke(nameof(ActiveConfetti), 1f);
        TrackingManager.Instance?.TrackEvent("finished_challenge");
        if (_finishCoinTxt is not null) _finishCoinTxt.Value = (data.CurrentChallengeBetCoin * Days).ToString(CultureInfo.InvariantCulture);
        _pointWinContent?.SetActive(false);
        _finishedContent?.SetActive(true);
        if (playerWinSke is not null && MixSkinManager.Exists)
        {
            var skins = MixSkinManager.I!;
            skins.SetSkinSkeleton(playerWinSke, [CharacterSkinPath.SkinCharacterPath + data.SkinSelectedID]);
            skins.SetAnimation(playerWinSke, CharacterState.Win[Rng.Range(0, CharacterState.Win.Length)], true, 1f);
        }
    }

    /// <summary>Shows every confetti object.</summary>
    public void ActiveConfetti()
    {
        foreach (var confetti in _confettiObjects) confetti.SetActive(true);
    }

    private ItemChallengeWin? View(int slot)
    {
        if (slot >= 0 && slot < listItemChallengeWin.Count) return listItemChallengeWin[slot];
        Log.Error($"The challenge board has no view for slot {slot}.");
        return null;
    }

    private static void Sound(string name)
    {
        if (AudioManager.Exists) AudioManager.I!.Shot(name);
    }
}
