using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>A notification placeholder that scenes carry; it holds nothing and does nothing.</summary>
public sealed class notificationManager : Behaviour
{
}
