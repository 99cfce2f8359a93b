using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>An ad-trigger placeholder that scenes carry; its ad request was never wired, so it asks for nothing.</summary>
public sealed class ShowAds : Behaviour
{
    public void IntertialAds() { }
}
