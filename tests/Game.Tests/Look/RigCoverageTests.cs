/*
 * Checks the rigs against the names the game uses, so that a renamed clip or skin fails here and
 * not in play. ClipsByRig and SkinsByRig gather names from the game's own tables and constants,
 * with some written out by hand, and feed one theory each: clips are looked up in the rig's data,
 * while skins are really composed on a spawned skeleton. The remaining tests check events inside
 * two clips, the rig names in the data tables, and that clips give finite bone positions. A new
 * boss, pet or skin id is picked up only where a loop over ContentIds covers it.
 */
using Engine.Skeletons;
using Game.Content.Data;
using Game.Content.Rigs;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Tests.Look;

/// <summary>Every clip name the game plays and every skin it composes exists on the rig that plays it.</summary>
public class RigCoverageTests
{
    // The crewmate's own state tables, and the challenge board's falling player.
    private static IEnumerable<string> CrewmateTables() => CharacterManager.AllClipNames().Append("MC_Receive_Dmg2_1");

    // The battle's hulk form plays its slam on a rig of its own; every other name of the table plays on the crewmate.
    private static readonly string[] HulkClips = [CharacterState.HulkShockware, "idle"];

    /// <summary>
    /// Reads the public fields by reflection, so a name added to CharacterState is covered without
    /// an edit here. Passing null to GetValue works only for static or constant fields, and a value
    /// must be a string or a string array or the cast throws. Except also removes duplicates, since
    /// it is a set operation.
    /// </summary>
    private static IEnumerable<string> CharacterStateNames() =>
        typeof(CharacterState).GetFields().Select(f => f.GetValue(null)).SelectMany(v => v is string[] a ? a : [(string)v!]).Except([CharacterState.HulkShockware]);

    public static TheoryData<string, string[]> ClipsByRig()
    {
        // Clips common to several bosses. A boss takes steered as a whole or not at all; Brisum,
        // for one, lists only jump from it.
        var shared = new[] { "idle", "walk", "run", "attack" };
        var steered = new[] { "win", "lose", "lose_loop", "jump" };
        var data = new TheoryData<string, string[]>
        {
            { RigLibrary.Crewmate, CharacterStateNames().Concat(CrewmateTables()).ToArray() },
            { RigLibrary.CrewmateDead, ["die_red"] },
            { RigLibrary.Bubble, BubbleRig.Lines.Select(l => l.Clip).Append("idle").ToArray() },
            { RigLibrary.Boss(BossType.Blue), [.. shared, .. steered, "transform_idle"] },
            { RigLibrary.Boss(BossType.Druvane), [.. shared, .. steered, "transform_idle", "transform_run", "transform", "attack1"] },
            { RigLibrary.Boss(BossType.Brisum), [.. shared, "jump", "attack_moderun2"] },
            { RigLibrary.Boss(BossType.Green), [.. shared, .. steered, "run1", .. BossAnimState.AttackGreen] },
            { RigLibrary.Boss(BossType.Orange), [.. shared, .. steered] },
            { RigLibrary.Boss(BossType.Purple), [.. BossAnimState.IdlePurple, "open", "close", "attack"] },
            { RigLibrary.Boss(BossType.Red), shared },
            { RigLibrary.BattleHulk, HulkClips },
            { RigLibrary.BattleShield, ["spawn", "idle"] },
            { RigLibrary.BattleBlue, ["idle", "run", "jump", "attack", .. CharacterState.Win] },
        };
        // These rigs come from the id lists, so a new boss must have a fear rig and a new pet all
        // six clips below.
        foreach (var type in ContentIds.Bosses) data.Add(RigLibrary.BossFear(type), ["fear"]);
        foreach (int id in ContentIds.PetIds) data.Add(RigLibrary.Pet(id), ["idle", "idle_sad", "idle_smile", "run", "run_smile", "scare"]);
        return data;
    }

    public static TheoryData<string, string[]> SkinsByRig()
    {
        // Put the body first in a row that combines skins: the theory expects the composed skin to
        // carry the name of the first entry.
        var data = new TheoryData<string, string[]>();
        foreach (int id in ContentIds.PlayerSkinIds)
        {
            string body = CharacterSkinPath.SkinCharacterPath + id;
            data.Add(RigLibrary.Crewmate, [body]);
            // One row for each pairing of body and item, so 3 bodies and 4 items would add 12
            // rows. Items are tried one at a time, not together.
            foreach (var item in Items.SkinNames) data.Add(RigLibrary.Crewmate, [body, item]);
            data.Add(RigLibrary.Crewmate, [body, "Item/battery", "Flashlight/Flashlight"]);
            data.Add(RigLibrary.Crewmate, [body, CharacterSkinPath.WeaponPath]);
            data.Add(RigLibrary.CrewmateDead, [CharacterSkinPath.SkinCharacterDiePath + id]);
            // The green boss names this skin by the bare number, so id 4 gives "4"; the invariant
            // culture keeps the text the same under any regional setting.
            data.Add(RigLibrary.Boss(BossType.Green), [id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        }
        // A night's bots, a monster role's tenth among them, on every played night.
        foreach (int id in ContentIds.NightBotSkinIds)
            for (int night = 0; night < ContentIds.PlayedNights; night++)
                data.Add(RigLibrary.Crewmate, CharacterManager.NightSkins(night, CharacterManager.BodySkin(id, id, false))!);
        // Bots repeat the weapon and death checks made for players, but with the bot paths.
        foreach (int id in ContentIds.BotSkinIds)
        {
            data.Add(RigLibrary.Crewmate, [CharacterSkinPath.SkinCharacterBotPath + id, CharacterSkinPath.WeaponPath]);
            data.Add(RigLibrary.CrewmateDead, [CharacterSkinPath.SkinCharacterBotDiePath + id]);
        }
        // The green monster wears an "A" skin for every crewmate it can catch, player or bot.
        foreach (int id in ContentIds.PlayerSkinIds.Union(ContentIds.BotSkinIds))
            data.Add(RigLibrary.Boss(BossType.Green), ["A" + id]);
        // These rigs are found by name prefix in the library itself, so one added under either
        // prefix is checked at once. The match is ordinal and therefore case-sensitive.
        foreach (var name in RigLibrary.Names.Where(n => n.StartsWith("Pet/", StringComparison.Ordinal) || n.StartsWith("BossFear/", StringComparison.Ordinal)))
            data.Add(name, ["default"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClipsByRig))]
    public void Each_rig_has_every_clip_played_on_it(string rig, string[] clips)
    {
        var data = RigLibrary.Get(rig);
        Assert.NotNull(data);
        // Comparing the list of missing clips with an empty one makes a failure print the missing
        // names. HasAnimation needs only the rig's data, so no world is built.
        Assert.Equal(Array.Empty<string>(), clips.Where(c => !data!.HasAnimation(c)).ToArray());
    }

    [Theory]
    [MemberData(nameof(SkinsByRig))]
    public void Each_composed_skin_exists_on_its_rig(string rig, string[] skins)
    {
        using var t = new TestWorld();
        var ske = LookFixture.Spawn(rig);
        MixSkinManager.ChangeSkinSkeleton(ske, skins);
        // A name the rig lacks is logged and the earlier skin kept, so a silent log together with
        // the first skin's name shows the whole list was found. The log starts empty because each
        // case has its own world.
        Assert.Empty(t.LogSink.Messages);
        Assert.Equal(skins[0], ske.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void The_hulk_slams_with_its_event_and_the_blue_form_steps_left_and_right()
    {
        var slam = RigLibrary.Get(RigLibrary.BattleHulk)!.FindAnimation(CharacterState.HulkShockware)!;
        Assert.Contains(slam.Events, e => e.Name == CharacterState.HulkShockware);
        var run = RigLibrary.Get(RigLibrary.BattleBlue)!.FindAnimation("run")!;
        // Other events are filtered out and order counts: the run must hold exactly one "l"
        // followed by one "r".
        Assert.Equal(["l", "r"], run.Events.Select(e => e.Name).Where(n => n is "l" or "r"));
    }

    [Fact]
    public void Every_rig_the_data_tables_name_is_in_the_rig_library()
    {
        var named = GameDataTables.PetResources().listPetResource.Select(p => p.mainSkeletonDataAsset)
            .Concat(GameDataTables.Bosses().listBossInfoData.SelectMany(b => new[] { b.bossSkeletonDataAsset, b.bossFearSkeletonDataAsset }))
            .ToArray();
        // Each pet names one rig and each boss two, normal and fear, so 3 pets and 2 bosses would
        // give 7. Without this count, a table that lost rows would still pass the lookup below.
        Assert.Equal(ContentIds.PetIds.Count + 2 * ContentIds.Bosses.Count, named.Length);
        Assert.Equal(Array.Empty<string>(), named.Where(n => RigLibrary.Get(n) is null).ToArray());
    }

    [Fact]
    public void Every_clip_of_every_rig_poses_and_draws_without_failing()
    {
        foreach (var name in RigLibrary.Names)
        {
            var data = RigLibrary.Get(name)!;
            var skeleton = new Skeleton(data);
            // Samples the clip at 0, 0.25, 0.5, 0.75 and 1 of its length. These steps are exact in
            // binary, so the end of the clip is reached and not lost to rounding.
            foreach (var clip in data.Animations)
                for (float f = 0f; f <= 1f; f += 0.25f)
                {
                    // One skeleton serves all clips of the rig, so the bones are reset first;
                    // otherwise values left by the previous sample could carry into this one.
                    // World transforms are computed last, from the pose just applied.
                    skeleton.SetBonesToSetupPose();
                    clip.Apply(skeleton, clip.Duration * f);
                    skeleton.UpdateWorldTransform();
                    // A NaN or infinity from a bad key or a zero division would spread to child
                    // bones, so the message names the rig, clip and bone.
                    Assert.All(skeleton.Bones, b => Assert.True(float.IsFinite(b.World.M31) && float.IsFinite(b.World.M32), $"{name} {clip.Name} {b}"));
                }
        }
    }
}
