using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Level;
using Game.Match.Look;
using Game.Match.Pets;

namespace Game.Match.Characters;

/// <summary>
/// A crewmate of a night: the player's (<see cref="CharControl"/>) or a bot (<see cref="CharAI"/>).
/// It holds its identity, wears the night's skins, plays the clips of the state its animator is in
/// (<see cref="StartAnimEvent"/>, called by the states themselves), carries items, hides under its
/// box, dies when a monster catches it and reacts to the end of the match. Everything else reaches
/// a crewmate through this base. Order: creation → <see cref="SetDataInit"/> by the level → start-up
/// composes the skins and listens to the skeleton's events → the animator's states and the derived
/// class's choice of trigger (<see cref="SetAnimation"/>) drive the clips.
/// </summary>
public partial class CharacterManager : Component, ITriggerHandler
{
    /// <summary>The skeleton's animation wrapper, through which the skeleton's events are heard.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>The crewmate's skeleton.</summary>
    public SkeletonAnimation? ske_animation;

    /// <summary>The state graph of the crewmate's animation, driven by the triggers of <see cref="ParametersCharacter"/>.</summary>
    public UIAnimator? animator;

    /// <summary>The warning sign over a hidden crewmate.</summary>
    public GameObject? warningObj;

    /// <summary>The crewmate's body trigger.</summary>
    public CapsuleCollider2D? myCollider;

    /// <summary>The name over the crewmate.</summary>
    public Text? nameDisplay;

    /// <summary>The crewmate's shadow: while it is active the crewmate is present for the monsters.</summary>
    public GameObject? shadow;

    /// <summary>The pet that follows this crewmate, if any.</summary>
    public PetController? petControl;

    /// <summary>Race-night progress: the highest room reached, 4 at the finish.</summary>
    public int currentRoomTarget;

    /// <summary>0 is the player, 1 to 10 the bots.</summary>
    public int id_Player;

    /// <summary>The skin number.</summary>
    public int id_Skin;

    /// <summary>Wears a player skin ("Char/B") rather than a bot skin ("Char/A"); always for the player.</summary>
    public bool botHasSkin;

    /// <summary>The name shown.</summary>
    public string namePlayer = "";

    /// <summary>Asks for the alternative skeleton <see cref="druvane"/> (every spawner passes false).</summary>
    public bool ske_druvane;

    /// <summary>The alternative skeleton of the Druvane look.</summary>
    public SkeletonData? druvane;

    /// <summary>The state the animator started last.</summary>
    public STATE_ANIM stateAnim;

    /// <summary>The crewmate is moving.</summary>
    public bool isMove;

    /// <summary>Carries at least one item.</summary>
    public bool isCarry;

    /// <summary>How many items it may carry at once.</summary>
    public int totalBox = 1;

    /// <summary>How many items it carries.</summary>
    public int currentBox;

    /// <summary>The carried items' ids, in pick-up order.</summary>
    public List<int> collectedKeyIDs = new();

    /// <summary>Hidden under its box.</summary>
    public bool isHide;

    /// <summary>The player stands at a locker.</summary>
    public bool isCabinetHide;

    /// <summary>Caught by a monster.</summary>
    public bool isDead;

    /// <summary>Celebrating a win.</summary>
    public bool isWin;

    /// <summary>Out of time.</summary>
    public bool isLose;

    /// <summary>The night index taken at start-up (0 to 3 are the played nights).</summary>
    public int currentNight;

    /// <summary>Added to the speed of the run clips; 0.5 with the speed booster.</summary>
    public float percentAnimSpeed;

    /// <summary>The monster that caught the crewmate.</summary>
    public BossType _typeBossAtk;

    /// <summary>The crewmate's sound player.</summary>
    public CharacterAudioController? audioControl;

    /// <summary>The locker the player stands at.</summary>
    public CabinetItem? cabinet_Item;

    /// <summary>Sight radius of a bot (the level sets it).</summary>
    public float viewRadius = 6f;

    /// <summary>Walking speed.</summary>
    public float currentSpeed;

    /// <summary>Speed added by the speed booster, 0 otherwise.</summary>
    public float plusSpeed;

    /// <summary>The after-image trail shown while a boosted crewmate runs.</summary>
    public SkeletonGhost? ghost;

    /// <summary>Blood hits so far.</summary>
    public int hitCountBody;

    /// <summary>Carries at least one item.</summary>
    public bool IsCarry { get => isCarry; set => isCarry = value; }

    /// <summary>Items carried.</summary>
    public int CurrentBox { get => currentBox; set => currentBox = value; }

    /// <summary>Caught by a monster.</summary>
    public bool IsDead { get => isDead; set => isDead = value; }

    /// <summary>Celebrating a win.</summary>
    public bool IsWin { get => isWin; set => isWin = value; }

    /// <summary>Start-up: the night's skins and the skeleton's events.</summary>
    protected override void Start() => InitData(botHasSkin, ske_druvane);

    /// <summary>The per-frame step (the derived crewmates move here).</summary>
    protected override void Update() { }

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

    /// <summary>Chooses the animator's trigger for the crewmate's state (the derived crewmates say what moving means).</summary>
    public virtual void SetAnimation() { }

    /// <summary>While the box or its revert plays: the legs run under the box on track 2 when moving, else the skeleton stands.</summary>
    public virtual void MixRunbox()
    {
        if (stateAnim != STATE_ANIM.BOXSTATE && stateAnim != STATE_ANIM.BOXREVERT) return;
        SkeletonController.ClearTrack(ske_animation, 2);
        if (isMove) PlayLegs();
        else SkeletonController.SetupPose(ske_animation);
    }

    /// <summary>Steps into or out of the locker it stands at (the player's).</summary>
    public virtual void CabinetHide() { }

    /// <summary>The player's light at a win.</summary>
    public virtual void LightWin() { }

    /// <summary>A trigger touches the crewmate: on the race night, the rooms and the finish it reaches.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (GameData.Instance?.CurrentNight == 6 && other.CompareTag("TargetPointRank")) ReachRaceMark(other);
    }

    /// <summary>A trigger stops touching the crewmate (the player leaves a locker here).</summary>
    public virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Sets the identity before start-up: number, skin, name, skin family, and whether it wears the alternative skeleton.</summary>
    public virtual void SetDataInit(int idPlayer, int idSkin, string namePlayer, bool botHasSkin, bool druvane)
    {
        id_Player = idPlayer;
        id_Skin = idSkin;
        this.namePlayer = namePlayer;
        this.botHasSkin = botHasSkin;
        ske_druvane = druvane;
        if (nameDisplay is not null) nameDisplay.Value = namePlayer;
    }

    /// <summary>Drops under the box, or (already hidden) starts coming out of it; ignored while either clip plays.</summary>
    public virtual void HideInBox()
    {
        if (stateAnim == STATE_ANIM.BOXSTATE || stateAnim == STATE_ANIM.BOXREVERT) return;
        if (isHide)
        {
            // Still hidden until the revert state calls RevertBox.
            SetTrigger(ParametersCharacter.BoxRevert_param);
            return;
        }
        isHide = true;
        SetAnimation();
    }

    /// <summary>Shows the warning sign exactly while the crewmate is hidden.</summary>
    public virtual void Warning()
    {
        if (warningObj is not null && warningObj.ActiveSelf != isHide) warningObj.SetActive(isHide);
    }

    /// <summary>Dances at the win, unless caught, already won or the match is lost.</summary>
    public virtual void Win()
    {
        if (isDead || isWin || Controller is { isLose: true }) return;
        isWin = true;
        SkeletonController.ClearAllTrack(ske_animation);
        SetTrigger(ParametersCharacter.Win);
        SetCollider(false);
        warningObj?.SetActive(false);
        audioControl?.ShotAudioClip("Wee");
    }

    /// <summary>Gives up at the time-up, unless caught or already lost.</summary>
    public virtual void Lose()
    {
        if (isDead || isLose) return;
        isLose = true;
        SkeletonController.ClearAllTrack(ske_animation);
        SetTrigger(ParametersCharacter.Lose);
        SetCollider(false);
        warningObj?.SetActive(false);
    }

    /// <summary>More time: back in the match, out of its box.</summary>
    public virtual void MoreTime()
    {
        isLose = false;
        isHide = false;
        SetCollider(true);
    }

    /// <summary>
    /// Caught by a monster (ignored when already caught or won): the death clip of the killer, its
    /// cry and fade, the shadow, name and sign gone, the carried items back on the floor, the display
    /// told, and the "was found" text.
    /// </summary>
    public virtual void Dead(BossType bosstype)
    {
        if (isDead || isWin) return;
        isCarry = false;
        isDead = true;
        currentBox = 0;
        SkeletonController.ClearAllTrack(ske_animation);
        SetTrigger(ParametersCharacter.Dead);
        _typeBossAtk = bosstype;
        CryAndFade(bosstype);
        shadow?.SetActive(false);
        nameDisplay?.gameObject.SetActive(false);
        warningObj?.SetActive(false);
        DropCarried();
        collectedKeyIDs.Clear();
        this.PostEvent(EventID.PlayerDead, [id_Player]);
        this.PostEvent(EventID.PrivateCollectObject, [new List<int> { id_Player, 0 }]);
        ShowTextDie();
    }

    /// <summary>Tells the match the crewmate is back (the player's revive restores it).</summary>
    public virtual void Revive() => this.PostEvent(EventID.PlayerRevive, [id_Player]);

    /// <summary>The light booster (the player's).</summary>
    public virtual void GlobalLight_Skill() { }

    /// <summary>The speed booster.</summary>
    public virtual void Accelation_Skill() { }

    /// <summary>The extra-carry booster.</summary>
    public virtual void Plustotalbox_Skill() { }

    /// <summary>
    /// The skeleton's events: a "hit" splashes blood, except from a clip that loops (the time-up's
    /// give-up plays its clip over and over, and would splash every crewmate at every loop).
    /// </summary>
    public virtual void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "hit" && trackEntry is not { Loop: true }) ShowBloodHitVFX();
    }

    /// <summary>The night's match controller, or null where there is none (asked without a complaint in the log).</summary>
    protected static GameController? Controller => GameController.Exists ? GameController.I : null;

    /// <summary>Sets a trigger of the animator.</summary>
    protected void SetTrigger(string name) => animator?.SetTrigger(name);

    private void SetCollider(bool on)
    {
        if (myCollider is not null) myCollider.Enabled = on;
    }
}
