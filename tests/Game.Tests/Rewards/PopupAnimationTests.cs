/*
 * Exercises how popups open and close on a headless screen, through PopupAnimatorController, whose
 * clips call back by events, and AnimUIManager, which scales the parts of a panel. The sample
 * popup from OpenSample has both and serves the focus test and the full open and close; the other
 * tests build a bare controller or panel, or walk the registered templates. Time passes only when
 * a test steps the world, so each check sees a chosen moment, and Time.TimeScale tells real-time
 * effects from those on game time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content.UI;
using Game.Foundation.UI;
using Game.Tests.UI;
using Game.UI;
using Game.UI.AnimToolUI;

namespace Game.Tests.Rewards;

public sealed class PopupAnimationTests
{
    private static SampleRewardPopup OpenSample(ScreenWorld s)
    {
        // The template must be in this world's resources before the push, which asks for the popup
        // by its path.
        SampleRewardPopup.Register(s.World.Resources);
        return (SampleRewardPopup)CanvasManager.Push(SampleRewardPopup.Path, null)!;
    }

    [Fact]
    public void FocusLostDuringTheOpenClipResumesItWhereItWasAndTheEndCallbackRunsOnce()
    {
        using var s = new ScreenWorld();
        var popup = OpenSample(s);
        var animator = popup.popupAnimator!;
        int opened = 0;
        animator.SetEventEndAnimOpenPopup(() => opened++);
        var clips = animator.animator!;
        // Transparent until the animator is on and its clip starts.
        Assert.Equal(0f, animator.canvasGroup!.Alpha);
        // Stops at 40 % of the clip or just past it, far enough in that a restart from 0 would
        // fall below the range checked once the focus is back.
        s.World.StepUntil(() => clips.GetCurrentAnimatorStateInfo(0) is { Name: PopupAnimatorController.OpenState, NormalizedTime: >= 0.4f }, 120);
        Assert.True(animator.blockClickObj!.ActiveSelf);

        // Away from the window the clip is held, as a phone holds the whole game.
        s.Input.SetFocus(false);
        s.World.Step();
        // The test itself switches the animator off, then steps 30 frames without focus. Finding
        // it enabled afterwards shows that the return of the focus turned it on, and the 0.1 above
        // the time reached leaves room only for the step that follows.
        clips.Enabled = false;
        float reached = clips.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        s.World.StepFrames(30);
        s.Input.SetFocus(true);
        s.World.Step();

        var resumed = clips.GetCurrentAnimatorStateInfo(0);
        Assert.True(clips.Enabled);
        Assert.Equal(PopupAnimatorController.OpenState, resumed.Name);
        Assert.InRange(resumed.NormalizedTime, reached, reached + 0.1f);
        // One second is enough for the rest of the clip. The end event must then have run the
        // callback once, lifted the click blocker and switched the animator off.
        s.World.StepSeconds(1);
        Assert.Equal(1, opened);
        Assert.False(animator.isOpenAnimRuning);
        Assert.False(animator.blockClickObj.ActiveSelf);
        Assert.False(clips.Enabled);
        Assert.Equal(1f, animator.canvasGroup.Alpha);
    }

    [Fact]
    public void TheSamplePopupOpensItsPartsInTheCustomStyleAndClosesThroughBothAnimators()
    {
        using var s = new ScreenWorld();
        var popup = OpenSample(s);
        var parts = popup.parts!;
        bool collected = false;
        popup.onCollected = () => collected = true;
        Assert.Equal(AnimType.custom, parts.animTypeOpen);
        // Read before any frame is stepped: a part waiting to open is flattened in X and Y only,
        // while Z stays 1.
        Assert.Equal(Vector3.Zero with { Z = 1 }, parts.animObj[3].parentObj!.transform.LocalScale);

        // Paused: the parts still grow, on real time.
        Time.TimeScale = 0f;
        s.World.StepSeconds(1.5);
        Assert.All(parts.animObj, p => Assert.Equal(Vector3.One, p.parentObj!.transform.LocalScale));
        Assert.All(parts.animObj[1].childrenObj, c => Assert.Equal(Vector3.One, c.transform.LocalScale));

        // The time scale is still 0 here, so the tap, the closing parts and the closing clip must
        // all get through on real time as well.
        s.Tap(ScreenWorld.CentreOf(popup.collectButton!));
        s.World.StepSeconds(2);
        Assert.True(collected);
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Null(CanvasManager.IsSpecificUIShown(SampleRewardPopup.Path));
    }

    [Fact]
    public void ATogetherCloseWithoutParentsShrinksOnlyChildrenThenHidesTheRootAfterItsDelay()
    {
        using var s = new ScreenWorld();
        var root = UiBuilder.Node(s.Canvas.RectTransform!, "Panel", new Vector2(400, 400));
        var card = UiBuilder.Node(root, "Card", new Vector2(200, 200));
        var icon = UiBuilder.Node(card, "Icon", new Vector2(80, 80));
        var bare = UiBuilder.Node(root, "Bare", new Vector2(80, 80));
        // Kept inactive until the manager is filled in, so that what it does on being enabled
        // finds the complete list and settings.
        root.gameObject.SetActive(false);
        var manager = root.gameObject.AddComponent<AnimUIManager>();
        manager.useAnimParent = false;
        manager.useAnimChildren = true;
        manager.animTypeClose = AnimType.together;
        // Only the second entry has children, so the icon is the one object that may shrink. The
        // root and the bare node stand for entries without children, the case behind the log
        // message checked at the end.
        manager.animObj =
        [
            new AnimUI { parentObj = root.gameObject },
            new AnimUI { parentObj = card.gameObject, childrenObj = [icon.gameObject] },
            new AnimUI { parentObj = bare.gameObject },
        ];
        int closed = 0;
        manager.OnClose = () => closed++;
        root.gameObject.SetActive(true);
        s.World.StepSeconds(1);

        manager.CloseAnim();
        // The two steps bracket the moment the root is hidden: still active 0.15 s after the close
        // began, gone by 0.25 s.
        s.World.StepSeconds(0.15);
        Assert.True(root.gameObject.ActiveSelf);
        s.World.StepSeconds(0.1);

        Assert.False(root.gameObject.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.Equal(0f, icon.LocalScale.X, 2);
        Assert.Equal(Vector3.One, card.LocalScale);
        Assert.Contains("==> Children Is Null", s.LogSink.Messages);
    }

    [Fact]
    public void EveryPopupTemplateWithTheControllerHasBothClipsCallingTheFourEvents()
    {
        using var s = new ScreenWorld();
        GameScenes.RegisterAll(s.World);
        SampleRewardPopup.Register(s.World.Resources);
        int checkedTemplates = 0;
        foreach (var path in s.World.Resources.PathsUnder(GlobalUIInfo.UIDefaultPath))
        {
            var template = s.World.Resources.Load(path);
            // Inactive children are searched too, since a template's controller may sit on one;
            // templates without a controller are skipped.
            var controller = template?.GetComponentInChildren<PopupAnimatorController>(includeInactive: true);
            if (controller is null) continue;
            checkedTemplates++;
            var animator = controller.animator;
            Assert.True(animator is not null, path + " has no animator");
            Assert.False(animator!.Enabled, path + "'s animator is on before a clip plays");
            AssertEvents(path, animator.GetClip(PopupAnimatorController.OpenState), nameof(PopupAnimatorController.StartEventAnimOpenPopup), nameof(PopupAnimatorController.EndEventAnimOpenPopup));
            AssertEvents(path, animator.GetClip(PopupAnimatorController.CloseState), nameof(PopupAnimatorController.StartEventAnimClosePopup), nameof(PopupAnimatorController.EndEventAnimClosePopup));
        }
        // Without this count the test would also pass if the path held no template with a
        // controller.
        Assert.True(checkedTemplates > 0);
    }

    private static void AssertEvents(string path, UIAnimationClip? clip, string start, string end)
    {
        Assert.True(clip is not null, path + " lacks a clip");
        // Times are compared exactly: the start event must sit at 0 and the end event at the
        // clip's own length, not merely near it.
        Assert.Contains(clip!.Events, e => e.MethodName == start && e.Time == 0f);
        Assert.Contains(clip.Events, e => e.MethodName == end && e.Time == clip.Length);
    }

    [Fact]
    public void ACloseWithoutAnAnimatorNeverCallsBack()
    {
        using var s = new ScreenWorld();
        var controller = new GameObject("Popup").AddComponent<PopupAnimatorController>();
        int closed = 0;
        controller.SetEventEndAnimClosePopup(() => closed++);
        // The bare component has no animator, hence no clip whose end event could finish the
        // close. The running flag stays set and the callback never comes, so code that waits for
        // it needs a popup with an animator.
        controller.CloseAnimator();
        s.World.StepSeconds(2);

        Assert.True(controller.isCloseAnimRuning);
        Assert.Equal(0, closed);
    }

    [Fact]
    public void ShakeMovesTheContentOnGameTimeAndSettlesAtTheMiddle()
    {
        using var s = new ScreenWorld();
        var controller = new GameObject("Popup").AddComponent<PopupAnimatorController>();
        var content = UiBuilder.Node(s.Canvas.RectTransform!, "Window", new Vector2(300, 300));
        content.AnchoredPosition = new Vector2(0, -20);
        controller.mainContentRect = content;

        controller.Shake(0.5f, 30f, 30f, 12, 90f, Ease.Linear);
        // No frame has passed, so Shake itself moved the content from (0, -20) to the middle. An
        // offset set beforehand is lost, and the shake settles at zero, not at the old place.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        s.World.StepSeconds(0.2);
        Assert.NotEqual(Vector2.Zero, content.AnchoredPosition);
        Time.TimeScale = 0f;
        var held = content.AnchoredPosition;
        s.World.StepSeconds(0.5);
        Assert.Equal(held, content.AnchoredPosition);
        Time.TimeScale = 1f;
        // Only game time counts: 0.2 s before the pause and 0.4 s now make 0.6 s, past the shake's
        // 0.5 s, while the paused half second adds nothing.
        s.World.StepSeconds(0.4);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }
}
