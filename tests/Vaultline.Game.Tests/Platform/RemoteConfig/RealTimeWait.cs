using System.Diagnostics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Game.Tests.Platform.RemoteConfig;

/// <summary>
/// Steps frames while the machine's clock runs, for what takes real time outside the engine (a request to a local
/// server): a frame at most every few milliseconds until the condition holds, failing after
/// <paramref name="seconds"/> of wall-clock time with what it waited for.
/// </summary>
internal static class RealTimeWait
{
    public static void RunUntilReal(this TestHost host, Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Waited {seconds} s of real time for {what}");
            host.Step();
            Thread.Sleep(2);
        }
    }
}
