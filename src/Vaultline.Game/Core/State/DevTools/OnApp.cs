using Vaultline.Engine;

namespace Vaultline.Game.Core.State.DevTools;

/// <summary>Marks the end of a run in the log, so a tester reading player.log sees where one run stops.</summary>
public sealed class OnApp : Behaviour
{
    public override void OnApplicationQuit() => Log.Info("#Quit");
}
