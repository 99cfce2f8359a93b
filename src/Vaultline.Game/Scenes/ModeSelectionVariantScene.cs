using Vaultline.Engine;

namespace Vaultline.Game.Scenes;

/// <summary>"ModeSelection 1": the variant of <see cref="ModeSelectionScene"/>, with a quick-run button and the simple exit dialogue.</summary>
public static class ModeSelectionVariantScene
{
    public const string Name = "ModeSelection 1";

    public static void Build(Scene scene) => ModeSelectionScene.Build(variant: true);
}
