using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.UI.Offers;
using Game.UI.Home;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Daily;

/// <summary>
/// The seven-day reward the home chain opens when today's reward is due. The card of the current
/// day (<see cref="GameData.IndexOfDayDaily"/>) is claimed once, plainly or doubled for a rewarded
/// ad; a day whose skin is still locked is claimed plainly only. A claim is allowed on any day of
/// the year other than that of the last claim (equality of the day of the year only, so the same
/// date a year later counts as the same day). After seven claims nothing is due again. The
/// rewards are written to the record directly; after a claim the popup waits 1.5 s of real time,
/// pops and hands over to the home chain.
/// </summary>
public sealed partial class PopDailyRewardManager : BaseUIMenu
{
    /// <summary>Seconds after which the plain claim button shows beside the doubled one.</summary>
    public const float ShowBtnDelay = 3f;

    public GameObject[] blackObject = new GameObject[7];
    public GameObject[] canGetObj = new GameObject[7];
    public Button? claimButton;
    public Button? claimX2Button;
    public GameObject? coinDay3, coinDay5, coinDay7;
    public RectTransform? content;
    public Text[] dayTxt = new Text[7];
    public Button? getstkinBtn;
    public Text? giftTxcoinday7;
    public Text[] giftTxt = new Text[7];
    public Text? giftTxtDiamon7, giftTxtDiamonDay7;
    public Image? iconskinday3, iconskinday5, iconskinday7;
    public GameObject? listBtn;
    public GameObject[] receivedObj = new GameObject[7];
    public GameObject? skinDay3, skinDay5, skinDay7;

    /// <summary>Today's day of the year on the engine's clock (1 to 366).</summary>
    public static int Today => Time.Now.DayOfYear;

    private static DailyRewardConfig Config => OfferValues.Daily;

    /// <summary>No arguments; a plain method.</summary>
    public void Init() { }

    /// <inheritdoc />
    protected override void Start()
    {
        claimButton?.OnClick.AddListener(ClaimClick);
        getstkinBtn?.OnClick.AddListener(ClaimClick);
        claimX2Button?.OnClick.AddListener(ClaimX2Click);
    }

    /// <summary>The showing steps: the skin icons, the buttons clickable, the plain claim hidden, the cards, the button row.</summary>
    protected override void OnEnable()
    {
        var config = Config;
        SetSkinIcon(iconskinday3, config.DailySkinDay3);
        SetSkinIcon(iconskinday5, config.DailySkinDay5);
        SetSkinIcon(iconskinday7, config.DailySkinDay7);
        foreach (var b in new[] { claimButton, claimX2Button, getstkinBtn }) if (b is not null) b.Interactable = true;
        claimButton?.gameObject.SetActive(false);
        CheckCollectInDay();
        listBtn?.SetActive(true);
    }

    /// <summary>Calls <see cref="CheckCollectInDay"/>.</summary>
    public void Load() => CheckCollectInDay();

    /// <summary>Calls <see cref="CheckCollectInDay"/>.</summary>
    public void ShowDaily() => CheckCollectInDay();

    /// <summary>No action.</summary>
    public void CloseEvent() { }

    /// <summary>Shows the plain claim button (run 3 s after the buttons were set).</summary>
    public void ShowBtn() => claimButton?.gameObject.SetActive(true);

    /// <summary>The plain claim: the card with m = 1, the day counted, then the close.</summary>
    public void ClaimClick()
    {
        listBtn?.SetActive(false);
        CancelInvoke(nameof(ShowBtn));
        ClaimDaillyReward(1);
        Advance();
    }

    /// <summary>The doubled claim: a rewarded ad; on success its diamond and the card with m = 2, else nothing.</summary>
    public void ClaimX2Click()
    {
        if (EngineObject.FindFirstObjectOfType<API>() is not { } api) return;
        api.ShowReward(success =>
        {
            if (!success || GameData.Instance is not { } data) return;
            data.Diamond += 1;
            ClaimDaillyReward(2);
            foreach (var b in new[] { getstkinBtn, claimButton, claimX2Button }) b?.gameObject.SetActive(false);
            CancelInvoke(nameof(ShowBtn));
            Advance(hideRowAfter: true);
        }, LocationTracking.X2DailyReward);
    }

    private void Advance(bool hideRowAfter = false)
    {
        if (GameData.Instance is { } data)
        {
            data.IndexOfDayDaily += 1;
            data.DayClamReward = Today;
        }
        CheckCollectInDay();
        if (hideRowAfter) listBtn?.SetActive(false);
        StartCoroutine(ClosePopup());
    }

    private IEnumerator ClosePopup()
    {
        this.PostEvent(EventID.UpdateData);
        if (claimButton is not null) claimButton.Interactable = false;
        if (claimX2Button is not null) claimX2Button.Interactable = false;
        yield return new WaitForSecondsRealtime(1.5f);
        Pop();
        if (SelectModePopup.IsInstanceValid) SelectModePopup.I.CheckShowOnlyPopup();
    }

    // A skin without a row in the skin table shows no icon, with a line in the log.
    private void SetSkinIcon(Image? icon, int skinId)
    {
        if (icon is null) return;
        var info = GameData.Instance?.skinResourceData?.GetSkinResourceInfo(skinId);
        if (info is null)
        {
            Log.Warning("DailyReward: skin " + skinId.ToString(CultureInfo.InvariantCulture) + " has no row in the skin table; its card shows no icon.");
            icon.Sprite = null;
            icon.Enabled = false;
            return;
        }
        icon.Enabled = true;
        icon.Sprite = World.Current.Resources.Load<Engine.Rendering.Sprite>(info.icon);
    }
}
