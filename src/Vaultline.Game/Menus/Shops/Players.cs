using Vaultline.Engine;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// The data asset listing the character templates. The first one loaded in a launch registers itself as
/// <see cref="Instance"/>; a later one leaves that registration alone. Plain data: the shop shows the models of its own
/// scene, so nothing reads this list while the game runs.
/// </summary>
public sealed class Players
{
    public static Players? Instance;

    public SceneObject[] GamePlayers = [];

    static Players() => ResetForLaunch();

    public Players() => Instance ??= this;

    internal static void ResetForLaunch() => Instance = null;
}
