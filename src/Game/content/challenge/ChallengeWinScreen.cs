/*
 * Builds the challenge's win popup in code, as two views laid over the same window. Build creates
 * the dim layer and the gold frame, then DayView and FinalView each fill the window and store the
 * objects they make in the fields of the one ChallengeWinPopup component, so that component must
 * exist before either runs. DayView calls DayMarkers for the progress row and, per shelf, Bracket
 * and then Pod for the board. The day view is left active and the final view inactive, under a
 * root that is itself inactive.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.UI;
using Game.Services.Analytics;
using Game.UI;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Content.Challenge;

/// <summary>
/// "Popup/ChallengeWinPopup": the day view (the day with its four markers, the challenge's coins,
/// the knockout board of glass pods on three shelves joined by bracket lines, HOME with its note,
/// NEXT) and the final view (the dancing champion on a podium, the prize, CLAIM, confetti).
/// Knocked-out players fall out of their pods below the board's edge.
/// </summary>
public static class ChallengeWinScreen
{
    /// <summary>Pods per shelf and shelves of the board (at least the 21 slots a challenge draws from).</summary>
    public const int Columns = 7, Rows = 3;

    /// <summary>
    /// The fall depth and the confetti area are computed from this size, so a change here moves the
    /// fall targets too.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1800, 1010);
    private static readonly Vector2 PodSize = new(140, 150);
    /// <summary>
    /// A step of 190 leaves 50 between 140-wide pods and 40 between 150-high rows, which is the
    /// room the shelf and bracket lines have to work with.
    /// </summary>
    private const float ColumnStep = 190f, RowStep = 190f;

    /// <summary>Registers the popup's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.ChallengeWinPopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        ScreenAnalytics.AddScreen(root, ScreenID.Popup_win);
        var screen = root.AddComponent<ChallengeWinPopup>();
        screen._UILayer = eUILayer.Popup;
        LookKit.Dim(rt);
        var window = LookKit.Frame(rt, "Window", WindowSize, ButtonStyle.Gold);
        window.Center(WindowSize, new Vector2(0, -20));
        DayView(window, screen);
        FinalView(window, screen);
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }

    private static void DayView(RectTransform window, ChallengeWinPopup screen)
    {
        var view = UiBuilder.Node(window, "_pointWinContent").Stretch();
        screen._pointWinContent = view.gameObject;
        var ribbon = LookKit.Ribbon(view, "Header", "VICTORY", new Vector2(560, 110), ButtonStyle.Gold);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 46), ribbon.SizeDelta);
        var day = LookKit.Label(view, "_dayTxt", "Day 1", 58f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(400, 70));
        day.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -72), new Vector2(400, 70));
        screen._dayTxt = day;
        screen._dayProgress = DayMarkers(view);
        screen._currentCoinTxt = ChallengeLook.CoinAmount(view, "Coins", "_currentCoinTxt", "500", 84f, new Vector2(1f, 1f), new Vector2(-70, -60));

        var home = LookKit.BigButton(view, "_homeButton", "HOME", ButtonStyle.Blue, new Vector2(220, 100), fontSize: 40f);
        ((RectTransform)home.transform).Place(new Vector2(0f, 1f), new Vector2(60, -52), new Vector2(220, 100));
        screen._homeButton = home;
        ScreenAnalytics.AddButton(home.gameObject, ScreenID.Popup_win, ButtonID.Button_home);
        var warning = UiBuilder.Panel(view, "homeWarning", Palette.Lighter(Palette.Orange, 0.6f), new Vector2(330, 56), 20f);
        warning.OutlineWidth = 4f;
        warning.OutlineColor = Palette.Ink;
        warning.RaycastTarget = false;
        warning.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(34, -160), new Vector2(330, 56));
        LookKit.Label(warning.transform, "Text", "Your place is kept", 28f, Palette.Ink);
        screen.homeWarning = warning.gameObject;

        var board = UiBuilder.Node(view, "Board").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(Columns * ColumnStep, Rows * RowStep));
        // Above the pods, so fallers drop in front of the board and out through its bottom.
        var fall = UiBuilder.Node(view, "playerFakeContent").Stretch(26, 26, 26, 36);
        screen.playerFakeContent = fall;
        // Distance from the board's lower edge to the level where the fall ends: (1010 - 3 * 190)
        // / 2 - 40 = 180.
        float pitBelowBoard = (WindowSize.Y - Rows * RowStep) / 2f - 40f;
        for (int r = 0; r < Rows; r++)
        {
            float y = ((Rows - 1) / 2f - r) * RowStep;
            Bracket(board, r, y);
            for (int c = 0; c < Columns; c++)
            {
                // Columns are centred on the board: c = 0 gives x = -570, c = 3 gives 0 and c = 6
                // gives 570.
                var pos = new Vector2((c - (Columns - 1) / 2f) * ColumnStep, y);
                // The rows lie at y = 190, 0 and -190, and the drop grows with the height: 655,
                // 465 and 275. So y - fallDepth is -465 for each row and the fallers end at one
                // level.
                float fallDepth = y + Rows * RowStep / 2f + pitBelowBoard;
                // Pods are added row by row, so their order in the list follows the number in
                // their name: row 1, column 2 is Slot9, the tenth pod added. Swapping the loops
                // would break that match.
                screen.listItemChallengeWin.Add(Pod(board, "Slot" + (r * Columns + c), pos, fallDepth));
            }
        }
        // Later siblings draw on top, so the NEXT and second HOME buttons created below still
        // cover the falling players.
        fall.SetAsLastSibling();

        var next = LookKit.BigButton(view, "_nextButton", "NEXT", ButtonStyle.Green, new Vector2(380, 140));
        ((RectTransform)next.transform).Place(new Vector2(0.5f, 0f), new Vector2(210, 44), new Vector2(380, 140));
        screen._nextButton = next;
        ScreenAnalytics.AddButton(next.gameObject, ScreenID.Popup_win, ButtonID.Button_continue);
        var home2 = LookKit.BigButton(view, "_homeButton2", "HOME", ButtonStyle.Blue, new Vector2(380, 140));
        ((RectTransform)home2.transform).Place(new Vector2(0.5f, 0f), new Vector2(-210, 44), new Vector2(380, 140));
        screen._homeButton2 = home2;
        ScreenAnalytics.AddButton(home2.gameObject, ScreenID.Popup_win, ButtonID.Button_home);
    }

    /// <summary>
    /// Builds the row of numbered discs and returns the stars that lie on them, indexed by day from
    /// 0. The array holds the stars, not the discs, so switching an entry off uncovers that day's
    /// number and leaves the disc in place.
    /// </summary>
    private static GameObject[] DayMarkers(RectTransform view)
    {
        var row = UiBuilder.Node(view, "DayProgress").Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(560, 90));
        var markers = new GameObject[ChallengeWinPopup.Days];
        for (int d = 0; d < markers.Length; d++)
        {
            var slot = UiBuilder.Panel(row, "Day" + (d + 1), Palette.CreamShade, new Vector2(90, 90), 45f);
            slot.OutlineWidth = 5f;
            slot.OutlineColor = Palette.Ink;
            slot.RaycastTarget = false;
            // Four discs, 140 apart: x is -210, -70, 70 and 210. The 1.5 centres a row of four.
            slot.RectTransform!.Center(new Vector2(90, 90), new Vector2((d - 1.5f) * 140f, 0));
            LookKit.Label(slot.transform, "Number", (d + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40f, Palette.InkSoft);
            var star = LookKit.Icon(slot.transform, "Marker", GameIcons.Star, 96f);
            star.RectTransform!.Center(new Vector2(96, 96));
            markers[d] = star.gameObject;
            // The last disc has no neighbour to its right, so four discs get three links.
            if (d < markers.Length - 1)
            {
                var link = UiBuilder.Panel(row, "Link" + d, Palette.Ink, new Vector2(50, 10), 5f);
                link.RaycastTarget = false;
                // The middle between discs d and d + 1: for d = 0 that is -140, halfway from -210
                // to -70. The width of 50 fills the gap, 140 - 90.
                link.RectTransform!.Center(new Vector2(50, 10), new Vector2((d - 1) * 140f, 0));
                // Moves the link behind the discs, so it can't draw over their outlines.
                link.transform.SetAsFirstSibling();
            }
        }
        return markers;
    }

    // A shelf under a row of pods, and bracket lines under it pairing the pods toward the next round.
    private static void Bracket(RectTransform board, int row, float y)
    {
        float shelfY = y - PodSize.Y / 2f - 4f;
        var shelf = UiBuilder.Panel(board, "Shelf" + row, Palette.Night, new Vector2(Columns * ColumnStep - 30, 22), 11f);
        shelf.RaycastTarget = false;
        shelf.RectTransform!.Center(shelf.RectTransform!.SizeDelta, new Vector2(0, shelfY));
        // Pairs columns 0-1, 2-3 and 4-5. The test on c + 1 stops before column 6, which has no
        // partner among seven and gets no bracket.
        for (int c = 0; c + 1 < Columns; c += 2)
        {
            // Midway between the two pods of the pair: c = 0 gives -475, between -570 and -380.
            float x = (c + 0.5f - (Columns - 1) / 2f) * ColumnStep;
            // The bar is 8 wider than the column step, so it ends flush with the outer sides of
            // the two 8-wide uprights.
            Line(board, "Bracket" + row + "_" + c, new Vector2(ColumnStep + 8, 8), new Vector2(x, shelfY - 26f));
            Line(board, "Left", new Vector2(8, 22), new Vector2(x - ColumnStep / 2f, shelfY - 18f));
            Line(board, "Right", new Vector2(8, 22), new Vector2(x + ColumnStep / 2f, shelfY - 18f));
            Line(board, "Down", new Vector2(8, 14), new Vector2(x, shelfY - 34f));
        }
    }

    private static void Line(RectTransform board, string name, Vector2 size, Vector2 at)
    {
        var line = UiBuilder.Panel(board, name, Palette.GoldDeep, size, 4f);
        line.RaycastTarget = false;
        line.RectTransform!.Center(size, at);
    }

    /// <summary>
    /// Builds one pod and wires its parts into an ItemChallengeWin. Creation order is drawing
    /// order: stand, crewmate, glass, then the two badges, so the figure is seen behind the glass
    /// and the badges stay on top. The caller's fallDepth is how far below its standing point the
    /// crewmate's fall target lies.
    /// </summary>
    private static ItemChallengeWin Pod(RectTransform board, string name, Vector2 at, float fallDepth)
    {
        var pod = UiBuilder.Node(board, name, PodSize);
        pod.Center(PodSize, at);
        var item = pod.gameObject.AddComponent<ItemChallengeWin>();
        var stand = UiBuilder.Panel(pod, "Stand", Palette.Ink, new Vector2(PodSize.X, 30), 12f);
        stand.RaycastTarget = false;
        stand.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(PodSize.X, 30));
        var standFace = UiBuilder.Panel(stand.transform, "Face", Palette.Grey, null, 9f);
        standFace.RectTransform!.Stretch(4, 4, 4, 8);
        standFace.RaycastTarget = false;
        item.playerSke = ChallengeLook.Crewmate(pod, "playerSke", "Char/A1", "idle", new Vector2(0.5f, 0f), new Vector2(0, 28), 74f);
        var glass = UiBuilder.Panel(pod, "glassObj", new Engine.Rendering.Color(0.62f, 0.86f, 1f, 0.38f), new Vector2(PodSize.X - 14, PodSize.Y - 30), (PodSize.X - 14) / 2f);
        glass.OutlineWidth = 6f;
        glass.OutlineColor = new Engine.Rendering.Color(0.85f, 0.96f, 1f, 0.9f);
        glass.RaycastTarget = false;
        glass.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(PodSize.X - 14, PodSize.Y - 30));
        var shine = UiBuilder.Panel(glass.transform, "Shine", Palette.Shine, new Vector2(18, 60), 9f);
        shine.RaycastTarget = false;
        shine.RectTransform!.Place(new Vector2(0.2f, 0.7f), Vector2.Zero, new Vector2(18, 60));
        item.glassObj = glass.gameObject;
        item.onObj = Mark(pod, "onObj", GameIcons.Check, Palette.Green);
        item.offObj = Mark(pod, "offObj", GameIcons.Cross, Palette.Red);
        var target = UiBuilder.Node(pod, "playerFallPos", new Vector2(10, 10));
        // Starts from the crewmate's own offset of 28, so the drop is exactly fallDepth long. For
        // the top row that is 28 - 655 = -627 from the pod's lower edge.
        target.Place(new Vector2(0.5f, 0f), new Vector2(0, 28 - fallDepth), new Vector2(10, 10));
        item.playerFallPos = target;
        return item;
    }

    /// <summary>
    /// Builds a round badge on the pod's upper right corner and leaves it inactive, so a new pod
    /// shows neither check nor cross until one is switched on.
    /// </summary>
    private static GameObject Mark(RectTransform pod, string name, string icon, Engine.Rendering.Color color)
    {
        var badge = UiBuilder.Panel(pod, name, Palette.Ink, new Vector2(56, 56), 28f);
        badge.RaycastTarget = false;
        badge.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(10, 6), new Vector2(56, 56));
        // Radius 24 is the badge's 28 less the inset of 4, which keeps the dark rim even all
        // round.
        var face = UiBuilder.Panel(badge.transform, "Face", color, null, 24f);
        face.RectTransform!.Stretch(4, 4, 4, 4);
        face.RaycastTarget = false;
        LookKit.Icon(badge.transform, "Icon", icon, 38f).RectTransform!.Center(new Vector2(38, 38));
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static void FinalView(RectTransform window, ChallengeWinPopup screen)
    {
        var view = UiBuilder.Node(window, "_finishedContent").Stretch();
        screen._finishedContent = view.gameObject;
        var ribbon = LookKit.Ribbon(view, "Header", "CHAMPION!", new Vector2(640, 120), ButtonStyle.Gold);
        ribbon.Place(new Vector2(0.5f, 1f), new Vector2(0, 50), ribbon.SizeDelta);
        // The with expression makes a changed copy, so the shared palette colour keeps its own
        // alpha. Radius 280 is half of 560, which makes the panel a circle.
        var glow = UiBuilder.Panel(view, "Glow", Palette.GoldLight with { A = 0.45f }, new Vector2(560, 560), 280f);
        glow.RaycastTarget = false;
        glow.RectTransform!.Center(new Vector2(560, 560), new Vector2(0, 90));
        var podium = LookKit.Card(view, "Podium", new Vector2(420, 120), Palette.Gold, 30f);
        podium.Center(new Vector2(420, 120), new Vector2(0, -170));
        LookKit.Label(podium, "One", "1", 70f, Palette.White, TextAnchor.MiddleCenter, new Vector2(120, 100), 5f).RectTransform!.Center(new Vector2(120, 100), new Vector2(0, 4));
        // The offset of -110 is the podium's top edge, its centre at -170 plus half its height of
        // 120, so the champion stands on it.
        screen.playerWinSke = ChallengeLook.Crewmate(view, "playerWinSke", "Char/B0", "dance_1", new Vector2(0.5f, 0.5f), new Vector2(0, -110), 190f);
        screen._finishCoinTxt = ChallengeLook.CoinAmount(view, "Prize", "_finishCoinTxt", "2000", 110f, new Vector2(0.5f, 0f), new Vector2(0, 210));
        var claim = LookKit.BigButton(view, "_claimButton", "CLAIM", ButtonStyle.Green, new Vector2(440, 150));
        ((RectTransform)claim.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(440, 150));
        screen._claimButton = claim;
        ScreenAnalytics.AddButton(claim.gameObject, ScreenID.Popup_win, ButtonID.Button_get);
        var confetti = UiBuilder.Node(view, "Confetti").Stretch(40, 40, 40, 40);
        screen._confettiObjects = ChallengeLook.Confetti(confetti, 40, WindowSize - new Vector2(120, 120));
        // Both views fill the same window; with this one off, the day view is the one that shows
        // first.
        view.gameObject.SetActive(false);
    }
}
