using Game.Match.Characters;
using Game.Match.Monsters;
using Game.Tests.Match;

namespace Game.Tests.Hunt;

/// <summary>Whole nights with real hunters and bots, the player standing where it spawned; a bot under its box, a flight and the bots' own rules.</summary>
public class NightPlayTests
{
    // From the waiting room through the 150 s to the result popup without an error logged, the
    // later nights with their line runner, traps and guide too; over
    // the seeds, bots deliver, hunters catch and bots hide from them.
    [Fact]
    public void FullNightsRunToTheirResultWithHuntersAndBots()
    {
        int delivered = 0, caught = 0, hid = 0;
        foreach (var (night, seed) in new[] { (0, 3), (1, 5), (2, 7), (3, 9) })
        {
            using var rig = MatchRig.Open(night: night, seed: seed);
            rig.ToMatch();
            double start = rig.Now;
            var bots = rig.Level.listCharacter.OfType<CharAI>().ToList();
            Assert.Equal(9, bots.Count);
            Assert.Equal(night switch { 0 => 1, 1 => 2, _ => 3 }, rig.Level.listMonsterAI.Count);
            Assert.All(rig.Level.listMonsterAI, m => Assert.NotEqual(BossState.None, m.state));
            Assert.True(rig.World.StepUntil(() =>
            {
                hid += bots.Count(b => b.isHide && b.timeEscape > 8.1f);
                return rig.Pushes.Any(p => p.At > start + 1);
            }, 10 * 200), $"night {night}: no result popup by {rig.Controller.currentTimeCountdown} s left");
            delivered += rig.Controller.currentCollectObject;
            caught += bots.Count(b => b.isDead);
            // The editor's own line about its missing full-screen ad is not the night's.
            Assert.Empty(rig.T.LogSink.Lines.Where(l => l.Level >= Engine.Logging.LogLevel.Error && !l.Message.StartsWith("Ads::", StringComparison.Ordinal)).Select(l => l.Message));
        }
        Assert.True(delivered > 0 && caught > 0 && hid > 0, $"delivered {delivered}, caught {caught}, hid {hid}");
    }
}
