using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Pets;

/// <summary>
/// A small companion that trots after one crewmate. Each frame an idle pet runs its smile timer,
/// then the pet follows: from 1 unit away it eases toward its owner with a critically damped step
/// (the smoothing time is <see cref="moveSpeed"/>) and runs, closer than that it stands and idles.
/// A scared pet keeps moving but stays in its scared idle ("scare" three times, then "idle_sad").
/// The pet only looks: its body is kinematic and has no collider, so it touches nothing in a match.
/// </summary>
public sealed class PetController : Component
{
    /// <summary>Distance to the owner from which the pet follows.</summary>
    public const float FollowDistance = 1f;

    // "scare" loops before the pet turns sad.
    private const int ScareLoopsBeforeSad = 2;

    /// <summary>The pet's id in the pet table.</summary>
    public int idPet;

    /// <summary>The body moved toward the owner.</summary>
    public Rigidbody2D? myBody;

    /// <summary>Plays the pet's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>Not used by the pet.</summary>
    public CharacterAudioController? audioControl;

    /// <summary>Not used by the pet.</summary>
    public SkeletonGhost? skeletonGhost;

    /// <summary>The current state.</summary>
    public PetState currentState;

    /// <summary>Whether the pet follows its owner.</summary>
    public bool canFollow;

    /// <summary>Smoothing time in seconds of the follow: the larger, the slower the pet catches up.</summary>
    public float moveSpeed = 1f;

    /// <summary>The owner.</summary>
    public CharacterManager? characterFollow;

    /// <summary>Whether the smiling idle and run are in use.</summary>
    public bool isSmile;

    /// <summary>Seconds until the next smile draw.</summary>
    public float timeToSmile = 3f;

    /// <summary>Seconds counted toward it.</summary>
    public float currentTimeToSmile;

    /// <summary>Scared mode.</summary>
    public bool isScare;

    /// <summary>Velocity carried between frames by the follow.</summary>
    public Vector2 currentVelocity;

    [NonSerialized] private int _scareLoops;

    /// <summary>Whether the pet table has a row at this id (the row whose rig the pet wears).</summary>
    public static bool HasRow(int id)
    {
        var rows = GameData.Instance?.petResourceData?.listPetResource;
        return rows is not null && id >= 0 && id < rows.Length;
    }

    /// <summary>Keeps the id and puts on the rig of the table's row at that position with its "default" skin.</summary>
    public void SetDataPet(int id)
    {
        idPet = id;
        if (!HasRow(id))
        {
            Log.Error($"Pet {id} has no row in the pet table; the pet keeps its look.");
            return;
        }
        var rig = Content.Rigs.RigLibrary.Get(GameData.Instance!.petResourceData!.listPetResource[id].mainSkeletonDataAsset);
        if (rig is null || animationControl?.characterSkeleton is not { } ske) return;
        MixSkinManager.Instance?.SetSkeletonDataAsset(ske, rig, ["default"]);
        // The new rig starts without a clip: play the state's clip again on it.
        animationControl.ResetAnimationState();
        CheckStateNormal();
    }

    /// <summary>Faces right when true, left when false.</summary>
    public void SetFlip(bool isRight) => animationControl?.SetScaleSkeletonX(isRight ? 1f : -1f);

    /// <summary>Turns scared mode on or off and idles with the matching clip.</summary>
    public void SetScare(bool value)
    {
        isScare = value;
        ChangeState(PetState.Idle, true);
    }

    /// <summary>Sets the state and plays its clip when it differs or when asked to reset.</summary>
    public void ChangeState(PetState state, bool isReset)
    {
        if (!isReset && state == currentState) return;
        currentState = state;
        CheckStateNormal();
    }

    /// <summary>Plays the current state's clip again.</summary>
    public void CheckStateUpdate() => CheckStateNormal();

    /// <summary>Sets the owner.</summary>
    public void SetFollow(CharacterManager owner) => characterFollow = owner;

    /// <summary>Sets the smoothing time of the follow.</summary>
    public void SetMoveSpeed(float value) => moveSpeed = value;

    /// <summary>Turns following on or off.</summary>
    public void SetCanFollow(bool value) => canFollow = value;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (currentState != PetState.Idle) ChangeState(PetState.Idle, true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (currentState == PetState.Idle && !isScare) SmileTimer(dt);
        Follow(dt);
    }

    private void SmileTimer(float dt)
    {
        currentTimeToSmile += dt;
        if (currentTimeToSmile < timeToSmile) return;
        currentTimeToSmile = 0f;
        timeToSmile = Rng.Range(3f, 5f);
        isSmile = Rng.Value >= 0.5f;
        animationControl?.SetAnimation(isSmile ? PetAnimState.IdleSmile : PetAnimState.Idle, true, 1f);
    }

    private void Follow(float dt)
    {
        if (!canFollow || !characterFollow.IsAlive()) return;
        var owner = Flat(characterFollow!.transform.Position);
        var here = Flat(transform.Position);
        if (Vector2.Distance(owner, here) >= FollowDistance)
        {
            var next = SmoothDamp.Step(here, owner, ref currentVelocity, moveSpeed, dt);
            if (myBody is not null) myBody.Position = next;
            else transform.Position = new Vector3(next, transform.Position.Z);
            SetFlip(here.X < owner.X);
            if (!isScare && currentState != PetState.Follow) ChangeState(PetState.Follow, false);
        }
        else if (!isScare && currentState != PetState.Idle) ChangeState(PetState.Idle, false);
    }

    private void CheckStateNormal()
    {
        var anim = animationControl;
        if (anim is null) return;
        switch (currentState)
        {
            case PetState.Follow:
                anim.SetAnimation(isSmile ? PetAnimState.RunSmile : PetAnimState.Run, true, 1f);
                break;
            case PetState.Idle when isScare:
                if (anim.currentAnimationState == PetAnimState.Scare) break;
                _scareLoops = 0;
                anim.SetAnimation(PetAnimState.Scare, true, 1f, OnScareLoop);
                break;
            case PetState.Idle:
                anim.SetAnimation(isSmile ? PetAnimState.IdleSmile : PetAnimState.Idle, true, 1f);
                break;
        }
    }

    private void OnScareLoop()
    {
        _scareLoops++;
        if (_scareLoops > ScareLoopsBeforeSad && animationControl?.currentAnimationState == PetAnimState.Scare)
            animationControl.SetAnimation(PetAnimState.IdleSad, true, 1f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
