namespace Vaultline.Game.Services.InGameCp;

/// <summary>
/// The remote cross-promotion record: seconds between two pictures of a view (0 stops after the first) and the asset
/// indices of the apps to promote, in order. A member missing from the text keeps the default below; a negative
/// refresh time is read as 0.
/// </summary>
public sealed class CPRemoteData
{
    public bool CanShowCp = true;
    public int timeToRefreshCp = 5;
    public int[] showCpForIndex = [0, 1, 2];
}
