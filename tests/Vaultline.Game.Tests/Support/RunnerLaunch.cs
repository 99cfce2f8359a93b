using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// The runner as a player meets it: "mainlv" opened straight (a returning player unless the tutorial run is asked
/// for), with story steps: wait for the start pieces, for the run to start, run to a point of the track.
/// </summary>
public static class RunnerLaunch
{
    public static TestHost Open(bool tutorial = false, double frameTime = 1.0 / 60.0, Action<Makesupway>? script = null)
    {
        var host = GameHost.Launch(startScene: RunnerScene.Name);
        host.FrameTime = frameTime;
        if (!tutorial) SettingsStore.SetInt(PersistedKeys.Hd, 1);
        if (script != null) script(Track);
        host.Step();
        return host;
    }

    /// <summary>
    /// The runner with its start pieces placed, the draws scripted (see <see cref="Scripted"/>); running when asked,
    /// the hero then passing through the track (see <see cref="Ghost"/>).
    /// </summary>
    public static TestHost Started(bool running = false)
    {
        var host = Open(script: t => t.Draw = Scripted());
        host.UntilStartPieces();
        if (!running) return host;
        host.UntilRunning();
        host.Ghost();
        return host;
    }

    /// <summary>Piece draws that answer from the list in turn and then count on; every other draw gets 0.</summary>
    public static Func<int, int> Scripted(params int[] pieces)
    {
        int next = 0;
        return n => n is 13 or 15 ? (next < pieces.Length ? pieces[next++] : next++ % n) : 0;
    }

    public static Makesupway Track => SceneObject.FindFirst<Makesupway>() ?? throw new InvalidOperationException("No track builder");

    public static Playermuving Hero => SceneObject.FindFirst<Playermuving>() ?? throw new InvalidOperationException("No hero");

    public static float HeroZ => Hero.Transform.Position.Z;

    /// <summary>Runs until the start-up has placed its start pieces (the pool complete and hidden but for them).</summary>
    public static void UntilStartPieces(this TestHost host)
    {
        host.RunUntil(() => Track.Poolcomplete && Track.allemty.Exists(o => !o.ActiveSelf), 12, "the start pieces");
        host.Step(2);
    }

    /// <summary>Runs through the loading bar and the start dolly until the hero runs at full speed.</summary>
    public static void UntilRunning(this TestHost host)
    {
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving <= 10f, 10, "the run to start");
        host.RunUntil(() => Playermuving.speedmuving > 15f, 5, "the run at full speed");
    }

    /// <summary>
    /// Lets the running hero pass through the track untouched (its capsule off, held at its running height), for tests
    /// of the world that must not end at the first crash; the volumes it carries go on working.
    /// </summary>
    public static void Ghost(this TestHost host)
    {
        var hero = Hero;
        hero.Capsule!.Enabled = false;
        hero.rb!.UseGravity = false;
        hero.rb.Velocity = System.Numerics.Vector3.Zero;
        host.Step();
    }

    /// <summary>Runs until the hero has passed <paramref name="z"/>.</summary>
    public static void RunTo(this TestHost host, float z, double timeoutSeconds = 120) =>
        host.RunUntil(() => HeroZ >= z, timeoutSeconds, "the hero to reach z " + z);
}
