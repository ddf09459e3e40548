/*
 * Turns a prop's name, its size in cells and the level's theme into the list of shapes for one
 * sprite. Draw starts an empty list and chooses a case by name: crates, barrels and plants go to
 * Single once for each cell, while the others are laid out over the whole rectangle. Those larger
 * props begin with Body, which gives front, top and outline, and then add their details; the
 * statue alone builds its own base. Shapes are added from the bottom up, so moving an Add call
 * changes what covers what. Nothing is kept between calls.
 */
using System.Numerics;
using Engine.Rendering;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Levels;

/// <summary>
/// The props' looks, seen from above with a darker front: each draws a rectangle of cells of one
/// prop in local units round its centre, in the theme's prop colours. Crates, barrels and plants
/// draw one per cell; the others one piece over the whole rectangle.
/// </summary>
internal static class LevelProps
{
    /// <summary>
    /// The thickness shared by the ink outlines of Body, the single props and the statue, so they
    /// change together.
    /// </summary>
    private const float Edge = 0.05f;

    /// <summary>The shapes of a prop over a rectangle of a size.</summary>
    public static List<SpriteShape> Draw(string prop, Vector2 size, LevelTheme theme)
    {
        // The list is handed to Single and Body, which append to it and return nothing, so the
        // order of the calls is the order of the shapes.
        var s = new List<SpriteShape>();
        float w = size.X, h = size.Y;
        var main = theme.Prop;
        var alt = theme.PropAlt;
        switch (prop)
        {
            case "crate":
            case "barrel":
            case "plant":
                // Subtracting half of (size - 1) centres the row of cells on the origin: a width
                // of 3 gives x = -1, 0 and 1, a width of 2 gives -0.5 and 0.5. The casts drop a
                // part of a cell, and a side below 1 draws nothing.
                for (int x = 0; x < (int)w; x++)
                    for (int y = 0; y < (int)h; y++)
                        Single(s, prop, new Vector2(x - (w - 1) / 2f, y - (h - 1) / 2f), theme);
                break;
            case "shelf":
            case "bookcase":
                Body(s, w, h, Dark(main, 0.25f), main);
                // The books run along the longer side; a square counts as horizontal.
                bool horizontal = w >= h;
                // The cast comes before the doubling, so there are two books to each whole cell of
                // the longer side: 3 gives 6 and 3.5 gives 6 as well. Below one cell there are no
                // slots and the loop, with its division, never runs.
                int slots = (int)MathF.Max(w, h) * 2;
                for (int i = 0; i < slots; i++)
                {
                    // The middle of slot i as a fraction of the length, from -0.5 to 0.5. With 6
                    // slots the first is 0.5 / 6 - 0.5 = -0.417; on a width of 3 that is -0.417 *
                    // 2.7 = -1.125. Each book fills 75% of its slot, which leaves the gap.
                    float t = (i + 0.5f) / slots - 0.5f;
                    var colour = BookColour(i, theme);
                    if (horizontal) s.Add(Box(t * (w - 0.3f), 0.05f, (w - 0.3f) / slots * 0.75f, h * 0.55f, colour, 0.04f));
                    else s.Add(Box(0f, t * (h - 0.3f), w * 0.55f, (h - 0.3f) / slots * 0.75f, colour, 0.04f));
                }
                break;
            case "machine":
                Body(s, w, h, Dark(alt, 0.3f), alt);
                s.Add(Box(-w * 0.2f, 0.05f, w * 0.4f, h * 0.5f, Dark(alt, 0.5f), 0.1f));
                // Both sides come from the smaller dimension, so the dial stays round on a long
                // machine.
                s.Add(Oval(-w * 0.2f, 0.05f, MathF.Min(w, h) * 0.35f, MathF.Min(w, h) * 0.35f, Light(alt, 0.3f)));
                s.Add(Oval(w * 0.25f, h * 0.15f, 0.22f, 0.22f, theme.Accent));
                // The gap of 0.35 to the first light is fixed and does not grow with the width. At
                // a width of 2 this light ends at 0.5 + 0.35 + 0.11 = 0.96, just inside the body's
                // edge at 0.97.
                s.Add(Oval(w * 0.25f + 0.35f, h * 0.15f, 0.22f, 0.22f, new Color(0.4f, 0.9f, 0.5f)));
                s.Add(Box(w * 0.28f, -h * 0.18f, w * 0.3f, 0.12f, Dark(alt, 0.5f)));
                break;
            case "conveyor":
                Body(s, w, h, Dark(alt, 0.35f), Dark(alt, 0.1f));
                // Slats keep a fixed spacing of 0.6, so a longer belt gets more of them instead of
                // wider gaps. A width of 2 gives slats at -0.6, 0 and 0.6; the next, at 1.2, is
                // past the limit of 0.8.
                for (float x = -w / 2f + 0.4f; x < w / 2f - 0.2f; x += 0.6f) s.Add(Box(x, 0.04f, 0.08f, h * 0.7f, Dark(alt, 0.45f)));
                s.Add(Box(0f, h * 0.42f - 0.05f, w - 0.1f, 0.1f, theme.Accent));
                break;
            case "counter":
            case "stove":
                Body(s, w, h, Dark(main, 0.3f), main);
                s.Add(Box(0f, h * 0.2f, w - 0.2f, h * 0.18f, Light(main, 0.35f), 0.05f));
                // One pair of rings for each whole cell, and at least one pair on a stove narrower
                // than a cell.
                if (prop == "stove")
                    for (int i = 0; i < Math.Max(1, (int)w); i++)
                    {
                        float x = i - (w - 1) / 2f;
                        s.Add(Ring(x - 0.2f, 0.02f, 0.32f, 0.32f, Ink, 0.06f));
                        s.Add(Ring(x + 0.2f, 0.02f, 0.32f, 0.32f, Ink, 0.06f));
                        s.Add(Oval(x - 0.2f, 0.02f, 0.14f, 0.14f, theme.Accent));
                    }
                else
                {
                    // The cast binds first and the division is between integers, so there is one
                    // oval for every two whole cells: a width of 5 gives 2, at x = -1 and 1.
                    int n = Math.Max(1, (int)w / 2);
                    for (int i = 0; i < n; i++) s.Add(Oval((i - (n - 1) / 2f) * 2f, 0f, 0.4f, 0.3f, Light(alt, 0.4f)));
                }
                break;
            case "fridge":
                Body(s, w, h, Dark(main, 0.2f), Light(main, 0.2f));
                s.Add(Box(0f, h * 0.12f, w - 0.2f, 0.05f, Dark(main, 0.3f)));
                s.Add(Box(w * 0.3f, -h * 0.12f, 0.08f, h * 0.3f, Dark(main, 0.45f), 0.03f));
                break;
            case "table":
            case "desk":
                Body(s, w, h, Dark(main, 0.35f), main);
                s.Add(Box(0f, 0.02f, w - 0.35f, h - 0.4f, Light(main, 0.18f), 0.08f));
                if (prop == "desk")
                {
                    s.Add(Box(-w * 0.22f, 0.05f, 0.5f, 0.34f, Dark(alt, 0.3f), 0.05f));
                    s.Add(Box(-w * 0.22f, 0.08f, 0.4f, 0.24f, new Color(0.55f, 0.85f, 1f), 0.04f));
                    s.Add(Box(w * 0.2f, 0f, 0.34f, 0.26f, Color.White, 0.03f));
                }
                else
                {
                    // One ring fewer than the cells, set on the seams between them: a width of 3
                    // gives two, at -0.5 and 0.5.
                    for (int i = 0; i < Math.Max(1, (int)w - 1); i++)
                        s.Add(Ring(i - (w - 2) / 2f, 0.02f, 0.4f, 0.4f, Color.White, 0.08f));
                }
                break;
            case "bench":
            case "sofa":
                Body(s, w, h, Dark(alt, 0.35f), alt);
                if (prop == "sofa")
                {
                    s.Add(Box(0f, h * 0.3f, w - 0.2f, h * 0.25f, Dark(alt, 0.2f), 0.1f));
                    // Cushions are 0.85 wide on a spacing of 1, so the body shows between them.
                    for (int i = 0; i < Math.Max(1, (int)w); i++) s.Add(Box(i - (w - 1) / 2f, -0.05f, 0.85f, h * 0.45f, Light(alt, 0.15f), 0.12f));
                }
                else
                {
                    for (float x = -w / 2f + 0.5f; x < w / 2f; x += 1f) s.Add(Box(x, 0.04f, 0.06f, h - 0.2f, Dark(alt, 0.3f)));
                }
                break;
            case "bed":
                // The white top is the sheet: it stays visible between the pillow, which ends at
                // 0.22 of the height, and the blanket, which starts at 0.155.
                Body(s, w, h, Dark(main, 0.35f), Color.White);
                s.Add(Box(0f, h * 0.32f, w - 0.3f, h * 0.2f, Light(alt, 0.5f), 0.12f));
                s.Add(Box(0f, -h * 0.12f, w - 0.15f, h * 0.55f, alt, 0.12f));
                break;
            case "case":
                Body(s, w, h, Dark(main, 0.4f), Dark(main, 0.15f));
                // The glass is partly transparent, so the body's top shows through it; the exhibit
                // is added after it and is not tinted.
                s.Add(Box(0f, 0.05f, w - 0.25f, h - 0.3f, new Color(0.7f, 0.9f, 1f, 0.55f), 0.06f));
                s.Add(Oval(0f, 0.05f, MathF.Min(w, h) * 0.45f, MathF.Min(w, h) * 0.45f, theme.Accent));
                s.Add(Oval(-0.1f, 0.15f, 0.12f, 0.12f, Color.White));
                break;
            case "statue":
                s.Add(Box(0f, -h * 0.3f, w * 0.8f, h * 0.3f, Dark(main, 0.3f), 0.06f));
                s.Add(Oval(0f, 0.05f, w * 0.55f, h * 0.55f, Light(alt, 0.3f)));
                s.Add(Oval(0f, h * 0.32f, w * 0.35f, h * 0.3f, Light(alt, 0.45f)));
                s.Add(Ring(0f, 0.05f, w * 0.55f, h * 0.55f, Ink, Edge));
                break;
            case "planter":
                Body(s, w, h, Dark(main, 0.35f), Dark(main, 0.05f));
                s.Add(Box(0f, 0.02f, w - 0.3f, h - 0.35f, new Color(0.36f, 0.25f, 0.16f), 0.1f));
                // Counts the cells row by row: the remainder is the column and the integer
                // quotient the row. In a 3 x 2 planter i = 4 is column 1 of row 1, so x = 0 and y
                // = 0.5. The lower limit of 1 keeps a planter narrower than a cell from dividing
                // by zero.
                for (int i = 0; i < (int)(w * h); i++)
                {
                    float x = (i % Math.Max(1, (int)w)) - (w - 1) / 2f, y = (i / Math.Max(1, (int)w)) - (h - 1) / 2f;
                    s.Add(Oval(x, y + 0.05f, 0.7f, 0.55f, alt));
                    s.Add(Oval(x - 0.12f, y + 0.15f, 0.3f, 0.22f, Light(alt, 0.3f)));
                }
                break;
            case "board":
                Body(s, w, h, Dark(main, 0.3f), new Color(0.2f, 0.36f, 0.3f));
                s.Add(Box(-w * 0.2f, 0.08f, w * 0.3f, 0.05f, Color.White));
                s.Add(Box(w * 0.15f, -0.05f, w * 0.35f, 0.05f, Color.White));
                break;
            // An unknown name is no error here: it gives a plain block in the theme's main colour.
            default:
                Body(s, w, h, Dark(main, 0.3f), main);
                break;
        }
        return s;
    }

    // One prop of one cell at an offset.
    private static void Single(List<SpriteShape> s, string prop, Vector2 at, LevelTheme theme)
    {
        float x = at.X, y = at.Y;
        switch (prop)
        {
            case "crate":
                // The front is set lower than the top and stays visible as a strip below it, from
                // -0.54 to -0.38 under the centre.
                s.Add(Box(x, y - 0.08f, 0.92f, 0.92f, Dark(theme.Prop, 0.35f), 0.08f));
                s.Add(Box(x, y + 0.02f, 0.9f, 0.8f, theme.Prop, 0.08f));
                s.Add(Box(x, y + 0.02f, 0.9f, 0.12f, Dark(theme.Prop, 0.2f)));
                s.Add(Box(x, y + 0.02f, 0.12f, 0.8f, Dark(theme.Prop, 0.2f)));
                s.Add(Frame(x, y - 0.03f, 0.92f, 0.9f, Ink, Edge, 0.08f));
                break;
            case "barrel":
                s.Add(Oval(x, y - 0.08f, 0.86f, 0.86f, Dark(theme.Accent, 0.45f)));
                s.Add(Oval(x, y + 0.02f, 0.84f, 0.84f, theme.Accent));
                s.Add(Ring(x, y + 0.02f, 0.6f, 0.6f, Dark(theme.Accent, 0.3f), 0.06f));
                s.Add(Oval(x - 0.15f, y + 0.17f, 0.18f, 0.12f, Light(theme.Accent, 0.5f)));
                s.Add(Ring(x, y + 0.02f, 0.84f, 0.84f, Ink, Edge));
                break;
            // Draws the plant. Draw sends three names here, so a new prop drawn by the cell needs
            // its own case above or it will look like a plant.
            default:
                s.Add(Box(x, y - 0.22f, 0.56f, 0.4f, new Color(0.78f, 0.42f, 0.26f), 0.08f));
                s.Add(Frame(x, y - 0.22f, 0.56f, 0.4f, Ink, Edge, 0.08f));
                s.Add(Oval(x - 0.18f, y + 0.14f, 0.5f, 0.45f, Dark(theme.PropAlt, 0.1f)));
                s.Add(Oval(x + 0.18f, y + 0.16f, 0.5f, 0.45f, theme.PropAlt));
                s.Add(Oval(x, y + 0.32f, 0.5f, 0.45f, Light(theme.PropAlt, 0.2f)));
                break;
        }
    }

    // A top with a darker front lip and an ink edge.
    private static void Body(List<SpriteShape> s, float w, float h, Color front, Color top)
    {
        // The top is shorter than the front and set higher, which leaves the lip: at a height of 1
        // the front reaches down to -0.55 and the top to -0.38. The top has no height left once h
        // is 0.2 or less.
        s.Add(Box(0f, -0.08f, w - 0.06f, h - 0.06f, front, 0.1f));
        s.Add(Box(0f, 0.02f, w - 0.06f, h - 0.2f, top, 0.1f));
        s.Add(Frame(0f, -0.04f, w - 0.06f, h - 0.1f, Ink, Edge, 0.1f));
    }

    /// <summary>
    /// Repeats four colours by slot, so neighbouring books differ in their choice: slot 5 takes the
    /// same colour as slot 1.
    /// </summary>
    private static Color BookColour(int i, LevelTheme theme) => (i % 4) switch
    {
        0 => theme.Accent,
        1 => theme.PropAlt,
        2 => Light(theme.Prop, 0.3f),
        _ => Dark(theme.Accent, 0.3f),
    };
}
