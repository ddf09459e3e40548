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
using Game.Foundation.Singletons;
using Game.Match.Look;
using Game.Match.Pets;
using Game.UI.Results;

namespace Game.UI.Shops;

/// <summary>
/// The pet shop "Popup/PetPopup": a scrolling list of pet cards and the player's crewmate with the
/// chosen pet beside it. Ads pets unlock after a remote number of rewarded ads counted per pet;
/// diamond pets cost a price that climbs with the diamond pets owned; the no-pet card (-1) is
/// always owned. Each showing previews the equipped pet and opens the window; buying, ads and
/// closing are in the other file of this class.
/// </summary>
public sealed partial class PetPopup : SingletonUI<PetPopup>
{
    /// <summary>The shop's path under the screens folder.</summary>
    public const string Path = "Popup/PetPopup";

    /// <summary>The diamond price before the ladder is read.</summary>
    public const int CreationPrice = 3;

    /// <summary>The clip names of the previewed pet.</summary>
    public static class PetAnimState
    {
        public const string Idle = Match.Pets.PetAnimState.Idle;
        public const string IdleSad = Match.Pets.PetAnimState.IdleSad;
        public const string IdleSmile = Match.Pets.PetAnimState.IdleSmile;
        public const string Run = Match.Pets.PetAnimState.Run;
        public const string RunSmile = Match.Pets.PetAnimState.RunSmile;
        public const string Scare = Match.Pets.PetAnimState.Scare;
    }

    /// <summary>The clip names of the crewmate the shop plays.</summary>
    public static class CharacterAnimState
    {
        public const string Idle = "idle";
        public static readonly string[] Dance = CharacterState.Win;
    }

    public SkeletonGraphic? character;
    public SkeletonGraphic? pet;
    public SkeletonData? petDataAsset;
    public GameObject? petShow;
    public PopupAnimatorController? popupAnimatorController;
    public int indexUnlockPetWithDiamond;
    public GameObject? che;
    public ScrollRect? scrollView;
    public int diamondUnlockPet = CreationPrice;
    public string currentAnimationState = "";
    public bool isCloseing;
    public ItemPetPopup[] itemPets = [];
    public List<ItemPetPopup> lisItemPet = new();
    public List<int> listSkinUnlocked = new();
    public Button? diamondButton;
    public Button? adsGetButton;
    public Button? closeButton;
    public int selectedPet;
    public int timeanim = 2;
    [NonSerialized] public WaitForSeconds timeRandomDelay = new(0.1f);
    public Text? txtcoinreward;
    public Text? txtrandom;
    public Text? txtDiamondUnlock;
    public GameObject? progressObject;
    public Text? progressText;
    public RectTransform? progressValue;
    public Image? progressValueFillImage;

    private readonly Action<Component, object[]?> _petClick;
    [NonSerialized] private string _petClip = "";
    [NonSerialized] private int _idleLoops;

    /// <summary>Makes the shop with its event handler.</summary>
    public PetPopup() => _petClick = PetClickListener;

    private static GameData? Data => GameData.Instance;

    private static PetConfig Config => ShopCalls.Remote(r => r.GetPetConfig());

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        closeButton?.OnClick.AddListener(CloseClick);
        diamondButton?.OnClick.AddListener(() => UnlockWithDiamond(0));
        this.RegisterListener(EventID.PetClick, _petClick);
        popupAnimatorController?.SetEventEndAnimClosePopup(CloseEvent);
        OpenTabClick();
        Wear();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        timeanim = 0;
        RandomDanceAnim();
        che?.SetActive(false);
        isCloseing = false;
        OpenTabClick();
        popupAnimatorController?.OpenAnimator();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => this.RemoveListener(EventID.PetClick, _petClick);

    /// <summary>Handler of <see cref="EventID.PetClick"/> [pet id]: previews it.</summary>
    public void PetClickListener(Component sender, object[]? args)
    {
        if (args is { Length: > 0 } && args[0] is int id) OnSkinclick(id);
    }

    /// <summary>Hides the bar and previews the equipped pet.</summary>
    public void OpenTabClick()
    {
        UpdateProgress(false, 0, 0);
        selectedPet = Data?.PetIdSelected ?? -1;
        OnSkinclick(selectedPet);
    }

    /// <summary>Previews a pet: the cards' marks, the progress bar and buttons, the crewmate and the pet beside it.</summary>
    public void OnSkinclick(int id)
    {
        selectedPet = id;
        var data = Data;
        foreach (var card in itemPets) card.CheckSellectPet(id);
        var shown = Array.Find(itemPets, c => c.idPet == id);
        if (shown is not null)
        {
            if (shown.petTab == 2) UpdateProgress(false, 0, 0);
            else if (data is null || data.CheckPetUnlock(id))
            {
                UpdateProgress(false, 0, 0);
                adsGetButton?.gameObject.SetActive(false);
            }
            else
            {
                adsGetButton?.gameObject.SetActive(true);
                UpdateProgress(true, data.GetPetAdsProgressData(id)?.currentProgress ?? 0, AdsNeeded(id));
            }
        }
        CheckBtn(selectedPet);
        Wear();
        UpdateSkinShow();
    }

    /// <summary>Shows the previewed pet beside the crewmate, or hides it for no pet (and for an id the pet table lacks, logged).</summary>
    public void UpdateSkinShow()
    {
        if (selectedPet == -1)
        {
            petShow?.SetActive(false);
            return;
        }
        if (!PetController.HasRow(selectedPet))
        {
            Log.Error($"Pet {selectedPet} has no row in the pet table; the preview shows no pet.");
            petShow?.SetActive(false);
            return;
        }
        petShow?.SetActive(true);
        var rig = Content.Rigs.RigLibrary.Get(Data!.petResourceData!.listPetResource[selectedPet].mainSkeletonDataAsset);
        if (rig is null || pet is null) return;
        petDataAsset = rig;
        MixSkinManager.Instance?.SetSkeletonDataAsset(pet, rig, ["default"]);
        _petClip = PetAnimState.IdleSmile;
        MixSkinManager.Instance?.SetAnimation(pet, PetAnimState.IdleSmile, true, 1f);
    }

    /// <summary>Refreshes the price and shows the buy button for a locked diamond pet or the ad button for a locked ads pet.</summary>
    public void CheckBtn(int id)
    {
        if (!FirebaseRemote.Exists) return;
        GetDiamondUnlock();
        bool owned = Data?.CheckPetUnlock(id) ?? true;
        if (Config.ListSkinUnlockWithDiamond.Contains(id))
        {
            adsGetButton?.gameObject.SetActive(false);
            diamondButton?.gameObject.SetActive(!owned);
        }
        else
        {
            diamondButton?.gameObject.SetActive(false);
            adsGetButton?.gameObject.SetActive(!owned);
        }
    }

    /// <summary>The diamond price: the ladder's step for the diamond pets owned.</summary>
    public void GetDiamondUnlock()
    {
        var config = Config;
        int owned = config.ListSkinUnlockWithDiamond.Count(id => Data?.CheckPetUnlock(id) ?? false);
        diamondUnlockPet = RemoteClamp.Ladder(config.ListDiamondUnlock, owned, "PetConfig.ListDiamondUnlock", CreationPrice);
        if (txtDiamondUnlock is not null) txtDiamondUnlock.Value = diamondUnlockPet.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides the bar, or shows current/max with the fill at current / max.</summary>
    public void UpdateProgress(bool active, float current, float max)
    {
        if (!active)
        {
            progressObject?.SetActive(false);
            return;
        }
        progressObject?.SetActive(true);
        if (progressText is not null) progressText.Value = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        if (progressValueFillImage is not null) progressValueFillImage.FillAmount = max > 0f ? current / max : 1f;
    }

    /// <summary>Starts a dance when the last one has run out; nothing in the game calls it.</summary>
    public void CheckAnim()
    {
        if (timeanim == 0) RandomDanceAnim();
    }

    /// <summary>The preview's play: 5 to 10 idle loops, then a dance of 3 to 5 loops with the pet smiling, and again.</summary>
    public void RandomDanceAnim()
    {
        _idleLoops = Rng.Range(5, 11);
        PlayPet(PetAnimState.Idle);
        PlayCharacter(CharacterAnimState.Idle, OnIdleLoop);
    }

    private void OnIdleLoop()
    {
        if (_idleLoops-- != 1) return;
        timeanim = Rng.Range(3, 6);
        PlayPet(PetAnimState.IdleSmile);
        PlayCharacter(CharacterAnimState.Dance[Rng.Range(0, CharacterAnimState.Dance.Length)], OnDanceLoop);
        ResultServices.Sound("Wee");
    }

    private void OnDanceLoop()
    {
        if (timeanim-- == 1) RandomDanceAnim();
    }

    private void PlayCharacter(string clip, Action onLoop)
    {
        if (clip == currentAnimationState || character is null) return;
        currentAnimationState = clip;
        MixSkinManager.Instance?.SetAnimation(character, clip, true, 1f, onLoop);
    }

    private void PlayPet(string clip)
    {
        if (clip == _petClip || pet is null || petShow is null || !petShow.ActiveSelf) return;
        _petClip = clip;
        MixSkinManager.Instance?.SetAnimation(pet, clip, true, 1f);
    }

    private void Wear()
    {
        if (character is not null) MixSkinManager.Instance?.SetSkinSkeleton(character, [CharacterSkinPath.SkinCharacterPath + (Data?.SkinSelectedID ?? 0)]);
    }

    private static int AdsNeeded(int id) => RemoteClamp.Entry(Config.ListProgressUnlock, id, "PetConfig.ListProgressUnlock");
}
