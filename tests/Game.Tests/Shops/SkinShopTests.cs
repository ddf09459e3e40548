/*
 * Drives the skin shop popup as a player would, with taps and watched ads on the stepped clock of
 * ShopRig, and checks the popup's fields, the player data and the analytics events. Tests set
 * ownership and remote configuration before pushing the popup, then turn to a page with OpenPage
 * when they need the draw button. Coins may be set later, as the price is known only once the page
 * is open.
 */
using Engine.Core;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.UI.Shops;

namespace Game.Tests.Shops;

public sealed class SkinShopTests
{
    // Defaults: 12 skins in the shop list, ladder [500, 800, 1200, 1600, 2000, 2500]; page 2 sells 4, 5, 6.
    [Theory]
    [InlineData(new[] { 0 }, 800)]
    [InlineData(new[] { 0, 7 }, 1200)]
    [InlineData(new[] { 0, 1, 2, 3, 7 }, 2500)]
    [InlineData(new[] { 0, 1, 2, 3, 7, 8, 9, 10, 11 }, 2500)]
    public void TheDrawPriceClimbsTheLadderByOwnedSkinsAndHoldsItsLastStep(int[] owned, int price)
    {
        // The owned count is the index into the ladder: skin 0 alone gives index 1, 800; five
        // skins give index 5, 2500; nine run past the end and stay at 2500. No row owns 4, 5 or 6,
        // so page 2 has a skin to draw in each case.
        using var rig = ShopRig.Open();
        foreach (var id in owned) rig.Data.UnlockSkin(id);
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        OpenPage(rig, shop, 1);
        Assert.Equal(price, shop.coinRandom);
        Assert.Equal(price.ToString(), shop.txtrandom!.Value);
    }

    [Fact]
    public void AnEmptyLadderIsLoggedAndKeepsTheCreationPrice()
    {
        using var rig = ShopRig.Open();
        FirebaseRemote.I!.GetSkinConfig().ListPirceRandom = [];
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        OpenPage(rig, shop, 1);
        // With no step to read, the price is still the 100 it held before any ladder was applied.
        Assert.Equal(100, shop.coinRandom);
        Assert.Contains(rig.T.LogSink.Messages, m => m.Contains("SkinConfig.ListPirceRandom is empty"));
    }

    // A draw on page 2 (skins 4, 5, 6) with the coins for it: with none locked there is no draw
    // button; a lone locked skin is unlocked in a frame; with three, two highlight passes of 0.1 s per
    // card run, then the walk to the drawn target. The price is taken once and the next one shows.
    [Theory]
    [InlineData(new[] { 4, 5, 6 }, -1, 0.0)]
    [InlineData(new[] { 4, 6 }, 5, 0.0)]
    [InlineData(new int[0], 5, 0.7)]
    public void ADrawUnlocksAndEquipsOneLockedSkinOfThePage(int[] ownedOnPage, int target, double passesSeconds)
    {
        using var rig = ShopRig.Open();
        foreach (var id in ownedOnPage) rig.Data.UnlockSkin(id);
        rig.Data.Coin = 5000;
        // Only a draw over exactly three candidates is scripted: index 1 of skins 4, 5, 6 is skin
        // 5. Every other integer range goes to the seeded source.
        var draws = new ScriptedDraws(rig.World.Random) { Ints = (min, max) => min == 0 && max == 3 ? 1 : null };
        rig.World.Random = draws;
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        OpenPage(rig, shop, 1);
        int price = shop.coinRandom;
        Assert.Equal(target >= 0, shop.randomButton!.gameObject.ActiveSelf);
        Assert.True(shop.coinAdsButton!.gameObject.ActiveSelf);
        if (target < 0) return;

        // Taken before the tap, so the frames stepped by Tap are part of the measured time; the
        // 0.2 s margin below leaves room for them.
        double start = rig.World.Time.GameTime;
        rig.Tap(shop.randomButton);
        Assert.True(shop.che!.ActiveSelf);
        // The coins go at the tap, while the highlight still runs. Checking the same balance again
        // after the draw shows that the end takes nothing more.
        Assert.Equal(5000 - price, rig.Data.Coin);
        Assert.True(rig.World.StepUntil(() => !shop.che.ActiveSelf, 600));
        double took = rig.World.Time.GameTime - start;

        // Three candidates: 6 highlights in the passes, then skins 4 and 5 (the target) on the walk.
        Assert.InRange(took, passesSeconds, passesSeconds + 0.2);
        Assert.True(rig.Data.CheckSkinUnlock(target));
        Assert.Equal(target, rig.Data.SkinSelectedID);
        Assert.Equal(5000 - price, rig.Data.Coin);
        // The unlock raises the owned count by one: from 800 to 1200 with only skin 0 owned
        // before, from 1600 to 2000 with 0, 4 and 6.
        Assert.NotEqual(price, shop.coinRandom);
        // Drawing the last locked skin of the page hides the button, so its label is checked only
        // while the button shows.
        if (shop.randomButton.gameObject.ActiveSelf) Assert.Equal(shop.coinRandom.ToString(), shop.txtrandom!.Value);
        Assert.Equal(
            [("skin_tracking", $"get_skin={target},type=coin,placement=skin_popup"), ("skin_tracking", $"use_skin={target}")],
            ShopRig.Events().Where(e => e.Name == "skin_tracking"));
    }

    [Fact]
    public void ADrawOneCoinShortOpensTheNotEnoughPopupForCoinsAndSpendsNothing()
    {
        using var rig = ShopRig.Open();
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        OpenPage(rig, shop, 1);
        // Set after the page is open because the amount depends on the price shown there: 800 with
        // one skin owned, so 799 coins.
        rig.Data.Coin = shop.coinRandom - 1;
        rig.Tap(shop.randomButton!);
        // The argument true asks the popup for coins; the pet shop passes false for diamonds.
        Assert.Equal([true], Assert.Single(rig.NotEnoughPushes)!);
        Assert.Equal(shop.coinRandom - 1, rig.Data.Coin);
        Assert.False(shop.che!.ActiveSelf);
    }

    // Skin 1 needs 3 ads by default; a skin the remote sets to 0 is unlocked by the first ad. Every
    // watched ad adds its diamond, and the count is kept after the unlock.
    [Theory]
    [InlineData(3, new[] { "1/3", "2/3", "unlocked" })]
    [InlineData(0, new[] { "unlocked" })]
    public void AdsCountTowardASkinUntilItUnlocks(int needed, string[] steps)
    {
        using var rig = ShopRig.Open();
        FirebaseRemote.I!.GetSkinConfig().SkinProgress[1] = needed;
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        rig.AdsReady();
        rig.Tap(shop.itemSkinRamdomPage1[1]);
        Assert.Equal(1, shop.selectedSkin);
        // With 0 needed the label reads 0/0, yet the skin stays locked until an ad has been
        // watched.
        Assert.Equal("0/" + needed, shop.progressText!.Value);
        var seen = new List<string>();
        foreach (var _ in steps)
        {
            rig.Tap(shop.adsGetButton!);
            rig.WatchAd();
            // The next ad has to be loaded before the next round taps the button again.
            rig.AdsReady();
            seen.Add(rig.Data.CheckSkinUnlock(1) ? "unlocked" : shop.progressText.Value);
        }
        Assert.Equal(steps, seen);
        Assert.Equal(steps.Length, rig.Data.Diamond);
        Assert.Equal(1, rig.Data.SkinSelectedID);
        // The stored count is 3 after three ads when 3 are needed, but stays 0 when 0 are needed,
        // although one ad was watched.
        Assert.Equal(Math.Min(needed, 3), rig.Data.GetSkinAdsProgress(1));
        Assert.False(shop.adsGetButton!.gameObject.ActiveSelf);
        Assert.False(shop.progressObject!.ActiveSelf);
    }

    [Fact]
    public void AnAdClosedEarlyChangesNothing()
    {
        using var rig = ShopRig.Open();
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        rig.AdsReady();
        rig.Tap(shop.itemSkinRamdomPage1[1]);
        rig.Tap(shop.adsGetButton!);
        rig.WatchAd(toTheEnd: false);
        Assert.Equal((0, 0, false), (rig.Data.GetSkinAdsProgress(1), rig.Data.Diamond, rig.Data.CheckSkinUnlock(1)));
    }

    // Closing: a second tap once the close has started is ignored; reopening keeps the page and previews skin 0.
    [Fact]
    public void ReopeningKeepsThePageAndPreviewsSkinZero()
    {
        using var rig = ShopRig.Open();
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        int pops = 0;
        // Counts pops from before the first close, so a second CloseClick that got through would
        // show as 2.
        CanvasManager.EventOnMenuPopped += _ => pops++;
        OpenPage(rig, shop, 3);
        Assert.Equal(10, shop.selectedSkin);
        shop.CloseClick();
        shop.CloseClick();
        rig.World.StepSeconds(2);
        Assert.False(shop.gameObject.ActiveSelf);
        Assert.Equal(1, pops);

        // The same popup object comes back, so whatever it kept from the last showing matters: the
        // page stays, while the selection and the closing mark must be reset.
        Assert.Same(shop, rig.Push<SkinShopPopup>(SkinShopPopup.Path));
        Assert.Equal(3, shop.tab);
        Assert.Equal(0, shop.selectedSkin);
        Assert.False(shop.isCloseing);
    }

    [Fact]
    public void AShopDestroyedNoLongerHearsCardTaps()
    {
        using var rig = ShopRig.Open();
        var shop = rig.Push<SkinShopPopup>(SkinShopPopup.Path);
        Engine.Objects.EngineObject.Destroy(shop.gameObject);
        // Lets the destruction take effect before the event is posted; the managed object can
        // still be read afterwards, so a listener left behind would show as selectedSkin 3.
        rig.World.StepFrames(2);
        EventDispatcher.PostEvent(EventID.SkinClick, rig.Data, [3]);
        Assert.Equal(0, shop.selectedSkin);
    }

    /// <summary>
    /// Pages count from 0 and tab objects from 1, so page 1 taps Tab2, the page the other comments
    /// call page 2.
    /// </summary>
    private static void OpenPage(ShopRig rig, SkinShopPopup shop, int page)
    {
        rig.Tap(shop.transform.Find("Content/Window/Content/Pages/Tab" + (page + 1))!);
    }
}
