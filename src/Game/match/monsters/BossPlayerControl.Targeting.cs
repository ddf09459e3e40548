using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Match.Characters;

namespace Game.Match.Monsters;

// The steered monster's reach: the nearest visible crewmate within its reach box, and the indicator.
public abstract partial class BossPlayerControl
{
    [NonSerialized] private readonly List<Collider2D> _reach = new();

    /// <summary>
    /// The nearest crewmate within reach (nothing in Attack): every collider on the crewmates'
    /// layers in the reach box round <see cref="BossBase.checkRangePoint"/> whose crewmate is in
    /// sight of the monster, not hidden and present; distances from the monster itself, ties to the
    /// earlier in the query. Without one the indicator goes and the target with it.
    /// </summary>
    public override void GetPlayerTarget()
    {
        if (state == BossState.Attack) return;
        Collect(_reach, filtered: true, listCharCanTarget);
        if (listCharCanTarget.Count == 0)
        {
            if (!IndicatorShown) return;
            listCharCanTarget.Clear();
            charTarget = null;
            ShowIndicator(false);
            return;
        }
        charTarget = Nearest(listCharCanTarget, out minTarget);
        if (!IndicatorShown) ShowIndicator(true);
    }

    /// <summary>The same search without the hidden and shadow filters, into <see cref="BossBase.lstTargetAttack"/> and <see cref="BossBase.targetAction"/>; nothing calls it.</summary>
    public void CheckTargetAttack()
    {
        var found = new List<CharacterManager>();
        Collect(_reach, filtered: false, found);
        lstTargetAttack.Clear();
        foreach (var crewmate in found) lstTargetAttack.Add(crewmate.transform);
        if (found.Count > 0) targetAction = Nearest(found, out _).transform;
    }

    /// <summary>Whether the reach indicator shows.</summary>
    public bool IndicatorShown => warningAttack is not null && warningAttack.gameObject.ActiveSelf;

    /// <summary>Shows the indicator (its tween started again) or hides it.</summary>
    protected void ShowIndicator(bool show)
    {
        if (warningAttack is null) return;
        warningAttack.gameObject.SetActive(show);
        if (!show) return;
        warningAttack.Restart();
        warningAttack.Play();
    }

    private void Collect(List<Collider2D> hits, bool filtered, List<CharacterManager> into)
    {
        var centre = (checkRangePoint ?? transform).Position;
        Physics2D.OverlapBox(new Vector2(centre.X, centre.Y), radiusAttack, 0f, hits, playerMask);
        into.Clear();
        var from = new Vector2(transform.Position.X, transform.Position.Y);
        foreach (var hit in hits)
        {
            var crewmate = hit.GetComponent<CharacterManager>();
            if (crewmate is null || into.Contains(crewmate)) continue;
            var to = new Vector2(hit.transform.Position.X, hit.transform.Position.Y);
            if (Physics2D.Linecast(from, to, wallLayerMask)) continue;
            if (filtered && (crewmate.isHide || crewmate.shadow is { ActiveSelf: false })) continue;
            into.Add(crewmate);
        }
    }

    private CharacterManager Nearest(List<CharacterManager> candidates, out float distance)
    {
        var best = candidates[0];
        distance = PlaneDistance(transform.Position, best.transform.Position);
        for (int i = 1; i < candidates.Count; i++)
        {
            float d = PlaneDistance(transform.Position, candidates[i].transform.Position);
            if (d >= distance) continue;
            distance = d;
            best = candidates[i];
        }
        return best;
    }
}
