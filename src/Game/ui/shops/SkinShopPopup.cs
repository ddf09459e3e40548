using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.Match.Look;
using Game.UI.AnimToolUI;
using Game.UI.Results;

namespace Game.UI.Shops;

/// <summary>
/// The skin shop "Popup/SkinPopup": five pages of skin cards and a large dancing crewmate wearing
/// the skin being looked at. Pages 1, 4 and 5 unlock a skin by rewarded ads counted per skin;
/// pages 2 and 3 draw one of their locked skins for coins. Each showing refreshes the buttons,
/// starts a dance and previews skin 0; the first start after it opens page 1 and wires the buttons.
/// The shop changes the record only through <see cref="GameData"/> and tells the rest through the
/// event bus. Draws, buying and closing are in the other files of this class.
/// </summary>
public sealed partial class SkinShopPopup : BaseUIMenu
{
    /// <summary>The shop's path under the screens folder.</summary>
    public const string Path = "Popup/SkinPopup";

    /// <summary>The draw price before the ladder is read.</summary>
    public const int CreationPrice = 100;

    /// <summary>Width of the full ad-progress bar.</summary>
    public const float ProgressWidth = 239f;

    /// <summary>Height of the ad-progress bar.</summary>
    public const float ProgressHeight = 34f;

    public AnimUIManager? animUIManager;
    public SkeletonGraphic? character;
    public GameObject? che;
    public int coinRandom = CreationPrice;
    public string currentAnimationState = "";
    public bool isCloseing;
    public ItemSkinUI[] itemSkinRamdom = [];
    public ItemSkinUI[] itemSkinRamdomPage1 = [];
    public ItemSkinUI[] itemSkinRamdomPage2 = [];
    public ItemSkinUI[] itemSkinRamdomPage3 = [];
    public ItemSkinUI[] itemSkinRamdomPage4 = [];
    public ItemSkinUI[] itemSkinRamdomPage5 = [];
    public List<int> listSkinUnlocked = new();
    public Button? randomButton;
    public Button? coinAdsButton;
    public Button? adsGetButton;
    public Button? diamondButton;
    public List<ItemSkinUI> skinCanRandom = new();
    public int tab;
    public int selectedSkin;
    public int timeanim = 2;
    [NonSerialized] public WaitForSeconds timeRandomDelay = new(0.1f);
    public Text? txtcoinreward;
    public Text? txtrandom;
    public Text? txtDiamond;
    public GameObject? progressObject;
    public Text? progressText;
    public RectTransform? progressValue;

    private readonly Action<Component, object[]?> _skinClick;

    /// <summary>Makes the shop with its event handler.</summary>
    public SkinShopPopup() => _skinClick = SkinClickListener;

    private static GameData? Data => GameData.Instance;

    private static SkinConfig Config => ShopCalls.Remote(r => r.GetSkinConfig());

    private static GameRemote Game => ShopCalls.Remote(r => r.GetGameRemote());

    private bool IsUnlockPage => tab is 0 or 3 or 4;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        CheckBtn();
        timeanim = 0;
        Dance();
        che?.SetActive(false);
        isCloseing = false;
        OnSkinclick(0);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        this.RegisterListener(EventID.SkinClick, _skinClick);
        OpenTabClick(0);
        Wear(Data?.SkinSelectedID ?? 0);
        randomButton?.OnClick.AddListener(RandomClick);
        coinAdsButton?.OnClick.AddListener(CoinAdsClick);
        diamondButton?.OnClick.AddListener(UnlockWithDiamond);
        adsGetButton?.OnClick.AddListener(UnlockWithAds);
        if (txtcoinreward is not null) txtcoinreward.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", Game.CoinGetInReward);
        if (txtDiamond is not null) txtDiamond.Value = string.Format(CultureInfo.InvariantCulture, "{0}", Config.DiamondUnlockSkin);
    }

    // The listener goes with the shop, so a destroyed shop never hears a card tap.
    /// <inheritdoc />
    protected override void OnDestroy() => this.RemoveListener(EventID.SkinClick, _skinClick);

    /// <summary>Handler of <see cref="EventID.SkinClick"/> [skin id]: previews it.</summary>
    public void SkinClickListener(Component sender, object[]? args)
    {
        if (args is { Length: > 0 } && args[0] is int id) OnSkinclick(id);
    }

    /// <summary>Opens page ids (0 to 4) and previews its first skin (skin 0 on page 1).</summary>
    public void OpenTabClick(int ids)
    {
        tab = ids;
        Log.Info("tab:" + ids);
        var page = ids switch { 0 => itemSkinRamdomPage1, 3 => itemSkinRamdomPage4, 4 => itemSkinRamdomPage5, _ => null };
        if (page is not null)
        {
            UpdateProgress(false, 0, 0);
            int first = page.Length > 0 ? page[0].idSkin : 0;
            foreach (var card in page) card.CheckSllectSkin(first);
            selectedSkin = ids == 0 ? 0 : first;
        }
        CheckBtn();
        if (ids is 1 or 2)
        {
            int first = itemSkinRamdom.Length > 0 ? itemSkinRamdom[0].idSkin : 0;
            foreach (var card in itemSkinRamdom) card.CheckSllectSkin(first);
            selectedSkin = first;
        }
        Wear(selectedSkin);
    }

    /// <summary>Previews a skin and refreshes the cards, the progress bar and the buttons of the page.</summary>
    public void OnSkinclick(int id)
    {
        selectedSkin = id;
        var data = Data;
        if (IsUnlockPage)
        {
            foreach (var card in UnlockCards()) card.CheckSllectSkin(id);
            if (data is not null && data.CheckSkinUnlock(id))
            {
                UpdateProgress(false, 0, 0);
                diamondButton?.gameObject.SetActive(false);
                adsGetButton?.gameObject.SetActive(false);
            }
            else
            {
                adsGetButton?.gameObject.SetActive(true);
                UpdateProgress(true, data?.GetSkinAdsProgress(id) ?? 0, AdsNeeded(id));
            }
        }
        else
        {
            UpdateProgress(false, 0, 0);
            foreach (var card in itemSkinRamdom) card.CheckSllectSkin(id);
        }
        Wear(id);
    }

    /// <summary>Refreshes the draw price and the buttons of the open page.</summary>
    public void CheckBtn()
    {
        var config = Config;
        var data = Data;
        listSkinUnlocked = config.ListTotalSkin.Where(id => data?.CheckSkinUnlock(id) ?? false).ToList();
        coinRandom = RemoteClamp.Ladder(config.ListPirceRandom, listSkinUnlocked.Count, "SkinConfig.ListPirceRandom", CreationPrice);
        if (IsUnlockPage)
        {
            randomButton?.gameObject.SetActive(false);
            coinAdsButton?.gameObject.SetActive(false);
            bool owned = data?.CheckSkinUnlock(selectedSkin) ?? false;
            if (owned)
            {
                diamondButton?.gameObject.SetActive(false);
                adsGetButton?.gameObject.SetActive(false);
            }
            else adsGetButton?.gameObject.SetActive(true);
            return;
        }
        randomButton?.gameObject.SetActive(true);
        coinAdsButton?.gameObject.SetActive(true);
        diamondButton?.gameObject.SetActive(false);
        adsGetButton?.gameObject.SetActive(false);
        itemSkinRamdom = tab == 1 ? itemSkinRamdomPage2 : itemSkinRamdomPage3;
        GatherCandidates();
        if (skinCanRandom.Count > 0)
        {
            if (txtrandom is not null) txtrandom.Value = coinRandom.ToString(CultureInfo.InvariantCulture);
        }
        else randomButton?.gameObject.SetActive(false);
    }

    /// <summary>Starts a dance when the last one has run out; bound to the preview in the screen.</summary>
    public void CheckAnim()
    {
        if (timeanim == 0) Dance();
    }

    /// <summary>Hides the bar, or shows current/max with the bar 239 / max × current wide.</summary>
    public void UpdateProgress(bool active, float current, float max)
    {
        if (!active)
        {
            progressObject?.SetActive(false);
            return;
        }
        progressObject?.SetActive(true);
        if (progressText is not null) progressText.Value = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        // A skin that needs no ad shows a full bar rather than one of infinite width.
        float width = max > 0f ? ProgressWidth / max * current : ProgressWidth;
        progressValue?.SetSizeWithCurrentAnchors(0, width);
        progressValue?.SetSizeWithCurrentAnchors(1, ProgressHeight);
    }

    // The cards of the three unlock pages.
    private IEnumerable<ItemSkinUI> UnlockCards() => itemSkinRamdomPage1.Concat(itemSkinRamdomPage4).Concat(itemSkinRamdomPage5);

    private void GatherCandidates()
    {
        skinCanRandom.Clear();
        var data = Data;
        foreach (var card in itemSkinRamdom)
            if (data is not null && !data.CheckSkinUnlock(card.idSkin) && !skinCanRandom.Contains(card)) skinCanRandom.Add(card);
    }

    private static int AdsNeeded(int id) => RemoteClamp.Entry(Config.SkinProgress, id, "SkinConfig.SkinProgress");

    // A dance: 2 or 3 loops of a random victory clip, now and then with a cheer.
    private void Dance()
    {
        timeanim = Rng.Range(2, 4);
        var clip = CharacterState.Win[Rng.Range(0, CharacterState.Win.Length)];
        if (clip != currentAnimationState && character is not null)
        {
            currentAnimationState = clip;
            MixSkinManager.Instance?.SetAnimation(character, clip, true, 1f, OnDanceLoop);
        }
        if (Rng.Range(0, 5) == 0) ResultServices.Sound("Wee");
    }

    private void OnDanceLoop()
    {
        timeanim--;
        if (timeanim == 0) Dance();
    }

    private void Wear(int id)
    {
        if (character is not null) MixSkinManager.Instance?.SetSkinSkeleton(character, [CharacterSkinPath.SkinCharacterPath + id]);
    }
}
