/*
 * Builds the loading overlay in code: node tree first, then the animation states that show and
 * hide it. Build creates the canvas and its LoadingTransitionFX component, and two helpers fill
 * the "SPL" and "Transition" branches, handing that component the bars and the crewmate's
 * skeleton. AddStates then describes the motion as clips whose tracks find nodes by path, so node
 * names and track paths must change together.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Scenes;

namespace Game.Content.Scenes;

/// <summary>
/// The overlay object of the scene switch, on its own canvas above every screen: "Transition"
/// (a night panel with a running crewmate, a progress bar and "LOADING...") and "SPL" (the start-up
/// bar along the bottom of the splash). Its animator starts in "LoadingSPL" (start-up bar shown,
/// transition hidden) and has the three states the switch plays.
/// </summary>
internal static class TransitionOverlay
{
    /// <summary>The overlay's canvas order: above every scene canvas.</summary>
    public const int SortingOrder = 900;

    /// <summary>
    /// Each length serves both as its clip's duration and as the time of that clip's last keys, so
    /// changing one keeps the motion and the clip's end in step.
    /// </summary>
    private const float InLength = 0.3f;
    private const float OutLength = 0.4f;
    private const float SplashOffLength = 0.5f;

    /// <summary>Builds the overlay under the kept object and answers its component.</summary>
    public static LoadingTransitionFX Build(Transform parent)
    {
        var canvas = UiBuilder.Canvas("LoadingTransitionFX", SortingOrder);
        canvas.transform.SetParent(parent, false);
        var root = canvas.RectTransform!;
        var fx = canvas.gameObject.AddComponent<LoadingTransitionFX>();

        var splash = UiBuilder.Node(root, "SPL");
        splash.Stretch();
        // The start-up bar lets pointer input through to the splash beneath it, while the
        // transition's group keeps its default setting.
        splash.gameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        BuildSplashBar(splash, fx);

        var transition = UiBuilder.Node(root, "Transition");
        transition.Stretch();
        transition.gameObject.AddComponent<CanvasGroup>();
        BuildTransition(transition, fx);

        var animator = canvas.gameObject.AddComponent<UIAnimator>();
        // Unscaled time keeps the overlay moving while game time is slowed or stopped.
        animator.UnscaledTime = true;
        AddStates(animator);
        fx.animator = animator;
        return fx;
    }

    private static void BuildTransition(RectTransform root, LoadingTransitionFX fx)
    {
        UiBuilder.Blocker(root, "Background", SceneLook.Sky);
        var band = UiBuilder.Panel(root, "Band", SceneLook.SkyLow).RectTransform!;
        band.AnchorMin = new Vector2(0f, 0.3f);
        band.AnchorMax = new Vector2(1f, 0.7f);
        band.SizeDelta = Vector2.Zero;
        // The floor, crewmate, text and bar share this node so the clips can slide them together
        // by PositionY while the background and band stay still.
        var content = UiBuilder.Node(root, "Content");
        content.Stretch();

        // The floor is 20 high and centred at 16, so its top edge lies at 26; the shadow is
        // centred on that edge and the crewmate is placed just above, at 28. Move the three
        // together.
        var floor = UiBuilder.Panel(content, "Floor", SceneLook.Ground, new Vector2(900, 20));
        floor.RectTransform!.At(new Vector2(0.5f), new Vector2(0, 16), new Vector2(900, 20));
        var shadow = UiBuilder.Panel(content, "Shadow", new Color(0f, 0f, 0f, 0.35f), new Vector2(170, 30), 15f);
        shadow.RectTransform!.At(new Vector2(0.5f), new Vector2(0, 26), new Vector2(170, 30));
        fx.characterSkeleton = SceneLook.Crewmate(content, "Character", 0, "run", new Vector2(0.5f), new Vector2(0, 28), 150f);
        // Screen skeletons sort with the canvases: above the overlay's own canvas.
        fx.characterSkeleton.SortingOrder = SortingOrder + 1;

        var text = UiBuilder.Text(content, "LoadingText", "LOADING...", 64f, SceneLook.Title, TextAnchor.MiddleCenter, new Vector2(800, 90));
        text.Bold = true;
        text.RectTransform!.At(new Vector2(0.5f), new Vector2(0, -90), new Vector2(800, 90));
        fx.fillProgressImage = Bar(content, "Progress", new Vector2(0.5f), new Vector2(0, -190), new Vector2(860, 52), SceneLook.Green);
    }

    private static void BuildSplashBar(RectTransform root, LoadingTransitionFX fx)
    {
        // Anchored to the bottom edge: the bar covers heights 82 to 128 and the text box below it
        // 15 to 75, so they don't overlap.
        fx.fillProgressImageSPL = Bar(root, "ProgressSPL", new Vector2(0.5f, 0f), new Vector2(0, 105), new Vector2(1000, 46), SceneLook.Title);
        var text = UiBuilder.Text(root, "LoadingSPLText", "Getting the crew ready...", 38f, SceneLook.Star, TextAnchor.MiddleCenter, new Vector2(1000, 60));
        text.RectTransform!.At(new Vector2(0.5f, 0f), new Vector2(0, 45), new Vector2(1000, 60));
    }

    // A rounded dark track with an outline and a filled band inside it; answers the band.
    private static Image Bar(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        var track = UiBuilder.Panel(parent, name, SceneLook.Outline, size, 12f);
        track.OutlineWidth = 5f;
        track.OutlineColor = SceneLook.Star with { A = 0.85f };
        track.RectTransform!.At(anchor, offset, size);
        // The band is 16 smaller than the track in both directions, which leaves room for the
        // outline: an 860 by 52 track gets an 844 by 36 band.
        var inner = size - new Vector2(16, 16);
        // Square ends: a long thin rounded band is drawn with seams by the window backend.
        var bar = UiBuilder.Panel(track.RectTransform!, "Fill", fill, inner);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        // The band starts empty; progress is shown by raising FillAmount on the returned image,
        // not by resizing it.
        bar.FillAmount = 0f;
        return bar;
    }

    private static void AddStates(UIAnimator animator)
    {
        var idle = new UIAnimationClip("LoadingSPL", 0.01f)
            .Track("SPL", UIAnimatedProperty.Active, null, (0f, 1f))
            .Track("SPL", UIAnimatedProperty.Alpha, null, (0f, 1f))
            .Track("Transition", UIAnimatedProperty.Active, null, (0f, 0f));
        // OutBack carries the content slightly past its resting height before it settles at 0. The
        // end event is given by method name, and nameof keeps it matched if the method is renamed.
        var enter = new UIAnimationClip(LoadingTransitionFX.StateIn, InLength)
            .Track("Transition", UIAnimatedProperty.Active, null, (0f, 1f))
            .Track("Transition", UIAnimatedProperty.Alpha, Ease.OutQuad, (0f, 0f), (InLength, 1f))
            .Track("Transition/Content", UIAnimatedProperty.PositionY, Ease.OutBack, (0f, -80f), (InLength, 0f))
            .EndEvent(nameof(LoadingTransitionFX.EndLoadingInAnimEvent));
        // Active drops to 0 only at the last key, because switching the node off sooner would cut
        // the fade short.
        var exit = new UIAnimationClip(LoadingTransitionFX.StateOut, OutLength)
            .Track("Transition", UIAnimatedProperty.Alpha, Ease.InQuad, (0f, 1f), (OutLength, 0f))
            .Track("Transition/Content", UIAnimatedProperty.PositionY, Ease.InQuad, (0f, 0f), (OutLength, 80f))
            .Track("Transition", UIAnimatedProperty.Active, null, (0f, 1f), (OutLength, 0f))
            .EndEvent(nameof(LoadingTransitionFX.EndLoadingOutAnimEvent));
        // The start-up bar fades out by 0.3 (0.5 * 0.6), ahead of the panel at 0.5. Unlike the
        // other two transitions, this clip raises no end event.
        var splashOff = new UIAnimationClip(LoadingTransitionFX.StateSplashOff, SplashOffLength)
            .Track("Transition", UIAnimatedProperty.Alpha, Ease.InQuad, (0f, 1f), (SplashOffLength, 0f))
            .Track("SPL", UIAnimatedProperty.Alpha, Ease.InQuad, (0f, 1f), (SplashOffLength * 0.6f, 0f))
            .Track("Transition", UIAnimatedProperty.Active, null, (0f, 1f), (SplashOffLength, 0f))
            .Track("SPL", UIAnimatedProperty.Active, null, (0f, 1f), (SplashOffLength, 0f));
        animator.AddState("LoadingSPL", idle)
            .AddState(LoadingTransitionFX.StateIn, enter)
            .AddState(LoadingTransitionFX.StateOut, exit)
            .AddState(LoadingTransitionFX.StateSplashOff, splashOff);
    }
}
