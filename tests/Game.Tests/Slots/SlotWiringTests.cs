using Engine.Core;
using Engine.Objects;
using Game.Content.Screens;
using Game.Foundation.UI;
using Game.Services.Slots;
using Game.Tests.Startup;
using Game.UI.Home;

namespace Game.Tests.Slots;

// The native slots as the game's screens carry them: home's slot under the home chain, the popups
// that lie over it, and the scene switch.
public sealed class SlotWiringTests
{
    // The real game at home on a visit with no profile due: the chain's CheckShowOnlyPopup brings
    // home's slot out and its card shows.
    private static (SelectModePopup Home, PubscaleAdItemController Slot) HomeWithItsCard(TestWorld t)
    {
        StartupRig.Start(t);
        Assert.NotNull(StartupRig.RunUntilHome());
        var world = World.Current;
        var home = EngineObject.FindObjectsOfType<SelectModePopup>().Single(p => p.gameObject.ActiveInHierarchy);
        var slot = home.nativeAd!.GetComponentInChildren<PubscaleAdItemController>(true)!;
        world.StepSeconds(1);
        // A first launch opens the profile popup first, and the slot stays hidden behind it.
        Assert.False(home.nativeAd.ActiveSelf);
        CloseAllBut(home);
        home.isShowFirstProfile = false;
        home.CheckShowOnlyPopup();
        // The chain's next popup (the limited offer...) covers the card; it is closed here at once.
        CloseAllBut(home);
        Assert.True(world.StepUntil(() => slot.nativeAd!.IsCardShowing, 300), "home's card never showed");
        return (home, slot);
    }

    private static void CloseAllBut(BaseUIMenu keep)
    {
        foreach (var menu in CanvasManager.GetAllOpenedUI())
            if (menu != keep) CanvasManager.PopSelf(menu, false);
    }

    [Fact]
    public void APopupOpenedOverHomeHidesItsCardUntilItCloses()
    {
        using var t = new TestWorld();
        var (_, slot) = HomeWithItsCard(t);
        var world = World.Current;

        var roulette = CanvasManager.Push(GlobalUIInfo.RandomModePopup, null)!;
        world.Step();
        Assert.False(slot.nativeAd!.IsCardShowing);
        Assert.True(slot.isCover);

        CanvasManager.PopSelf(roulette, false);
        world.Step();
        world.Step();
        Assert.True(slot.nativeAd.IsCardShowing);
        Assert.Equal(1, slot.nativeAd.FetchCount);
    }

    [Fact]
    public void ASceneSwitchHidesTheCardAsItStartsWhileTheScreensAreStillUp()
    {
        using var t = new TestWorld();
        var (home, slot) = HomeWithItsCard(t);

        StartupRig.Press("Night1");
        // The press starts the switch: the overlay is only beginning to come in and home is still open.
        Assert.True(StartupRig.Loader.IsSwitching);
        Assert.True(home.gameObject.ActiveInHierarchy);
        Assert.False(slot.nativeAd!.IsCardShowing);
        Assert.Empty(PubScaleNativeAdManager.I!.listNativeAd);

        World.Current.StepSeconds(0.3);
        Assert.False(slot.nativeAd.IsCardShowing);
    }

    // Every popup the game has either carries its own slot (which steps over the one below) or lies
    // over the slots below as a cover; home is the bottom of the stack.
    [Fact]
    public void EveryPopupCarriesItsOwnSlotOrCoversTheSlotsBelowIt()
    {
        using var t = new TestWorld();
        StartupRig.Start(t);
        Assert.NotNull(StartupRig.RunUntilHome());
        var store = World.Current.Resources;
        var paths = store.PathsUnder(GlobalUIInfo.UIDefaultPath + "Popup/").Append(SystemScreens.OfflinePath).ToArray();
        Assert.Contains(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.WinPopup, paths);

        var withSlot = new List<string>();
        var bare = new List<string>();
        foreach (var path in paths)
        {
            var template = store.Load(path)!;
            if (template.GetComponentInChildren<PubscaleAdItemController>(true) is not null) withSlot.Add(path);
            else if (template.GetComponent<ObjectCanDisableNativeAD>() is not { rectTransform: not null }) bare.Add(path);
        }
        Assert.Empty(bare);
        string[] expected = [GlobalUIInfo.ChallengeLosePopup, GlobalUIInfo.LosePopup, GlobalUIInfo.SelectModePopup, GlobalUIInfo.WinPopup];
        Assert.Equal(expected.Select(p => GlobalUIInfo.UIDefaultPath + p).Order(), withSlot.Order());
    }
}
