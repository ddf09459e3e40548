using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.Scenes;
using Game.Foundation.UI;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Home;

/// <summary>
/// One mode card of the home screen: the mode's wins and losses, its lock view (with the diamond
/// bar for nights 2 to 4), and its tap, which unlocks the mode (for diamonds or a rewarded ad),
/// starts it, tells what is missing, or opens the challenge. An unlock never starts the mode; the
/// next tap does. The card's diamond bar follows every UpdateData while it is shown.
/// </summary>
public sealed class ItemSelectModeController : Component
{
    /// <summary>Width of a full diamond bar in reference units.</summary>
    public const float FullBarWidth = 160f;

    /// <summary>Diamonds that unlock each of nights 1 to 5.</summary>
    public const int FixedNightPrice = 5;

    /// <summary>Where diamond unlocks are reported.</summary>
    public const string Placement = "select_mode_popup";

    /// <summary>The toast of the modes that are not built yet.</summary>
    public const string ComingSoon = "Coming soon";

    /// <summary>The night names the later nights' lock texts and toasts refer to, by night index.</summary>
    public static readonly string[] NightNames = ["Find the Blocks", "Feed the Monsters", "Fix the Machine", "Power the Lights"];

    public ModeGameType modeGameType;
    public Button? itemButton;
    public GameObject? adsIcon;
    public GameObject? lockObject;
    public Text? infoLockText;
    public GameObject? unlockedObject;
    public Text? winCountText, loseCountText;
    public GameObject? progressObj;
    public Image? fillProgressImage;
    public Text? progressValueText;
    public int diamondUnlockMode;

    [NonSerialized] private readonly Action<Component, object[]?> _onUpdateData;
    [NonSerialized] private bool _wired;

    /// <summary>Makes the card with its event handler.</summary>
    public ItemSelectModeController() => _onUpdateData = (_, _) => UpdateProgress();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        GetDiamondUnlockMode();
        CheckUnlockMode();
        itemButton?.OnClick.AddListener(() => SelectModeButtonClick(modeGameType));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.UpdateData, _onUpdateData);
        UpdateProgress();
    }

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.UpdateData, _onUpdateData);

    /// <summary>The card's price: 5 diamonds for nights 1 to 5, the remote price for nights 6 to 9 (night 7 at 0 is unlocked at once), 0 for the rest.</summary>
    public void GetDiamondUnlockMode()
    {
        var config = FirebaseRemote.Instance?.GetSelectModeConfig() ?? new SelectModeConfig();
        diamondUnlockMode = modeGameType switch
        {
            <= ModeGameType.Night5 => FixedNightPrice,
            ModeGameType.Night6 => config.DiamondUnlockNight6,
            ModeGameType.Night7 => config.DiamondUnlockNight7,
            ModeGameType.Night8 => config.DiamondUnlockNight8,
            ModeGameType.Night9 => config.DiamondUnlockNight9,
            _ => 0,
        };
        if (modeGameType == ModeGameType.Night7 && diamondUnlockMode == 0 && GameData.Instance is { } data) data.Night7 = true;
    }

    /// <summary>Shows the mode's counts and its locked or unlocked view with its texts.</summary>
    public void CheckUnlockMode()
    {
        var data = GameData.Instance;
        if (data is null) return;
        var record = data.GetNightGamePlayData(modeGameType);
        if (winCountText is not null) winCountText.Value = record.CountWinNights.ToString(CultureInfo.InvariantCulture);
        if (loseCountText is not null) loseCountText.Value = record.CountLoseNights.ToString(CultureInfo.InvariantCulture);
        switch (modeGameType)
        {
            case ModeGameType.Night1:
            case ModeGameType.Night5:
            case ModeGameType.Night6:
                SetLocked(!IsUnlocked(data, modeGameType));
                adsIcon?.SetActive(modeGameType != ModeGameType.Night1 && !IsUnlocked(data, modeGameType));
                break;
            case ModeGameType.Night2:
            case ModeGameType.Night3:
            case ModeGameType.Night4:
                bool locked = !IsUnlocked(data, modeGameType);
                SetLocked(locked);
                if (!locked) break;
                progressObj?.SetActive(true);
                int before = (int)modeGameType - 1;
                if (infoLockText is not null)
                    infoLockText.Value = WonOnce(data, (ModeGameType)before)
                        ? string.Format(CultureInfo.InvariantCulture, "UNLOCK WITH {0} DIAMONDS", diamondUnlockMode)
                        : "Complete " + NightNames[before];
                break;
            case ModeGameType.Night7:
            case ModeGameType.Night8:
                SetLocked(true);
                if (infoLockText is not null) infoLockText.Value = ComingSoon;
                adsIcon?.SetActive(false);
                progressObj?.SetActive(false);
                break;
            case ModeGameType.TheChallenge:
                SetLocked(false);
                if (infoLockText is not null) infoLockText.Value = ComingSoon;
                adsIcon?.SetActive(false);
                progressObj?.SetActive(false);
                break;
        }
        UpdateProgress();
    }

    /// <summary>The diamond bar: "diamonds/price" and a fill 160 wide at the price (full at a price of 0).</summary>
    public void UpdateProgress()
    {
        int diamonds = GameData.Instance?.Diamond ?? 0;
        if (progressValueText is not null)
            progressValueText.Value = diamonds.ToString(CultureInfo.InvariantCulture) + "/" + diamondUnlockMode.ToString(CultureInfo.InvariantCulture);
        if (fillProgressImage?.transform is not RectTransform fill) return;
        float width = diamondUnlockMode <= 0 || diamonds >= diamondUnlockMode ? FullBarWidth : FullBarWidth * diamonds / diamondUnlockMode;
        fill.SizeDelta = new Vector2(width, fill.SizeDelta.Y);
    }

    /// <summary>The card's tap for a mode.</summary>
    public void SelectModeButtonClick(ModeGameType mode)
    {
        ChallengePopup.playingChallenge = false;
        var data = GameData.Instance;
        if (data is not null) Tap(data, mode);
        ResultServices.Sound("ButtonClick");
    }

    private void Tap(GameData data, ModeGameType mode)
    {
        switch (mode)
        {
            case ModeGameType.Night1:
            case ModeGameType.Night2:
            case ModeGameType.Night3:
            case ModeGameType.Night4:
                if (IsUnlocked(data, mode))
                {
                    StartNight(data, mode);
                    return;
                }
                if (mode != ModeGameType.Night1 && !WonOnce(data, mode - 1))
                {
                    Toast("Complete " + NightNames[(int)mode - 1] + " first");
                    return;
                }
                UnlockWithDiamonds(data, mode);
                return;
            case ModeGameType.Night5:
            case ModeGameType.Night6:
                if (!IsUnlocked(data, mode))
                {
                    UnlockWithAd(mode);
                    return;
                }
                data.CurrentNight = (int)mode;
                if (mode == ModeGameType.Night5) SceneLoadManager.Instance?.LoadSceneBattle();
                else SceneLoadManager.Instance?.LoadSceneRun();
                return;
            case ModeGameType.Night7:
            case ModeGameType.Night8:
                Toast(ComingSoon);
                return;
            case ModeGameType.TheChallenge:
                CanvasManager.Push(GlobalUIInfo.ChallengePopup, [false]);
                return;
        }
    }

    private static void StartNight(GameData data, ModeGameType mode)
    {
        data.CurrentNight = (int)mode;
        SceneLoadManager.Instance?.LoadSceneGamePlay();
    }

    private void UnlockWithDiamonds(GameData data, ModeGameType mode)
    {
        if (data.Diamond < diamondUnlockMode)
        {
            CanvasManager.Push(GlobalUIInfo.NotEnoughCoinPopup, [false]);
            return;
        }
        data.Diamond -= diamondUnlockMode;
        SetUnlocked(data, mode);
        CheckUnlockMode();
        this.PostEvent(EventID.UpdateData);
        ResultServices.TrackEconomy("diamond_spend", diamondUnlockMode, Placement);
        ResultServices.Sound("UnlockAchievement");
    }

    private void UnlockWithAd(ModeGameType mode)
    {
        var location = mode == ModeGameType.Night5 ? LocationTracking.UnlockMode5 : LocationTracking.UnlockMode6;
        ResultServices.ShowReward(location, rewarded =>
        {
            if (!rewarded || GameData.Instance is not { } data) return;
            ResultServices.AddAdDiamond();
            SetUnlocked(data, mode);
            CheckUnlockMode();
            this.PostEvent(EventID.UpdateData);
            ResultServices.Sound("UnlockAchievement");
        });
    }

    private void Toast(string text) => this.PostEvent(EventID.ShowToast, [text]);

    private void SetLocked(bool locked)
    {
        lockObject?.SetActive(locked);
        unlockedObject?.SetActive(!locked);
        if (!locked) progressObj?.SetActive(false);
    }

    /// <summary>Whether the saved flag of a mode (nights 1 to 7) is set; later modes count as locked.</summary>
    public static bool IsUnlocked(GameData data, ModeGameType mode) => mode switch
    {
        ModeGameType.Night1 => data.Night1,
        ModeGameType.Night2 => data.Night2,
        ModeGameType.Night3 => data.Night3,
        ModeGameType.Night4 => data.Night4,
        ModeGameType.Night5 => data.Night5,
        ModeGameType.Night6 => data.Night6,
        ModeGameType.Night7 => data.Night7,
        _ => false,
    };

    private static void SetUnlocked(GameData data, ModeGameType mode)
    {
        switch (mode)
        {
            case ModeGameType.Night1: data.Night1 = true; break;
            case ModeGameType.Night2: data.Night2 = true; break;
            case ModeGameType.Night3: data.Night3 = true; break;
            case ModeGameType.Night4: data.Night4 = true; break;
            case ModeGameType.Night5: data.Night5 = true; break;
            case ModeGameType.Night6: data.Night6 = true; break;
        }
    }

    private static bool WonOnce(GameData data, ModeGameType mode) => data.GetNightGamePlayData(mode).FirstWinNights;
}
