using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Match;
using Game.Foundation.Data;
using Game.Match;
using Game.Match.Controls;
using Game.Match.Effects;
using Game.Match.Monsters;
using Game.Match.View;
using Game.Tests.Match;
using Game.UI;

namespace Game.Tests.Crew;

/// <summary>The night's touch buttons and stick, and the small effects of the match.</summary>
public class TouchControlTests
{
    // HIDE drops the crewmate into its box (not one whose shadow is gone) or sends a monster to
    // attack: its move catches the bot put within its reach.
    [Theory]
    [InlineData(TypeCharacter.Crewlet, true, "hidden")]
    [InlineData(TypeCharacter.Crewlet, false, "")]
    [InlineData(TypeCharacter.Cyravok, true, "attack")]
    [InlineData(TypeCharacter.OrangeMonster, true, "attack")]
    public void TheHideButtonActsForThePlayersRole(TypeCharacter role, bool shadow, string expected)
    {
        using var rig = MatchRig.Open(night: 1, role: role, waiting: 1, fixtures: true);
        rig.ToMatch();
        var crewmate = rig.Controller._charControl;
        if (!shadow) EngineObject.Destroy(crewmate!.shadow!);
        var monster = rig.Controller._bossControl;
        var bot = rig.Level.listCharacter.FirstOrDefault(c => c.id_Player != 0);
        if (monster is not null && bot is not null)
        {
            bot.Enabled = false;
            bot.transform.Position = monster.transform.Position + new System.Numerics.Vector3(1f, 0f, 0f);
            if (bot.GetComponent<Engine.Physics.Rigidbody2D>() is { } body) body.Position = new System.Numerics.Vector2(bot.transform.Position.X, bot.transform.Position.Y);
        }
        rig.World.Step();

        CrewFixture.Tap(rig, "hideBtn");
        rig.Wait(0.5);

        string happened = crewmate is { isHide: true } ? "hidden" : monster is not null && bot is { isDead: true } ? "attack" : "";
        Assert.Equal(expected, happened);
    }

    // Before the match controller exists no button does anything (the booster does not even open the display).
    [Fact]
    public void WithoutAMatchControllerTheButtonsDoNothing()
    {
        using var t = new TestWorld();
        foreach (var type in Enum.GetValues<ControlButtonPlayer.TYPE_BUTTONCONTROL>())
        {
            var button = new GameObject(type.ToString()).AddComponent<ControlButtonPlayer>();
            button.type_buttoncontrol = type;
            button.OnPointerDown(new PointerEventData());
        }
        Assert.False(GamePlayMenu.IsInstanceValid);
        Assert.DoesNotContain(t.LogSink.Lines, l => l.Level >= Engine.Logging.LogLevel.Warning);
    }

    // Points of the zone's own space: the left and bottom edges are in it, the right and top edges out.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(899.99f, 639.99f, true)]
    [InlineData(900f, 100f, false)]
    [InlineData(100f, 640f, false)]
    [InlineData(-0.01f, 100f, false)]
    [InlineData(100f, -0.01f, false)]
    public void TheStickZoneHoldsItsLeftAndBottomEdgesButNotItsRightAndTop(float x, float y, bool inside)
    {
        using var rig = MatchRig.Open(night: 1, role: null);
        var zone = rig.Menu.GetComponentInChildren<JoystickController>()!;
        Assert.Equal(GamePlayMenuControls.ZoneSize, zone.zoneRect!.Size);
        Assert.Equal(inside, zone.InZone(new Vector2(x, y)));
    }

    // A press in the zone brings the stick's centre under the thumb, a press outside leaves it, and
    // letting go sends it back; dragging steers the crewmate even against a held key.
    [Fact]
    public void TheFloatingStickComesUnderTheThumbAndSteersOverTheKeys()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1);
        rig.ToMatch();
        var zone = rig.Menu.GetComponentInChildren<JoystickController>()!;
        var stick = (RectTransform)rig.Menu._joystick!.transform;
        var rest = stick.ScreenRect.Center;
        var press = ToScreen(zone.zoneRect!, new Vector2(650, 420));
        var outside = ToScreen(zone.zoneRect!, new Vector2(1200, 420));

        zone.MoveJoystickTo(outside);
        Assert.Equal(rest, stick.ScreenRect.Center);

        var input = rig.World.Input.Scripted;
        input.PressKey(KeyCode.LeftArrow);
        float x0 = rig.Player.transform.Position.X;
        input.PointerDown(press);
        rig.World.Step();
        AssertNear(press, stick.ScreenRect.Center);
        input.PointerMove(press + new Vector2(120, 0));
        rig.Wait(0.6);
        Assert.True(rig.Menu._joystick.Direction.X > 0.5f);
        Assert.True(rig.Player.transform.Position.X > x0 + 0.5f);

        input.PointerUp();
        rig.World.Step();
        AssertNear(rest, stick.ScreenRect.Center);
    }

    private static Vector2 ToScreen(RectTransform zone, Vector2 local)
    {
        var p = zone.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"{actual} is not at {expected}");
    }

    // A monster's in-level booster shows its own icon when its cooldown starts; the crewmate role keeps it hidden.
    [Theory]
    [InlineData(TypeCharacter.Cyravok, 2)]
    [InlineData(TypeCharacter.OrangeMonster, 4)]
    [InlineData(TypeCharacter.MurlowMonster, 5)]
    [InlineData(TypeCharacter.GreenMonster, 3)]
    [InlineData(TypeCharacter.Crewlet, 0)]
    public void TheBoosterButtonShowsTheIconOfThePlayersMonster(TypeCharacter role, int icon)
    {
        using var rig = MatchRig.Open(night: 1, role: role, waiting: 1, fixtures: true);
        rig.ToMatch();
        rig.World.Step();

        var booster = rig.Menu.boosterBtn!;
        Assert.Equal(icon != 0, booster.gameObject.ActiveSelf);
        if (icon == 0) return;
        Assert.Same(GameIcons.Get(GameIcons.Skill(SkillNameType.BoostSpeed, icon)), booster.GetComponent<NewBehaviourScript>()!.imageBoosterSpeed!.Sprite);
        Assert.True(rig.Menu.adsBooster!.ActiveSelf);
    }

    // speed x, speed y, seconds → the shared offset, within 0 to 1 for negative speeds too; put back when switched off.
    [Theory]
    [InlineData(0.25f, -0.4f, 1.0, 0.25f, 0.6f)]
    [InlineData(-1.3f, 2.75f, 2.0, 0.4f, 0.5f)]
    [InlineData(-0.5f, -0.5f, 3.0, 0.5f, 0.5f)]
    [InlineData(-0.75f, 0f, 2.0, 0.5f, 0f)]
    public void TheScrollerMovesTheSharedTextureWithinZeroAndOne(float sx, float sy, double seconds, float ox, float oy)
    {
        using var t = new TestWorld(frameSeconds: 0.05);
        var material = new Material("Belt");
        material.SetTextureOffset(Material.MainTexture, new Vector2(0.1f, 0.2f));
        var first = new GameObject("First").AddComponent<SpriteRenderer>();
        var second = new GameObject("Second").AddComponent<SpriteRenderer>();
        first.SharedMaterial = second.SharedMaterial = material;
        var scroller = first.gameObject.AddComponent<MaterialOffsetScroller>();
        scroller._renderer = first;
        (scroller.scrollSpeedX, scroller.scrollSpeedY) = (sx, sy);
        t.World.Step();

        t.World.StepSeconds(seconds);

        var offset = second.SharedMaterial!.MainTextureOffset;
        Assert.Equal(ox, offset.X, 3);
        Assert.Equal(oy, offset.Y, 3);
        scroller.Enabled = false;
        Assert.Equal(new Vector2(0.1f, 0.2f), material.MainTextureOffset);
    }

    // An effect hides itself after its time; the win effect shakes the camera after its own instead.
    [Fact]
    public void AnEffectHidesItselfAndTheWinEffectShakesTheCamera()
    {
        using var rig = MatchRig.Open(night: 1, role: null);
        var textObject = new GameObject("Text");
        textObject.SetActive(false);
        var text = textObject.AddComponent<TextEffect>();
        text.duration = 0.5f;
        textObject.SetActive(true);
        var win = new GameObject("Win");
        win.SetActive(false);
        var shake = win.AddComponent<EffectWin>();
        shake.duration = 0.1f;
        shake.timeShake = 0.8f;
        win.SetActive(true);
        var camera = CameraController.Instance!.shakePresets!;

        rig.Wait(0.6);
        Assert.False(text.gameObject.ActiveSelf);
        Assert.False(camera.IsShaking);
        rig.Wait(0.3);
        Assert.True(camera.IsShaking);
        Assert.True(win.ActiveSelf);
    }

    // A copy of a template with a press handler calls its own copy of the listener.
    [Fact]
    public void APressRunsTheListOfItsOwnCopy()
    {
        using var t = new TestWorld();
        var template = new GameObject("Template");
        var handler = template.AddComponent<PressHandler>();
        var counter = template.AddComponent<PressCounter>();
        handler.OnPress.AddPersistentListener(counter, nameof(PressCounter.Count));
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        copy.GetComponent<PressHandler>()!.OnPointerDown(new PointerEventData());
        copy.GetComponent<PressHandler>()!.OnPointerDown(new PointerEventData());

        Assert.Equal((0, 2), (counter.presses, copy.GetComponent<PressCounter>()!.presses));
    }
}

/// <summary>Counts the calls it gets.</summary>
internal sealed class PressCounter : Component
{
    public int presses;

    public void Count() => presses++;
}
