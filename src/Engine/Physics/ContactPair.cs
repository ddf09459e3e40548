using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>Two colliders touching in one step; A is the older (lower creation id).</summary>
internal struct ContactPair
{
    public Collider2D A;
    public Collider2D B;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;
    public bool Trigger;
    public Contact? Contact;
    public Collision2D? ForA;
    public Collision2D? ForB;

    /// <summary>Whether the enter call went out (a pair whose enter was skipped gets no exit).</summary>
    public bool Announced;
}

/// <summary>Whether a pair began, goes on or ended in this step.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Orders pairs by the creation ids of their colliders, then solid before trigger.</summary>
internal readonly struct PairOrder : IComparer<ContactPair>
{
    public int Compare(ContactPair x, ContactPair y)
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        if (c != 0) return c;
        c = x.B.Id.CompareTo(y.B.Id);
        return c != 0 ? c : x.Trigger.CompareTo(y.Trigger);
    }

    public static bool Same(in ContactPair x, in ContactPair y) => x.A == y.A && x.B == y.B && x.Trigger == y.Trigger;
}
