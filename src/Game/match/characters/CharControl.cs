using System.Numerics;
using Engine.Core;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Level;

namespace Game.Match.Characters;

/// <summary>
/// The player's crewmate: it waits for the on-screen stick, then walks where the stick (or, while
/// the stick is still, the arrow and WASD keys) points, on its physics body. It lights the night
/// (a flashlight on the dark night), applies the boosters bought for the match, pays a coin or
/// diamond at each delivery, hides in lockers, and after a revive blinks for five seconds out of
/// the monsters' sight. Every override runs the base first.
/// </summary>
public partial class CharControl : CharacterManager
{
    /// <summary>Seconds a revived crewmate cannot be seen by the monsters.</summary>
    public const float ImmortalSeconds = 5f;

    /// <summary>Seconds between two blinks of the revive.</summary>
    public const float BlinkSeconds = 0.2f;

    /// <summary>The match's global light intensity on nights 0 to 2 and on the dark night (index 3).</summary>
    public const float GlobalIntensity = 1.5f, DarkGlobalIntensity = 0.5f;

    /// <summary>The body that moves the crewmate.</summary>
    public Rigidbody2D? rb2D;

    /// <summary>The light around the crewmate.</summary>
    public Light2D? lightBodyNormal;

    /// <summary>The flashlight, on only on the dark night.</summary>
    public Light2D? lightBulb;

    /// <summary>The stick, taken from the match controller.</summary>
    public Joystick? joystick;

    /// <summary>Where the flashlight points, in the skeleton's space facing forward.</summary>
    public Transform? ik_light;

    /// <summary>Seconds left out of the monsters' sight after a revive.</summary>
    public float timeImmortal;

    /// <summary>The arrow shown with the crewmate while it is playable.</summary>
    public GameObject? arrowDisplay;

    /// <summary>The skeleton's alpha while it blinks after a revive.</summary>
    public float alphaColor = 1f;

    /// <summary>The last input direction.</summary>
    public Vector2 move_arrow;

    /// <summary>Facing: x is +1 (right) or −1 (left).</summary>
    public Vector2 dir_face = new(1f, 1f);

    /// <summary>Where the flashlight's aim point is heading.</summary>
    public Vector2 ik_posTarget;

    [NonSerialized] private bool _listening;

    private bool Playable => !isDead && !isWin && !isLose;

    private bool InCabinet => shadow is { ActiveSelf: false };

    /// <summary>Start-up: the night's skins, the wait for the stick, and the listeners of the name and the boosters.</summary>
    protected override void Start()
    {
        base.Start();
        StartCoroutine(nameof(WaitJoystick));
        this.RegisterListener(EventID.UpdatePlayerInfo, UpdatePlayerInfoListener);
        this.RegisterListener(EventID.UpdateSkill, UpdateSkillListener);
        _listening = true;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (!_listening) return;
        this.RemoveListener(EventID.UpdatePlayerInfo, UpdatePlayerInfoListener);
        this.RemoveListener(EventID.UpdateSkill, UpdateSkillListener);
    }

    /// <summary>Every frame out of a locker: the revive's time runs out, and a playable crewmate reads the stick.</summary>
    protected override void Update()
    {
        base.Update();
        if (InCabinet) return;
        if (timeImmortal > 0f) timeImmortal -= Time.DeltaTime;
        if (Playable && joystick is not null) GetIndexJoystick();
    }

    /// <summary>Hands over the items with one reward (a diamond in five, else 100 coins), then hides the arrow back to the target.</summary>
    public override void KeyDrop()
    {
        PayDelivery();
        base.KeyDrop();
        RouteIndicator(false);
    }

    /// <summary>The trigger of the crewmate's state, with "moving" read from the stick.</summary>
    public override void SetAnimation()
    {
        base.SetAnimation();
        ChooseTrigger(isMove);
    }

    /// <summary>
    /// Into the locker it stands at (out of the monsters' sight: layer "Default", invisible, still,
    /// without shadow, arrow and name) or back out of it; ignored unless playable at a locker.
    /// </summary>
    public override void CabinetHide()
    {
        base.CabinetHide();
        if (!Playable || !isCabinetHide || cabinet_Item is null) return;
        if (shadow is null || shadow.ActiveSelf)
        {
            gameObject.Layer = LayerMask.NameToLayer("Default");
            SetAlpha(0f);
            isMove = false;
            ShowPresence(false);
            cabinet_Item.Init(false);
        }
        else
        {
            gameObject.Layer = LayerMask.NameToLayer(CharacterLayer);
            SetAlpha(1f);
            ShowPresence(true);
            cabinet_Item.Init(true);
        }
        SetAnimation();
    }

    /// <summary>The light booster at a win.</summary>
    public override void LightWin()
    {
        base.LightWin();
        GlobalLight_Skill();
    }

    /// <summary>Picks up items ("CollectItem", the arrow back to the target, a haptic) and steps up to lockers (their button shows).</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        if (PickUpKey(other, () =>
            {
                if (AudioManager.Exists) AudioManager.I!.Shot("CollectItem");
                RouteIndicator(true);
            }))
        {
            Haptic();
            return;
        }
        if (!other.CompareTag("Cabinet") || isCabinetHide) return;
        isCabinetHide = true;
        cabinet_Item = other.GetComponentInParent<CabinetItem>();
        ShowCabinetButton(true);
    }

    /// <summary>Walking away from a locker: its button hides and the crewmate shows again with the locker open.</summary>
    public override void OnTriggerExit2D(Collider2D other)
    {
        base.OnTriggerExit2D(other);
        if (!other.CompareTag("Cabinet") || !isCabinetHide) return;
        isCabinetHide = false;
        ShowCabinetButton(false);
        gameObject.Layer = LayerMask.NameToLayer(CharacterLayer);
        SetAlpha(1f);
        ShowPresence(true);
        cabinet_Item?.Init(true);
        cabinet_Item = null;
        SetAnimation();
    }

    /// <summary>Under the box or out of it; the trail stops, and out of the box the warning sign goes.</summary>
    public override void HideInBox()
    {
        if (plusSpeed != 0f && ghost is { GhostingEnabled: true }) ghost.GhostingEnabled = false;
        base.HideInBox();
        if (!isHide) Warning();
    }

    /// <summary>Dances; the trail and the arrow back to the target go.</summary>
    public override void Win()
    {
        base.Win();
        StopTrail();
        RouteIndicator(false);
    }

    /// <summary>Gives up; the trail and the arrow back to the target go.</summary>
    public override void Lose()
    {
        base.Lose();
        StopTrail();
        RouteIndicator(false);
    }

    /// <summary>More time: a caught player revives; any other stands ready again with the night's flashlight.</summary>
    public override void MoreTime()
    {
        base.MoreTime();
        if (isDead)
        {
            Revive();
            return;
        }
        RebindAnimator();
        isMove = false;
        SetAnimation();
        lightBulb?.gameObject.SetActive(currentNight == 3);
    }

    /// <summary>
    /// Caught: when the base takes the death (not after a win, not twice), the crewmate leaves the
    /// monsters' layer, the match hears of it with the killer, and its arrow, trail, lights and the
    /// arrow back to the target go out with a haptic.
    /// </summary>
    public override void Dead(BossType bosstype)
    {
        bool wasDead = isDead;
        base.Dead(bosstype);
        if (wasDead || !isDead) return;
        gameObject.Layer = LayerMask.NameToLayer("Default");
        this.PostEvent(EventID.Lose, [bosstype]);
        arrowDisplay?.SetActive(false);
        StopTrail();
        RouteIndicator(false);
        lightBulb?.gameObject.SetActive(false);
        Haptic();
    }

    /// <summary>Back in the match below the delivery target, blinking five seconds out of the monsters' sight.</summary>
    public override void Revive()
    {
        base.Revive();
        isDead = false;
        StartCoroutine(nameof(ReloadData));
    }

    /// <summary>Every light shines far and casts no shadow; the flashlight goes grey.</summary>
    public override void GlobalLight_Skill()
    {
        base.GlobalLight_Skill();
        if (lightBodyNormal is not null)
        {
            lightBodyNormal.ShadowIntensity = 0f;
            lightBodyNormal.PointLightInnerRadius = 100f;
            lightBodyNormal.PointLightOuterRadius = 100f;
        }
        if (lightBulb is not null)
        {
            lightBulb.ShadowIntensity = 0f;
            lightBulb.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }
    }

    /// <summary>The speed booster: the bonus speed, faster run clips and the animator's "SpeedRun".</summary>
    public override void Accelation_Skill()
    {
        base.Accelation_Skill();
        plusSpeed = GameData.Instance?.statsCharacter?.skillplayer.plusSpeedMove ?? 0f;
        percentAnimSpeed = 0.5f;
        animator?.SetFloat(ParametersCharacter.SpeedRun, 2.1f);
    }

    /// <summary>The extra-carry booster: one more item than the stats allow.</summary>
    public override void Plustotalbox_Skill()
    {
        base.Plustotalbox_Skill();
        totalBox = (GameData.Instance?.statsCharacter?.totalBoxPlayer ?? 1) + 1;
    }

    /// <summary>The skeleton's events: the base's blood, and footsteps.</summary>
    public override void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        base.HandleAnimationStateEvent(trackEntry, e);
        if (e.Name == "footstep") CharacterFootStep();
    }

    private const string CharacterLayer = Content.Match.MatchLayers.Character;
}
