using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>A marker placeholder that scenes carry; it holds nothing and does nothing.</summary>
public sealed class TargetOvveride : Behaviour
{
}
