/*
 * Guards the sound tables in SoundLibrary: the names the game plays must exist, and the sample
 * data must be audible, within level limits and of sensible length. It reads the tables directly
 * and needs no world or audio backend.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Audio;

public class SoundContentTests
{
    // Every name the game's code plays through Shot, PlayMusic and ShotAudioClip.
    private static readonly string[] NamesPlayed =
    {
        "button", "ButtonClick", "CollectCoin", "CollectDiamond", "CollectBean", "CollectItem", "PopCollect", "NeatCollect",
        "WarningTime", "Error", "Remove", "Correct2", "UnlockAchievement", "RewardSuccess", "SuccessMarbles", "YeahMarbles", "Victory", "Lose",
        "Jump", "JumpParkure", "Slide", "Dash", "SwordWhoosh", "CharacterFootStep", "CharacterTalk", "CharacterDance", "Wee",
        "PlayerLaugh", "Helpme", "RunScream", "BodyHitExpressions", "Die", "OpenCabinet", "CloseCabinet", "ShieldBattle",
        "HulkScream", "ThunderAccumulation", "Thunder",
        "BossBlueMove1", "BossBlueMove2", "BossBlueAttack1", "BossBlueAttack2", "BossBlueWarning", "BossBlueFear",
        "BossGreenMove1", "BossGreenMove2", "BossGreenAttack1", "BossGreenAttack2", "BossGreenWarning", "BossGreenFear",
        "BossOrangeMove1", "BossOrangeMove2", "BossOrangeAttack", "BossOrangeWarning", "BossOrangeFear",
        "BossPurpleAttack", "BossPurpleFear",
    };

    [Fact]
    public void Every_name_the_game_plays_has_a_sound_and_there_are_at_least_two_music_loops()
    {
        // Except leaves the names that have no effect, so a failure lists exactly what is missing.
        // Extra effects in the library are allowed.
        Assert.Empty(NamesPlayed.Except(SoundLibrary.EffectNames));
        Assert.Contains("BGGameplay", SoundLibrary.MusicNames);
        Assert.True(SoundLibrary.MusicNames.Count >= 2);
    }

    [Fact]
    public void No_clip_in_the_tables_is_silent_clipped_or_broken()
    {
        var clips = SoundLibrary.NewSoundTable().SelectMany(s => s.clips)
            .Concat(SoundLibrary.NewTrackTable().Select(t => t.track!)).ToArray();
        Assert.All(clips, clip =>
        {
            var samples = clip.Samples.ToArray();
            Assert.InRange(clip.Length, 0.05f, 12f);
            Assert.DoesNotContain(samples, float.IsNaN);
            float peak = samples.Max(MathF.Abs);
            float rms = MathF.Sqrt(samples.Average(s => s * s));
            // The upper limit leaves headroom below full scale at 1. The lower one rejects clips
            // that are too quiet at their loudest sample.
            Assert.InRange(peak, 0.3f, 0.9f);
            // Peak alone would pass a lone click: one sample of 0.5 among 10,000 silent ones has
            // an rms of only 0.005.
            Assert.True(rms > 0.02f, $"{clip.Name} is nearly silent (rms {rms})");
        });
    }

    [Fact]
    public void Music_loops_are_several_seconds_long()
    {
        // Tracks share the general ceiling of 12 s, but their floor rises from 0.05 s to 4 s.
        Assert.All(SoundLibrary.NewTrackTable(), t => Assert.InRange(t.track!.Length, 4f, 12f));
    }
}
