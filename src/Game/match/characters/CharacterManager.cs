using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match.Level;
using Game.Match.Look;

namespace Game.Match.Characters;

/// <summary>
/// A crewmate of a night: the player's (<see cref="CharControl"/>) or a bot (<see cref="CharAI"/>).
/// It holds its identity, wears the night's skins, picks up items (tag "KeyLevel") up to what it may
/// carry, drops them at the delivery target, and reacts to the end of the match. Start-up composes
/// the skins; the level calls <see cref="SetDataInit"/> before that.
/// </summary>
public class CharacterManager : Component, ITriggerHandler
{
    /// <summary>The carried-item skin of each night.</summary>
    public static readonly string[][] NightSkins = [["Item/block"], ["Item/food"], ["Item/fuse"], ["Item/battery", "Flashlight/Flashlight"]];

    /// <summary>The crewmate's skeleton.</summary>
    public SkeletonAnimation? ske_animation;

    /// <summary>The crewmate's body trigger.</summary>
    public CapsuleCollider2D? myCollider;

    /// <summary>The name over the crewmate.</summary>
    public Text? nameDisplay;

    /// <summary>The crewmate's shadow: while it is active the crewmate is present for the monsters.</summary>
    public GameObject? shadow;

    /// <summary>0 is the player, 1 to 10 the bots.</summary>
    public int id_Player;

    /// <summary>The skin number.</summary>
    public int id_Skin;

    /// <summary>Wears a player skin ("Char/B") rather than a bot skin ("Char/A"); always for the player.</summary>
    public bool botHasSkin;

    /// <summary>The name shown.</summary>
    public string namePlayer = "";

    /// <summary>Carries at least one item.</summary>
    public bool isCarry;

    /// <summary>How many items it may carry at once.</summary>
    public int totalBox = 1;

    /// <summary>How many items it carries.</summary>
    public int currentBox;

    /// <summary>The carried items' ids, in pick-up order.</summary>
    public List<int> collectedKeyIDs = new();

    /// <summary>Hidden under a box.</summary>
    public bool isHide;

    /// <summary>Caught by a monster.</summary>
    public bool isDead;

    /// <summary>Celebrating a win.</summary>
    public bool isWin;

    /// <summary>Out of time.</summary>
    public bool isLose;

    /// <summary>The night index taken at start-up.</summary>
    public int currentNight;

    /// <summary>Sight radius of a bot (the level sets it).</summary>
    public float viewRadius = 6f;

    /// <summary>Walking speed.</summary>
    public float currentSpeed;

    /// <summary>Speed added by the speed ability.</summary>
    public float plusSpeed;

    /// <summary>The monster that caught the crewmate.</summary>
    public BossType _typeBossAtk;

    /// <summary>The crewmate's sound player.</summary>
    public CharacterAudioController? audioControl;

    // The clip playing on track 0, so a repeated choice does not restart it.
    [NonSerialized] private string _clip = "";

    /// <summary>Carries at least one item.</summary>
    public bool IsCarry { get => isCarry; set => isCarry = value; }

    /// <summary>Items carried.</summary>
    public int CurrentBox { get => currentBox; set => currentBox = value; }

    /// <summary>Caught by a monster.</summary>
    public bool IsDead { get => isDead; set => isDead = value; }

    /// <summary>Celebrating a win.</summary>
    public bool IsWin { get => isWin; set => isWin = value; }

    /// <summary>Start-up: the night's skins.</summary>
    protected override void Start() => InitData(botHasSkin);

    /// <summary>Sets the identity before start-up: number, skin, name, which skin family.</summary>
    public virtual void SetDataInit(int idPlayer, int idSkin, string namePlayer, bool botHasSkin, bool druvane)
    {
        _ = druvane;
        id_Player = idPlayer;
        id_Skin = idSkin;
        this.namePlayer = namePlayer;
        this.botHasSkin = botHasSkin;
        if (nameDisplay is not null) nameDisplay.Value = namePlayer;
    }

    /// <summary>Composes the body skin and the night's item skins (nothing on nights without items).</summary>
    protected void InitData(bool hasPlayerSkin)
    {
        string prefix = id_Player == 0 || hasPlayerSkin ? CharacterSkinPath.SkinCharacterPath : CharacterSkinPath.SkinCharacterBotPath;
        string body = prefix + id_Skin;
        currentNight = GameData.Instance?.CurrentNight ?? 0;
        if (ske_animation is null || currentNight < 0 || currentNight >= NightSkins.Length) return;
        string[] skins = [body, .. NightSkins[currentNight]];
        if (MixSkinManager.Exists) MixSkinManager.I!.SetSkinSkeleton(ske_animation, skins);
        SetAnimation();
    }

    /// <summary>A bot of the pets' half gets a pet (the pet's template comes with the pets; until then none comes).</summary>
    public void SpawnPet(int id)
    {
        _ = id;
        var pet = MatchPool.Take(NamePrefabPool.Pet, null);
        if (pet is null) return;
        var circle = Rng.Value * MathF.Tau;
        pet.transform.Position = transform.Position + new Vector3(MathF.Cos(circle), MathF.Sin(circle), 0f) * (0.5f * MathF.Sqrt(Rng.Value));
    }

    /// <summary>Picks up an item it touches while it has room and is alive.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("KeyLevel") || currentBox >= totalBox || isDead) return;
        if (other.GetComponentInParent<KeyLevel>() is not { } key) return;
        currentBox += 1;
        key.gameObject.Tag = "Untagged";
        key.gameObject.SetActive(false);
        RebuildFreeItems();
        isCarry = true;
        OnPickedUp(key);
        SetAnimation();
        collectedKeyIDs.Add(key.idIcon);
        this.PostEvent(EventID.PrivateCollectObject, [new List<int> { id_Player, collectedKeyIDs.Count }]);
    }

    /// <summary>Called right after an item is hidden on pick-up (the player hears it).</summary>
    protected virtual void OnPickedUp(KeyLevel key) { }

    /// <summary>Hands over every carried item at the delivery target.</summary>
    public virtual void KeyDrop()
    {
        isCarry = false;
        currentBox = 0;
        collectedKeyIDs.Clear();
        RebuildFreeItems();
        this.PostEvent(EventID.PrivateCollectObject, [new List<int> { id_Player, 0 }]);
        SetAnimation();
    }

    /// <summary>Plays the clip of the crewmate's state: idle or carrying, standing or moving.</summary>
    public virtual void SetAnimation() => PlayLoop(StandClip());

    /// <summary>The player's light at a win.</summary>
    public virtual void LightWin() { }

    /// <summary>Dances at the win, unless caught, already won or the match is lost.</summary>
    public virtual void Win()
    {
        if (isDead || isWin || GameController.Instance is { isLose: true }) return;
        isWin = true;
        PlayLoop(Dance());
        if (myCollider is not null) myCollider.Enabled = false;
        audioControl?.ShotAudioClip("Wee");
    }

    /// <summary>Gives up at the time-up, unless caught or already lost.</summary>
    public virtual void Lose()
    {
        if (isDead || isLose) return;
        isLose = true;
        PlayLoop("die_green");
        if (myCollider is not null) myCollider.Enabled = false;
    }

    /// <summary>More time: back in the match.</summary>
    public virtual void MoreTime()
    {
        isLose = false;
        isHide = false;
        if (myCollider is not null) myCollider.Enabled = true;
        SetAnimation();
    }

    /// <summary>Caught by a monster: its items are put back where it stood, the display hears of it.</summary>
    public virtual void Dead(BossType bosstype)
    {
        if (isDead || isWin) return;
        isCarry = false;
        isDead = true;
        currentBox = 0;
        _typeBossAtk = bosstype;
        PlayOnce(bosstype switch { BossType.Green => "die_green", BossType.Purple or BossType.Druvane => "die_purple", BossType.Red => "", _ => "die_blue" });
        shadow?.SetActive(false);
        nameDisplay?.gameObject.SetActive(false);
        DropCarried();
        collectedKeyIDs.Clear();
        this.PostEvent(EventID.PlayerDead, [id_Player]);
        this.PostEvent(EventID.PrivateCollectObject, [new List<int> { id_Player, 0 }]);
    }

    /// <summary>Tells the match the crewmate is back.</summary>
    public virtual void Revive() => this.PostEvent(EventID.PlayerRevive, [id_Player]);

    /// <summary>The light booster (the player's).</summary>
    public virtual void GlobalLight_Skill() { }

    /// <summary>The speed ability.</summary>
    public virtual void Accelation_Skill() { }

    /// <summary>The extra-carry ability.</summary>
    public virtual void Plustotalbox_Skill() { }

    /// <summary>The clip of standing still.</summary>
    protected string StandClip() => !isCarry ? "idle" : currentNight == 0 ? (currentBox >= 2 ? "idle_carry_2" : "idle_carry") : (currentBox >= 2 ? "idle_item_2" : "idle_item");

    /// <summary>The clip of walking.</summary>
    protected string RunClip() => !isCarry ? "run"
        : currentNight == 0 ? (currentBox >= 2 ? "run_carry_2" : "run_carry")
        : currentNight == 3 ? (currentBox >= 2 ? "run_flashlight_item_2" : "run_flashlight_item")
        : currentBox >= 2 ? "run_item_2" : "run_item";

    /// <summary>Plays a looping clip on track 0 unless it already plays.</summary>
    protected void PlayLoop(string clip, float timeScale = 1f)
    {
        if (ske_animation is null || clip.Length == 0 || clip == _clip) return;
        _clip = clip;
        if (MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(ske_animation, clip, true, timeScale);
    }

    private void PlayOnce(string clip)
    {
        _clip = clip;
        if (ske_animation is null || clip.Length == 0 || !MixSkinManager.Exists) return;
        MixSkinManager.I!.SetAnimation(ske_animation, clip, false, 1f);
    }

    private static string Dance() => "dance_" + Rng.Range(1, 7);

    private static void RebuildFreeItems()
    {
        var level = LevelController.Instance;
        if (level is null) return;
        level.lstCurrentKeyAIMove.Clear();
        foreach (var key in level.lstKey)
            if (key.gameObject.ActiveInHierarchy) level.lstCurrentKeyAIMove.Add(key);
    }

    // The first item where the crewmate stood, every other 0.1 right and 0.1 up.
    private void DropCarried()
    {
        for (int i = 0; i < collectedKeyIDs.Count; i++)
        {
            var at = transform.Position + (i == 0 ? Vector3.Zero : new Vector3(0.1f, 0.1f, 0f));
            var copy = MatchPool.Take(NamePrefabPool.KeyLevel, at, null);
            if (copy?.GetComponent<KeyLevel>() is not { } key) continue;
            copy.Tag = "KeyLevel";
            key.Init(collectedKeyIDs[0], i == 0 ? collectedKeyIDs.Count : 0);
        }
        RebuildFreeItems();
    }
}
