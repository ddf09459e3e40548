using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using static Game.Content.Levels.LevelPaint;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The two signs over a hunter's head, drawn in the game's style above the night's light: a round
/// cream bubble with a bold purple "?" when it loses its prey, a red bubble with a white "!" every
/// sixth time. Both start switched off.
/// </summary>
internal static class MonsterSigns
{
    /// <summary>The confused sign.</summary>
    public static GameObject Confused(Transform parent, float y) => Sign(parent, "Confused", y, Palette.Cream, Palette.Purple, "?");

    /// <summary>The angry sign.</summary>
    public static GameObject Angry(Transform parent, float y) => Sign(parent, "Angry", y, Palette.Red, Color.White, "!");

    private static GameObject Sign(Transform parent, string name, float y, Color fill, Color ink, string mark)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(0f, y, 0f);
        var bubble = Piece(go.transform, "Bubble", Vector2.Zero,
        [
            Poly(Palette.Ink, new Vector2(-0.16f, -0.3f), new Vector2(0.02f, -0.58f), new Vector2(0.14f, -0.28f)),
            Oval(0f, 0f, 0.86f, 0.8f, Palette.Ink),
            Poly(fill, new Vector2(-0.1f, -0.28f), new Vector2(0.02f, -0.48f), new Vector2(0.08f, -0.26f)),
            Oval(0f, 0f, 0.74f, 0.68f, fill),
            Oval(-0.16f, 0.16f, 0.18f, 0.12f, Color.White with { A = 0.55f }),
        ], "UI", 30);
        var text = new GameObject("Mark");
        text.transform.SetParent(go.transform, false);
        text.transform.LocalPosition = new Vector3(0f, -0.02f, 0f);
        var label = text.AddComponent<TextRenderer>();
        label.Text = mark;
        label.FontSize = 0.56f;
        label.Bold = true;
        label.Color = ink;
        label.SortingLayerName = "UI";
        label.SortingOrder = 31;
        go.AddComponent<MonsterSign>().parts = [bubble, label];
        go.SetActive(false);
        return go;
    }
}
