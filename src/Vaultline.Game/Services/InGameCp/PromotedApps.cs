namespace Vaultline.Game.Services.InGameCp;

/// <summary>
/// The maker's other apps that this game promotes, and where the store shows an app's page. Both are build settings;
/// the store address is followed by the app's package identifier.
/// </summary>
public static class PromotedApps
{
    public const string StoreDetailsPage = "https://store.vaultline.example/details?id=";

    public static CPsData Create() => new()
    {
        CPs =
        [
            App("com.vaultline.nightheist", "NightHeist", "cp_nightheist"),
            App("com.vaultline.getawaydrive", "GetawayDrive", "cp_getawaydrive"),
            App("com.vaultline.rooftoprun", "RooftopRun", "cp_rooftoprun"),
            App("com.vaultline.safecracker", "SafeCracker", "cp_safecracker"),
            App("com.vaultline.copchase", "CopChase", "cp_copchase"),
        ],
    };

    private static Cps App(string bundleId, string name, string sprite) => new()
    {
        bundleId = bundleId,
        GameName = name,
        CpImage = sprite + "_loading",
        CpImageCard = sprite + "_card",
        CpImageBth = sprite + "_button",
    };
}
