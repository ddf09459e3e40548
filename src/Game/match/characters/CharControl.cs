using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Level;

namespace Game.Match.Characters;

/// <summary>
/// The player's crewmate: it waits for the on-screen stick, then walks where the stick (or the
/// arrow and WASD keys when the stick is still) points, on its physics body, facing where it goes.
/// Picking up an item plays "CollectItem"; being caught posts <see cref="EventID.Lose"/> with the
/// killer, which ends the night for the match controller.
/// </summary>
public class CharControl : CharacterManager
{
    /// <summary>The body that moves the crewmate.</summary>
    public Rigidbody2D? rb2D;

    /// <summary>The light around the crewmate.</summary>
    public Light2D? lightBodyNormal;

    /// <summary>The stick, taken from the match controller.</summary>
    public Joystick? joystick;

    /// <summary>The last input direction.</summary>
    public Vector2 move_arrow;

    /// <summary>Facing: x is +1 (right) or −1 (left).</summary>
    public Vector2 dir_face = new(1f, 1f);

    /// <summary>The crewmate is moving.</summary>
    public bool isMove;

    /// <summary>Start-up: the night's skins, then the wait for the stick.</summary>
    protected override void Start()
    {
        base.Start();
        StartCoroutine(nameof(WaitJoystick));
    }

    private IEnumerator WaitJoystick()
    {
        yield return new WaitUntil(() => GameController.Instance?.fixedJoystick is not null);
        Init();
    }

    /// <summary>Takes the stick and the player's stats.</summary>
    public void Init()
    {
        joystick = GameController.Instance?.fixedJoystick;
        var stats = GameData.Instance?.statsCharacter;
        currentSpeed = stats?.speedMove ?? 5f;
        totalBox = stats?.totalBoxPlayer ?? 1;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (shadow is { ActiveSelf: false } || isDead || isWin || isLose || joystick is null) return;
        var input = joystick.Direction;
        if (input.LengthSquared() < 1e-10f) input = new Vector2(Inputs.GetAxisRaw("Horizontal"), Inputs.GetAxisRaw("Vertical"));
        move_arrow = input;
        bool moving = input.LengthSquared() >= 1e-10f;
        if (moving == isMove) return;
        isMove = moving;
        SetAnimation();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!isMove || isDead || isWin || isLose || rb2D is null) return;
        var direction = move_arrow.Length() > 1e-5f ? Vector2.Normalize(move_arrow) : Vector2.Zero;
        rb2D.Velocity = direction * (isHide ? currentSpeed / 3f : currentSpeed + plusSpeed);
        if (move_arrow.X != 0f) dir_face.X = MathF.Sign(move_arrow.X);
        if (ske_animation is not null) ske_animation.transform.LocalScale = new Vector3(dir_face.X * MathF.Abs(ske_animation.transform.LocalScale.Y), ske_animation.transform.LocalScale.Y, 1f);
    }

    /// <inheritdoc />
    public override void SetAnimation()
    {
        if (isMove) PlayLoop(RunClip(), 1.7f);
        else base.SetAnimation();
    }

    /// <inheritdoc />
    protected override void OnPickedUp(KeyLevel key)
    {
        if (AudioManager.Exists) AudioManager.I!.Shot("CollectItem");
    }

    /// <inheritdoc />
    public override void Win()
    {
        base.Win();
        StopBody();
    }

    /// <inheritdoc />
    public override void Lose()
    {
        base.Lose();
        StopBody();
    }

    /// <summary>Caught: hidden from the monsters and the match told with the killer.</summary>
    public override void Dead(BossType bosstype)
    {
        if (isDead || isWin) return;
        base.Dead(bosstype);
        gameObject.Layer = LayerMask.NameToLayer("Default");
        StopBody();
        this.PostEvent(EventID.Lose, [bosstype]);
    }

    /// <summary>More time: a caught player comes back, the others stand ready.</summary>
    public override void MoreTime()
    {
        base.MoreTime();
        if (isDead) Revive();
        else isMove = false;
    }

    /// <summary>Back in the match below the delivery target.</summary>
    public override void Revive()
    {
        base.Revive();
        isDead = false;
        var target = LevelController.Instance?.posKeyPoint ?? Vector2.Zero;
        transform.Position = new Vector3(target.X + Rng.Range(-3, 3), target.Y + Rng.Range(-9, -3), 0f);
        shadow?.SetActive(true);
        nameDisplay?.gameObject.SetActive(true);
        isHide = isMove = isCarry = false;
        currentBox = 0;
        gameObject.Layer = LayerMask.NameToLayer(Content.Match.MatchLayers.Character);
        SetAnimation();
    }

    private void StopBody()
    {
        isMove = false;
        if (rb2D is not null) rb2D.Velocity = Vector2.Zero;
    }
}
