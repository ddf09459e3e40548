using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;

namespace Game.Match.Level;

/// <summary>
/// A timed door of a level. In run mode it cycles from the start of the match until its scene ends:
/// the leaf blocks the passage while the countdown over it runs ("05" to "01"), leaves the passage
/// (a vertical leaf folds its height to 0, another slides to <see cref="point2"/>'s y and hides), the
/// switches turn red, the warning line blinks six times in the last 2 s, and the leaf returns. The
/// first cycle waits <see cref="delayOnStart"/> more. <see cref="opened"/> is true exactly while the leaf
/// blocks and counts down; the bots read it when they touch the leaf (tagged "Door", a child of the door).
/// Order of a cycle (routines by name): DelayDoor → CooldownTime (a tick every second) → leaf out →
/// LineWarning (six blinks) → leaf back → DelayDoor again.
/// </summary>
public sealed class DoorObject : Component
{
    /// <summary>Seconds the leaf takes to leave or return.</summary>
    public const float LeafSeconds = 0.3f;

    /// <summary>Seconds of the warning at the end of the free time.</summary>
    public const float WarningSeconds = 2f;

    /// <summary>Blinks of the warning line.</summary>
    public const int WarningBlinks = 6;

    /// <summary>Switches while the leaf blocks: they can be used.</summary>
    public const string SwitchOnTag = "ItemActivated";

    /// <summary>Switches while the passage is free.</summary>
    public const string SwitchOffTag = "Untagged";

    // Seconds of a blink's rise and fall.
    private const float BlinkIn = 0.2f, BlinkOut = 0.1f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds Warning = new(WarningSeconds);

    private static readonly string[] Counts = Enumerable.Range(0, 100).Select(n => "0" + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The door cycles on its own from the start of the match.</summary>
    public bool doorModeRun;

    /// <summary>Seconds of the countdown before the leaf leaves the passage.</summary>
    public float delayDoorOpenModeRun = 5f;

    /// <summary>Seconds the passage stays free, warning included.</summary>
    public float delayDoorCloseModeRun = 5f;

    /// <summary>Extra wait before the first cycle.</summary>
    public float delayOnStart;

    /// <summary>Seconds left in the countdown.</summary>
    public float currTimeOpen;

    /// <summary>The first cycle has started.</summary>
    public bool firstTimeOpen;

    /// <summary>Blinks of the warning line so far.</summary>
    public int lineWarningCount;

    /// <summary>The door's switches.</summary>
    public SpriteRenderer[] switchDoor = [];

    /// <summary>The leaf.</summary>
    public GameObject? door;

    /// <summary>The leaf's y in the passage.</summary>
    public Transform? point1;

    /// <summary>The leaf's y out of the passage.</summary>
    public Transform? point2;

    /// <summary>Plays its clip at each opening.</summary>
    public AudioSource? audioSource;

    /// <summary>The leaf folds by scaling its height instead of sliding.</summary>
    public bool isVertical;

    /// <summary>Blocks the passage.</summary>
    public Collider2D? myBox;

    /// <summary>The countdown over the door (optional).</summary>
    public TextRenderer? timeOpenTxt;

    /// <summary>The warning line on the floor.</summary>
    public SpriteRenderer? line;

    /// <summary>The leaf blocks the passage with its countdown running.</summary>
    public bool opened = true;

    [NonSerialized] private WaitUntil? _matchStarted;
    [NonSerialized] private WaitForSeconds? _shutWait;
    [NonSerialized] private WaitForSeconds? _freeWait;

    /// <summary>The countdown's text for a number of seconds: "0" and the number ("05", and "010" for ten).</summary>
    public static string CountText(float seconds)
    {
        if (seconds >= 0f && seconds < Counts.Length && seconds == MathF.Floor(seconds)) return Counts[(int)seconds];
        return "0" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Runs one cycle of a door that is not in run mode: the leaf leaves and returns in the same frame, its box off first.</summary>
    public void ActivatedDoor()
    {
        if (!doorModeRun) StartCoroutine(nameof(ActivateOnce));
    }

    /// <summary>The first frame: a door in run mode starts cycling; its source follows the effects volume.</summary>
    protected override void Start()
    {
        if (audioSource is { OutputAudioMixerGroup: null } && Foundation.Audio.AudioManager.Exists && Foundation.Audio.AudioManager.I!.sfx is { } sfx)
            audioSource.OutputAudioMixerGroup = sfx.OutputAudioMixerGroup;
        if (doorModeRun) StartCoroutine(nameof(DelayDoor));
    }

    private IEnumerator DelayDoor()
    {
        if (GameController.Exists) yield return _matchStarted ??= new WaitUntil(MatchStarted);
        opened = true;
        currTimeOpen = delayDoorOpenModeRun;
        if (!firstTimeOpen)
        {
            firstTimeOpen = true;
            yield return new WaitForSeconds(delayOnStart);
        }
        StartCoroutine(nameof(CooldownTime));
        yield return Wait(ref _shutWait, delayDoorOpenModeRun);
        LeafOut();
        float free = delayDoorCloseModeRun - WarningSeconds;
        if (free > 0f) yield return Wait(ref _freeWait, free);
        lineWarningCount = 0;
        StartCoroutine(nameof(LineWarning));
        yield return Warning;
        LeafBack();
        StartCoroutine(nameof(DelayDoor));
    }

    private static bool MatchStarted() => !GameController.Exists || GameController.I!.startGame;

    // Waits keep no state, so a door keeps one for each of its timings and makes it again only when the timing changes.
    private static WaitForSeconds Wait(ref WaitForSeconds? kept, float seconds)
    {
        if (kept is null || kept.Seconds != seconds) kept = new WaitForSeconds(seconds);
        return kept;
    }

    private void SetLineAlpha(float alpha)
    {
        if (line is not null) line.Color = line.Color with { A = Math.Clamp(alpha, 0f, 1f) };
    }

    // One routine runs the whole countdown (a tick a second until the door stops it) and one the
    // six blinks, so a door's cycle makes only a few objects.
    private IEnumerator CooldownTime()
    {
        while (true)
        {
            if (timeOpenTxt is not null) timeOpenTxt.Text = CountText(currTimeOpen);
            yield return OneSecond;
            currTimeOpen -= 1f;
        }
    }

    private IEnumerator LineWarning()
    {
        while (true)
        {
            lineWarningCount++;
            for (float t = 0f; t < BlinkIn;)
            {
                t += Time.DeltaTime;
                SetLineAlpha(t / BlinkIn);
                yield return null;
            }
            for (float t = 0f; t < BlinkOut;)
            {
                t += Time.DeltaTime;
                SetLineAlpha(1f - t / BlinkOut);
                yield return null;
            }
            if (lineWarningCount >= WarningBlinks) yield break;
        }
    }

    private IEnumerator ActivateOnce()
    {
        if (GameController.Exists) yield return _matchStarted ??= new WaitUntil(MatchStarted);
        opened = true;
        currTimeOpen = delayDoorOpenModeRun;
        if (myBox is not null) myBox.Enabled = false;
        LeafOut();
        LeafBack();
    }

    // The leaf leaves the passage; the switches turn red and the countdown stops.
    private void LeafOut()
    {
        if (door is not null)
        {
            var leaf = door;
            if (isVertical) leaf.transform.TweenScaleY(0f, LeafSeconds);
            else if (point2 is not null)
                leaf.transform.TweenMoveY(point2.Position.Y, LeafSeconds).OnComplete(() =>
                {
                    if (myBox is not null) myBox.Enabled = false;
                    leaf.SetActive(false);
                });
        }
        audioSource?.Play();
        SetSwitches(SwitchOffTag, Color.Red);
        opened = false;
        StopCoroutine(nameof(CooldownTime));
    }

    // The leaf comes back into the passage; the switches turn white.
    private void LeafBack()
    {
        SetSwitches(SwitchOnTag, Color.White);
        if (door is null) return;
        if (isVertical)
        {
            door.transform.TweenScaleY(1f, LeafSeconds);
            return;
        }
        door.SetActive(true);
        if (myBox is not null) myBox.Enabled = true;
        if (point1 is not null)
            door.transform.TweenMoveY(point1.Position.Y, LeafSeconds).OnComplete(() =>
            {
                if (myBox is not null) myBox.Enabled = true;
            });
    }

    private void SetSwitches(string tag, Color color)
    {
        foreach (var s in switchDoor)
        {
            if (s is null) continue;
            s.gameObject.Tag = tag;
            s.Color = color;
        }
    }
}
