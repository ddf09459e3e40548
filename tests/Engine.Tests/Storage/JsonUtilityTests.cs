/*
 * Checks the JSON reader and writer against the records in JsonTestRecords: which fields are
 * written and in what order, how values survive a round trip, and what happens to missing, null,
 * unsuitable or malformed input. Most tests compare exact text, because the format itself is part
 * of what is promised. Two kinds of bad input are kept apart: text that is not a JSON object
 * throws, while a single value that does not fit its field keeps the default and logs a warning.
 * Tests that look at warnings create a TestWorld first to get its log sink.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class JsonUtilityTests
{
    /// <summary>
    /// The text of an untouched Everything. The dictionary, the unmarked class, the jagged array,
    /// the property, and the readonly, [NonSerialized] and plain private fields are absent from it.
    /// Other tests also use it to show that a record still has its defaults.
    /// </summary>
    private const string DefaultsJson =
        "{\"baseValue\":1,\"flag\":true,\"count\":500,\"big\":1099511627776,\"ratio\":22.5,\"precise\":0.1," +
        "\"name\":\"Player 0\",\"skill\":0,\"inner\":{\"id\":-1,\"label\":\"x\"},\"point\":{\"x\":0,\"y\":0}," +
        "\"numbers\":[1,2],\"ids\":[0],\"inners\":[],\"skills\":[],\"pets\":[],\"secret\":2}";

    [Fact]
    public void Writes_public_and_marked_fields_in_declaration_order_base_first_and_skips_the_rest()
    {
        Assert.Equal(DefaultsJson, JsonUtility.ToJson(new Everything()));
    }

    [Fact]
    public void Round_trip_keeps_every_kind_of_field()
    {
        // The values sit at the edges: the smallest int, the largest long, a third that needs full
        // double precision, a string with quotes, a backslash and a line break, and an empty array
        // that must replace a filled default.
        var original = new Everything
        {
            baseValue = -7, flag = false, count = int.MinValue, big = long.MaxValue, ratio = 0.1f, precise = 1.0 / 3.0,
            name = "Zoë \"the\" \\ best\n", skill = Skill.Hulk, inner = new Inner { id = 4, label = "" },
            point = new Point { x = -1.5f, y = 3.25f }, numbers = [], ids = [5, 6, 7],
            inners = [new Inner { id = 1 }, new Inner { id = 2, label = "b" }], skills = [Skill.Dash, Skill.Hulk],
            pets = [new AdsProgress(3, 9)], Secret = 42,
        };

        string json = JsonUtility.ToJson(original);
        var back = JsonUtility.FromJson<Everything>(json);

        // Equal text covers all the written fields at once. The checks below are still needed,
        // since a value lost on the first write would be missing from both texts.
        Assert.Equal(json, JsonUtility.ToJson(back));
        // A float has to be written in its own shortest form; widened to double first, 0.1f would
        // come out as 0.10000000149011612.
        Assert.Contains("\"ratio\":0.1,", json);
        Assert.Contains("\"skill\":7,", json);
        Assert.Contains("\"skills\":[3,7]", json);
        Assert.Equal((-7, false, int.MinValue, long.MaxValue, 0.1f, 1.0 / 3.0), (back.baseValue, back.flag, back.count, back.big, back.ratio, back.precise));
        Assert.Equal(original.name, back.name);
        Assert.Equal((Skill.Hulk, 4, "", -1.5f, 3.25f), (back.skill, back.inner.id, back.inner.label, back.point.x, back.point.y));
        // The default list is [0], so reading must replace its content; appending would give [0,
        // 5, 6, 7].
        Assert.Equal([5, 6, 7], back.ids);
        Assert.Equal(["x", "b"], back.inners.Select(i => i.label));
        // AdsProgress has no parameterless constructor, so the reader has to create it some other
        // way.
        Assert.Equal((3, 9), (back.pets[0].id, back.pets[0].currentProgress));
        Assert.Equal(42, back.Secret);
    }

    [Fact]
    public void Pretty_text_indents_by_four_spaces()
    {
        string json = JsonUtility.ToJson(new NullCollections { numbers = [1, 2] }, prettyPrint: true);

        // An empty list stays on one line as [], while each element of a filled one gets its own
        // line.
        Assert.Equal(
            "{\n    \"numbers\": [\n        1,\n        2\n    ],\n    \"names\": [],\n" +
            "    \"inner\": {\n        \"id\": -1,\n        \"label\": \"x\"\n    },\n    \"text\": \"\"\n}", json);
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_members_are_ignored()
    {
        // The last three members exist on the type but are not serialized, so they count as
        // unknown, just like "nope" with its nested content.
        var record = JsonUtility.FromJson<Everything>("{\"count\":3,\"nope\":{\"a\":[1,{\"b\":null}]},\"inner\":{\"label\":\"y\"},\"Property\":1,\"transient\":1,\"hidden\":1}");

        Assert.Equal(3, record.count);
        Assert.Equal((22.5f, "Player 0", 1), (record.ratio, record.name, record.baseValue));
        // A nested object is merged too: only the label was given, so the id keeps its default of
        // -1.
        Assert.Equal((-1, "y"), (record.inner.id, record.inner.label));
        Assert.Equal([0], record.ids);
        Assert.Equal((9, 4), (record.Property, record.transient));
        // 500 and the label each occur once in the defaults, so these replacements change just the
        // two members that were read.
        Assert.Equal(DefaultsJson.Replace("500", "3").Replace("\"label\":\"x\"", "\"label\":\"y\""), JsonUtility.ToJson(record));
    }

    /// <summary>
    /// The two cases are members that are absent and members that are explicitly null; both must
    /// end as empty collections.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"numbers\":null,\"names\":null,\"inner\":null,\"text\":null}")]
    public void Arrays_and_lists_are_never_null_after_reading(string json)
    {
        var record = JsonUtility.FromJson<NullCollections>(json);

        Assert.NotNull(record.numbers);
        Assert.Empty(record.numbers);
        Assert.NotNull(record.names);
        Assert.Empty(record.names);
    }

    [Fact]
    public void Null_members_are_written_as_empty_values_and_defaults()
    {
        // Null does not survive writing: a null object becomes one with its default values, and a
        // null string becomes an empty string.
        Assert.Equal("{\"numbers\":[],\"names\":[],\"inner\":{\"id\":-1,\"label\":\"x\"},\"text\":\"\"}", JsonUtility.ToJson(new NullCollections()));
    }

    [Theory]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("\n\r\t\b\f", "\\n\\r\\t\\b\\f")]
    [InlineData("\u0001\u001f", "\\u0001\\u001F")]
    [InlineData("Zoë 漢字 🙂 /", "Zoë 漢字 🙂 /")]
    public void Strings_use_short_escapes_and_keep_non_ascii(string text, string escaped)
    {
        string json = JsonUtility.ToJson(new Inner { label = text });

        Assert.Equal("{\"id\":-1,\"label\":\"" + escaped + "\"}", json);
        Assert.Equal(text, JsonUtility.FromJson<Inner>(json).label);
    }

    /// <summary>
    /// German writes 1234.5 with a decimal comma, which would break the JSON if the current culture
    /// were used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_are_culture_invariant(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var record = new Everything { ratio = 1234.5f, precise = -0.25, count = 1_000_000 };

            string json = JsonUtility.ToJson(record);
            var back = JsonUtility.FromJson<Everything>(json);

            Assert.Contains("\"count\":1000000,\"big\":1099511627776,\"ratio\":1234.5,\"precise\":-0.25,", json);
            Assert.Equal((1234.5f, -0.25, 1_000_000), (back.ratio, back.precise, back.count));
        }
        finally
        {
            // The culture is put back even after a failed assertion, so that it does not affect
            // code that runs later.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The last four cases are well-formed JSON, refused because the top level is not an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"count\":}")]
    [InlineData("{\"count\":1,}")]
    [InlineData("{\"count\":1} trailing")]
    [InlineData("{count:1}")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void Malformed_or_non_object_text_throws_and_leaves_the_target_untouched(string? json)
    {
        var target = new Everything();

        Assert.Throws<JsonFormatException>(() => JsonUtility.FromJson<Everything>(json!));
        Assert.Throws<JsonFormatException>(() => JsonUtility.FromJsonOverwrite(json!, target));
        // In some cases a valid "count":1 comes before the error, so values may be applied only
        // once the whole text has been parsed.
        Assert.Equal(DefaultsJson, JsonUtility.ToJson(target));
    }

    /// <summary>
    /// What counts is the value, not the notation: 3.0 and 2e2 are whole numbers and fit, while 1.5
    /// has a fraction and 3000000000 exceeds the int limit of 2147483647. Null keeps the default
    /// without a warning.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":1.5}", 500, "does not fit")]
    [InlineData("{\"count\":1e40}", 500, "does not fit")]
    [InlineData("{\"count\":3000000000}", 500, "does not fit")]
    [InlineData("{\"count\":\"7\"}", 500, "holds a string")]
    [InlineData("{\"count\":true}", 500, "holds a bool")]
    [InlineData("{\"count\":[1]}", 500, "holds an array")]
    [InlineData("{\"count\":3.0}", 3, null)]
    [InlineData("{\"count\":2e2}", 200, null)]
    [InlineData("{\"count\":null}", 500, null)]
    public void A_number_that_does_not_fit_keeps_the_default_with_a_warning(string json, int expected, string? warning)
    {
        using var t = new TestWorld();

        var record = JsonUtility.FromJson<Everything>(json);

        Assert.Equal(expected, record.count);
        // A warning has to name the member as well as the reason, so that a bad value can be found
        // in the file.
        if (warning is null) Assert.DoesNotContain(t.LogSink.Lines, l => l.Level == LogLevel.Warning);
        else Assert.Contains(t.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"count\"") && l.Message.Contains(warning));
    }

    [Fact]
    public void Overwrite_sets_only_the_members_present()
    {
        var record = new Everything { count = 9, name = "kept" };

        JsonUtility.FromJsonOverwrite("{\"flag\":false,\"skill\":3,\"ids\":[4]}", record);

        Assert.Equal((9, "kept", false, Skill.Dash), (record.count, record.name, record.flag, record.skill));
        // A list that is present is replaced as a whole, so the default 0 is gone.
        Assert.Equal([4], record.ids);
    }

    [Fact]
    public void Non_finite_floats_round_trip_as_strings()
    {
        // JSON has no number literal for NaN or infinity, so they are written as quoted strings
        // and turned back into numbers on reading.
        var record = new Everything { ratio = float.NaN, precise = double.NegativeInfinity };

        string json = JsonUtility.ToJson(record);
        var back = JsonUtility.FromJson<Everything>(json);

        Assert.Contains("\"ratio\":\"NaN\",\"precise\":\"-Infinity\"", json);
        Assert.True(float.IsNaN(back.ratio));
        Assert.Equal(double.NegativeInfinity, back.precise);
    }

    [Fact]
    public void A_type_that_holds_itself_is_cut_off_with_a_warning()
    {
        using var t = new TestWorld();

        string json = JsonUtility.ToJson(new Node());

        // Only the start is compared, which leaves the depth of the cut-off free to change.
        Assert.StartsWith("{\"value\":0,\"next\":{\"next\":{", json);
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "levels of nested objects"));
    }

    [Fact]
    public void Arrays_and_simple_values_cannot_stand_at_the_top()
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new[] { 1, 2 }));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<Inner>()));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(5));
        // The target type is what is refused here, since the text itself is a valid object.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<int[]>("{}"));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<string>("{}"));
        // Null is the exception at the top level: it gives empty text, and FromJson would refuse
        // that text.
        Assert.Equal("", JsonUtility.ToJson(null));
    }
}
