using Engine.Logging;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// Hands out the calls of one step: every exit first, then enters and stays, in pair order. A call
/// may destroy or switch off anything: enters and stays of colliders no longer live are skipped,
/// and a failing handler is logged without stopping the others.
/// </summary>
internal sealed class ContactDispatch
{
    private readonly List<(ContactPair Pair, ContactPhase Phase, int Index)> _calls = new();

    /// <summary>Queues a call; <paramref name="index"/> is the pair's place in the current table (-1 for an exit).</summary>
    public void Add(in ContactPair pair, ContactPhase phase, int index) => _calls.Add((pair, phase, index));

    /// <summary>Makes the queued calls; an enter that could not go out is marked in the table so no exit follows it.</summary>
    public void Run(List<ContactPair> table)
    {
        try
        {
            for (int i = 0; i < _calls.Count; i++)
                if (_calls[i].Phase == ContactPhase.Exit) Deliver(_calls[i].Pair, ContactPhase.Exit);
            for (int i = 0; i < _calls.Count; i++)
            {
                var (pair, phase, index) = _calls[i];
                if (phase == ContactPhase.Exit) continue;
                bool delivered = Deliver(pair, phase);
                if (phase == ContactPhase.Enter && index < table.Count)
                {
                    var row = table[index];
                    row.Announced = delivered;
                    table[index] = row;
                }
            }
        }
        finally
        {
            _calls.Clear();
        }
    }

    private static bool Deliver(in ContactPair pair, ContactPhase phase)
    {
        if (phase == ContactPhase.Exit)
        {
            SendTo(pair.A, pair.BodyA, pair.B, pair.ForA, pair.Trigger, phase);
            SendTo(pair.B, pair.BodyB, pair.A, pair.ForB, pair.Trigger, phase);
            return true;
        }
        if (!(Alive(pair.A) && Alive(pair.B))) return false;
        SendTo(pair.A, pair.BodyA, pair.B, pair.ForA, pair.Trigger, phase);
        if (Alive(pair.A) && Alive(pair.B)) SendTo(pair.B, pair.BodyB, pair.A, pair.ForB, pair.Trigger, phase);
        return true;
    }

    private static bool Alive(Collider2D c) => c.Live && c.IsActiveAndEnabled;

    private static void SendTo(Collider2D self, Rigidbody2D? body, Collider2D other, Collision2D? collision, bool trigger, ContactPhase phase)
    {
        var go = self.gameObject;
        SendToObject(go, other, collision, trigger, phase);
        if (body is not null && body.gameObject != go) SendToObject(body.gameObject, other, collision, trigger, phase);
    }

    private static void SendToObject(GameObject go, Collider2D other, Collision2D? collision, bool trigger, ContactPhase phase)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (trigger)
                {
                    if (c is not ITriggerHandler h) continue;
                    if (phase == ContactPhase.Enter) h.OnTriggerEnter2D(other);
                    else if (phase == ContactPhase.Stay) h.OnTriggerStay2D(other);
                    else h.OnTriggerExit2D(other);
                }
                else
                {
                    if (c is not ICollisionHandler h || collision is null) continue;
                    if (phase == ContactPhase.Enter) h.OnCollisionEnter2D(collision);
                    else if (phase == ContactPhase.Stay) h.OnCollisionStay2D(collision);
                    else h.OnCollisionExit2D(collision);
                }
            }
            catch (Exception e)
            {
                Log.Error($"{c}: {(trigger ? "trigger" : "collision")} {phase.ToString().ToLowerInvariant()} call failed: {e}");
            }
        }
    }
}
