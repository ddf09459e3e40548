/*
 * Exercises the ad clients used inside the editor, which draw fake ads from registered templates
 * instead of calling Java. Each test builds a TestWorld with a fixed window size, makes a client
 * directly, through EditorClientFactory or through NativeImmersive, and then reads its events, its
 * log lines and the objects it left in the scene. Loads complete inside the LoadAd call, so
 * handlers must be attached beforehand. Worlds made without templates cover the failure path.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Services;
using Game.NativeAds.Api;
using Game.NativeAds.Editor;

namespace Game.Tests.NativeAds;

/// <summary>The editor's factory and its fake banner and immersive panel.</summary>
public sealed partial class EditorClientTests
{
    /// <summary>
    /// The window is fixed at 1280 × 720 because the tests compare positions in pixels. With
    /// templates false the fake looks are not registered, so a client finds nothing to build its ad
    /// from.
    /// </summary>
    private static TestWorld World(bool templates = true)
    {
        var t = new TestWorld();
        ((HeadlessBackend)t.World.Renderer.Backend).ScreenSize = new Vector2(1280, 720);
        if (templates) NativeAdsFakeLook.Register(t.World.Resources);
        return t;
    }

    /// <summary>
    /// Notes each event in order of arrival, so that a test can compare the whole sequence,
    /// including events that should not be there.
    /// </summary>
    private static List<string> Hear(INativeBannerClient c)
    {
        var heard = new List<string>();
        c.OnAdLoaded += (_, _) => heard.Add("loaded");
        c.OnAdFailedToLoad += (_, e) => heard.Add("failed " + e.LoadAdErrorClient!.GetMessage());
        c.OnAdDidPresentFullScreenContent += (_, _) => heard.Add("presented");
        c.OnAdOpened += (_, _) => heard.Add("opened");
        c.OnAdDidDismissFullScreenContent += (_, _) => heard.Add("dismissed");
        c.OnAdClosed += (_, _) => heard.Add("closed");
        c.OnAdRefreshed += (_, unit) => heard.Add("refreshed " + unit);
        return heard;
    }

    [Fact]
    public void The_factory_fakes_banners_and_immersive_ads_and_nothing_else()
    {
        using var t = World();
        var factory = new EditorClientFactory();
        Assert.Throws<NotImplementedException>(factory.BuildNativeFullClient);
        Assert.Throws<NotImplementedException>(factory.MobileAdsInstance);
        // The two-unit banner gives null where the other unsupported builds throw, so a caller has
        // to check for it.
        Assert.Null(factory.BuildNativeMultiIdBannerClient(new NativeMultiIdBanner.Options()));
        Assert.IsType<EditorNativeImmersiveClient>(factory.BuildNativeImmersiveClient(new NativeImmersive.Options()));
        // The six values are turned into an options object; the two settings that have no
        // parameter here come out as 0 and false.
        var banner = (EditorNativeBannerClient)factory.BuildNativeBannerClient("bottom", -1, -1, false, "", -1);
        var o = banner.Options;
        Assert.Equal(("bottom", -1, -1, false, "", -1, 0, false), (o.Position, o.Width, o.Height, o.IsCollapsible, o.Template, o.AdChoicePosition, o.DelayCollapseButton, o.PressCollapseHideAd));
    }

    [Fact]
    public void The_fake_banner_loads_at_once_shows_and_hides_with_its_events_and_says_whether_it_is_on_screen()
    {
        using var t = World();
        var client = new EditorNativeBannerClient(new NativeBanner.Options { Height = 200 });
        var heard = Hear(client);
        // Showing before any load is only logged: there is no fake to show, so no event follows.
        client.Show();
        Assert.True(t.LogSink.Contains("Show "));
        Assert.Empty(heard);

        client.LoadAd("unit-1", new AdRequest());
        var first = client.Fake!;
        client.LoadAd("unit-2", new AdRequest());
        Assert.Equal(["LoadAd unit-1", "LoadAd unit-2"], t.LogSink.Messages.Where(m => m.StartsWith("LoadAd ", StringComparison.Ordinal)));
        Assert.NotSame(first, client.Fake);
        // Each load builds another fake and the earlier one is still found. Inactive objects must
        // be included because a loaded fake stays hidden until it is shown.
        Assert.Equal(2, EngineObject.FindObjectsOfType<FakeCollapsibleBanner>(includeInactive: true).Count);
        Assert.False(client.IsShow()); // loaded hidden

        client.Show(false);
        Assert.True(client.IsShow());
        Assert.Equal(200, client.GetBannerHeight()); // the collapsed part, as high as the options
        client.SetExpanded(true);
        // Expanding switches the reported height from the 200 of the options to the height of the
        // expanded look.
        Assert.Equal((int)NativeAdsFakeLook.ExpandedHeight, client.GetBannerHeight());
        client.Hide();
        Assert.False(client.IsShow());
        // Two loads give two loaded events, while the show and the hide raise a pair each.
        // Expanding raises none.
        Assert.Equal(["loaded", "loaded", "presented", "opened", "dismissed", "closed"], heard);
        // The fake lives in the persistent scene, so loading another scene does not remove it.
        Assert.Equal("DontDestroyOnLoad", client.Fake!.gameObject.Scene!.Name);
    }

    [Fact]
    public void A_refresh_renews_the_one_fake_in_place_and_a_missing_template_fails_the_load()
    {
        using var t = World();
        var client = new EditorNativeBannerClient(new NativeBanner.Options());
        var heard = Hear(client);
        client.LoadAd("unit-1", new AdRequest());
        client.Show(true);
        var fake = client.Fake!;
        // Remembered before the refresh, as the same object is kept and only its content changes.
        string headline = fake.mainContent!.Value;
        client.Refresh("unit-2", new AdRequest());
        Assert.Same(fake, client.Fake);
        Assert.True(client.IsShow() && client.IsExpanded());
        Assert.NotEqual(headline, fake.mainContent.Value);
        Assert.Equal(("refreshed unit-2", "unit-2"), (heard[^1], client.GetAdUnitID()));

        // A second world without templates, opened while the first is still alive; it is disposed
        // before the first.
        using var bare = World(templates: false);
        var orphan = new EditorNativeBannerClient(new NativeBanner.Options());
        var orphanHeard = Hear(orphan);
        orphan.LoadAd("unit", new AdRequest());
        // The missing template is reported both through the failure event and as an error in the
        // log, and does not throw.
        Assert.Equal(["failed " + EditorNativeBannerClient.MissingTemplate], orphanHeard);
        Assert.True(bare.LogSink.Contains(LogLevel.Error, EditorNativeBannerClient.MissingTemplate));
    }

    /// <summary>
    /// Matches a dash, the unit's last part, a line break and a clock with two decimals, for
    /// example "-c", then "12.34".
    /// </summary>
    [GeneratedRegex(@"^-c\n\d+\.\d\d$")]
    private static partial Regex UnitCaption();

    [Fact]
    public void The_immersive_panel_is_named_by_its_template_placed_in_window_pixels_and_captioned_with_unit_and_clock()
    {
        using var t = World();
        var client = new EditorNativeImmersiveClient(new NativeImmersive.Options { Template = "tall", PosX = 300, PosY = 200, Width = 400, Height = 160 });
        // The panel is built by the constructor and stays inactive, so it can be inspected before
        // any load.
        var panel = client.Panel!;
        Assert.Equal(("NativeImmersiveAd_tall", false), (panel.Name, panel.ActiveSelf));
        Assert.Equal("DontDestroyOnLoad", panel.Scene!.Name);
        Assert.True(t.LogSink.Contains("[Fake ads] Update position 300 ,200,400,160"));

        client.LoadAd("ca-app/unit/c", new AdRequest());
        Assert.Matches(UnitCaption(), client.Control!.mainContent!.Value);
        // A unit without a slash is shown whole, whereas "ca-app/unit/c" above is cut down to "c".
        client.LoadAd("whole", new AdRequest());
        Assert.StartsWith("-whole\n", client.Control.mainContent.Value);

        var opened = new List<string>();
        client.OnAdDidPresentFullScreenContent += (_, _) => opened.Add("presented");
        client.OnAdOpened += (_, _) => opened.Add("opened");
        client.UpdatePositionAndShow("wide", 640, 360, 500, 200);
        // One step is run so that the new placement has taken effect before the rectangle is read.
        t.World.Step();
        var rect = ((RectTransform)client.Control.adRect!).ScreenRect;
        // The position given is the panel's centre, not a corner: 640, 360 is the middle of the
        // 1280 × 720 window.
        Assert.Equal((640f, 360f, 500f, 200f), (rect.Center.X, rect.Center.Y, rect.Width, rect.Height));
        Assert.StartsWith("wide\n", client.Control.mainContent.Value);
        Assert.Equal(["presented", "opened"], opened);
        Assert.True(client.IsShowing() && panel.ActiveSelf);
    }

    [Fact]
    public void A_shown_panel_refreshes_every_interval_of_real_time_through_a_pause_until_it_is_hidden()
    {
        using var t = World();
        var client = new EditorNativeImmersiveClient(new NativeImmersive.Options { RefreshInterval = 2f });
        // Refreshes are counted by their log line, which has to match exactly.
        int Refreshes() => t.LogSink.Messages.Count(m => m == "Native Ads: Setting refresh content");
        client.LoadAd("unit", new AdRequest());
        client.Show("layout");
        // Stopping game time shows that the interval runs on real time: 2.2 s passes the 2 s mark
        // once.
        Engine.Core.Time.TimeScale = 0f;
        t.World.StepSeconds(2.2);
        Assert.Equal(1, Refreshes());
        client.PauseRefresh();
        t.World.StepSeconds(2.1);
        // PauseRefresh does not hold the editor's timer: after 2.2 + 2.1 = 4.3 s, the second
        // refresh at about 4 s has happened. Only hiding ends it.
        Assert.Equal(2, Refreshes());
        client.Hide();
        t.World.StepSeconds(5);
        Assert.Equal(2, Refreshes());
        Assert.False(t.LogSink.Contains("Native Ads: Refresh content failed"));
    }

    [Fact]
    public void Asking_whether_an_immersive_ad_is_available_is_always_no_in_the_editor_and_leaves_a_hidden_panel_each_time()
    {
        using var t = World();
        Assert.False(NativeImmersive.IsAdAvailable("unit"));
        Assert.False(NativeImmersive.IsAdAvailable("other"));
        // The fake banner's control is also a FakeAdControl, so it is filtered out to count
        // immersive panels alone. There are two, one for each question asked above.
        var panels = EngineObject.FindObjectsOfType<FakeAdControl>(includeInactive: true).Where(c => c is not FakeCollapsibleBanner).ToList();
        Assert.Equal(2, panels.Count);
        Assert.All(panels, p => Assert.False(p.gameObject.ActiveSelf));

        using var bare = World(templates: false);
        var client = new EditorNativeImmersiveClient(new NativeImmersive.Options());
        // Without a template, load and show must both pass without throwing; the client just stays
        // unavailable and hidden.
        client.LoadAd("unit", new AdRequest());
        client.Show("layout");
        Assert.False(client.IsAdAvailable("unit") || client.IsShowing());
        Assert.True(bare.LogSink.Contains(LogLevel.Error, EditorNativeImmersiveClient.MissingTemplate));
    }
}
