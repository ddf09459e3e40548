using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Effects;
using Game.Tests.Match;

namespace Game.Tests.Crew;

/// <summary>The player's crewmate on a real night: walking, the night's lights, the boosters and the reward of each delivery.</summary>
public class PlayerControlTests
{
    private static (MatchRig Rig, CharControl Player) Night(int night = 1)
    {
        var rig = MatchRig.Open(night: night, waiting: 1);
        rig.ToMatch();
        return (rig, (CharControl)rig.Player);
    }

    // input, hidden, boosted → velocity and facing: the input normalised, a third of the speed under
    // the box whatever the boosters, facing by the sign of x (kept when x is 0); the trail only for a
    // boosted run out of the box.
    [Theory]
    [InlineData(1f, 0f, false, false, 5f, 0f, 1f)]
    [InlineData(-0.3f, 0f, false, false, -5f, 0f, -1f)]
    [InlineData(1f, 1f, false, false, 3.5355f, 3.5355f, 1f)]
    [InlineData(0f, -1f, false, false, 0f, -5f, -1f)]
    [InlineData(1f, 0f, false, true, 7f, 0f, 1f)]
    [InlineData(1f, 0f, true, false, 1.6667f, 0f, 1f)]
    [InlineData(-1f, 0f, true, true, -1.6667f, 0f, -1f)]
    public void TheBodyMovesAlongTheInputAtTheSpeedOfItsState(float x, float y, bool hidden, bool boosted, float vx, float vy, float face)
    {
        var (rig, player) = Night();
        using var _ = rig;
        player.dir_face = new Vector2(-1f, 1f);
        if (boosted) player.Accelation_Skill();
        player.isHide = hidden;
        player.stateAnim = hidden ? STATE_ANIM.RUNBOX : STATE_ANIM.RUN;
        player.move_arrow = new Vector2(x, y);

        player.Move_rb2D();

        Assert.Equal(vx, player.rb2D!.Velocity.X, 3);
        Assert.Equal(vy, player.rb2D.Velocity.Y, 3);
        Assert.Equal(face, player.ske_animation!.Skeleton!.ScaleX);
        Assert.Equal(boosted && !hidden, player.ghost!.GhostingEnabled);
    }

    // The keys steer the crewmate while the stick is still: it runs right, turns, and comes to rest
    // by itself once let go; a released key during a box clip only mixes the legs under the box.
    [Fact]
    public void TheKeysSteerTheCrewmateAndItComesToRestWhenLetGo()
    {
        var (rig, player) = Night();
        using var _ = rig;
        var keys = rig.World.Input.Scripted;
        float x0 = player.transform.Position.X;

        keys.PressKey(KeyCode.RightArrow);
        rig.Wait(0.5);
        Assert.True(player.isMove);
        Assert.Equal(STATE_ANIM.RUN, player.stateAnim);
        Assert.True(player.transform.Position.X > x0 + 1f);
        keys.ReleaseKey(KeyCode.RightArrow);
        keys.PressKey(KeyCode.LeftArrow);
        rig.Wait(0.3);
        Assert.Equal(-1f, player.ske_animation!.Skeleton!.ScaleX);

        player.HideInBox();
        rig.Wait(0.1);
        Assert.Equal((STATE_ANIM.BOXSTATE, "box_run_leg"), (player.stateAnim, player.ske_animation.AnimationState!.GetCurrent(2)?.Animation.Name));
        keys.ReleaseKey(KeyCode.LeftArrow);
        rig.World.Step();
        Assert.False(player.isMove);
        Assert.Equal(STATE_ANIM.BOXSTATE, player.stateAnim);
        Assert.Null(player.ske_animation.AnimationState.GetCurrent(2));

        rig.Wait(0.6);
        Assert.True(player.rb2D!.Velocity.Length() < 0.01f);
        Assert.Equal(STATE_ANIM.IDLEBOX, player.stateAnim);
    }

    // night → flashlight, global intensity, body light radii and shadow; the light booster and the
    // win light every corner without shadows and grey the flashlight.
    [Theory]
    [InlineData(0, "", false, 1.5f, 8f, 20f, 1f)]
    [InlineData(2, "", false, 1.5f, 8f, 20f, 1f)]
    [InlineData(3, "", true, 0.5f, 0.1f, 10f, 0f)]
    [InlineData(1, "map", false, 1.5f, 100f, 100f, 0f)]
    [InlineData(3, "map", true, 0.5f, 100f, 100f, 0f)]
    [InlineData(3, "win", true, 0.5f, 100f, 100f, 0f)]
    public void TheLightsFollowTheNightTheLightBoosterAndTheWin(int night, string after, bool flashlight, float global, float inner, float outer, float shadow)
    {
        var (rig, player) = Night(night);
        using var _ = rig;
        if (after == "map") rig.Controller.CheckSkillAdded(SkillNameType.ShowMap);
        if (after == "win") rig.Deliver(GameData.NightTargetObjects[night]);
        rig.World.Step();

        Assert.Equal(flashlight, player.lightBulb!.gameObject.ActiveSelf);
        Assert.Equal(global, rig.Controller.globalLightMap!.Intensity);
        var body = player.lightBodyNormal!;
        Assert.Equal((inner, outer, shadow), (body.PointLightInnerRadius, body.PointLightOuterRadius, body.ShadowIntensity));
        if (after.Length > 0) Assert.Equal((new Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 1f), 0f), (player.lightBulb.Color, player.lightBulb.ShadowIntensity));
    }

    // Every booster of the match is applied again at each UpdateSkill, to absolute values: one more
    // item than the stats (not one per copy), the bonus speed and the animator's "SpeedRun"; the
    // name is taken again at each UpdatePlayerInfo.
    [Fact]
    public void TheBoostersApplyAgainAtEachUpdateWithTheSameResult()
    {
        var (rig, player) = Night();
        using var _ = rig;
        var stats = GameData.Instance!.statsCharacter!;
        GameController.listSkillAdded.AddRange([SkillNameType.MoreFood, SkillNameType.BoostSpeed, SkillNameType.MoreFood, SkillNameType.MoreTime]);
        var seen = new List<(int, float, float, float)>();
        for (int i = 0; i < 2; i++)
        {
            rig.Controller.PostEvent(EventID.UpdateSkill);
            seen.Add((player.totalBox, player.plusSpeed, player.percentAnimSpeed, player.animator!.GetFloat(ParametersCharacter.SpeedRun)));
        }

        Assert.Equal((stats.totalBoxPlayer + 1, stats.skillplayer.plusSpeedMove, 0.5f, 2.1f), seen[0]);
        Assert.Equal(seen[0], seen[1]);

        // The name follows the profile the same way.
        GameData.Instance!.PlayerName = "Captain";
        rig.Controller.PostEvent(EventID.UpdatePlayerInfo);
        Assert.Equal(("Captain", "Captain"), (player.namePlayer, player.nameDisplay!.Value));
    }

    // One reward per delivery, whatever the load: a diamond "1" when the draw is at most 0.2, else
    // 100 coins, each with its sound; the reward rises 2 units in a second and goes back to the pool.
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.2001f, false)]
    public void ADeliveryPaysOneRewardThatRisesAndGoesBackToThePool(float draw, bool diamond)
    {
        var (rig, player) = Night();
        using var _ = rig;
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        backend.ClearPlays();
        var seeded = rig.World.Random;
        rig.World.Random = new FixedDraws(draw, seeded);
        player.transform.Position = new Vector3(rig.Level.posKeyPoint, 0f) + new Vector3(0f, -6f, 0f);
        rig.Wait(0.2);

        rig.Deliver(3);
        rig.World.Random = seeded;

        var reward = FixtureTemplates.Active(NamePrefabPool.ItemIngameVFXPrefab).Single().GetComponent<ItemIngamePrefabVFXController>()!;
        Assert.Equal(diamond ? "1" : "100", reward.valueText!.Value);
        Assert.Same(GameIcons.Get(diamond ? GameIcons.Diamond : GameIcons.Coin), reward.iconSpriterender!.Sprite);
        Assert.Equal((diamond ? 1 : 0, diamond ? 0 : 100), (rig.Controller.DiamondCollect, rig.Controller.CoinCollect));
        Assert.Single(backend.Plays, p => p.Name.StartsWith(diamond ? "CollectDiamond" : "CollectCoin", StringComparison.Ordinal));
        Assert.DoesNotContain(backend.Plays, p => p.Name.StartsWith(diamond ? "CollectCoin" : "CollectDiamond", StringComparison.Ordinal));
        Assert.False(rig.Level.targetkeylevel!.waystartpoint!.ActiveSelf);

        float y0 = reward.transform.Position.Y;
        rig.Wait(0.5);
        Assert.InRange(reward.transform.Position.Y - y0, 0.5f, 1.5f);
        rig.Wait(0.6);
        Assert.Equal(y0 + 2f, reward.transform.Position.Y, 3);
        Assert.False(reward.gameObject.ActiveSelf);
    }

    // A pick-up: hidden first, then "CollectItem" and the arrow back to the target, the carry clip,
    // the id kept and the display told, then a haptic.
    [Fact]
    public void APickUpPlaysItsSoundShowsTheWayBackAndBuzzes()
    {
        var (rig, player) = Night();
        using var _ = rig;
        var backend = (HeadlessAudioBackend)rig.World.Audio.Backend;
        var haptics = Game.Foundation.Audio.VibrationManager.I!.haptics.Played;
        backend.ClearPlays();
        haptics.Clear();
        var key = rig.Level.lstKey[2];

        player.OnTriggerEnter2D(key.GetComponent<Engine.Physics.CircleCollider2D>()!);

        Assert.Single(backend.Plays, p => p.Name.StartsWith("CollectItem", StringComparison.Ordinal));
        Assert.True(rig.Level.targetkeylevel!.waystartpoint!.ActiveSelf);
        Assert.Equal([Game.Foundation.Audio.HapticType.MediumImpact], haptics);
        Assert.Equal([2], player.collectedKeyIDs);
        Assert.True(player.animator!.IsTriggerSet(ParametersCharacter.IdleCarry_param));
    }
}

/// <summary>A random source whose value draws are fixed; ranges still come from the seeded source.</summary>
internal sealed class FixedDraws(float value, IRandomSource ranges) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => ranges.Range(minInclusive, maxExclusive);
    public float Range(float minInclusive, float maxInclusive) => ranges.Range(minInclusive, maxInclusive);
    public float Value => value;
}
