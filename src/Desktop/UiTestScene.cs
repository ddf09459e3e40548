/*
 * Fills one canvas with sample widgets, each group built by its own method and pinned to an edge
 * or corner of the root. Build makes the camera and the canvas first, since every group needs the
 * root to attach to. The groups share only that root, the colours below and, for two of them and
 * the controls, the CardPanel frame, so one can be changed or removed without touching the others.
 * Sizes are fixed by hand, which makes the sums of child sizes against their containers the thing
 * to check when adding a widget.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;

namespace Desktop;

/// <summary>
/// A screen with every widget of the UI kit, opened by the hidden --ui-test option, to look at the
/// kit in the window: panels, buttons, toggles, a slider, an input field, fills, texts in nine
/// alignments with colour tags, a masked scroll list, a grid, a row, a click blocker and a nested
/// canvas animated by the UI animator.
/// </summary>
public static class UiTestScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "UiTest";

    /// <summary>
    /// Shared by several groups, so a change here shows in buttons, fills and grid swatches alike.
    /// </summary>
    private static readonly Color Blue = new(0.27f, 0.6f, 1f);
    private static readonly Color Orange = new(1f, 0.6f, 0.2f);
    private static readonly Color Green = new(0.25f, 0.78f, 0.4f);
    private static readonly Color Card = new(1f, 1f, 1f, 0.95f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // Unused here; the parameter is needed for the signature that scene registration takes.
        _ = scene;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // No panel covers the whole canvas, so this colour is the backdrop of the screen.
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.36f, 0.55f, 0.92f);
        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.RectTransform!;

        var title = UiBuilder.Text(root, "Title", "<color=#FFD700>UI kit</color> test screen", 72f, Color.White, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(1200, 100));

        BuildControls(root);
        BuildFills(root);
        BuildTexts(root);
        BuildList(root);
        BuildRow(root);
        BuildToast(root);
    }

    /// <summary>
    /// The anchor is a fraction of the parent, (0, 1) being its top left corner, and the position
    /// is an offset from there. Offsets therefore point inwards: negative x from the right edge,
    /// negative y from the top.
    /// </summary>
    private static Image CardPanel(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = UiBuilder.Panel(parent, name, Card, size, 36f);
        panel.OutlineWidth = 6f;
        panel.OutlineColor = new Color(0.16f, 0.3f, 0.62f);
        panel.RectTransform!.Place(anchor, position, size);
        return panel;
    }

    private static void BuildControls(RectTransform root)
    {
        var card = CardPanel(root, "Controls", new Vector2(0, 1), new Vector2(40, -160), new Vector2(620, 760)).RectTransform!;
        // The column stacks its children in the order they are created. Their heights add up to 3
        // × 100 + 2 × 70 + 44 + 96 = 580; six gaps of 16 and padding of 2 × 30 bring it to 736 of
        // the card's 760, so another row needs a taller card.
        var column = card.gameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(30);
        column.Spacing = 16;
        column.ChildAlignment = TextAnchor.UpperCenter;
        UiBuilder.Button(card, "Play", "PLAY", null, new Vector2(480, 100));
        UiBuilder.Button(card, "Shop", "SHOP", null, new Vector2(480, 100), Orange);
        var locked = UiBuilder.Button(card, "Locked", "LOCKED", null, new Vector2(480, 100), Green);
        // Switched off to show the disabled look next to the two working buttons.
        locked.Interactable = false;
        UiBuilder.Toggle(card, "Sound", "Sound", true, null, new Vector2(480, 70));
        UiBuilder.Toggle(card, "Vibration", "Vibration", false, null, new Vector2(480, 70));
        UiBuilder.Slider(card, "Volume", 0, 1, 0.65f, new Vector2(460, 44));
        var field = UiBuilder.InputField(card, "Name", "Your name", new Vector2(480, 96), 12);
        // Sets the starting text without raising the field's change event, as nobody has typed
        // anything.
        field.SetTextWithoutNotify("Crewmate");
    }

    private static void BuildFills(RectTransform root)
    {
        var card = CardPanel(root, "Fills", new Vector2(0.5f, 1), new Vector2(-20, -160), new Vector2(560, 360)).RectTransform!;
        // A corner radius of 100 on a 200 square makes a full circle. The ring below has the same
        // place and size and is created later, so it covers this disc except where its fill is
        // missing.
        var back = UiBuilder.Panel(card, "CooldownBack", new Color(0.85f, 0.88f, 0.95f), new Vector2(200, 200), 100f);
        back.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(200, 200));
        var ring = UiBuilder.Panel(card, "Cooldown", new Color(0.55f, 0.35f, 1f), new Vector2(200, 200), 100f);
        // The fill method and amount count only for the Filled type. An amount of 0.7 draws 252 of
        // 360 degrees and leaves 108 showing the disc behind.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.7f;
        ring.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(200, 200));
        var bar = UiBuilder.Panel(card, "BarBack", new Color(0.85f, 0.88f, 0.95f), null, 24f);
        bar.RectTransform!.Place(new Vector2(1, 1), new Vector2(-30, -60), new Vector2(260, 48));
        // The fill is a child stretched over its track, so resizing the track resizes both. At 0.6
        // it covers 156 of the 260 units.
        var fill = UiBuilder.Panel(bar.transform, "Bar", Green, null, 24f);
        fill.RectTransform!.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.6f;
        var column = UiBuilder.Panel(card, "ColumnBack", new Color(0.85f, 0.88f, 0.95f), null, 16f);
        column.RectTransform!.Place(new Vector2(1, 0), new Vector2(-60, 40), new Vector2(60, 180));
        // Same arrangement as the bar, but upright: 0.4 of 180 is 72 units.
        var up = UiBuilder.Panel(column.transform, "Column", Orange, null, 16f);
        up.RectTransform!.Stretch();
        up.Type = ImageType.Filled;
        up.FillMethod = FillMethod.Vertical;
        up.FillAmount = 0.4f;
        // Shapes are listed from back to front: rim, lighter face, then the slot. The face at 0.72
        // of the rim's width leaves a border of 0.14 all round.
        var coin = UiBuilder.Image(card, "Coin", Sprite.FromShapes("coin",
        [
            new SpriteShape(ShapeKind.Circle, Vector2.Zero, new Vector2(1f), new Color(0.95f, 0.7f, 0.1f)),
            new SpriteShape(ShapeKind.Circle, Vector2.Zero, new Vector2(0.72f), new Color(1f, 0.85f, 0.25f)),
            new SpriteShape(ShapeKind.RoundedRectangle, Vector2.Zero, new Vector2(0.16f, 0.45f), new Color(0.95f, 0.7f, 0.1f)) { CornerRadius = 0.06f },
        ]), new Vector2(90, 90));
        coin.RectTransform!.Place(new Vector2(1, 0), new Vector2(-170, 40), new Vector2(90, 90));
    }

    private static void BuildTexts(RectTransform root)
    {
        var card = CardPanel(root, "Texts", new Vector2(0.5f, 0), new Vector2(-20, 170), new Vector2(560, 370)).RectTransform!;
        // The index is cast to TextAnchor below, so these names must stay in the order of the
        // enum's values, or a label would name a different corner from the one it sits in.
        string[] names = ["UpperLeft", "UpperCenter", "UpperRight", "MiddleLeft", "MiddleCenter", "MiddleRight", "LowerLeft", "LowerCenter", "LowerRight"];
        for (int i = 0; i < 9; i++)
        {
            // All nine labels share one rectangle, and only their alignment keeps them apart. The
            // middle one, i = 4, shows a named and a hexadecimal colour tag instead of its name.
            var label = UiBuilder.Text(card, names[i], i == 4 ? "<color=red>Red</color> and <color=#2A9D8F>teal</color>" : names[i], 28f, UiBuilder.Ink, (TextAnchor)i);
            label.RectTransform!.Stretch(24, 24, 20, 180);
        }
        var wrap = UiBuilder.Text(card, "Wrapped", "A long line of text wraps between its words to fit inside the panel, and the lines below the panel are dropped when it is set to truncate.", 30f, new Color(0.2f, 0.25f, 0.4f), TextAnchor.UpperLeft);
        // The insets divide the card's height of 370: labels get 370 - 20 - 180 = 170, this
        // paragraph 370 - 205 - 20 = 145, with 15 between them.
        wrap.RectTransform!.Stretch(24, 24, 205, 20);
        // Lines that do not fit are dropped instead of running out of the card.
        wrap.VerticalOverflow = VerticalWrapMode.Truncate;
    }

    private static void BuildList(RectTransform root)
    {
        var scroll = UiBuilder.ScrollView(root, "Shop", new Vector2(600, 620));
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-40, -160), new Vector2(600, 620));
        // Twelve rows of 96 make at least 1152 units against a view of 620, so there is something
        // to scroll. Row tints alternate, and prices climb from 150 to 1800.
        for (int i = 1; i <= 12; i++)
        {
            var item = UiBuilder.Panel(scroll.Content!, "Item" + i, i % 2 == 0 ? new Color(1f, 0.93f, 0.8f) : new Color(0.86f, 0.93f, 1f), new Vector2(540, 96), 22f);
            UiBuilder.Text(item.transform, "Label", $"Skin {i}   <color=#E09F1F>{i * 150} coins</color>", 34f).RectTransform!.Stretch(28, 28);
        }
        // Set after the rows exist, because the position is a fraction of the scrollable content.
        // Stopping short of either end shows rows cut off by the mask.
        scroll.VerticalNormalizedPosition = 0.8f;
        var grid = UiBuilder.Node(root, "Icons").Place(new Vector2(1, 0), new Vector2(-40, 40), new Vector2(600, 250));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(110, 110);
        layout.Spacing = new Vector2(20, 20);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Eight swatches in four columns make two rows: 4 × 110 + 3 × 20 = 500 of 600 wide and 2 ×
        // 110 + 20 = 240 of 250 high. A ninth colour would start a third row and overflow the
        // height.
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        Color[] colors = [Blue, Orange, Green, new(0.9f, 0.3f, 0.45f), new(0.55f, 0.35f, 1f), new(0.2f, 0.75f, 0.8f), Color.White, new(0.35f, 0.35f, 0.45f)];
        // No size is given because the grid's cell size decides it.
        foreach (var c in colors) UiBuilder.Panel(grid, "Icon", c, null, 28f).OutlineWidth = 4f;
    }

    private static void BuildRow(RectTransform root)
    {
        var row = UiBuilder.Node(root, "Tabs").Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(620, 90));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        // The row sets the widths itself, so the 100 passed to each button is not what shows:
        // three buttons share 620 - 2 × 14 = 592, about 197 each.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var name in new[] { "Skins", "Pets", "Boost" })
            UiBuilder.Button(row, name, name, null, new Vector2(100, 90), new Color(0.16f, 0.3f, 0.62f), 34f);
    }

    private static void BuildToast(RectTransform root)
    {
        var toastCanvas = UiBuilder.Node(root, "ToastCanvas").Stretch();
        var nested = toastCanvas.gameObject.AddComponent<Canvas>();
        // Without the override, the nested canvas would follow its parent's order and the 10 below
        // would have no effect; with it, the toast draws above the cards.
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        var toast = UiBuilder.Panel(toastCanvas, "Toast", new Color(0.1f, 0.12f, 0.22f, 0.9f), new Vector2(520, 90), 45f);
        toast.RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(-60, 80), new Vector2(520, 90));
        // Group alpha multiplies with each child's own: the panel's 0.9 becomes 0.81, while the
        // opaque text ends at 0.9.
        toast.gameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        UiBuilder.Text(toast.transform, "Text", "Coming soon", 40f, Color.White).Bold = true;
        var animator = toast.gameObject.AddComponent<UIAnimator>();
        // Runs on unscaled time, so the pulse carries on when game time is slowed or paused.
        animator.UnscaledTime = true;
        // Keys are pairs of seconds and scale: 1 at the start, 1.06 at 0.6 and back to 1 at 1.2.
        // The last key falls on the clip's length and repeats the first value, so the loop
        // restarts without a jump.
        animator.AddState("Pulse", new UIAnimationClip("Pulse", 1.2f, loop: true)
            .Track("", UIAnimatedProperty.Scale, Ease.InOutSine, (0f, 1f), (0.6f, 1.06f), (1.2f, 1f)));
    }
}
