using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Save;
using Game.Foundation.Events;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using Game.Match;
using Game.Modes.Battle;
using Game.Modes.Run;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Results;

/// <summary>
/// The popup of a lost night, run or battle. When its opener allows it, it first offers a revive
/// for a rewarded ad with a countdown from 5 to 0; then (declined, run out or not allowed) the lose
/// view of the mode: the items delivered, the player's monster defeated or the killer's scare,
/// the loss counted and reported, and the way home through an interstitial.
/// Show order: the popup layer is cleared and the steered monster dressed on activation, then
/// <see cref="Init"/> reads the argument and runs <see cref="SetUpEnable"/>.
/// The challenge's lose popup derives from this class and reuses its steps.
/// </summary>
public partial class LosePopup : BaseUIMenu
{
    /// <summary>Where the diamonds collected in a lost night are reported.</summary>
    public const string Placement = "lose";

    public GameObject? contentObj;
    public Button? btnReplay;
    public Button? btnRevive;
    public Button? btnNoThanks;
    public Image? titleImage;
    public Sprite? reviveSprite, loseSprite;
    public GameObject? itemCollect;
    public Image? spriteCollect;
    public Text? txtItemCollect;
    public SkeletonGraphic? bossSke;
    public SkeletonData? bossBlueSkeData, bossGreenSkeData, bossOrangeSkeData;
    public Text? waitTimeReviveText;
    public float timeWaitReviveBattle = 5f;
    public float currentTimeWaitReviveBattle = 5f;
    public bool canShowRevive = true;
    public SkeletonGraphic? fearBossSkeleton;

    /// <summary>The title's words, which change with the title picture.</summary>
    public Text? titleText;

    /// <summary>The ring round the revive countdown, emptying with it.</summary>
    public Image? countdownRing;

    /// <summary>The countdown's block (ring and seconds), shown only during the offer.</summary>
    public GameObject? countdownObj;

    [NonSerialized] private bool _wired;
    [NonSerialized] private bool _leaving;

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        canShowRevive = true;
        if (initParams is { Length: > 0 } && initParams[0] is bool allowed) canShowRevive = allowed;
        SetUpEnable();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        btnRevive?.OnClick.AddListener(ReviveClick);
        btnReplay?.OnClick.AddListener(ReplayClick);
        btnNoThanks?.OnClick.AddListener(NoThanksClick);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _leaving = false;
        CanvasManager.PopAllLayer(eUILayer.Popup);
        DressBoss();
    }

    /// <summary>The no-thanks button: the revive is declined and the lose view shows.</summary>
    public void NoThanksClick()
    {
        canShowRevive = false;
        SetUpEnable();
    }

    /// <summary>Shows the revive offer when allowed, else the lose view; cancels every wait of the view before.</summary>
    public virtual void SetUpEnable()
    {
        if (waitTimeReviveText is not null) waitTimeReviveText.Value = "";
        CancelInvoke();
        StopAllCoroutines();
        btnNoThanks?.gameObject.SetActive(false);
        btnRevive?.gameObject.SetActive(false);
        btnReplay?.gameObject.SetActive(false);
        bossSke?.gameObject.SetActive(false);
        itemCollect?.SetActive(false);
        if (canShowRevive)
        {
            ShowReviveOffer();
            return;
        }
        ShowLoseView();
    }

    /// <summary>The revive offer: its title, the countdown from 5 and the revive button; no thanks comes after 3 s.</summary>
    protected virtual void ShowReviveOffer()
    {
        itemCollect?.SetActive(false);
        SetTitle(reviveSprite, "REVIVE?");
        currentTimeWaitReviveBattle = timeWaitReviveBattle;
        waitTimeReviveText?.gameObject.SetActive(true);
        countdownObj?.SetActive(true);
        btnRevive?.gameObject.SetActive(true);
        Invoke(nameof(ShowReplay), 3f);
        StartCoroutine(nameof(SetTimeWaitRevive));
    }

    /// <summary>Shows no thanks 3 s into the offer, while it still stands; the offer then ends with its countdown.</summary>
    public void ShowReplay()
    {
        if (canShowRevive) btnNoThanks?.gameObject.SetActive(true);
        canShowRevive = false;
    }

    private IEnumerator SetTimeWaitRevive()
    {
        while (true)
        {
            if (waitTimeReviveText is not null) waitTimeReviveText.Value = ((int)currentTimeWaitReviveBattle).ToString(CultureInfo.InvariantCulture);
            if (countdownRing is not null) countdownRing.FillAmount = timeWaitReviveBattle > 0f ? currentTimeWaitReviveBattle / timeWaitReviveBattle : 0f;
            yield return new WaitForSeconds(1f);
            currentTimeWaitReviveBattle -= 1f;
            if (currentTimeWaitReviveBattle < 0f)
            {
                canShowRevive = false;
                SetUpEnable();
                yield break;
            }
        }
    }

    /// <summary>The revive button: the countdown stops for the ad; a watched ad revives the player in every mode present, else the countdown goes on.</summary>
    public void ReviveClick()
    {
        StopCoroutine(nameof(SetTimeWaitRevive));
        ResultServices.ShowReward(LocationTracking.Revive, rewarded =>
        {
            if (!rewarded)
            {
                if (gameObject.ActiveInHierarchy) StartCoroutine(nameof(SetTimeWaitRevive));
                return;
            }
            ResultServices.AddAdDiamond();
            LoseRevive.ReviveEveryController();
            ReportRevive();
            Pop();
        });
    }

    /// <summary>Reports a watched revive: the mode's revive, and its first revive once.</summary>
    protected virtual void ReportRevive()
    {
        string n = ModeNumber();
        ResultServices.Track("Revive_Mode_" + n);
        UpdateRecord(r => !r.FirstReviveNights, r => r.FirstReviveNights = true, "F_Revive_Mode_" + n);
    }

    /// <summary>The home button: the audio ad goes and an interstitial shows; whatever it does, the popup leaves for home, once.</summary>
    public void ReplayClick()
    {
        if (_leaving) return;
        _leaving = true;
        this.PostEvent(EventID.RemoveAudioAd);
        ResultServices.ShowFull(LocationTracking.GameOver, _ => GoHome());
    }

    /// <summary>Leaves for the home scene: the popup goes, the quit is counted.</summary>
    protected virtual void GoHome()
    {
        Pop();
        string n = ModeNumber();
        ResultServices.Track("Quit_Mode_" + n);
        UpdateRecord(r => !r.FirstQuitNights, r => r.FirstQuitNights = true, "F_Quit_Mode_" + n);
        if (SceneLoadManager.Instance is { } loader) loader.LoadAsyncScene(loader.nameSceneHome);
    }

    /// <summary>The current mode's number as sent in the mode events.</summary>
    protected static string ModeNumber() => (GameData.Instance?.CurrentNight ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Changes the current mode's saved record when a condition holds, saves it and sends the event.</summary>
    protected static void UpdateRecord(Func<NightGamePlayData, bool> when, Action<NightGamePlayData> change, string eventName)
    {
        var data = GameData.Instance;
        if (data is null) return;
        var record = data.GetNightGamePlayData((ModeGameType)data.CurrentNight);
        if (!when(record)) return;
        change(record);
        data.SetNightGamePlayData(record);
        if (eventName.Length > 0) ResultServices.Track(eventName);
    }

    /// <summary>Sets the title's picture and words.</summary>
    protected void SetTitle(Sprite? sprite, string words)
    {
        if (titleImage is not null && sprite is not null) titleImage.Sprite = sprite;
        if (titleText is not null) titleText.Value = words;
    }
}
