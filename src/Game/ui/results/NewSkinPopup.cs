using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Objects;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Collections;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Match.Look;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Results;

/// <summary>
/// The skin bar's reward, opened over the win popup every third win: one locked skin, drawn among
/// those not offered before, dances for a rewarded ad; with every skin owned the remote diamond
/// gift is offered instead. Every locked skin comes up once before any repeats. Closing leaves the
/// win popup underneath as it was.
/// </summary>
public sealed class NewSkinPopup : BaseUIMenu
{
    /// <summary>Where the diamond gift is reported.</summary>
    public const string Placement = "newskin";

    public SkeletonGraphic? characterSkeleton;
    public PopupAnimatorController? popupAnimatorController;
    public Button? getAdsButton;
    public Button? closeButton;
    public Text? valueItemText;
    public GameObject? skinRewardObj;
    public GameObject? itemRewardObj;
    public GameObject? blockClickObj;
    public int idSkin = -1;
    public int valueItem;

    [NonSerialized] private bool _wired;
    [NonSerialized] private int _loops;
    [NonSerialized] private int _idleLoops;

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (_wired) return;
        _wired = true;
        getAdsButton?.OnClick.AddListener(GetAdsButtonClick);
        closeButton?.OnClick.AddListener(CloseClick);
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClose);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        valueItem = FirebaseRemote.Instance?.GetGameRemote().DiamondGetInGift ?? 0;
        if (valueItemText is not null) valueItemText.Value = "+" + valueItem.ToString(CultureInfo.InvariantCulture);
        StopCoroutine(nameof(DelayShowClose));
        StartCoroutine(nameof(DelayShowClose));
        GetSkin();
        SetupComponent();
        popupAnimatorController?.OpenAnimator();
    }

    /// <summary>Chooses the offer: the same skin while it stays locked, else a locked skin not offered yet (all offered: the list starts over), or none.</summary>
    public void GetSkin()
    {
        var data = GameData.Instance;
        if (data is null) return;
        if (idSkin != -1 && !data.CheckSkinUnlock(idSkin)) return;
        var locked = data.ListIdSkinLock();
        if (locked.Count == 0)
        {
            idSkin = -1;
            return;
        }
        for (int i = locked.Count - 1; i >= 0; i--)
            if (data.IsSkinVictoryProgressDisplayed(locked[i])) locked.RemoveAt(i);
        if (locked.Count == 0)
        {
            data.ClearSkinVictoryProgressDisplay();
            locked = data.ListIdSkinLock();
        }
        idSkin = Utils.GetRandom(locked);
        data.SetSkinVictoryProgressDisplay(idSkin);
    }

    /// <summary>Shows the skin view with the offered skin dancing, or the diamond view.</summary>
    public void SetupComponent()
    {
        skinRewardObj?.SetActive(false);
        itemRewardObj?.SetActive(false);
        if (idSkin == -1)
        {
            itemRewardObj?.SetActive(true);
            return;
        }
        skinRewardObj?.SetActive(true);
        if (characterSkeleton is null || ResultServices.Live<MixSkinManager>() is not { } mix) return;
        mix.SetSkinSkeleton(characterSkeleton, [CharacterSkinPath.SkinCharacterPath + idSkin.ToString(CultureInfo.InvariantCulture)]);
        SetAnimation();
    }

    /// <summary>The dance: a random win clip three loops, then idle for 2 to 5 loops, then a new dance.</summary>
    public void SetAnimation()
    {
        if (characterSkeleton is null || ResultServices.Live<MixSkinManager>() is not { } mix) return;
        ResultServices.Sound("Wee");
        _loops = 0;
        mix.SetAnimation(characterSkeleton, Utils.GetRandom(CharacterState.Win)!, true, 1f, () =>
        {
            if (++_loops < 3) return;
            _loops = 0;
            int idleCount = Rng.Range(2, 6);
            _idleLoops = 0;
            mix.SetAnimation(characterSkeleton, CharacterState.Idle, true, 1f, () =>
            {
                if (++_idleLoops == idleCount) SetAnimation();
            });
        });
    }

    /// <summary>The ad button: the skin is unlocked and worn, or the diamond gift flies in; a refused ad changes nothing.</summary>
    public void GetAdsButtonClick()
    {
        SetBlocker(true);
        var location = idSkin == -1 ? LocationTracking.GetDiamondNewSkinVictory : LocationTracking.GetSkinNewSkinVictory;
        ResultServices.ShowReward(location, rewarded =>
        {
            if (!rewarded)
            {
                SetBlocker(false);
                return;
            }
            ResultServices.AddAdDiamond();
            StopCoroutine(nameof(DelayShowClose));
            closeButton?.gameObject.SetActive(false);
            var data = GameData.Instance;
            if (idSkin != -1)
            {
                if (data is not null)
                {
                    data.UnlockSkin(idSkin);
                    data.SkinSelectedID = idSkin;
                }
                this.PostEvent(EventID.UpdateShopSkin);
                CloseButtonClick();
                return;
            }
            ResultServices.Pay(ItemResourceType.Diamond, valueItem, TypeEffect.Type1, CloseButtonClick);
            ResultServices.TrackEconomy("diamond_earn", valueItem, Placement);
        });
    }

    /// <summary>The close button: an interstitial first when the remote asks for one, then the close.</summary>
    public void CloseClick()
    {
        if (FirebaseRemote.Instance?.GetGameRemote().UseInterOnClosePopup != true)
        {
            CloseButtonClick();
            return;
        }
        ResultServices.ShowFullAdmob(LocationTracking.NewSkinPopup, _ => CloseButtonClick());
    }

    /// <summary>Starts the close animation.</summary>
    public void CloseButtonClick()
    {
        if (popupAnimatorController is not null) popupAnimatorController.CloseAnimator();
        else EventEndAnimClose();
    }

    /// <summary>End of the close animation: the popup goes.</summary>
    public void EventEndAnimClose()
    {
        SetBlocker(false);
        Pop();
    }

    private IEnumerator DelayShowClose() => ResultServices.ShowLater(closeButton);

    private void SetBlocker(bool on) => blockClickObj?.SetActive(on);
}
