using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// An afterimage trail for the world skeleton on the same object: while on, it copies the pose every
/// <see cref="SpawnInterval"/> seconds into a fixed ring of ghosts that fade out behind the skeleton.
/// Switched off, the ghosts left fade away. The ring is made once, so a running trail does not allocate.
/// </summary>
public sealed class SkeletonGhost : Component
{
    /// <summary>Whether new ghosts are left behind.</summary>
    public bool GhostingEnabled { get; set; }

    /// <summary>Seconds between two ghosts.</summary>
    public float SpawnInterval { get; set; } = 0.06f;

    /// <summary>Number of ghosts kept.</summary>
    public int MaximumGhosts { get; set; } = 6;

    /// <summary>Alpha lost per second by each ghost.</summary>
    public float FadeSpeed { get; set; } = 3f;

    /// <summary>Colour of the ghosts (its alpha is a new ghost's opacity).</summary>
    public Color Color { get; set; } = new(0.6f, 0.85f, 1f, 0.55f);

    [NonSerialized] private Ghost[]? _ring;
    [NonSerialized] private int _next;
    [NonSerialized] private float _timer;

    /// <summary>Number of ghosts still visible.</summary>
    public int VisibleGhosts
    {
        get
        {
            int n = 0;
            if (_ring is not null) foreach (var g in _ring) if (g.Alpha > 0f) n++;
            return n;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (_ring is not null)
            for (int i = 0; i < _ring.Length; i++) _ring[i].Alpha = Math.Max(0f, _ring[i].Alpha - FadeSpeed * dt);
        if (!GhostingEnabled) return;
        var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
        if (skeleton is null) return;
        _timer -= dt;
        if (_timer > 0f) return;
        _timer = SpawnInterval;
        Snapshot(skeleton);
    }

    private void Snapshot(Skeleton skeleton)
    {
        int slots = skeleton.Slots.Count;
        int size = Math.Max(1, MaximumGhosts);
        if (_ring is null || _ring.Length != size || _ring[0].Matrices.Length != slots)
        {
            _ring = new Ghost[size];
            for (int i = 0; i < size; i++) _ring[i] = new Ghost(slots);
            _next = 0;
        }
        var g = _ring[_next];
        _next = (_next + 1) % _ring.Length;
        var toWorld = Renderer.ToMatrix3x2(transform.WorldMatrix);
        for (int i = 0; i < slots; i++)
        {
            var slot = skeleton.Slots[i];
            g.Attachments[i] = slot.Color.A > 0f ? slot.Attachment : null;
            g.Matrices[i] = slot.Bone.World * toWorld;
        }
        g.Alpha = Color.A * skeleton.Color.A;
    }

    internal void Draw(DrawPass pass, int layer, int order, object source)
    {
        if (_ring is null) return;
        // Oldest first, so the newest ghost lies nearest the skeleton.
        for (int k = 0; k < _ring.Length; k++)
        {
            var g = _ring[(_next + k) % _ring.Length];
            if (g.Alpha <= 0f) continue;
            var tint = Color with { A = g.Alpha };
            for (int i = 0; i < g.Attachments.Length; i++)
            {
                var a = g.Attachments[i];
                if (a is not null) SkeletonDrawer.DrawAttachment(a, g.Matrices[i], tint, tint, pass, layer, order, source, outlines: false);
            }
        }
    }

    private sealed class Ghost
    {
        public Ghost(int slots)
        {
            Matrices = new Matrix3x2[slots];
            Attachments = new Attachment?[slots];
        }

        public readonly Matrix3x2[] Matrices;
        public readonly Attachment?[] Attachments;
        public float Alpha;
    }
}
