namespace Vaultline.Game.Services.InGameCp;

/// <summary>One promoted app: its pictures (sprite names) for the three kinds of view, its package identifier, its name in analytics events, and whether it is installed here.</summary>
public sealed class Cps
{
    public string? CpImage;
    public string? CpImageCard;
    public string? CpImageBth;
    public string bundleId = "";
    public string GameName = "";
    public bool isInstalled;
}
