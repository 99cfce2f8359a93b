/*
 * Feeds damaged settings files to a full launch and checks that the store refuses them without
 * losing a byte. Files builds the cases from four sources: handwritten broken texts, cuts of a
 * valid file, invalid bytes spliced into it, and random byte changes. The main test writes each
 * case as settings.json, launches, saves a new value and then looks for the copy kept aside. The
 * last test covers temporary files that an interrupted save left in the folder.
 */
using System.Text;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

/// <summary>
/// Broken settings files of every kind a disk, an editor or a crash can leave: each one must let the game start, be
/// kept aside byte for byte, and leave the store on its defaults.
/// </summary>
public sealed class SettingsFuzzTests
{
    /// <summary>
    /// Pure ASCII, so a character index in this string is also a byte index in its encoded form.
    /// </summary>
    private const string Valid = """{"ints": {"PlayerTotalCash": 700, "a": 1}, "floats": {"f": 0.5}, "strings": {"name": "Ann"}}""";

    /// <summary>
    /// The cases cover a wrong root or value type, escaped lone surrogates, repeated keys and
    /// sections, numbers out of range (-2147483649 is one below the smallest int), raw NULs,
    /// trailing content and deep nesting. The case names use the index, so inserting an entry
    /// renames those after it.
    /// </summary>
    private static readonly string[] Broken =
    [
        "",
        "   ",
        "null",
        "[]",
        "\"settings\"",
        "12",
        """{"ints": [1]}""",
        """{"floats": {"f": "slow"}}""",
        """{"strings": {"name": ["Ann"]}}""",
        """{"strings": {"name": "\ud800"}}""",
        """{"strings": {"\ud800": "Ann"}}""",
        """{"strings": {"name": "\udc00x"}}""",
        """{"ints": {"\udfff": 1}}""",
        """{"strings": {"name": "\ud800\u0041"}}""",
        """{"ints": {"a": 1, "a": 1}}""",
        """{"ints": {"a": 1}, "floats": {"a": 1}}""",
        """{"strings": {}, "strings": {}}""",
        """{"ints": {"a": 1e400}}""",
        """{"floats": {"f": 1e400}}""",
        """{"floats": {"f": -1e309}}""",
        """{"ints": {"a": 99999999999999999999999999999}}""",
        """{"ints": {"a": -2147483649}}""",
        "{\"strings\": {\"name\": \"A\u0000nn\"}}",
        "{\"ints\": {\"a\": 1}}\u0000",
        """{"ints": {"a": 1}} {"ints": {}}""",
        """{"ints": {"a": 1},}""",
        """{'ints': {}}""",
        "{\"strings\": {\"deep\": " + new string('[', 5000) + new string(']', 5000) + "}}",
        "{\"ints\": " + string.Concat(Enumerable.Repeat("{\"a\": ", 200)) + "1" + new string('}', 200) + "}",
    ];

    /// <summary>Invalid UTF-8 put into a value and into a key: a stray continuation byte, a cut sequence, an overlong form, a surrogate's encoding, bytes UTF-8 never uses.</summary>
    private static readonly byte[][] BadUtf8 = [[0x80], [0xC3], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xFF], [0xFE, 0xFE], [0xF4, 0x90, 0x80, 0x80]];

    public static TheoryData<string, byte[]> Files()
    {
        var data = new TheoryData<string, byte[]>();
        for (int i = 0; i < Broken.Length; i++) data.Add($"broken {i}", Encoding.UTF8.GetBytes(Broken[i]));
        var valid = Encoding.UTF8.GetBytes(Valid);
        // Stops at least two bytes short of the end, so the closing braces are never complete and
        // no cut is a whole file. The empty file is already among the broken texts.
        for (int n = 1; n < valid.Length - 1; n += 5) data.Add($"truncated to {n}", valid[..n]);
        for (int i = 0; i < BadUtf8.Length; i++)
        {
            // The offsets land inside the word, so the bytes go between "A" and "nn" here and
            // between "na" and "me" below, leaving the JSON structure around them intact.
            data.Add($"bad UTF-8 {i} in a value", Splice(valid, Valid.IndexOf("Ann", StringComparison.Ordinal) + 1, BadUtf8[i]));
            data.Add($"bad UTF-8 {i} in a key", Splice(valid, Valid.IndexOf("name", StringComparison.Ordinal) + 2, BadUtf8[i]));
        }
        // The fixed seed gives the same mutations on each run, so a failing case name can be
        // reproduced.
        var random = new Random(11);
        for (int i = 0; i < 60; i++)
        {
            var bytes = (byte[])valid.Clone();
            // One to three bytes are overwritten, since the upper bound is exclusive. A new byte
            // may equal the old one or leave valid JSON, such as 700 turned into 900.
            for (int flips = random.Next(1, 4); flips > 0; flips--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            data.Add($"mutation {i}", bytes);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_unreadable_file_is_kept_byte_for_byte_and_the_game_starts_on_defaults(string name, byte[] content)
    {
        using var folder = new TempDataFolder();
        File.WriteAllBytes(folder.File("settings.json"), content);

        using var host = TestHost.Launch(new SceneCatalog().Add("Start", _ => new SceneObject("Player")), dataDirectory: folder.Path);
        host.Step();
        // Saving after the refusal makes the store write a new settings.json, which must leave the
        // copy kept aside as it was.
        SettingsStore.SetInt("fresh", 1);
        SettingsStore.Save();

        var aside = Directory.GetFiles(folder.Path, "settings.corrupt-*.json");
        if (aside.Length == 0)
        {
            // A mutation that left a file the store can read (a changed digit or letter): loaded, not refused.
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("unreadable", StringComparison.Ordinal));
            // Mutations alone may be readable; a broken, cut or spliced file that loads fails
            // here.
            Assert.StartsWith("mutation", name);
            return;
        }
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(aside)));
        // The key stands in the valid text, so finding it would mean that part of a refused file
        // had been loaded.
        Assert.False(SettingsStore.HasKey("PlayerTotalCash"), name);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("unreadable", StringComparison.Ordinal));
        Assert.Equal(1, SettingsStore.GetInt("fresh"));
    }

    [Fact]
    public void Temporary_files_of_a_save_cut_short_are_removed_when_the_store_opens()
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.File("settings.json"), Valid);
        File.WriteAllText(folder.File(".settings.json.k2j4h1x0.b3q.tmp"), """{"ints": {"PlayerTotal""");
        File.WriteAllText(folder.File(".settings.json.zzzz.tmp"), "");
        // An unrelated .tmp file must survive, so the cleanup has to match the settings file's own
        // temporary names and not the extension alone.
        File.WriteAllText(folder.File("notes.tmp"), "mine");

        using var host = TestHost.Launch(new SceneCatalog().Add("Start", _ => { }), dataDirectory: folder.Path);

        Assert.Equal(["notes.tmp", "player.log", "settings.json"], folder.FileNames());
        // The value comes from the complete settings.json and not from the cut temporary file.
        Assert.Equal(700, SettingsStore.GetInt("PlayerTotalCash"));
    }

    /// <summary>
    /// Inserts without overwriting. Slices and the result are new arrays, so the valid bytes can be
    /// reused for the next case.
    /// </summary>
    private static byte[] Splice(byte[] into, int at, byte[] bytes) => [.. into[..at], .. bytes, .. into[at..]];
}
