/*
 * Compares the default remote records with the content ids and with what a playable game needs.
 * RemoteDefaults.Create builds a typed record from the defaults, and the tests then check its
 * lists against ContentIds, GameData and each other. Many lists are parallel or indexed by id, so
 * changing one usually means changing its partners too.
 */
using Game.Content.Data;
using Game.Foundation.Data;
using Game.Foundation.Remote;

namespace Game.Tests.Data;

/// <summary>The default remote records file against the content ids and the game's needs.</summary>
public sealed class DefaultRecordTests
{
    [Fact]
    public void TheFileHoldsEveryKeyInOrderAndEachParses()
    {
        Assert.Equal(FirebaseRemote.Keys, RemoteDefaults.Texts.Keys);
        // A JSON object opens with a brace, so an array or a bare value under a key fails here.
        Assert.All(FirebaseRemote.Keys, key => Assert.StartsWith("{", RemoteDefaults.Texts[key]));
    }

    [Fact]
    public void SkinAndPetIdsOfTheDefaultsAreContentIds()
    {
        var skins = RemoteDefaults.Create<SkinConfig>();
        var daily = RemoteDefaults.Create<DailyRewardConfig>();
        var pets = RemoteDefaults.Create<PetConfig>();

        Assert.Equal(ContentIds.PlayerSkinIds, skins.ListTotalSkin);
        var pages = new[] { skins.ListSkinRandompage1, skins.ListSkinRandompage2, skins.ListSkinRandompage3, skins.ListSkinRandompage4, skins.ListSkinRandompage5 };
        Assert.All(pages, page => Assert.NotEmpty(page));
        Assert.All(pages.SelectMany(p => p).Concat([daily.DailySkinDay3, daily.DailySkinDay5, daily.DailySkinDay7]), id => Assert.Contains(id, ContentIds.PlayerSkinIds));
        // SkinProgress is sized by the highest id, not by the number of skins: if the highest id
        // is 11, it needs at least 12 entries.
        Assert.True(skins.SkinProgress.Length >= ContentIds.PlayerSkinIds.Max() + 1);
        Assert.All(pets.ListSkinProgress.Concat(pets.ListSkinUnlockWithDiamond), id => Assert.Contains(id, ContentIds.PetIds));
        Assert.Equal(ContentIds.PetIds.Count, pets.ListProgressUnlock.Length);
        // ListProgressUnlock is indexed by pet id. A pet unlocked through progress needs a target
        // above zero, or it would have nothing to count towards.
        Assert.All(pets.ListSkinProgress, id => Assert.True(pets.ListProgressUnlock[id] > 0));
    }

    [Fact]
    public void DefaultsMakeAPlayableGame()
    {
        var api = RemoteDefaults.Create<ApiInfor>();
        var game = RemoteDefaults.Create<GameRemote>();
        var skins = RemoteDefaults.Create<SkinConfig>();
        var spin = RemoteDefaults.Create<SpinConfig>();
        // Split keeps empty pieces, so a trailing semicolon or a doubled one yields an empty name,
        // and the length check below fails.
        string[] names = RemoteDefaults.Create<DataConfig>().ListNamePlayer.Split(';');

        Assert.True(api.IsEnableDebug);
        Assert.Equal(0, api.ShowInterSplash);
        Assert.False(api.ShowAppOpenSplash);
        Assert.All(new[] { api.InterstitialInterval, api.AdmobInterstitialInterval, api.AppOpenInterval, api.MaxTimeWaitLoadAdsSceneStart }, v => Assert.True(v > 0));
        Assert.True(names.Distinct().Count() >= 20 && names.All(n => n.Length > 0));
        Assert.Equal(Enum.GetValues<ModeGameType>().Length, game.CoinWinMode.Length);
        // AIIntelligence is held to the valid positions of the difficulty list, hence the upper
        // bound of Count - 1.
        Assert.InRange(game.AIIntelligence, 0, ContentIds.AIDifficulties.Count - 1);
        Assert.Equal(GameData.StartNightTargetObjects, RemoteDefaults.Create<GamePlayConfig>().NightTargetObjects);
        Assert.Equal(ContentIds.BattleSkills.Count, RemoteDefaults.Create<BoosterBattleConfig>().BoosterItemPrice.Length);
        Assert.All(skins.ListPirceRandom.Concat(RemoteDefaults.Create<PetConfig>().ListDiamondUnlock), p => Assert.True(p > 0));
        Assert.True(skins.DiamondUnlockSkin > 0 && spin.TimeResetSpin > 0 && RemoteDefaults.Create<BoosterNormalConfig>().MoreTimeBooster > 0);
        // The shortest of the three partner lists must match the reward list exactly. With 8
        // rewards, lengths 8, 8 and 9 pass, while 8, 8 and 7 fail because one reward would lack a
        // value.
        Assert.Equal(spin.ListTypeSpinReward.Length, new[] { spin.ListPercentageSpin.Length, spin.ListTypeSpin.Length, spin.ListValueSpin.Length }.Min());
    }
}
