/*
 * Follows a purchase from IAPManager or a BuyIAP button through the scripted PurchaseStore to the
 * goods, events and saved marker it leaves. A purchase waits in PurchaseStore.Pending until it is
 * confirmed, cancelled or answered by ScriptedAnswer, and the outcome is delivered on a later
 * world step. Tests therefore answer first, step, and then check. Pending is static, so one
 * purchase can wait at a time.
 */
using Engine.Objects;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Services.Purchases;
using Platform.Store;
using static Game.Services.Purchases.BuyIAP;

namespace Game.Tests.Services;

public sealed class PurchaseTests
{
    private static (ServicesRig Rig, IAPManager Store) Start(TestWorld t)
    {
        var rig = ServicesRig.Start(t, ServicesRig.WithManagers());
        var store = new GameObject("IAP").AddComponent<IAPManager>();
        return (rig, store);
    }

    [Theory]
    [InlineData(PurchaseOutcome.Purchased, true)]
    [InlineData(PurchaseOutcome.Cancelled, false)]
    public void AConfirmedPackIsGrantedAndACancelledOneGivesNothing(PurchaseOutcome answer, bool granted)
    {
        using var t = new TestWorld();
        var (rig, store) = Start(t);
        int coins = rig.Data.Coin;
        var results = new List<bool>();
        var posts = ServicesRig.RecordEvents(EventID.UpdateData);

        store.Purchase(ItemType.coinPack, results.Add);
        Assert.Equal("com.crewnight.coinpack", PurchaseStore.Pending!.ProductId);
        if (answer == PurchaseOutcome.Purchased) PurchaseStore.Confirm(); else PurchaseStore.Cancel();
        // Answering the store does not call back at once; the result arrives with the next step,
        // so checking the coins before it would be too early.
        Assert.Empty(results);
        t.World.Step();

        Assert.Equal([granted], results);
        // A confirmed pack adds 5000 coins and posts UpdateData once. A cancelled one changes
        // neither, yet the caller still hears false.
        Assert.Equal(granted ? coins + 5000 : coins, rig.Data.Coin);
        Assert.Equal(granted ? 1 : 0, posts.Count);
        Assert.Null(PurchaseStore.Pending);
    }

    [Fact]
    public void BuyingAdsOffSavesTheMarkerPostsTheEventAndTakesTheBannerDown()
    {
        using var t = new TestWorld();
        var (rig, store) = Start(t);
        // A scripted answer settles the purchase without a call to Confirm, so the button's whole
        // path runs from a single click.
        PurchaseStore.ScriptedAnswer = PurchaseOutcome.Purchased;
        rig.Api.ShowBanner();
        var posts = ServicesRig.RecordEvents(EventID.BuyRemoveAds);

        var button = new GameObject("Button").AddComponent<BuyIAP>();
        button.itemType = ItemType.removeAds;
        button.OnClick();
        t.World.Step();

        Assert.True(API.IsRemoveAds);
        // Reads the marker back from the save file, since a flag held only in memory would be lost
        // at the next launch.
        Assert.True(Game.Tests.Save.SaveFiles.Record(Game.Tests.Save.SaveFiles.MainFile(t)).RemoveAds);
        Assert.Single(posts);
        Assert.False(rig.Mediation.HaveBannerAdsShowing);
    }

    [Fact]
    public void TheLimitedOfferPackGrantsItsSkinsAndDiamondsOnlyOnSuccessInOrder()
    {
        using var t = new TestWorld();
        var (rig, store) = Start(t);
        int diamonds = rig.Data.Diamond;
        var order = new List<string>();
        // Notes each event by name, followed by its first argument if it has one. That is why the
        // toast appears with its text while the other three are bare names.
        foreach (var id in new[] { EventID.UpdateShopSkin, EventID.UpdateData, EventID.BoughtBlackFriday, EventID.ShowToast })
            EventDispatcher.RegisterListener(id, (_, args) => order.Add(args is { Length: > 0 } ? $"{id} {args[0]}" : id.ToString()));

        store.Purchase(ItemType.buyDiamondBlackFriday);
        // Skin 9 must still be locked while the purchase waits, or goods would be given before
        // payment is confirmed.
        Assert.False(rig.Data.CheckSkinUnlock(9));
        PurchaseStore.Confirm();
        t.World.Step();

        Assert.True(rig.Data.CheckSkinUnlock(9) && rig.Data.CheckSkinUnlock(4));
        // Of the two skins granted, 4 ends up selected, and the diamonds rise by 200 over the
        // starting amount.
        Assert.Equal((4, diamonds + 200, true), (rig.Data.SkinSelectedID, rig.Data.Diamond, rig.Data.BoughtBlackFridayReward));
        Assert.Equal(["UpdateShopSkin", "UpdateData", "BoughtBlackFriday", "ShowToast Successfully Purchase"], order);
    }

    [Fact]
    public void ASecondPurchaseWhileOneWaitsFails()
    {
        using var t = new TestWorld();
        var (_, store) = Start(t);
        var results = new List<bool>();
        store.Purchase(ItemType.diamondPack, results.Add);
        store.Purchase(ItemType.coinPack, results.Add);
        t.World.Step();
        // The single false belongs to the coin pack. The diamond pack has had no answer and is
        // still the pending product, so a refused request must not replace the waiting one.
        Assert.Equal([false], results);
        Assert.Equal("com.crewnight.diamondpack", PurchaseStore.Pending!.ProductId);
    }

    [Theory]
    [InlineData("Buy", PurchaseOutcome.Purchased)]
    [InlineData("Cancel", PurchaseOutcome.Cancelled)]
    public void TheConfirmDialogOpensOnAWaitingPurchaseAndItsButtonsAnswerTheStore(string buttonName, PurchaseOutcome expected)
    {
        using var t = new TestWorld();
        var (rig, _) = Start(t);
        var dialog = rig.Api.GetComponent<PurchaseConfirmDialog>()!;
        var outcomes = new List<PurchaseOutcome>();
        // Goes straight to the store and not through IAPManager, which shows that the dialog
        // reacts to any waiting purchase, whoever began it.
        PurchaseStore.Purchase("com.crewnight.coinpack", (_, outcome) => outcomes.Add(outcome));
        t.World.Step();
        Assert.True(dialog.panel!.ActiveInHierarchy);
        Assert.Contains("com.crewnight.coinpack", dialog.productText!.Value);

        // The button is found by its path under the panel, so renaming Card, Buy or Cancel in the
        // dialog breaks this test.
        var button = dialog.panel.transform.Find("Card/" + buttonName)!.GetComponent<Engine.UI.RectTransform>()!;
        var r = button.ScreenRect;
        t.World.Input.Scripted.Tap(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        t.World.StepFrames(4);

        Assert.Equal([expected], outcomes);
        Assert.False(dialog.panel.ActiveSelf);
    }
}
