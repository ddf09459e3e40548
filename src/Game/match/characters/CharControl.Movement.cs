using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Skeletons;

namespace Game.Match.Characters;

// Walking: the stick read every frame, the body moved on the physics step, and on the dark night
// the flashlight arm turned to its aim point after the skeleton has been posed.
public partial class CharControl
{
    /// <summary>How far the flashlight's aim point moves in a frame at most, in units.</summary>
    public const float AimStep = 1.5f;

    /// <summary>How far ahead the flashlight aims at full stick, in units.</summary>
    public const float AimReach = 15f;

    private const float NoInput = 1e-10f;

    [NonSerialized] private Skeleton? _aimed;
    [NonSerialized] private Bone? _arm, _hand;

    private bool InBoxClip => stateAnim is STATE_ANIM.BOXSTATE or STATE_ANIM.BOXREVERT;

    /// <summary>
    /// Reads the stick (the keyboard axes stand in when it is exactly still), starts and stops the
    /// walk with its clip (the legs under the box while a box clip plays), and on the dark night
    /// moves the flashlight's aim point toward where the stick points.
    /// </summary>
    public void GetIndexJoystick()
    {
        var input = joystick?.Direction ?? Vector2.Zero;
        if (input.LengthSquared() < NoInput) input = new Vector2(Inputs.GetAxisRaw("Horizontal"), Inputs.GetAxisRaw("Vertical"));
        move_arrow = input;
        if (input.LengthSquared() < NoInput)
        {
            if (isMove)
            {
                isMove = false;
                UpdateWalkClip();
            }
            if (plusSpeed != 0f) StopTrail();
            return;
        }
        if (!isMove)
        {
            isMove = true;
            UpdateWalkClip();
        }
        if (currentNight == 3 && !InBoxClip) MoveAimPoint(input);
    }

    /// <summary>Sets the body's velocity from the last input: a third of the speed under the box, boosters aside; faces the way it goes.</summary>
    public void Move_rb2D()
    {
        if (move_arrow == Vector2.Zero) return;
        var direction = move_arrow.Length() > 1e-5f ? Vector2.Normalize(move_arrow) : Vector2.Zero;
        float speed = isHide ? currentSpeed / 3f : currentSpeed + plusSpeed;
        if (rb2D is not null) rb2D.Velocity = direction * speed;
        if (move_arrow.X != 0f) dir_face.X = move_arrow.X > 0f ? 1f : -1f;
        if (ske_animation?.Skeleton is { } skeleton) skeleton.ScaleX = dir_face.X;
        if (plusSpeed != 0f && ghost is { GhostingEnabled: false } && stateAnim is STATE_ANIM.RUN or STATE_ANIM.RUNCARRY) ghost.GhostingEnabled = true;
    }

    /// <summary>On each physics step a walking, playable crewmate out of a locker moves; out of its box its warning sign goes.</summary>
    protected override void FixedUpdate()
    {
        if (InCabinet || !isMove || !Playable) return;
        Move_rb2D();
        if (!isHide) warningObj?.SetActive(false);
    }

    /// <summary>On the dark night, after the skeleton is posed: the flashlight arm and the flashlight point at the aim point.</summary>
    protected override void LateUpdate()
    {
        if (currentNight != 3 || isDead || InCabinet) return;
        AimFlashlight();
    }

    private void UpdateWalkClip()
    {
        if (InBoxClip) MixRunbox();
        else SetAnimation();
    }

    private void MoveAimPoint(Vector2 input)
    {
        ik_posTarget = new Vector2(input.X == 0f ? 0.45f : MathF.Abs(input.X * AimReach), input.Y * AimReach);
        if (ik_light is null) return;
        var from = new Vector2(ik_light.LocalPosition.X, ik_light.LocalPosition.Y);
        var to = ik_posTarget - from;
        float length = to.Length();
        var next = length <= AimStep ? ik_posTarget : from + to / length * AimStep;
        ik_light.LocalPosition = new Vector3(next, 0f);
    }

    // The rig has no IK: the front arm is turned toward the aim point (the hand keeps the flashlight
    // along the arm's aim), and the flashlight's light is placed at the hand pointing the same way.
    private void AimFlashlight()
    {
        var ske = ske_animation;
        if (ik_light is null || ske?.Skeleton is not { } skeleton) return;
        if (!ReferenceEquals(_aimed, skeleton))
        {
            // Looked up once per skeleton: the search walks the rig's bones.
            _aimed = skeleton;
            _arm = skeleton.FindBone("armF");
            _hand = skeleton.FindBone("handF");
        }
        if (_arm is not { } arm || _hand is not { } hand) return;
        var aim = new Vector2(ik_light.LocalPosition.X, ik_light.LocalPosition.Y);
        var shoulder = Vector2.Transform(Vector2.Zero, arm.World) * new Vector2(MathF.Sign(skeleton.ScaleX), 1f);
        var d = aim - shoulder;
        if (d.LengthSquared() < 1e-6f) return;
        float degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // The arm hangs straight down at 0 degrees, so pointing ahead is a quarter turn up from there.
        arm.Rotation = Math.Clamp(degrees, -60f, 80f) + 90f;
        hand.Rotation = -90f;
        skeleton.UpdateWorldTransform();
        if (lightBulb is null) return;
        var palm = Vector2.Transform(Vector2.Zero, hand.World);
        var facing = new Vector2(MathF.Sign(skeleton.ScaleX), 1f);
        var world = ske.transform.TransformPoint(new Vector3(palm, 0f));
        lightBulb.transform.Position = new Vector3(world.X, world.Y, lightBulb.transform.Position.Z);
        var along = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * facing;
        // A cone points along its object's up direction.
        float turn = MathF.Atan2(along.Y, along.X) - MathF.PI / 2f;
        lightBulb.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }
}
