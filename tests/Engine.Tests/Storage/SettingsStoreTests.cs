/*
 * Checks the store that keeps ints, floats and strings under string keys in a settings file. Some
 * tests use a store directly and call Save; another goes through Prefs and lets World.Step do the
 * saving. To prove that something reached the disk, they open a second store on the same
 * directory, which shares no memory with the first. The last test covers files that cannot be read
 * as settings.
 */
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder()
    {
        using var t = new TestWorld();
        var store = new SettingsStore(t.World.DataFolder);
        store.SetInt("CurrentPlayDay", 42);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so this value tests that the file format can still carry it.
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"q\"");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var again = new SettingsStore(new DataFolder(t.DataDir));

        Assert.Equal(42, again.GetInt("CurrentPlayDay", -1));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal("Zoë \"q\"", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        // Only the identifier and the settings may be left, with no helper file from saving. The
        // names are sorted because GetFiles promises no order.
        Assert.Equal(new[] { "device-id", "settings.json" }, Directory.GetFiles(t.DataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_key_answers_the_default_for_another_kind_and_for_a_missing_key()
    {
        using var t = new TestWorld();
        var store = t.World.Settings;
        store.SetFloat("f", 2.5f);

        Assert.Equal((-1, "none", 7f), (store.GetInt("f", -1), store.GetString("f", "none"), store.GetFloat("missing", 7f)));
        // A key holds one kind at a time: setting an int replaces the float, so GetFloat falls
        // back to 0.
        store.SetInt("f", 3);
        Assert.Equal((3, 0f), (store.GetInt("f"), store.GetFloat("f")));
    }

    [Fact]
    public void A_change_is_saved_at_the_end_of_the_frame_and_only_then()
    {
        using var t = new TestWorld();
        string file = Path.Combine(t.DataDir, SettingsStore.FileName);

        Prefs.SetInt("CurrentCohortDay", 3);
        Assert.False(File.Exists(file));
        t.World.Step();

        Assert.Equal(3, new SettingsStore(new DataFolder(t.DataDir)).GetInt("CurrentCohortDay"));
        // With the file deleted, any save would bring it back. Setting the same value again is no
        // change, so the next step must not write.
        File.Delete(file);
        Prefs.SetInt("CurrentCohortDay", 3);
        t.World.Step();
        Assert.False(File.Exists(file));
        Prefs.DeleteAll();
        t.World.Step();
        Assert.False(new SettingsStore(new DataFolder(t.DataDir)).HasKey("CurrentCohortDay"));
    }

    /// <summary>
    /// The cases range from cut-off text and text that is not JSON to valid JSON of the wrong
    /// shape, such as a fraction among the ints or an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":1")]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"a\":\"one\"}}")]
    [InlineData("{\"ints\":{\"a\":1.5}}")]
    [InlineData("{\"floats\":[]}")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string damaged)
    {
        using var t = new TestWorld();
        File.WriteAllText(Path.Combine(t.DataDir, SettingsStore.FileName), damaged);

        var store = new SettingsStore(new DataFolder(t.DataDir));

        // In the first case "a" has a readable value before the text breaks off, yet nothing from
        // a damaged file is kept.
        Assert.False(store.HasKey("a"));
        Assert.True(t.LogSink.Contains(LogLevel.Warning, "settings.json.bad"));
        // The damaged text is preserved unchanged under the other name, so its content can still
        // be inspected.
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(t.DataDir, SettingsStore.DamagedFileName)));
        Assert.False(File.Exists(Path.Combine(t.DataDir, SettingsStore.FileName)));
        store.SetInt("a", 2);
        store.Save();
        // The store remains usable afterwards, and its next save creates a good file.
        Assert.Equal(2, new SettingsStore(new DataFolder(t.DataDir)).GetInt("a"));
    }
}
