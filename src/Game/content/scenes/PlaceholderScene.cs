using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Screens;
using Game.Foundation.Scenes;

namespace Game.Content.Scenes;

/// <summary>
/// A scene whose own content comes later: the night sky, a card with the scene's title and a
/// crewmate, and a button home, so that no switch leads to a dead end.
/// </summary>
internal static class PlaceholderScene
{
    /// <summary>Builds the scene: its title, a line under it, the crewmate's clip and the card's colour.</summary>
    public static void Build(string title, string line, string clip, Color color, int skin)
    {
        SceneCamera.Add(SceneLook.Sky);
        var canvas = ScreenCanvas.Create();
        var root = UiBuilder.Node(canvas.RectTransform!, "SceneMenu").Stretch();
        // Below the screen layers, so a popup opened over the scene draws over it.
        root.SetAsFirstSibling();
        SceneLook.NightSky(root, seed: title.Length * 13 + skin);

        var card = UiBuilder.Panel(root, "Card", SceneLook.Panel, new Vector2(1000, 640), 48f);
        card.OutlineWidth = 8f;
        card.OutlineColor = color;
        card.RectTransform!.At(new Vector2(0.5f), new Vector2(0, 40), new Vector2(1000, 640));
        var rt = card.RectTransform!;
        SceneLook.TitleText(rt, title, 110f, new Vector2(0.5f, 1f), new Vector2(0, -100));
        var text = UiBuilder.Text(rt, "Line", line, 42f, SceneLook.Star, TextAnchor.MiddleCenter, new Vector2(900, 70));
        text.RectTransform!.At(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(900, 70));
        var floor = UiBuilder.Panel(rt, "Floor", SceneLook.Ground, new Vector2(600, 18));
        floor.RectTransform!.At(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(600, 22));
        SceneLook.Crewmate(rt, "Crewmate", skin, clip, new Vector2(0.5f, 0f), new Vector2(0, 165), 150f);

        SceneLook.BigButton(root, "Home", "HOME", SceneLook.Green, () => SceneLoadManager.Instance?.LoadSceneHome(true),
            new Vector2(380, 130), new Vector2(0.5f, 0f), new Vector2(0, 130), 50f);
    }
}
