using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Audio;

namespace Game.Modes.Battle;

// Thor: the targets, their warnings, and the strikes that follow the last warning.
public partial class CharacterBattleSkillController
{
    /// <summary>Seconds between two warnings, and between two strikes.</summary>
    public const float WarningStep = 0.2f, StrikeStep = 0.1f;

    /// <summary>Seconds from the last warning to the first strike.</summary>
    public const float StrikeDelay = 0.8f;

    /// <summary>Seconds a warning or a strike stays out.</summary>
    public const float ThunderSeconds = 5f;

    private static readonly List<GameObject> Candidates = new();

    private void ThunderBolt(Action? callBackEnd)
    {
        ThunderRandomEnemyCloset();
        StartCoroutine(SpawnWarningThunder());
        if (AudioManager.Exists) AudioManager.I!.Shot("ThunderAccumulation");
        StartCoroutine(StrikeAfterWarnings(callBackEnd));
    }

    // The strikes are the user's and come after its last warning; then the user has its control and weapon back.
    private IEnumerator StrikeAfterWarnings(Action? callBackEnd)
    {
        yield return new WaitForSeconds(Math.Max(0, listPosThunderTarget.Count - 1) * WarningStep + StrikeDelay);
        if (!InPlay)
        {
            isUsingSkill = false;
            yield break;
        }
        yield return SpawnThunder();
        isUsingSkill = false;
        if (InPlay) callBackEnd?.Invoke();
    }

    /// <summary>
    /// The thunder's targets: the other living fighters; one alone is the target; of n ≥ 2 the
    /// nearest 1–n (n ≤ 4) or 2–4 (n ≥ 5) in order of nearness; with nobody, 5–9 random points.
    /// </summary>
    public void ThunderRandomEnemyCloset()
    {
        listPosThunderTarget.Clear();
        Candidates.Clear();
        if (BattleModeManager.Exists)
            foreach (var f in BattleModeManager.I!.GetListPlayerAlive())
                if (f != character) Candidates.Add(f.gameObject);
        int n = Candidates.Count;
        if (n == 1) listPosThunderTarget.Add(Candidates[0].transform.Position);
        else if (n >= 2 && character is not null)
        {
            int count = n <= 4 ? Rng.Range(1, n + 1) : Rng.Range(2, 5);
            for (int i = 0; i < count; i++)
            {
                var nearest = character.GetClosestEnemy(Candidates)!;
                listPosThunderTarget.Add(nearest.transform.Position);
                Candidates.Remove(nearest);
            }
        }
        if (listPosThunderTarget.Count == 0)
        {
            int points = Rng.Range(5, 10);
            for (int i = 0; i < points; i++) listPosThunderTarget.Add(new Vector3(Rng.Range(-10f, 10f), Rng.Range(-10f, 10f), 0f));
        }
        Candidates.Clear();
    }

    /// <summary>A warning at each target, 0.2 s apart, its tweens restarted, out for 5 s.</summary>
    public IEnumerator SpawnWarningThunder()
    {
        for (int i = 0; i < listPosThunderTarget.Count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(WarningStep);
            if (!ContentMgr.Exists || ContentMgr.I!.GetItem("Warning", listPosThunderTarget[i]) is not { } warning) continue;
            var content = ContentMgr.I!;
            foreach (var tween in warning.GetComponentsInChildren<TweenAnimation>(true)) tween.Restart();
            content.Despaw(warning, ThunderSeconds);
        }
    }

    /// <summary>A strike at each target, 0.1 s apart, owned by this fighter, out for 5 s, each with "Thunder".</summary>
    public IEnumerator SpawnThunder()
    {
        for (int i = 0; i < listPosThunderTarget.Count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(StrikeStep);
            if (!ContentMgr.Exists || ContentMgr.I!.GetItem("Thunder", listPosThunderTarget[i]) is not { } strike) continue;
            var content = ContentMgr.I!;
            if (character is not null) strike.GetComponent<ThunderBattleController>()?.EnableThunder(character);
            content.Despaw(strike, ThunderSeconds);
            if (AudioManager.Exists) AudioManager.I!.Shot("Thunder");
        }
    }
}
