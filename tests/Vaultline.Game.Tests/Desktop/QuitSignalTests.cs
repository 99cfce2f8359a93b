/*
 * Starts the desktop host as a separate process, waits for its log to show the main menu, sends it
 * a signal and checks that it ends through the normal quit path. The evidence is an exit code of
 * 0, the quit line in the log and a settings file that holds a key written on quitting.
 */
using System.Text.Json;

namespace Vaultline.Game.Tests.Desktop;

public class QuitSignalTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public void A_terminate_or_interrupt_signal_ends_the_game_as_closing_the_window_does(int signal)
    {
        var dir = Directory.CreateTempSubdirectory("vaultline-signal-").FullName;
        try
        {
            using var game = DesktopProcess.Start("--headless", "--data-dir", dir, "--scene", "MainMenu", "--seconds", "100000");
            string log = Path.Combine(dir, "player.log");
            var until = DateTime.UtcNow.AddSeconds(60);
            // The log does not exist until the game creates it, hence the existence test before
            // each read.
            while (!(File.Exists(log) && Read(log).Contains("Scene loaded: MainMenu")))
            {
                Assert.True(DateTime.UtcNow < until, "the game never reached its main menu");
                Thread.Sleep(50);
            }

            game.Signal(signal);

            Assert.Equal(0, game.WaitForExit(30));
            Assert.Contains("Application quit", Read(log));
            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")));
            // Only the endless-window timer's quit handler writes this key in a launch that starts at the main menu.
            Assert.Equal(0, saved.RootElement.GetProperty("ints").GetProperty("EnlessUnlocked").GetInt32());
        }
        finally
        {
            // The process is disposed, and killed if still running, before this runs, because its
            // using scope lies inside the try block.
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Read(string path)
    {
        // The game may still have the log open for writing, so this reader has to share write
        // access or the open could fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
