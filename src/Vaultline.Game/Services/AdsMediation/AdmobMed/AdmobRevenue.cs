using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>Passes a paid event of a first-network ad to the facade's revenue event, when it has a subscriber.</summary>
internal static class AdmobRevenue
{
    public static void Report(AdValue value, string adSourceName, string adUnitId, string format) =>
        AdsPlugin.Instance?.RaiseAdmobRevenue(value, adSourceName, adUnitId, format);

    /// <summary>The adapter that filled a load, "" when the response says nothing.</summary>
    public static string SourceOf(AdResponse? response) => response?.LoadedAdapterName ?? "";
}
