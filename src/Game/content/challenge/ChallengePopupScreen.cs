/*
 * Builds the template of the challenge's entry popup in code. Register hands Build to the
 * ResourceStore under the popup's UI path, and Build fills the GameObject it receives: the LookKit
 * card first, then the body's rows from top to bottom, then the opening animation. The
 * ChallengePopup component on the root gets its references to the close and play buttons here, and
 * the root is left inactive at the end.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Resources;
using Engine.UI;
using Game.Content.Look;
using Game.Content.Services;
using Game.Foundation.UI;
using Game.UI;

namespace Game.Content.Challenge;

/// <summary>
/// "Popup/ChallengePopup": the knockout challenge's card: eight crewmates on a podium, the four
/// nights, the bet and the prize, and a big PLAY.
/// </summary>
public static class ChallengePopupScreen
{
    /// <summary>Registers the popup's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GlobalUIInfo.UIDefaultPath + GlobalUIInfo.ChallengePopup, Build);

    private static void Build(GameObject root)
    {
        var rt = root.AddComponent<RectTransform>();
        var popup = LookKit.Popup(rt, "CHALLENGE", new Vector2(1300, 860), ButtonStyle.Purple);
        var screen = root.AddComponent<ChallengePopup>();
        screen._UILayer = eUILayer.Popup;
        popup.Close.gameObject.Name = "closeButton";
        screen.closeButton = popup.Close;
        var body = popup.Body;

        var line = LookKit.Label(body, "Line", "Eight players, four nights: each won night knocks out two!", 38f, Palette.InkSoft,
            TextAnchor.MiddleCenter, new Vector2(1150, 60));
        line.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -16), new Vector2(1150, 60));

        var stage = LookKit.Well(body, "Stage", new Vector2(1100, 260), Palette.Night);
        stage.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1100, 260));
        // With eight players the figures stand 128 apart around the stage's centre: i = 0 gives x
        // = -448 and i = 7 gives 448, inside the 1100-wide stage. The 3.5 is half of 8 - 1, so a
        // change of Players needs a new value here.
        for (int i = 0; i < ChallengePopup.Players; i++)
        {
            // The fourth figure wears player skin 0 and dances; the rest idle in bot skins
            // numbered i + 1, so i = 2 wears A3, i = 4 wears A5 and A4 is left out.
            string skin = i == 3 ? "Char/B0" : "Char/A" + (i + 1);
            ChallengeLook.Crewmate(stage.RectTransform!, "Crew" + i, skin, i == 3 ? "dance_2" : "idle", new Vector2(0.5f, 0f),
                new Vector2((i - 3.5f) * 128f, 24f), 105f);
        }

        var nights = UiBuilder.Node(body, "Nights").Place(new Vector2(0.5f, 1f), new Vector2(0, -372), new Vector2(900, 120));
        // Centres fall at -337.5, -112.5, 112.5 and 337.5; with 200-wide cards that leaves gaps of
        // 25.
        for (int d = 0; d < 4; d++)
        {
            var day = LookKit.Card(nights, "Day" + (d + 1), new Vector2(200, 120), radius: 30f);
            day.Center(new Vector2(200, 120), new Vector2((d - 1.5f) * 225f, 0));
            LookKit.Label(day, "Text", "NIGHT " + (d + 1), 34f, Palette.Ink, TextAnchor.MiddleCenter, new Vector2(190, 60)).RectTransform!
                .Center(new Vector2(190, 60), new Vector2(0, 6));
        }

        ChallengeLook.CoinAmount(body, "Bet", "BetText", "500", 70f, new Vector2(0.13f, 0f), new Vector2(0, 40));
        LookKit.Label(body, "BetLabel", "BET", 32f, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(200, 40)).RectTransform!
            .Place(new Vector2(0.13f, 0f), new Vector2(0, 120), new Vector2(200, 40));
        ChallengeLook.CoinAmount(body, "Prize", "PrizeText", "2000", 70f, new Vector2(0.87f, 0f), new Vector2(0, 40));
        LookKit.Label(body, "PrizeLabel", "PRIZE", 32f, Palette.InkSoft, TextAnchor.MiddleCenter, new Vector2(200, 40)).RectTransform!
            .Place(new Vector2(0.87f, 0f), new Vector2(0, 120), new Vector2(200, 40));
        var play = LookKit.BigButton(body, "_playButton", "PLAY", ButtonStyle.Green, new Vector2(360, 150));
        ((RectTransform)play.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(360, 150));
        screen._playButton = play;

        var animator = root.AddComponent<UIAnimator>();
        // Runs the animation on unscaled time, so it still plays when the game's time scale is
        // zero.
        animator.UnscaledTime = true;
        animator.AddState("Open", LookAnimations.PopupOpen());
        // The whole screen lies over any native-ad slot below it while it is open.
        NativeSlotContent.AddCover(root);
        root.SetActive(false);
    }
}
