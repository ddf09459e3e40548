/*
 * Builds two sample screens out of literal texts, prices and fill amounts, so the look can be
 * checked without player data. Register hands the store one builder per path, and LookTestScene
 * calls it before it opens the menu through CanvasManager.Init and the popup through
 * CanvasManager.Push. Each builder receives an empty root, gives it a RectTransform and a
 * LookScreen with its UI layer, then hangs the widgets below it. No click handler is attached
 * here, so the buttons are there for their looks.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Foundation.Data;
using Game.Foundation.UI;

namespace Desktop;

/// <summary>The two screens of the look test: a home-like menu and a shop popup, built only from the look kit.</summary>
public static class LookTestScreens
{
    /// <summary>
    /// Both paths leave out GlobalUIInfo.UIDefaultPath: Register puts it in front, while
    /// LookTestScene passes it to CanvasManager.Init as a separate argument. With the prefix
    /// written in here as well, the registered key would hold it twice.
    /// </summary>
    public const string MenuPath = "MainUI/LookTestMenu";
    public const string PopupPath = "Popup/LookTestPopup";

    /// <summary>A plain screen of the look test.</summary>
    public sealed class LookScreen : BaseUIMenu { }

    /// <summary>Registers both templates.</summary>
    public static void Register(ResourceStore store)
    {
        // The builder is passed as a delegate, not called, so registering creates no objects.
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + MenuPath, BuildMenu);
        store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + PopupPath, BuildPopup);
    }

    private static void BuildMenu(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SetFullScreen();
        // Both screens use the same LookScreen class, so the layer set here is what tells menu
        // from popup.
        root.AddComponent<LookScreen>()._UILayer = eUILayer.Menu;
        // Seven background bubbles: the size cycles through 260, 350 and 440, the x anchor runs
        // from 0 to 1 in sixths, and the y anchor alternates between 0.15 and 0.85. Bubble 4, for
        // example, is 350 wide at x 0.67, y 0.15. The radius of d / 2 makes the square panel a
        // circle.
        for (int i = 0; i < 7; i++)
        {
            float d = 260 + 90 * (i % 3);
            var bubble = UiBuilder.Panel(rt, "Bubble" + i, Palette.Lighter(Palette.Sky, 0.2f) with { A = 0.25f }, new Vector2(d, d), d / 2f);
            // Pure decoration, so it must not take taps meant for the buttons.
            bubble.RaycastTarget = false;
            bubble.RectTransform!.Place(new Vector2(i / 6f, i % 2 == 0 ? 0.15f : 0.85f), new Vector2(0, 0), new Vector2(d, d));
            // Set after Place so that the bubble's centre sits on its anchor; the first and last
            // then hang half over the sides.
            bubble.RectTransform!.Pivot = new Vector2(0.5f);
        }
        var ground = UiBuilder.Panel(rt, "Ground", Palette.Night with { A = 0.55f }, null, 0f);
        ground.RaycastTarget = false;
        ground.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(4000, 200));

        var top = UiBuilder.Node(rt, "TopBar").Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(1880, 120));
        LookKit.Icon(top, "Avatar", GameIcons.PlayerAvatar(1), 120).RectTransform!.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(120, 120));
        var name = LookKit.Label(top, "PlayerName", "Crewmate", FontSizes.Body, Palette.White, TextAnchor.MiddleLeft, new Vector2(300, 60), 3f);
        name.RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(140, 18), new Vector2(300, 60));
        var level = LookKit.ProgressBar(top, "LevelBar", new Vector2(240, 40), 0.6f, Palette.Gold);
        // What ProgressBar returns sits inside the bar, so its parent is placed; moving the
        // returned part itself would pull it out of its frame.
        level.transform.Parent!.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(140, -30), new Vector2(240, 40));
        LookKit.CurrencyPill(top, "Coins", GameIcons.Coin, "12.3K").Place(new Vector2(1, 0.5f), new Vector2(-620, 0), new Vector2(340, 90));
        // The two pills are 420 apart and 340 wide, which leaves a gap of 80.
        LookKit.CurrencyPill(top, "Diamonds", GameIcons.Diamond, "250").Place(new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(340, 90));
        LookKit.RoundButton(top, "Settings", GameIcons.Gear, ButtonStyle.Blue, 120).GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(120, 120));

        var title = LookKit.Title(rt, "Title", "CREW NIGHT", 130f, new Vector2(1200, 170));
        title.Color = Palette.GoldLight;
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(1200, 170));

        // The shadow's centre lies just above the figure's lower edge: the hero ends at -20 - 220
        // = -240 with its shadow at -230, the pet at -160 - 90 = -250 with its shadow at -235.
        // Move or resize a figure and its shadow together.
        LookKit.Shadow(rt, "HeroShadow", new Vector2(360, 70)).RectTransform!.Center(new Vector2(360, 70), new Vector2(0, -230));
        LookKit.Icon(rt, "Hero", GameIcons.Skin(0), 440).RectTransform!.Center(new Vector2(440, 440), new Vector2(0, -20));
        LookKit.Shadow(rt, "PetShadow", new Vector2(160, 40)).RectTransform!.Center(new Vector2(160, 40), new Vector2(260, -235));
        LookKit.Icon(rt, "Pet", GameIcons.Pet(2), 180).RectTransform!.Center(new Vector2(180, 180), new Vector2(260, -160));
        var night = LookKit.Card(rt, "NightCard", new Vector2(400, 300));
        night.Place(new Vector2(1, 0.5f), new Vector2(-60, -40), new Vector2(400, 300));
        LookKit.Label(night, "Name", "NIGHT 2", FontSizes.Header, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(360, 80)).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(360, 80));
        LookKit.Icon(night, "Item", GameIcons.KeyGlow("Food"), 130).RectTransform!.Center(new Vector2(130, 130), new Vector2(-80, 0));
        LookKit.Icon(night, "Lock", GameIcons.Lock, 110).RectTransform!.Center(new Vector2(110, 110), new Vector2(80, 0));
        var unlock = LookKit.BigButton(night, "Unlock", "5", ButtonStyle.Blue, new Vector2(220, 84), GameIcons.Diamond, null, 40f);
        unlock.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 84));

        var left = UiBuilder.Node(rt, "Modes").Place(new Vector2(0, 0.5f), new Vector2(60, -40), new Vector2(420, 640));
        // The layout group positions the four buttons, which is why none of them calls Place. They
        // need 4 * 140 + 3 * 22 = 626 of the 640 height, so a fifth would not fit.
        var column = left.gameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 22;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        LookKit.BigButton(left, "Skins", "SKINS", ButtonStyle.Blue, new Vector2(400, 140), GameIcons.Skin(3));
        LookKit.BigButton(left, "Pets", "PETS", ButtonStyle.Orange, new Vector2(400, 140), GameIcons.Pet(0));
        LookKit.BigButton(left, "Boost", "BOOST", ButtonStyle.Purple, new Vector2(400, 140), GameIcons.Skill(SkillNameType.BoostSpeed));
        LookKit.BigButton(left, "Free", "FREE", ButtonStyle.Gold, new Vector2(400, 140), GameIcons.Ads);

        var play = LookKit.BigButton(rt, "Play", "PLAY", ButtonStyle.Green, new Vector2(560, 190), null, null, 96f);
        play.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(560, 190));
        // A child of the button, so it follows when Play is moved.
        var badge = LookKit.Badge(play.transform, "Badge", "!", 70);
        badge.RectTransform!.Place(new Vector2(1, 1), new Vector2(20, 20), new Vector2(70, 70));
    }

    private static void BuildPopup(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        root.AddComponent<LookScreen>()._UILayer = eUILayer.Popup;
        var popup = LookKit.Popup(rt, "SHOP", new Vector2(1180, 860), ButtonStyle.Orange);
        var grid = UiBuilder.Node(popup.Body, "Items").Stretch(0, 0, 30, 150);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(240, 220);
        layout.Spacing = new Vector2(24, 24);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Eight items in four columns make two full rows, 4 * 240 + 3 * 24 = 1032 wide and 2 * 220
        // + 24 = 464 high.
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        (string Icon, string Price, int Kind)[] items =
        [
            (GameIcons.Coin, "FREE", 1), (GameIcons.Diamond, "50", 0), (GameIcons.Skin(4), "500", 0), (GameIcons.Pet(1), "", 2),
            (GameIcons.Skill(SkillNameType.Shield), "300", 0), (GameIcons.Skill(SkillNameType.MoreTime), "FREE", 1), (GameIcons.Pet(3), "900", 0), (GameIcons.Skill(SkillNameType.Thor), "", 2),
        ];
        // Kind picks the slot's look: 0 is a price on a green button, 1 a purple button with the
        // ads icon, 2 a darker, locked slot.
        for (int i = 0; i < items.Length; i++)
        {
            var (icon, price, kind) = items[i];
            var slot = LookKit.Well(grid, "Item" + i, new Vector2(240, 220), kind == 2 ? Palette.Darker(Palette.CreamShade, 0.12f) : Palette.CreamShade);
            // Replace changes just a path containing the Thor icon's name; another locked item,
            // such as the pet, keeps its own picture.
            LookKit.Icon(slot.transform, "Icon", kind == 2 ? icon.Replace("Icon/Skill/Thor", "Icon/Skill/ThorOff") : icon, 130).RectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(130, 130));
            if (kind == 2)
            {
                // The lock takes the button's place, and the continue means a locked item's price
                // is never shown.
                LookKit.Icon(slot.transform, "Lock", GameIcons.Lock, 90).RectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(90, 90));
                continue;
            }
            // The diamond currency goes by position, not by item data: reordering the items leaves
            // it on the second slot.
            var button = kind == 1
                ? LookKit.BigButton(slot.transform, "Buy", price, ButtonStyle.Purple, new Vector2(210, 84), GameIcons.Ads, null, 38f)
                : LookKit.BigButton(slot.transform, "Buy", price, ButtonStyle.Green, new Vector2(210, 84), i == 1 ? GameIcons.Diamond : GameIcons.Coin, null, 38f);
            button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(210, 84));
        }
        var stars = UiBuilder.Node(popup.Body, "Stars").Place(new Vector2(0, 0), new Vector2(10, 20), new Vector2(330, 100));
        // Two lit stars and one unlit, 110 apart; the last ends at 220 + 100 = 320, inside the 330
        // of its row.
        for (int i = 0; i < 3; i++)
            LookKit.Icon(stars, "Star" + i, i < 2 ? GameIcons.Star : GameIcons.StarOff, 100).RectTransform!.Place(new Vector2(0, 0.5f), new Vector2(i * 110, 0), new Vector2(100, 100));
        LookKit.ProgressBar(popup.Body, "Progress", new Vector2(360, 56), 0.66f).transform.Parent!.GetComponent<RectTransform>()!
            .Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(360, 56));
        LookKit.BigButton(popup.Body, "Collect", "COLLECT", ButtonStyle.Green, new Vector2(340, 130)).GetComponent<RectTransform>()!
            .Place(new Vector2(1, 0), new Vector2(0, 0), new Vector2(340, 130));
        var animator = root.AddComponent<UIAnimator>();
        // Unscaled time lets the opening animation play even while the game's time scale is zero.
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
    }
}
