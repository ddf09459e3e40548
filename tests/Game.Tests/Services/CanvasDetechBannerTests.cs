/*
 * Drives the banner-aware layout component by posting the banner event and reading how its
 * rectangle reacts. Start builds a stretched child under a canvas, fills in the layout's fields
 * and steps the world once; the tests then post through Banner and compare offsets or the anchored
 * position. Whether a banner is showing is static on the component type, so the instances share
 * it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Events;
using Game.Services.Ads;

namespace Game.Tests.Services;

public sealed class CanvasDetechBannerTests
{
    private static (ServicesRig Rig, CanvasDetechBanner Layout, RectTransform Rect) Start(TestWorld t, bool keep, bool anchor = false)
    {
        var rig = ServicesRig.Start(t);
        var canvas = UiBuilder.Canvas("Canvas");
        var rect = UiBuilder.Node(canvas.RectTransform!, "Content").Stretch();
        var layout = rect.gameObject.AddComponent<CanvasDetechBanner>();
        layout.bottom = 150f;
        layout.top = 20f;
        layout.keepPosition = keep;
        layout.useForAnchor = anchor;
        layout.anchorPosBanner = new Vector2(0, 150);
        layout.anchorPosNormal = Vector2.Zero;
        t.World.Step();
        return (rig, layout, rect);
    }

    private static void Banner(bool shown) => EventDispatcher.PostEvent(EventID.BannerShowing, null!, new object[] { shown });

    [Fact]
    public void TheRectangleShrinksForTheBannerAndKeepsTheSpaceUntilAdsAreRemoved()
    {
        using var t = new TestWorld();
        var (_, _, rect) = Start(t, keep: true);

        Banner(true);
        Assert.Equal((150f, -20f), (rect.OffsetMin.Y, rect.OffsetMax.Y));
        // With keepPosition on, hiding the banner must leave the inset alone, even a full second
        // later.
        Banner(false);
        t.World.StepSeconds(1);
        Assert.Equal((150f, -20f), (rect.OffsetMin.Y, rect.OffsetMax.Y));

        // Removing ads lifts the hold, but with a delay: the inset is still 150 after 0.3 s and
        // gone by 0.6 s. The hide, show, hide sequence ends on a hide, so the rectangle must
        // settle at zero.
        API.IsRemoveAds = true;
        Banner(false);
        Banner(true);
        Banner(false);
        t.World.StepSeconds(0.3);
        Assert.Equal(150f, rect.OffsetMin.Y);
        t.World.StepSeconds(0.3);
        Assert.Equal((0f, 0f), (rect.OffsetMin.Y, rect.OffsetMax.Y));
        Assert.False(CanvasDetechBanner.isShowBanner);
    }

    [Fact]
    public void AnAnchoredRectangleMovesBetweenItsTwoPositionsAndTakesTheCurrentStateWhenEnabled()
    {
        using var t = new TestWorld();
        var (_, layout, rect) = Start(t, keep: false, anchor: true);
        Banner(true);
        Assert.Equal(new Vector2(0, 150), rect.AnchoredPosition);

        // The state is shared: a layout that was off while another heard the banner go takes it when enabled.
        var other = UiBuilder.Node(rect.Parent!, "Other").gameObject.AddComponent<CanvasDetechBanner>();
        // A second layout stays active while the first is off, so a listener still hears the hide.
        t.World.Step();
        layout.gameObject.SetActive(false);
        Banner(false);
        Assert.Equal(new Vector2(0, 150), rect.AnchoredPosition);
        layout.gameObject.SetActive(true);
        t.World.Step();
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.True(other.IsActiveAndEnabled);
    }
}
