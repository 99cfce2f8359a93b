using Vaultline.Engine;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// Marks the parent of the mask models in the mask shop. It carries no state and acts on nothing: the models are
/// shown and hidden by <see cref="MaskSelection"/>.
/// </summary>
public sealed class MaskParent : Behaviour
{
}
