/*
 * Checks how CommandLine.TryParse turns arguments into settings or into one reason for refusing
 * them. The Parse helper serves the cases that must succeed and fails with the parser's own error,
 * while the refusal cases call TryParse directly and compare the whole message. Changing the
 * wording of an error therefore means changing the data here too.
 */
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

public sealed class CommandLineTests
{
    private static readonly string DefaultDir = Path.Combine(Path.GetTempPath(), "default-data");

    private static CommandLine Parse(params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, DefaultDir, out var parsed, out var error), error);
        return parsed;
    }

    [Fact]
    public void No_flags_opens_a_window_on_the_default_data_folder_with_no_limits()
    {
        var cl = Parse();

        Assert.False(cl.Headless);
        Assert.False(cl.Help);
        Assert.Equal(DefaultDir, cl.DataDirectory);
        // Null stands for a flag that was not given, which keeps it apart from a given value.
        Assert.Null(cl.Seconds);
        Assert.Null(cl.Frames);
        Assert.Null(cl.Screenshot);
        Assert.Null(cl.InputScript);
        Assert.Null(cl.Seed);
        Assert.Null(cl.Scene);
    }

    [Fact]
    public void Every_flag_is_read_in_both_spellings_and_paths_become_absolute()
    {
        // The value -7 is accepted after --seed although it starts with a dash. Two parses are
        // needed because --screenshot is refused together with --headless.
        var cl = Parse("--headless", "--data-dir", "saves", "--seconds=2.5", "--frames", "90", "--input=script.txt",
            "--seed", "-7", "--scene", "Main Menu");
        var window = Parse("--screenshot", "shots/last.png", "--help", "--dev");

        Assert.True(cl.Headless);
        Assert.Equal(Path.GetFullPath("saves"), cl.DataDirectory);
        Assert.Equal(2.5, cl.Seconds);
        Assert.Equal(90, cl.Frames);
        Assert.Equal(Path.GetFullPath("script.txt"), cl.InputScript);
        Assert.Equal(-7, cl.Seed);
        Assert.Equal("Main Menu", cl.Scene);
        // The quotes are part of the argument here, as no shell has removed them, so the parser
        // must strip both kinds.
        Assert.Equal("All Cutscenes 1", Parse("--scene", "\"All Cutscenes 1\"").Scene);
        Assert.Equal("All Cutscenes 1", Parse("--scene='All Cutscenes 1'").Scene);
        Assert.Equal(Path.GetFullPath("shots/last.png"), window.Screenshot);
        Assert.True(window.Help);
        Assert.True(window.Dev);
        Assert.False(cl.Dev);
        Assert.Contains("--dev", CommandLine.Usage);
    }

    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'run'", "run")]
    [InlineData("--seconds needs a value", "--seconds")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("--seconds needs a positive number, not 'soon'", "--seconds", "soon")]
    [InlineData("--seconds needs a positive number, not '0'", "--seconds", "0")]
    [InlineData("--seconds needs a positive number, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--frames needs a positive whole number, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a positive whole number, not '1.5'", "--frames", "1.5")]
    [InlineData("--seed needs a whole number, not '12x'", "--seed", "12x")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--dev takes no value", "--dev=1")]
    [InlineData("--screenshot needs a window; leave out --headless", "--headless", "--screenshot", "a.png")]
    public void Bad_flags_are_refused_with_the_reason(string reason, params string[] args)
    {
        // The first data value is the expected reason and the rest become args. In the --data-dir
        // case the following --headless counts as a flag and not as a folder name; NaN parses as a
        // number but is refused for not being positive.
        Assert.False(CommandLine.TryParse(args, DefaultDir, out _, out var error));
        Assert.Equal(reason, error);
    }
}
