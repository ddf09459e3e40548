using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using static Engine.Physics.AetherShapes;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using World = Engine.Core.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics of one world, made when first needed and stepped with the fixed step after the
/// components' fixed updates. Each step, in this order:
/// <list type="number">
/// <item>bodies and colliders whose transforms code moved are teleported there (the same sync runs
/// before any query when a transform changed since the last one);</item>
/// <item>the solver steps (Aether.Physics2D);</item>
/// <item>dynamic and kinematic bodies write their place to their transforms;</item>
/// <item>contacts and trigger overlaps are compared with the last step's and reported: first every
/// exit, then enters and stays, pair by pair in the order of the colliders' creation; within a
/// pair the older collider's object hears first, then the rigid body's object if it is another.</item>
/// </list>
/// Who meets whom: the layers must collide in the matrix (<see cref="SetLayerCollision"/>) and two
/// colliders of one rigid body never meet. Solid contacts need a dynamic body on one side (the
/// solver's rule, which we keep). Trigger overlaps are found by our own shape tests every step, so
/// any pair with a trigger in it reports, whatever the bodies: a character moved by its transform or
/// by a kinematic body still enters a static trigger, and two triggers meet each other. Callbacks go
/// only to active, enabled components; one that destroys or switches off objects is safe (those
/// pairs end with exits at the next step). Steps and queries allocate nothing once their buffers have
/// grown, unless bodies use continuous collision (the solver's sweeps allocate).
/// </summary>
public sealed partial class PhysicsWorld2D : IFixedStepSystem
{
    private static PhysicsWorld2D? _current;
    private readonly World _owner;
    private readonly AetherWorld _solver;
    private readonly IBroadPhase _broad;
    private readonly ContactTracker _contacts;
    private readonly uint[] _layerMatrix = new uint[32];
    private Vector2 _gravity;
    private Scene? _gravityScene;
    private int _syncedChanges = -1;
    private int _stamp;

    internal readonly List<Collider2D> Colliders = new();
    internal readonly List<Rigidbody2D> Bodies = new();

    private PhysicsWorld2D(World owner)
    {
        _owner = owner;
        _solver = new AetherWorld(ToAether(Vector2.Zero));
        _solver.ContactManager.ContactFilter = SolidPairCollides;
        _broad = _solver.ContactManager.BroadPhase;
        _contacts = new ContactTracker(this);
        Array.Fill(_layerMatrix, uint.MaxValue);
        owner.FixedStepSystems.Add(this);
        owner.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The physics of the running world.</summary>
    public static PhysicsWorld2D Current => For(World.Current);

    /// <summary>The physics of a world, made and registered with its fixed steps on first use.</summary>
    public static PhysicsWorld2D For(World world)
    {
        if (_current?._owner != world) _current = new PhysicsWorld2D(world);
        return _current;
    }

    /// <summary>
    /// Gravity in units per second squared; zero (top-down) unless the scene sets it. A scene keeps
    /// what its builder set; loading a scene whose builder sets nothing brings it back to zero.
    /// </summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            _gravityScene = _owner.SceneBeingBuilt ?? _owner.Scenes.ActiveScene;
            _solver.Gravity = ToAether(value);
        }
    }

    /// <summary>Whether queries report triggers (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Lets two layers meet (true, the default) or pass through each other; contacts of the pair are redone.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (GetLayerCollision(layerA, layerB) == collide) return;
        if (collide)
        {
            _layerMatrix[layerA] |= 1u << layerB;
            _layerMatrix[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMatrix[layerA] &= ~(1u << layerB);
            _layerMatrix[layerB] &= ~(1u << layerA);
        }
        // The solver keeps existing contacts until their fixtures are made again.
        foreach (var c in Colliders.ToArray())
            if (c.Layer == layerA || c.Layer == layerB) Rebuild(c);
    }

    /// <summary>Whether two layers meet.</summary>
    public bool GetLayerCollision(int layerA, int layerB) =>
        layerA is >= 0 and < 32 && layerB is >= 0 and < 32 && (_layerMatrix[layerA] & (1u << layerB)) != 0;

    internal bool LayersCollide(int a, int b) => (_layerMatrix[a & 31] & (1u << (b & 31))) != 0;

    /// <inheritdoc />
    public void FixedStep(float deltaSeconds)
    {
        if (deltaSeconds <= 0) return;
        foreach (var rb in Bodies)
            if (rb.Simulated) rb.BeforeStep(deltaSeconds, _gravity);
        foreach (var c in Colliders) SyncCollider(c);
        _solver.Step(deltaSeconds);
        foreach (var rb in Bodies)
            if (rb.Simulated) rb.AfterStep();
        _syncedChanges = Transform.ChangeCount;
        _contacts.Update(_solver);
    }

    /// <summary>Brings every body and collider to where its transform stands now (queries do this themselves when needed).</summary>
    public void SyncTransforms()
    {
        foreach (var rb in Bodies)
            if (rb.Simulated) rb.PushIfMoved();
        foreach (var c in Colliders) SyncCollider(c);
        _syncedChanges = Transform.ChangeCount;
    }

    internal void EnsureSynced()
    {
        if (Transform.ChangeCount != _syncedChanges) SyncTransforms();
    }

    internal int NextStamp() => ++_stamp;

    internal Collider2D? ColliderOfProxy(int proxyId) => ((IBroadPhase<FixtureProxy>)_broad).GetProxy(proxyId).Fixture?.Tag as Collider2D;

    internal IBroadPhase BroadPhase => _broad;

    private void OnSceneLoaded(Scene scene)
    {
        if (_gravityScene == scene) return;
        _gravity = Vector2.Zero;
        _solver.Gravity = ToAether(Vector2.Zero);
    }

    private bool SolidPairCollides(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false;
        return a.Tag is Collider2D ca && b.Tag is Collider2D cb && LayersCollide(ca.Layer, cb.Layer);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} does not exist: layers run from 0 to 31.");
    }
}
