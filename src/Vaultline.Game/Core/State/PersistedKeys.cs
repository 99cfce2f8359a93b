namespace Vaultline.Game.Core.State;

/// <summary>
/// Every key the game keeps in the settings store, with the default it starts from. The shared keys are defaulted at
/// launch by <see cref="GamePlayersPrefScript"/>; the keys of a single subsystem are only named here so the whole set of
/// names sits in one place, and their owners write them. All keys hold integers except <see cref="NowCharacter"/> and
/// <see cref="SelectedVan"/>. A missing integer key reads as 0 unless a default is given at the read.
/// </summary>
public static class PersistedKeys
{
    public const string PlayerTotalCash = "PlayerTotalCash";
    public const int PlayerTotalCashDefault = 0;

    public const string CareerlevelNumber = "CareerlevelNumber";
    public const int CareerlevelNumberDefault = 1;

    public const string RobberylevelNumber = "RobberylevelNumber";
    public const int RobberylevelNumberDefault = 1;

    public const string ModeSelection = "ModeSelection";
    public const int ModeSelectionDefault = 1;

    public const string Cutscene = "Cutscene";
    public const int CutsceneDefault = 0;

    /// <summary>Written by the main menu when missing.</summary>
    public const string CurrentLevel = "CurrentLevel";
    public const int CurrentLevelDefault = 1;

    /// <summary>Reset to 0 at every launch when present; left missing (reading 0) otherwise.</summary>
    public const string EnlessUnlocked = "EnlessUnlocked";
    public const int EnlessUnlockedDefault = 0;

    public const string StealthUnlockRewarded = "StealthUnlockRewarded";
    public const int StealthUnlockRewardedDefault = 0;

    public const string DailyRewardActive = "DailyRewardActive";
    public const int DailyRewardActiveDefault = 0;

    public const string ModeScreen = "ModeScreen";
    public const int ModeScreenDefault = 0;

    public const string MaskSelection = "MaskSelection";
    public const int MaskSelectionDefault = 0;

    public const string Mask = "Mask";
    public const int MaskDefault = 0;

    /// <summary>Written once by the main menu's rate button; has no default.</summary>
    public const string IsRateUsDone = "isRateUsDone";

    /// <summary>Masks 0 to 7: "Mask0" … "Mask7", 1 when owned.</summary>
    public const int MaskCount = 8;
    public const int MaskOwnedDefault = 0;

    /// <summary>Characters 1 to 5: "Player1Buy" … "Player5Buy", 1 when owned.</summary>
    public const int PlayerCount = 5;
    public const int PlayerBuyDefault = 0;

    /// <summary>Career levels 1 to 10: "stars_1" … "stars_10".</summary>
    public const int StarLevelCount = 10;
    public const int StarsDefault = 0;

    public const int BlackMarketItemDefault = 0;

    public const string UserConsent = "userConsent";
    public const int UserConsentDefault = 0;
    public const string TermsShown = "TermsShown";
    public const int TermsShownDefault = 0;

    public const string RateUs = "rateUs";
    public const int RateUsDefault = 0;

    public const string RewardedVideoWatch = "RewardedVideoWatch";
    public const int RewardedVideoWatchDefault = 0;

    public const string ATMTutorial = "ATMTutorial";
    public const string EnergyChargerTutorial = "EnergyChargerTutorial";
    public const string HealthStandTutorial = "HealthStandTutorial";
    public const int TutorialDefault = 0;

    public const string Coin = "coin";
    public const int CoinDefault = 0;
    public const string Key = "key";
    public const int KeyDefault = 0;
    public const string CoinMuving = "coinmuving";
    public const int CoinMuvingDefault = 0;
    public const string Van = "van";
    public const int VanDefault = 0;
    public const string Setting = "setting";
    public const int SettingDefault = 1;
    public const string Fly = "fly";
    public const int FlyDefault = 0;
    public const string ItemFly = "itemfly";
    public const int ItemFlyDefault = 0;
    public const string Giay = "giay";
    public const int GiayDefault = 0;
    public const string Magnet = "magnet";
    public const int MagnetDefault = 0;
    public const string X2 = "x2";
    public const int X2Default = 0;
    public const string VanChinh = "vanchinh";
    public const int VanChinhDefault = 1;
    public const string VanTron = "vantron";
    public const int VanTronDefault = 0;
    public const string VanCamap = "vancamap";
    public const int VanCamapDefault = 0;
    public const string SelectedVan = "selectedvan";
    public const string SelectedVanDefault = VanChinh;
    public const string NvChinh = "nvchinh";
    public const int NvChinhDefault = 0;
    public const string NvGirl = "nvgirl";
    public const int NvGirlDefault = 1;
    public const string NvGau = "nvgau";
    public const int NvGauDefault = 0;
    public const string NowCharacter = "nowcharacter";
    public const string NowCharacterDefault = NvGirl;

    /// <summary>Absent until the first death of the first run; has no default.</summary>
    public const string Hd = "hd";
    public const string AlowGetCoin = "alowgetcoin";
    public const int AlowGetCoinDefault = 0;

    private static readonly string[] MaskKeys = Numbered("Mask", "", 0, MaskCount);
    private static readonly string[] PlayerBuyKeys = Numbered("Player", "Buy", 1, PlayerCount);
    private static readonly string[] StarsKeys = Numbered("stars_", "", 1, StarLevelCount);

    /// <summary>"Mask" + <paramref name="n"/>, the ownership of mask n (0 to 7).</summary>
    public static string MaskOwned(int n) => n >= 0 && n < MaskCount ? MaskKeys[n] : "Mask" + n;

    /// <summary>"Player" + <paramref name="n"/> + "Buy", the ownership of character n (1 to 5, the character index + 1).</summary>
    public static string PlayerBuy(int n) => n >= 1 && n <= PlayerCount ? PlayerBuyKeys[n - 1] : "Player" + n + "Buy";

    /// <summary>"stars_" + <paramref name="n"/>, the stars of career level n (1 to 10).</summary>
    public static string Stars(int n) => n >= 1 && n <= StarLevelCount ? StarsKeys[n - 1] : "stars_" + n;

    private static string[] Numbered(string prefix, string suffix, int first, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = prefix + (first + i) + suffix;
        return keys;
    }
}
