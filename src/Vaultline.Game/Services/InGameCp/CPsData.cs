namespace Vaultline.Game.Services.InGameCp;

/// <summary>The asset of promoted apps that the registry is given, in the order that remote indices refer to.</summary>
public sealed class CPsData
{
    public Cps[] CPs = [];
}
