using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>A trigger placeholder that scenes carry; its trigger reaction is empty.</summary>
public sealed class TriggerName : Behaviour
{
}
