/*
 * Checks the static SettingsStore against a real temporary folder: typed reads and writes, the
 * JSON it saves, its delayed saving, and how it treats damaged or blocked files. The constructor
 * opens the log and the store anew for each test, and Dispose detaches the store before the folder
 * is removed. Tests that place a settings file by hand first open the store on null, write the
 * file, and then open the folder so that it is read. Time is passed to Tick as a number, so no
 * test waits.
 */
using System.Text.Json;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public SettingsStoreTests()
    {
        // The log is static too; opening it here lets tests count entries or expect none.
        Log.Open(null, toStderr: false);
        SettingsStore.Open(folder.Path);
    }

    public void Dispose()
    {
        // The store must let go of the folder before it is deleted, or the static store would
        // still point at a path that is gone.
        SettingsStore.Open(null);
        folder.Dispose();
    }

    private string SettingsPath => folder.File("settings.json");

    /// <summary>
    /// Close saves pending changes and Open reads the file again, so values seen afterwards have
    /// been through the disk.
    /// </summary>
    private static void Relaunch(string? dataDir)
    {
        SettingsStore.Close();
        SettingsStore.Open(dataDir);
    }

    [Fact]
    public void Reading_missing_or_other_typed_keys_gives_the_default_and_creates_nothing()
    {
        Assert.Equal(0, SettingsStore.GetInt("coins"));
        Assert.Equal(7, SettingsStore.GetInt("coins", 7));
        Assert.Equal(0f, SettingsStore.GetFloat("volume"));
        Assert.Equal(0.5f, SettingsStore.GetFloat("volume", 0.5f));
        Assert.Equal("", SettingsStore.GetString("name"));
        Assert.Equal("guest", SettingsStore.GetString("name", "guest"));

        SettingsStore.SetInt("level", 3);
        // A key held as an int counts as missing to the other types: nothing is converted, and the
        // caller's default comes back.
        Assert.Equal(-1f, SettingsStore.GetFloat("level", -1f));
        Assert.Equal("none", SettingsStore.GetString("level", "none"));
        Assert.Equal(3, SettingsStore.GetInt("level"));

        Assert.False(SettingsStore.HasKey("coins"));
        Assert.False(SettingsStore.HasKey("volume"));
        Assert.False(SettingsStore.HasKey("name"));
        // Setting and deleting leaves the store dirty, so the relaunch writes the file that is
        // read below even though no key remains.
        SettingsStore.DeleteKey("level");
        Relaunch(folder.Path);
        Assert.False(SettingsStore.HasKey("level"));
        Assert.DoesNotContain("coins", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// A key lives in one section at a time. The rule matters on disk as well, because a file
    /// holding the same key in two sections is refused as corrupt when it is opened.
    /// </summary>
    [Fact]
    public void Setting_a_key_under_another_type_replaces_it_everywhere()
    {
        SettingsStore.SetInt("k", 1);
        SettingsStore.SetFloat("k", 2.5f);
        Assert.Equal(-1, SettingsStore.GetInt("k", -1));
        Assert.Equal(2.5f, SettingsStore.GetFloat("k"));

        SettingsStore.SetString("k", "three");
        Assert.Equal(-1f, SettingsStore.GetFloat("k", -1f));
        SettingsStore.Save();

        using var json = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        // Empty sections are still written, so GetProperty finds them.
        Assert.Empty(json.RootElement.GetProperty("ints").EnumerateObject());
        Assert.Empty(json.RootElement.GetProperty("floats").EnumerateObject());
        Assert.Equal("three", json.RootElement.GetProperty("strings").GetProperty("k").GetString());
    }

    [Fact]
    public void Save_writes_one_sorted_indented_object_and_leaves_no_temporary_file()
    {
        // Inserted out of order, and with two keys differing in case alone, to show that keys are
        // case-sensitive and that sorting puts capitals first.
        SettingsStore.SetInt("zeta", 1);
        SettingsStore.SetInt("Alpha", 2);
        SettingsStore.SetInt("alpha", 3);
        SettingsStore.SetFloat("volume", 0.25f);
        SettingsStore.SetString("name", "Zoë \"Z\" <3");
        Assert.True(SettingsStore.IsDirty);

        SettingsStore.Save();

        Assert.False(SettingsStore.IsDirty);
        Assert.Equal(["settings.json"], folder.FileNames());
        string text = File.ReadAllText(SettingsPath);
        // The text is matched with plain \n and two-space indents, which fixes the layout whatever
        // the platform's line ending.
        Assert.Contains("\n  \"ints\": {\n    \"Alpha\": 2,", text);
        Assert.Contains("Zoë", text);
        using var json = JsonDocument.Parse(text);
        Assert.Equal(["ints", "floats", "strings"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["Alpha", "alpha", "zeta"], json.RootElement.GetProperty("ints").EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.25f, json.RootElement.GetProperty("floats").GetProperty("volume").GetSingle());
        Assert.Equal("Zoë \"Z\" <3", json.RootElement.GetProperty("strings").GetProperty("name").GetString());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_survive_a_save_and_reload_bit_for_bit(float value)
    {
        SettingsStore.SetFloat("f", value);
        Relaunch(folder.Path);

        // Bits are compared because -0 equals 0 as a float and a lost sign would go unseen. The
        // default of 42 shows up if the key was dropped.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(SettingsStore.GetFloat("f", 42f)));
        // NaN and the infinities have no JSON number form, so this also checks that the store
        // accepts what it wrote for them.
        Assert.False(Log.Contains("unreadable"));
    }

    [Fact]
    public void Ints_and_strings_survive_a_save_and_reload()
    {
        // Quotes, control characters, a surrogate pair and a NUL all need correct escaping or
        // encoding to come back unchanged.
        string awkward = "line\nbreak, \"quotes\", back\\slash, tab\t, emoji 🚗, nul \0 end";
        SettingsStore.SetInt("min", int.MinValue);
        SettingsStore.SetInt("max", int.MaxValue);
        SettingsStore.SetString("awkward", awkward);
        // The empty string is a valid key.
        SettingsStore.SetString("", "empty key");
        Relaunch(folder.Path);

        Assert.Equal(int.MinValue, SettingsStore.GetInt("min"));
        Assert.Equal(int.MaxValue, SettingsStore.GetInt("max"));
        Assert.Equal(awkward, SettingsStore.GetString("awkward"));
        Assert.Equal("empty key", SettingsStore.GetString(""));
    }

    [Fact]
    public void A_file_with_only_some_sections_loads()
    {
        SettingsStore.Open(null);
        // There is no "floats" section, and the other two are not in the order the store writes.
        File.WriteAllText(SettingsPath, """{ "strings": { "name": "Ann" }, "ints": { "coins": 12 } }""");
        SettingsStore.Open(folder.Path);

        Assert.Equal("Ann", SettingsStore.GetString("name"));
        Assert.Equal(12, SettingsStore.GetInt("coins"));
        // Loading is not a change, so a file that has just been read must not be due for saving.
        Assert.False(SettingsStore.IsDirty);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Deletions_reach_the_file()
    {
        SettingsStore.SetInt("a", 1);
        SettingsStore.SetInt("b", 2);
        Relaunch(folder.Path);

        SettingsStore.DeleteKey("a");
        // A deletion counts as an unsaved change; without that, Close would write nothing and the
        // key would return on the next open.
        Assert.True(SettingsStore.IsDirty);
        Relaunch(folder.Path);
        Assert.False(SettingsStore.HasKey("a"));
        Assert.Equal(2, SettingsStore.GetInt("b"));

        SettingsStore.DeleteAll();
        Relaunch(folder.Path);
        Assert.False(SettingsStore.HasKey("b"));
    }

    [Fact]
    public void Setting_a_value_it_already_has_does_not_dirty_the_store()
    {
        SettingsStore.SetInt("a", 1);
        SettingsStore.SetFloat("f", 0f);
        // The save gives a clean start, so the flag checked below can come from the repeated sets
        // alone.
        SettingsStore.Save();

        SettingsStore.SetInt("a", 1);
        SettingsStore.SetFloat("f", 0f);
        Assert.False(SettingsStore.IsDirty);

        // -0 equals 0 in an ordinary comparison but has different bits, so the store has to treat
        // it as a new value.
        SettingsStore.SetFloat("f", -0f);
        Assert.True(SettingsStore.IsDirty);
    }

    [Fact]
    public void Tick_saves_two_real_seconds_after_the_first_unsaved_change_and_not_before()
    {
        // A tick with nothing unsaved starts no countdown.
        SettingsStore.Tick(5.0);
        SettingsStore.SetInt("coins", 1);
        // The first tick after the change starts the countdown at 10, so the save is due at 12.
        // The later changes at 10 and 11 do not push it back, which keeps a steady stream of
        // changes from delaying the save forever.
        SettingsStore.Tick(10.0);
        SettingsStore.SetInt("coins", 2);
        SettingsStore.Tick(11.0);
        SettingsStore.SetInt("coins", 3);
        SettingsStore.Tick(11.99);
        Assert.False(File.Exists(SettingsPath));
        Assert.True(SettingsStore.IsDirty);

        SettingsStore.Tick(12.0);

        Assert.False(SettingsStore.IsDirty);
        using (var json = JsonDocument.Parse(File.ReadAllText(SettingsPath)))
        {
            // The save writes the values as they stand when it is due, not those that started the
            // countdown.
            Assert.Equal(3, json.RootElement.GetProperty("ints").GetProperty("coins").GetInt32());
        }

        SettingsStore.SetInt("coins", 4);
        // A new change starts a new countdown from this tick, due at 22, however long ago the last
        // save was.
        SettingsStore.Tick(20.0);
        SettingsStore.Tick(21.5);
        Assert.True(SettingsStore.IsDirty);
        SettingsStore.Tick(22.0);
        Assert.False(SettingsStore.IsDirty);
    }

    [Fact]
    public void Close_saves_unsaved_changes()
    {
        SettingsStore.SetString("name", "Ann");
        SettingsStore.Close();

        Assert.True(File.Exists(SettingsPath));
        SettingsStore.Open(folder.Path);
        Assert.Equal("Ann", SettingsStore.GetString("name"));
    }

    /// <summary>
    /// The file is taken whole or not at all. Values are not converted ("1" or 1.5 as an int), must
    /// fit their type (1e39 is beyond the largest float), may not repeat across keys or sections,
    /// and an unknown section such as "bools" refuses the file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("""{"ints": {"a": 1}""")]
    [InlineData("[1, 2]")]
    [InlineData("""{"ints": [1]}""")]
    [InlineData("""{"ints": {"a": "1"}}""")]
    [InlineData("""{"ints": {"a": 1.5}}""")]
    [InlineData("""{"ints": {"a": 99999999999}}""")]
    [InlineData("""{"ints": {"a": null}}""")]
    [InlineData("""{"floats": {"a": true}}""")]
    [InlineData("""{"floats": {"a": "fast"}}""")]
    [InlineData("""{"floats": {"a": 1e39}}""")]
    [InlineData("""{"strings": {"a": 5}}""")]
    [InlineData("""{"ints": {"a": 1, "a": 2}}""")]
    [InlineData("""{"ints": {"a": 1}, "strings": {"a": "x"}}""")]
    [InlineData("""{"ints": {}, "ints": {}}""")]
    [InlineData("""{"ints": {}, "bools": {"a": true}}""")]
    public void A_corrupt_file_is_logged_kept_aside_and_replaced_by_defaults(string content)
    {
        SettingsStore.Open(null);
        File.WriteAllText(SettingsPath, content);

        SettingsStore.Open(folder.Path);

        Assert.False(SettingsStore.HasKey("a"));
        // Falling back to defaults leaves nothing to save, so no new settings.json appears until a
        // value is set.
        Assert.False(SettingsStore.IsDirty);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("unreadable", StringComparison.Ordinal));
        // A single file remains, so the damaged one was moved and not copied.
        string aside = Assert.Single(folder.FileNames());
        Assert.Matches(@"^settings\.corrupt-\d{8}-\d{6}\.json$", aside);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));

        SettingsStore.SetInt("fresh", 1);
        SettingsStore.Save();
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        Assert.Equal(1, SettingsStore.GetInt("fresh"));
        // The new settings.json now stands beside the copy kept aside.
        Assert.Equal(2, folder.FileNames().Length);
    }

    [Fact]
    public void A_corrupt_file_never_replaces_one_kept_aside_before()
    {
        SettingsStore.Open(null);
        var now = DateTime.Now;
        var earlier = new List<string>();
        // Names in the folder carry a time to the second. Taking this second and the next two
        // makes the store meet a used name even if the clock moves on before it opens the file.
        for (int s = 0; s < 3; s++)
        {
            string name = $"settings.corrupt-{now.AddSeconds(s):yyyyMMdd-HHmmss}.json";
            File.WriteAllText(folder.File(name), $"earlier {s}");
            earlier.Add(name);
        }
        File.WriteAllText(SettingsPath, "{broken");

        SettingsStore.Open(folder.Path);

        for (int s = 0; s < 3; s++) Assert.Equal($"earlier {s}", File.ReadAllText(folder.File(earlier[s])));
        // Leaving out the three earlier names must leave one file, so the store chose a free name
        // and settings.json itself is gone.
        string aside = Assert.Single(folder.FileNames().Except(earlier));
        Assert.Equal("{broken", File.ReadAllText(folder.File(aside)));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_moved_aside_is_left_alone_and_the_store_keeps_to_memory()
    {
        SettingsStore.Open(null);
        // A directory with content stands where the file should be, so it can be neither read as
        // settings nor replaced by a save.
        Directory.CreateDirectory(Path.Combine(SettingsPath, "inside"));

        SettingsStore.Open(folder.Path);
        SettingsStore.SetInt("coins", 5);
        SettingsStore.Save();
        SettingsStore.Close();

        Assert.True(Log.Contains("could not be moved aside"));
        Assert.True(Directory.Exists(Path.Combine(SettingsPath, "inside")));
        // Neither the save nor the close wrote anything, not even a temporary file.
        Assert.Equal(["settings.json"], folder.FileNames());
        // The values stay readable after Close, because closing does not clear the memory.
        Assert.Equal(5, SettingsStore.GetInt("coins"));
    }

    [Fact]
    public void A_failed_save_keeps_the_data_dirty_in_memory_and_is_tried_again_after_the_delay()
    {
        SettingsStore.SetInt("coins", 9);
        // A directory at the target path makes the save fail while the folder itself stays
        // writable.
        Directory.CreateDirectory(SettingsPath);
        // Starts the countdown, so the first attempt comes at 12.
        SettingsStore.Tick(10.0);

        SettingsStore.Tick(12.0);

        Assert.True(SettingsStore.IsDirty);
        Assert.Equal(9, SettingsStore.GetInt("coins"));
        Assert.Equal(1, Log.Count("Settings could not be saved"));
        // The failed attempt must clean up its temporary file.
        Assert.Equal(["settings.json"], folder.FileNames());

        // The wait starts again at the first tick after the failure, 13, so the next attempt is
        // due at 15.
        SettingsStore.Tick(13.0);
        Directory.Delete(SettingsPath);
        // The path is free by now, so an attempt at this tick would have succeeded and cleared the
        // flag. A store still dirty proves that none was made.
        SettingsStore.Tick(14.9);
        Assert.Equal(1, Log.Count("Settings could not be saved"));
        Assert.True(SettingsStore.IsDirty);

        SettingsStore.Tick(15.0);

        Assert.False(SettingsStore.IsDirty);
        Relaunch(folder.Path);
        Assert.Equal(9, SettingsStore.GetInt("coins"));
    }

    [Fact]
    public void Concurrent_saves_leave_one_whole_file()
    {
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, t =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Thread and index make each key unique, so 8 * 50 = 400 keys must be in the file
                // at the end. An older snapshot written over a newer one would lose some.
                SettingsStore.SetInt($"t{t}.i{i}", i);
                SettingsStore.Save();
            }
        });

        // Each thread saves after its last change, so nothing may be left unsaved once all have
        // finished.
        Assert.False(SettingsStore.IsDirty);
        Assert.Equal(["settings.json"], folder.FileNames());
        using var json = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        Assert.Equal(8 * 50, json.RootElement.GetProperty("ints").EnumerateObject().Count());
    }

    [Fact]
    public void Ticks_and_reads_allocate_nothing()
    {
        // Everything that allocates, such as new keys, the save and the first tick, is done before
        // measuring starts.
        SettingsStore.SetInt("coins", 1);
        SettingsStore.SetFloat("volume", 1f);
        SettingsStore.SetString("name", "Ann");
        SettingsStore.Save();
        SettingsStore.Tick(0.0);

        // Counts this thread's allocations alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
        {
            SettingsStore.Tick(frame * 0.016);
            _ = SettingsStore.GetInt("coins") + SettingsStore.GetFloat("volume") + SettingsStore.GetString("name").Length;
            _ = SettingsStore.HasKey("missing") || SettingsStore.IsDirty;
        }
        // Overwrites an existing key to measure ticks with a change pending. The time stays at
        // 1.0, so the delay never runs out and no save, with its file work, falls into the
        // measurement.
        SettingsStore.SetInt("coins", 2);
        for (int frame = 0; frame < 100; frame++) SettingsStore.Tick(1.0);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Without_a_data_folder_the_store_works_in_memory_only()
    {
        SettingsStore.Open(null);
        SettingsStore.SetInt("coins", 3);
        SettingsStore.Tick(0.0);
        // Five seconds is past the delay, yet with no folder nothing is written and nothing is
        // logged as a failure.
        SettingsStore.Tick(5.0);
        SettingsStore.Close();

        Assert.Equal(3, SettingsStore.GetInt("coins"));
        // The constructor had opened this folder, so its being empty shows that opening and
        // leaving it creates no file.
        Assert.Empty(folder.FileNames());
        Assert.Empty(Log.Entries);
    }
}
