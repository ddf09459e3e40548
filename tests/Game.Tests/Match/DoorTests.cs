using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Sounds;
using Game.Match.Level;

namespace Game.Tests.Match;

public sealed class DoorTests
{
    private const double Frame = 0.1;

    // One sample of a door a frame: what a player or a bot could see of it.
    private readonly record struct Sample(double At, string Text, bool Opened, bool Box, bool LeafShown, float LeafY, float LeafHeight, float Line, string SwitchTag, Color Switch);

    private sealed class Fixture
    {
        public required DoorObject Door { get; init; }
        public required GameObject Leaf { get; init; }
        public required BoxCollider2D Box { get; init; }
        public required SpriteRenderer[] Switches { get; init; }
        public required SpriteRenderer Line { get; init; }
        public required TextRenderer Text { get; init; }

        public Sample Take() => new(Engine.Core.World.Current.Time.GameTime, Text.Text, Door.opened, Box.Enabled, Leaf.ActiveSelf, Leaf.transform.Position.Y,
            Leaf.transform.LocalScale.Y, Line.Color.A, Switches[0].gameObject.Tag, Switches[0].Color);
    }

    // A door as the levels build it: a leaf with its box, the two points (in the passage and 3 units
    // up), two switches, a hidden warning line, the countdown and the sound.
    private static Fixture Door(bool vertical = false, float delayOnStart = 1.5f, float free = 5f)
    {
        var root = new GameObject("TimedDoor");
        root.SetActive(false);
        var door = root.AddComponent<DoorObject>();
        door.doorModeRun = true;
        door.delayOnStart = delayOnStart;
        door.delayDoorCloseModeRun = free;
        door.isVertical = vertical;
        var leaf = Child(root, "Leaf", Vector2.Zero);
        leaf.Tag = "Door";
        var box = leaf.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1, 3);
        door.door = leaf;
        door.myBox = box;
        door.point1 = Child(root, "Point1", Vector2.Zero).transform;
        door.point2 = Child(root, "Point2", new Vector2(0, 3)).transform;
        door.switchDoor = [Renderer(root, "Switch A", DoorObject.SwitchOnTag), Renderer(root, "Switch B", DoorObject.SwitchOnTag)];
        door.line = Renderer(root, "Line", "Untagged");
        door.line.Color = Color.White with { A = 0f };
        door.timeOpenTxt = Child(leaf, "Countdown", Vector2.Zero).AddComponent<TextRenderer>();
        door.audioSource = root.AddComponent<AudioSource>();
        door.audioSource.Clip = SoundLibrary.Clip("DoorOpen");
        root.SetActive(true);
        return new Fixture { Door = door, Leaf = leaf, Box = box, Switches = door.switchDoor, Line = door.line, Text = door.timeOpenTxt };
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.LocalPosition = new Vector3(at, 0);
        return go;
    }

    private static SpriteRenderer Renderer(GameObject parent, string name, string tag)
    {
        var go = Child(parent, name, Vector2.Zero);
        go.Tag = tag;
        return go.AddComponent<SpriteRenderer>();
    }

    private static List<Sample> Run(TestWorld t, Fixture door, double seconds)
    {
        var samples = new List<Sample>();
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            t.World.Step();
            samples.Add(door.Take());
        }
        return samples;
    }

    private static double FirstAt(List<Sample> samples, Func<Sample, bool> when, double after = 0) => samples.First(s => s.At > after + 1e-6 && when(s)).At;

    // The texts the countdown showed between two times, each with the time it first showed.
    private static List<(string Text, double At)> Texts(List<Sample> samples, double from, double to)
    {
        var texts = new List<(string Text, double At)>();
        foreach (var s in samples.Where(x => x.At > from + 1e-6 && x.At < to - 1e-6))
            if (texts.Count == 0 || texts[^1].Text != s.Text) texts.Add((s.Text, s.At));
        return texts;
    }

    [Fact]
    public void WithoutAMatchControllerADoorCyclesAtOnceThroughItsCountdownWarningAndReturn()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var door = Door();
        var backend = (HeadlessAudioBackend)t.World.Audio.Backend;
        var s = Run(t, door, 22);

        // The first frame starts the cycle; the countdown waits for the extra 1.5 s, then ticks every second.
        double first = FirstAt(s, x => x.Text == "05");
        Assert.Equal(0.1 + 1.5, first, 3);
        Assert.True(s[0].Opened);
        double out1 = FirstAt(s, x => !x.Opened);
        Assert.Equal(first + 5, out1, 3);
        Assert.Equal(["05", "04", "03", "02", "01"], Texts(s, first - Frame, out1).Select(x => x.Text));
        Assert.Equal([0.0, 1, 2, 3, 4], Texts(s, first - Frame, out1).Select(x => Math.Round(x.At - first, 3)));
        // The last tick and the 5 s wait end together: the door stops the countdown first, so "00" never shows.
        Assert.DoesNotContain(s, x => x.Text == "00");

        // Out: switches red and untagged at once; the sliding leaf reaches point 2's y in 0.3 s, then its box goes off and it hides.
        var leaving = s.First(x => x.At >= out1 - 1e-6);
        Assert.Equal((DoorObject.SwitchOffTag, Color.Red), (leaving.SwitchTag, leaving.Switch));
        Assert.True(leaving.Box && leaving.LeafShown);
        double gone = FirstAt(s, x => !x.Box, out1 - Frame);
        Assert.InRange(gone - out1, 0.2, 0.4);
        var hidden = s.First(x => x.At >= gone - 1e-6);
        Assert.False(hidden.LeafShown);
        Assert.Equal(3f, hidden.LeafY, 3);
        Assert.Equal(2, backend.Plays.Count(p => p.Name == "DoorOpen"));    // once for each of the two openings in 22 s

        // The warning line blinks six times in the last 2 s of the free time, from 3 s after the leaf left.
        double warned = FirstAt(s, x => x.Line > 0f, out1);
        Assert.InRange(warned - out1, 3 - 1e-6, 3 + Frame + 1e-6);
        var warning = s.Where(x => x.At >= warned - 1e-6 && x.At < out1 + 5 - 1e-6).ToList();
        Assert.Equal(6, warning.Where((x, i) => x.Line >= 0.99f && (i == 0 || warning[i - 1].Line < 0.99f)).Count());
        Assert.Equal(6, door.Door.lineWarningCount);

        // The return 5 s after the leaf left: switches white and usable, the box on at once, the leaf shown and back at point 1.
        var back = s.First(x => x.At >= out1 + 5 - 1e-6);
        Assert.Equal((DoorObject.SwitchOnTag, Color.White), (back.SwitchTag, back.Switch));
        Assert.True(back.Box && back.LeafShown);
        Assert.Equal(0f, s.First(x => x.At >= out1 + 5.4 - 1e-6).LeafY, 3);
        Assert.Equal(0f, s.First(x => x.At >= out1 + 5.4 - 1e-6).Line);

        // Without a match controller the next cycle starts with the return, without the extra wait, and leaves again 5 s on.
        double second = FirstAt(s, x => x.Text == "05", out1);
        Assert.Equal(out1 + 5, second, 3);
        Assert.True(s.First(x => x.At >= second - 1e-6).Opened);
        Assert.Equal(second + 5, FirstAt(s, x => !x.Opened, second), 3);
    }

    // A vertical leaf folds its height to 0 and back, never hiding and never losing its box;
    // with less than 2 s of free time the warning starts as the leaf leaves and the leaf returns 2 s later.
    [Theory]
    [InlineData(true, 5f, 3.0, 5.0)]
    [InlineData(false, 1.5f, 0.0, 2.0)]
    public void AFoldingLeafAndAShortFreeTime(bool vertical, float free, double warnAfter, double backAfter)
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var door = Door(vertical, delayOnStart: 0f, free: free);
        var s = Run(t, door, 12);

        double out1 = FirstAt(s, x => !x.Opened);
        double warned = FirstAt(s, x => x.Line > 0f, out1 - Frame);
        Assert.InRange(warned - out1, warnAfter - 1e-6, warnAfter + Frame + 1e-6);
        double back = FirstAt(s, x => x.Switch == Color.White, out1);
        Assert.Equal(out1 + backAfter, back, 3);
        if (vertical)
        {
            Assert.All(s, x => Assert.True(x.Box && x.LeafShown));
            Assert.Equal(0f, s.First(x => x.At >= out1 + 0.4).LeafHeight, 3);
            Assert.Equal(0f, s.First(x => x.At >= out1 + 0.4).LeafY, 3);
            Assert.Equal(1f, s.First(x => x.At >= back + 0.4).LeafHeight, 3);
        }
        else
        {
            Assert.True(s.First(x => x.At >= back - 1e-6).Box);
            Assert.Equal(6, door.Door.lineWarningCount);
        }
    }

    [Theory]
    [InlineData(5f, "05")]
    [InlineData(1f, "01")]
    [InlineData(10f, "010")]
    [InlineData(2.5f, "02.5")]
    public void TheCountdownShowsANoughtAndTheSecondsInTheirShortestForm(float seconds, string text) =>
        Assert.Equal(text, DoorObject.CountText(seconds));

    // In a night the doors wait for the match: shut through the waiting room, then each starts its
    // countdown its own delay after the match starts.
    [Fact]
    public void InANightTheDoorsWaitForTheMatchToStart()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 3, match: 60);
        var doors = rig.Level.GetComponentsInChildren<DoorObject>();
        Assert.Equal(2, doors.Count);
        rig.Wait(2);
        Assert.All(doors, d => Assert.True(d.opened && !d.firstTimeOpen && d.currTimeOpen == 0f));

        rig.ToMatch();
        double start = rig.Now;
        var first = doors.OrderBy(d => d.delayOnStart).First();
        Assert.Equal(0f, first.delayOnStart);
        Assert.True(rig.World.StepUntil(() => !first.opened, 200));
        Assert.InRange(rig.Now - start, 5, 5 + 3 * Frame);
        Assert.All(doors.Where(d => d != first), d => Assert.True(d.opened && d.firstTimeOpen));
        Assert.Contains(doors, d => d.timeOpenTxt!.Text == "05");
    }

    // The waiting room's door: its shadow goes off at once, the leaf slides at 5 units a second and
    // its collider stays on until the leaf arrives.
    [Fact]
    public void AWaitingRoomDoorSlidesOpenAndFreesThePassageOnArrival()
    {
        using var t = new TestWorld(frameSeconds: Frame);
        var door = new GameObject("Door").AddComponent<DoorWaitingRoomController>();
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(door.transform, false);
        door.myCollider = leaf.AddComponent<BoxCollider2D>();
        door.shadowCaster = leaf.AddComponent<ShadowCaster2D>();
        door.doorTrans = leaf.transform;
        var end = new GameObject("OpenAt");
        end.transform.Position = new Vector3(-4, 0, 0);
        door.posDoorMoveEnd = end.transform;
        t.World.Step();

        door.OpenDoor();
        Assert.False(door.shadowCaster.Enabled);
        t.World.StepSeconds(0.5);
        Assert.True(door.myCollider.Enabled);
        Assert.InRange(leaf.transform.Position.X, -3.9f, -0.1f);
        t.World.StepSeconds(0.4);                        // 4 units at 5 a second: 0.8 s
        Assert.Equal(new Vector3(-4, 0, 0), leaf.transform.Position);
        Assert.False(door.myCollider.Enabled);
    }
}
