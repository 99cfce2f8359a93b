using Vaultline.Engine;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>The runner's three characters by their shop names: a lad in orange, a girl in pink, a big bearish fellow.</summary>
internal static class RunnerHeroLooks
{
    public static readonly (string Name, FigureLook Look)[] All =
    [
        ("nvchinh", new FigureLook { Shirt = new Color(0.95f, 0.55f, 0.1f), Trousers = new Color(0.15f, 0.2f, 0.4f), Hair = new Color(0.1f, 0.08f, 0.06f) }),
        ("nvgirl", new FigureLook { Height = 1.7f, Bulk = 0.92f, Shirt = new Color(0.9f, 0.25f, 0.55f), Trousers = new Color(0.2f, 0.5f, 0.75f), Hair = new Color(0.45f, 0.22f, 0.1f) }),
        ("nvgau", new FigureLook { Bulk = 1.2f, Shirt = new Color(0.45f, 0.3f, 0.18f), Trousers = new Color(0.3f, 0.22f, 0.14f), Skin = new Color(0.55f, 0.4f, 0.28f), Hair = new Color(0.35f, 0.24f, 0.14f) }),
    ];
}
