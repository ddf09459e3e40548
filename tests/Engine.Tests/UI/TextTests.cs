/*
 * Checks rich text from tags to drawing: RichText.Parse splits a string into coloured runs,
 * TextLayout.Lines wraps the runs, and a label draws them as text commands. Tests that depend on
 * wrapping replace the static TextMetrics.Measure with a simple formula, so that line breaks can
 * be worked out by hand. They put the saved measurer back in a finally block, because it is shared
 * by all code in the process.
 */
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Each row holds the input, the text left after parsing, the number of runs and the first
    /// run's colour, where null means no tag set one. Unknown colours, unknown tags and closers
    /// without an opener stay in the text, while an unclosed tag reaches to the end. In the row
    /// that mixes colour and noparse, the tags inside noparse are plain red text, and the closer
    /// after it ends the red, so " c" is the second run.
    /// </summary>
    public static TheoryData<string, string, int, Color?> Tags => new()
    {
        { "plain", "plain", 1, null },
        { "<color=#FF0000>red</color> rest", "red rest", 2, Color.Red },
        { "<color=red>named</color>", "named", 1, Color.Red },
        { "<color=\"#00FF0080\">half</color>", "half", 1, new Color(0, 1, 0, 128 / 255f) },
        { "<color=#F00>short</color>", "short", 1, Color.Red },
        { "<color=nosuch>kept</color>", "<color=nosuch>kept</color>", 1, null },
        { "a</color>b", "a</color>b", 1, null },
        { "<color=blue>open to the end", "open to the end", 1, Color.Blue },
        { "<b>bold</b>", "<b>bold</b>", 1, null },
        { "<color=red><noparse>a</color><color=blue>b</noparse></color> c", "a</color><color=blue>b c", 2, Color.Red },
        { "<NOPARSE><color=red>open to the end", "<color=red>open to the end", 1, null },
        { "a</noparse>b", "a</noparse>b", 1, null },
    };

    // A typed name inside a coloured sentence shows exactly as typed, whatever tags it holds.
    [Theory]
    [InlineData("Bob")]
    [InlineData("<color=blue>Bob</color>")]
    [InlineData("</color>")]
    [InlineData("<noparse>")]
    [InlineData("a</NOPARSE><color=green>b")]
    public void An_escaped_text_shows_as_it_stands(string name)
    {
        // The name has to come back as a single red run even when it holds a noparse closer, and
        // the colour closer after it must still work, or " was found" would be red as well.
        var runs = RichText.Parse("<color=red>" + RichText.Escape(name) + "</color> was found");
        Assert.Equal([(name, (Color?)Color.Red), (" was found", null)], runs.Select(r => (r.Text, r.Color)).ToArray());
    }

    [Theory]
    [MemberData(nameof(Tags))]
    public void Colour_tags_split_a_text_into_coloured_runs(string text, string plain, int runs, Color? firstColor)
    {
        var parsed = RichText.Parse(text);
        // The runs joined together must give the whole visible text, so a lost or doubled piece
        // shows up here.
        Assert.Equal(plain, string.Concat(parsed.Select(r => r.Text)));
        Assert.Equal(runs, parsed.Count);
        Assert.Equal(firstColor, parsed[0].Color);
    }

    [Fact]
    public void Nested_tags_return_to_the_outer_colour()
    {
        var runs = RichText.Parse("<color=red>a<color=blue>b</color>c</color>d");
        // Closing blue returns to red, not to no colour, so open colours have to nest.
        Assert.Equal([("a", (Color?)Color.Red), ("b", Color.Blue), ("c", Color.Red), ("d", null)], runs.Select(r => (r.Text, r.Color)).ToArray());
    }

    [Fact]
    public void Long_lines_wrap_between_words_and_a_word_longer_than_the_line_breaks_between_letters()
    {
        // At size 1 a letter is 1 wide and the limit is 7. "one two" is exactly 7 and fits, "
        // three" no longer does, and the eight letters of "abcdefgh" break into 7 and 1.
        TextMetrics.Measurer fixedWidth = (s, size, _) => s.Length * size;
        var saved = TextMetrics.Measure;
        TextMetrics.Measure = fixedWidth;
        try
        {
            var lines = TextLayout.Lines(RichText.Parse("one <color=red>two three</color>\nabcdefgh"), 1f, false, 7f);
            Assert.Equal(["one two", "three", "abcdefg", "h"], lines.Select(l => string.Concat(l.Select(r => r.Text))).ToArray());
            // The red run starts in the middle of the first line, so that line is cut into "one "
            // and "two" and the colour stays with its word.
            Assert.Equal(Color.Red, lines[0][1].Color);
            Assert.Equal("two", lines[0][1].Text);
        }
        finally
        {
            TextMetrics.Measure = saved;
        }
    }

    [Fact]
    public void A_text_draws_one_label_per_coloured_run_at_its_alignment()
    {
        using var t = new UiWorld();
        var label = UiBuilder.Text(t.Root, "Label", "Coins: <color=#FFD700>120</color>", 40f, Color.White, TextAnchor.UpperLeft, new(600, 200));
        label.Bold = true;
        t.World.Step();
        var labels = t.Backend.LastFrame!.Screen.Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(["Coins: ", "120"], labels.Select(c => c.Text ?? "").ToArray());
        Assert.Equal(Color.FromBytes(255, 215, 0), labels[1].Color);
        Assert.True(labels.All(c => c.Bold));
        // Upper left: the first line's left edge is the rectangle's (660 px), its middle half a line below its top (440 px).
        var anchor = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, labels[0].Transform);
        Assert.Equal(660f, anchor.X, 2);
        Assert.Equal(440f + 40f * label.LineSpacing / 2f, anchor.Y, 2);
        // The second run's exact place depends on the measured width of "Coins: ", so the check is
        // just that it starts to the right of the first.
        Assert.True(System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, labels[1].Transform).X > 660f);
    }

    [Fact]
    public void A_kept_layout_is_made_again_when_the_value_the_width_or_the_measurer_changes()
    {
        var saved = TextMetrics.Measure;
        TextMetrics.Measure = (s, size, _) => s.Length * size;
        try
        {
            using var t = new UiWorld();
            var label = UiBuilder.Text(t.Root, "Label", "one two three", 40f, Color.White, TextAnchor.UpperLeft, new(600, 200));
            // Steps one frame and returns the drawn texts in order, one entry per run on a line.
            // Two entries can therefore be two colours on one line or two lines.
            string[] Drawn()
            {
                t.World.Step();
                return t.Backend.LastFrame!.Screen.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? "").ToArray();
            }
            // 13 letters x 40 = 520, which fits in 600.
            Assert.Equal(["one two three"], Drawn());
            // Nothing has changed since the last frame, so a layout that was kept must draw the
            // same.
            Assert.Equal(["one two three"], Drawn());
            label.Value = "<color=red>four</color> five";
            Assert.Equal(["four", " five"], Drawn());
            // "four five" needs 9 x 40 = 360. That fitted in 600 but not in 200, so it wraps, and
            // the space at the break is dropped.
            label.RectTransform!.SizeDelta = new(200, 200);
            Assert.Equal(["four", "five"], Drawn());
            // Letters are now a quarter as wide, 9 x 10 = 90, and the text is one line again. The
            // label itself was not touched, so the new measurer alone must cause the new layout.
            TextMetrics.Measure = (s, size, _) => s.Length * size / 4f;
            Assert.Equal(["four", " five"], Drawn());
            // The larger font brings the width back to 9 x 40 = 360 against 200.
            label.FontSize = 160f;
            Assert.Equal(["four", "five"], Drawn());
        }
        finally
        {
            TextMetrics.Measure = saved;
        }
    }

    // A label keeps its parse and layout buffers and fills them again; what it draws after any
    // number of changes must be what a label made with that text draws.
    [Fact]
    public void A_label_laid_out_again_draws_what_a_fresh_label_draws()
    {
        var saved = TextMetrics.Measure;
        // A letter is 20 wide at size 40, so a line of 400 holds 20 letters.
        TextMetrics.Measure = (s, size, _) => s.Length * size / 2f;
        try
        {
            using var t = new UiWorld();
            var kept = UiBuilder.Text(t.Root, "Kept", "", 40f, Color.White, TextAnchor.MiddleCenter, new(400, 300));
            // Long and short texts alternate, so runs or lines left over from a longer one would
            // show. The list also covers a 30-letter word that must be broken, both kinds of line
            // break, a blank line, an empty text and a colour that spans two lines.
            string[] values =
            [
                "04:32", "04:33", "<color=red>3</color>/5 found", "<color=#00FF00>12</color>/5 found",
                "one <color=blue>two three four five</color> six seven\n<color=red>next</color> line\r\n\nlast",
                "abcdefghijklmnopqrstuvwxyz0123", "04:34", "", "<color=gold>a\nb</color>", "<color=gold>a\nb</color>c",
            ];
            foreach (var value in values)
            {
                kept.Value = value;
                // The fresh label has the same parent, size and alignment, so even its transforms
                // must match those of the kept one.
                var fresh = UiBuilder.Text(t.Root, "Fresh", value, 40f, Color.White, TextAnchor.MiddleCenter, new(400, 300));
                t.World.Step();
                var drawn = t.Backend.LastFrame!.Screen.Commands.Where(c => c.Kind == DrawKind.Text).ToArray();
                var fromKept = drawn.Where(c => c.Source == kept).Select(c => (c.Text, c.Color, c.Transform, c.FontSize)).ToArray();
                var fromFresh = drawn.Where(c => c.Source == fresh).Select(c => (c.Text, c.Color, c.Transform, c.FontSize)).ToArray();
                Assert.Equal(fromFresh, fromKept);
                // An empty text draws nothing, and any other draws at least one command. Without
                // this check, two labels that both drew nothing would pass as equal.
                Assert.Equal(value.Length == 0, fromKept.Length == 0);
                fresh.gameObject.SetActive(false);
            }
        }
        finally
        {
            TextMetrics.Measure = saved;
        }
    }
}
