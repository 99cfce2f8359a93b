using Vaultline.Engine;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The physics layers of "mainlv", so that each volume the hero carries meets only what it acts on: the culling volume
/// sees everything but the road and the other volumes, the item volume only the power-ups, the hidden-coin trigger
/// only coins and hidden-coin groups. The hero meets every layer. The other scenes use none of these layers.
/// </summary>
internal static class RunnerLayers
{
    public const int CullVolume = 20, Coin = 21, Road = 22, ItemVolume = 23, Item = 24, HidecoinVolume = 25;

    public static void Apply()
    {
        Physics.IgnoreLayerCollision(CullVolume, Road);
        Physics.IgnoreLayerCollision(CullVolume, CullVolume);
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != Item) Physics.IgnoreLayerCollision(ItemVolume, layer);
            if (layer != Coin) Physics.IgnoreLayerCollision(HidecoinVolume, layer);
        }
    }
}
