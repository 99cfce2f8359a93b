using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>Sends a robbery level's own design events, named by the scene wiring, under the level being played.</summary>
public sealed class CustomGaEvents : Behaviour
{
    public void GaEvent(string name) =>
        GameplayAnalytics.DesignEvent(BankManager.ModeName + ":Level_" + GameConstants.currentLevel + ":" + name, 0f);
}
