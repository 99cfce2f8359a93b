using System.Diagnostics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Scenes;

namespace Vaultline.Bench;

/// <summary>
/// The endless runner's whole scene ("mainlv": track, pieces, coins and power-ups, hero, chaser, cameras, screen)
/// played headless for ten minutes of game time at 60 frames a second, the hero running straight on and revived with
/// keys at every death (the driver tops the keys up to the price and presses revive). Measures how much faster than
/// real time the run plays, the frame's cost, and what a frame allocates on average over the steady run.
/// </summary>
public sealed class RunnerRunBench : IBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const double GameMinutes = 10;

    public string Name => "runner-run";

    public IEnumerable<BenchResult> Run()
    {
        using var host = TestHost.Launch(GameScenes.Create(), GameLaunch.ResetLaunchState, RunnerScene.Name);
        var runtime = host.Runtime;
        SettingsStore.SetInt(PersistedKeys.Hd, 1);
        var driver = new Driver(runtime);
        for (int i = 0; i < 600; i++) driver.Frame();
        int frames = (int)(GameMinutes * 60 / FrameSeconds);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) driver.Frame();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var steady = new FrameSampler().Measure(driver.Frame);
        if (runtime.Exceptions.Count > 0) throw new InvalidOperationException("Game code threw: " + runtime.Exceptions[0]);
        if (driver.Revivals == 0) throw new InvalidOperationException("The run never died; the driver revived nothing.");
        return
        [
            new($"{GameMinutes:0} min of game time, {driver.Revivals} revivals by keys", GameMinutes * 60 / seconds, "× real time", "≥ 400"),
            new("frame, full runner scene", steady.MedianMicroseconds, "µs/frame"),
            new("allocated per frame, steady run", steady.BytesPerFrame, "B/frame", "0"),
        ];
    }

    /// <summary>Steps frames and answers every revival offer with enough keys, as a player with a full pocket would.</summary>
    private sealed class Driver(EngineRuntime runtime)
    {
        private bool answered;

        public int Revivals { get; private set; }

        public void Frame()
        {
            runtime.Frame(FrameSeconds);
            var ui = UImanager.uimanager;
            bool offered = ui.IsAlive() && ui!.panelseleckey.IsAlive() && ui.panelseleckey!.ActiveInHierarchy && !Playermuving.isplay;
            if (!offered)
            {
                answered = false;
                return;
            }
            if (answered) return;
            var data = managerdata.manager!;
            if (data.getkey() < ui!.needkey) data.savekey(ui.needkey - data.getkey());
            ui.ontheseleckey();
            answered = true;
            Revivals++;
        }
    }
}
