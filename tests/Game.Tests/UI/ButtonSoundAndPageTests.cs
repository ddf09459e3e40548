/*
 * Two tests drive UI components through a ScreenWorld, which supplies the canvas, the stepped
 * world and taps. One builds a button and a sound toggle and reads the plays recorded by the
 * headless audio backend. The other puts four panels and two pages under a UIManager, then checks
 * visibility right after a page change and again once the hide animation has had time to run.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Sounds;
using Game.Foundation.Audio;
using Game.Foundation.UI;

namespace Game.Tests.UI;

public sealed class ButtonSoundAndPageTests
{
    [Fact]
    public void A_button_clicks_the_button_sound_and_a_sound_toggle_shows_the_saved_switch_without_firing()
    {
        using var s = new ScreenWorld();
        AudioContent.AddAudioManager(new GameObject("AudioManager"));
        var button = LookKit.BigButton(s.Canvas.transform, "Play", "PLAY", ButtonStyle.Green);
        // The saved switch is off while the toggle is built on, so the IsOn of false below can
        // only come from ButtonSound applying the setting.
        SoundSettings.Current.Music = false;
        var toggle = UiBuilder.Toggle(s.Canvas.transform, "Music", "Music", isOn: true);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(420, 80));
        int changes = 0;
        toggle.OnValueChanged.AddListener(_ => changes++);
        // Switched off first so that isMusic is already set when the component becomes active.
        toggle.gameObject.SetActive(false);
        var sound = toggle.gameObject.AddComponent<ButtonSound>();
        sound.isMusic = true;
        toggle.gameObject.SetActive(true);
        s.World.Step();

        s.Tap(ScreenWorld.CentreOf(button));

        var backend = (HeadlessAudioBackend)s.World.Audio.Backend;
        // Assert.Single fails on no match and on two, so the tap must sound exactly once.
        Assert.Single(backend.Plays, p => p.Name == "button" || p.Name.StartsWith("button_", StringComparison.Ordinal));
        Assert.Same(toggle, sound.toggle);
        Assert.False(toggle.IsOn);
        // The listener was attached before the setting was applied, so zero shows IsOn changed
        // without raising OnValueChanged.
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_page_shows_its_panels_and_hides_the_rest_except_ignored_and_frozen_ones()
    {
        using var s = new ScreenWorld();
        var module = UiBuilder.Node(s.Canvas.transform, "Pages").Stretch();
        UIPanel Panel(string name)
        {
            var panel = LookKit.Card(module, name, new Vector2(300, 300)).gameObject.AddComponent<UIPanel>();
            LookAnimations.AddPanelStates(panel.gameObject.AddComponent<UIAnimator>());
            return panel;
        }
        var home = Panel("Home");
        var settings = Panel("Settings");
        var badge = Panel("Badge");
        var bar = Panel("Bar");
        // Bar belongs to no page; freez alone keeps it visible where Badge gets hidden.
        bar.freez = true;
        var manager = module.gameObject.AddComponent<UIManager>();
        manager.UImodules.Add(module.gameObject);
        manager.pages.Add(new Page { name = "home", panels = [home], default_page = true });
        // Badge is ignored by this page only: the home page hides it, and once shown by hand it
        // stays shown here.
        manager.pages.Add(new Page { name = "settings", panels = [settings], ignoring_panels = [badge] });
        var shown = new List<string>();
        // Set before the first step, because that step opens the default page and reports "home".
        UIManager.onShowPage = shown.Add;
        s.World.Step();

        Assert.Equal(["Badge", "Bar", "Home", "Settings"], manager.panels.Select(p => p.Name));
        Assert.Equal((true, false, false, true), (home.IsVisible, settings.IsVisible, badge.IsVisible, bar.IsVisible));
        manager.SetPanelVisible("Badge", true, true);

        manager.ShowPage("settings");
        Assert.False(home.IsVisible);
        // IsVisible drops at once, but the object stays active until its hide animation ends,
        // within the 0.4 s below.
        Assert.True(home.gameObject.ActiveSelf);
        s.World.StepSeconds(0.4);
        Assert.False(home.gameObject.ActiveSelf);
        Assert.Equal((true, true, true), (settings.IsVisible, badge.IsVisible, bar.IsVisible));

        // Showing the current page again does nothing: no second report, and previousPage stays
        // "home".
        manager.ShowPage("settings");
        Assert.Equal(["home", "settings"], shown);
        Assert.Equal(("settings", "home"), (manager.GetCurrentPage(), manager.previousPage));
    }
}
