using Vaultline.Engine;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>The runner's three characters by their shop names, on the shared human: a lad in orange, a girl in pink, a big bearded fellow.</summary>
internal static class RunnerHeroLooks
{
    public static readonly (string Name, HumanLook Look)[] All =
    [
        ("nvchinh", new HumanLook
        {
            Shirt = new Color(0.95f, 0.55f, 0.1f), Trousers = new Color(0.15f, 0.2f, 0.4f), HairColor = new Color(0.1f, 0.08f, 0.06f),
            Hair = HairStyle.Short, Accessories = HumanAccessories.Cap | HumanAccessories.Backpack, AccessoryColor = new Color(0.1f, 0.45f, 0.85f),
            ShortSleeves = true, Shoes = new Color(0.9f, 0.9f, 0.92f),
        }),
        ("nvgirl", new HumanLook
        {
            Height = 1.7f, Bulk = 0.92f, Female = true, Shirt = new Color(0.9f, 0.25f, 0.55f), Trousers = new Color(0.2f, 0.5f, 0.75f),
            HairColor = new Color(0.45f, 0.22f, 0.1f), Hair = HairStyle.Ponytail, Shoes = new Color(0.95f, 0.95f, 0.95f),
        }),
        ("nvgau", new HumanLook
        {
            Bulk = 1.25f, Shirt = new Color(0.45f, 0.3f, 0.18f), Jacket = new Color(0.3f, 0.2f, 0.12f), Trousers = new Color(0.3f, 0.22f, 0.14f),
            Skin = new Color(0.55f, 0.4f, 0.28f), HairColor = new Color(0.35f, 0.24f, 0.14f), Hair = HairStyle.Curly,
            Accessories = HumanAccessories.Beard,
        }),
    ];

    /// <summary>The officer who chases the run.</summary>
    public static readonly HumanLook Officer = HumanLook.Police with { Height = 1.85f, Bulk = 1.1f };
}
