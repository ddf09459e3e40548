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
    private readonly List<(ContactPair Pair, ContactPhase Phase)> _calls = new();

    public void Add(in ContactPair pair, ContactPhase phase) => _calls.Add((pair, phase));

    public void Run()
    {
        try
        {
            for (int i = 0; i < _calls.Count; i++)
                if (_calls[i].Phase == ContactPhase.Exit) Deliver(_calls[i].Pair, ContactPhase.Exit);
            for (int i = 0; i < _calls.Count; i++)
                if (_calls[i].Phase != ContactPhase.Exit) Deliver(_calls[i].Pair, _calls[i].Phase);
        }
        finally
        {
            _calls.Clear();
        }
    }

    private static void Deliver(in ContactPair pair, ContactPhase phase)
    {
        if (phase != ContactPhase.Exit && !(Alive(pair.A) && Alive(pair.B))) return;
        SendTo(pair.A, pair.BodyA, pair.B, pair.ForA, pair.Trigger, phase);
        if (phase != ContactPhase.Exit && !(Alive(pair.A) && Alive(pair.B))) return;
        SendTo(pair.B, pair.BodyB, pair.A, pair.ForB, pair.Trigger, phase);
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
