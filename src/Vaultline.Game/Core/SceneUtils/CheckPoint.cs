using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>A check-point marker that scenes carry; it holds nothing and does nothing.</summary>
public sealed class CheckPoint : Behaviour
{
}
