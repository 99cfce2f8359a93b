using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Runner.Data;

/// <summary>
/// The runner's save data: the only reader and writer of the runner's persisted keys. Lives on an object of "mainlv";
/// on creation it writes the default of every absent key (present keys, the best distance among them, keep their
/// values), registers itself in <see cref="manager"/> and saves. Every write is saved at once. The counters change only
/// by the difference a caller passes; the selections and ownerships are set to the value given. "hd" and "alowgetcoin"
/// have no default and are never created here.
/// </summary>
#pragma warning disable CS8981 // The runner's classes reach the save data by this lower-case name.
public sealed class managerdata : Behaviour
#pragma warning restore CS8981
{
    public static managerdata? manager;

    static managerdata() => ResetForLaunch();

    static void ResetForLaunch() => manager = null;

    public override void Awake()
    {
        Default(PersistedKeys.Key, PersistedKeys.KeyDefault);
        Default(PersistedKeys.Coin, PersistedKeys.CoinDefault);
        Default(PersistedKeys.CoinMuving, PersistedKeys.CoinMuvingDefault);
        Default(PersistedKeys.Van, PersistedKeys.VanDefault);
        Default(PersistedKeys.Setting, PersistedKeys.SettingDefault);
        Default(PersistedKeys.Fly, PersistedKeys.FlyDefault);
        manager = this;
        Default(PersistedKeys.ItemFly, PersistedKeys.ItemFlyDefault);
        Default(PersistedKeys.Giay, PersistedKeys.GiayDefault);
        Default(PersistedKeys.Magnet, PersistedKeys.MagnetDefault);
        Default(PersistedKeys.X2, PersistedKeys.X2Default);
        Default(PersistedKeys.VanChinh, PersistedKeys.VanChinhDefault);
        Default(PersistedKeys.VanTron, PersistedKeys.VanTronDefault);
        Default(PersistedKeys.VanCamap, PersistedKeys.VanCamapDefault);
        Default(PersistedKeys.SelectedVan, PersistedKeys.SelectedVanDefault);
        Default(PersistedKeys.NvChinh, PersistedKeys.NvChinhDefault);
        Default(PersistedKeys.NvGirl, PersistedKeys.NvGirlDefault);
        Default(PersistedKeys.NvGau, PersistedKeys.NvGauDefault);
        Default(PersistedKeys.NowCharacter, PersistedKeys.NowCharacterDefault);
        SettingsStore.Save();
    }

    public int Getcoin() => SettingsStore.GetInt(PersistedKeys.Coin);
    public void savecoin(int coin) => Add(PersistedKeys.Coin, coin);
    public int getkey() => SettingsStore.GetInt(PersistedKeys.Key);
    public void savekey(int key) => Add(PersistedKeys.Key, key);
    public int getvan() => SettingsStore.GetInt(PersistedKeys.Van);
    public void savevan(int van) => Add(PersistedKeys.Van, van);
    public int GetFly() => SettingsStore.GetInt(PersistedKeys.Fly);
    public void SaveFly(int fly) => Add(PersistedKeys.Fly, fly);
    public int GetDataItemFly() => SettingsStore.GetInt(PersistedKeys.ItemFly);
    public void SaveDataItemFly(int value) => Add(PersistedKeys.ItemFly, value);
    public int GetDataItemGiay() => SettingsStore.GetInt(PersistedKeys.Giay);
    public void SaveDataItemGiay(int value) => Add(PersistedKeys.Giay, value);
    public int GetDataItemMagnet() => SettingsStore.GetInt(PersistedKeys.Magnet);
    public void SaveDataItemMagnet(int value) => Add(PersistedKeys.Magnet, value);
    public int GetDataItemX2() => SettingsStore.GetInt(PersistedKeys.X2);
    public void SaveDataItemX2(int value) => Add(PersistedKeys.X2, value);
    public int getsetting() => SettingsStore.GetInt(PersistedKeys.Setting);
    public void savesetting(int value) => Set(PersistedKeys.Setting, value);

    public int getmuving() => SettingsStore.GetInt(PersistedKeys.CoinMuving);

    /// <summary>Keeps the best distance: only a greater value is stored (and saved).</summary>
    public void savemuving(int maxmuving)
    {
        if (maxmuving > getmuving()) Set(PersistedKeys.CoinMuving, maxmuving);
    }

    public int Getvanchinh() => SettingsStore.GetInt(PersistedKeys.VanChinh);
    public void Savevanchinh(int value) => Set(PersistedKeys.VanChinh, value);
    public int Getvantron() => SettingsStore.GetInt(PersistedKeys.VanTron);
    public void Savevantron(int value) => Set(PersistedKeys.VanTron, value);
    public int Getvancamap() => SettingsStore.GetInt(PersistedKeys.VanCamap);
    public void Savevancamap(int value) => Set(PersistedKeys.VanCamap, value);
    public string Getvanuser() => SettingsStore.GetString(PersistedKeys.SelectedVan);
    public void Savevanuser(string value) => Set(PersistedKeys.SelectedVan, value);
    public int GetCharacternvchinh() => SettingsStore.GetInt(PersistedKeys.NvChinh);
    public void SetCharacternvchinh(int value) => Set(PersistedKeys.NvChinh, value);
    public int GetCharacternvgirl() => SettingsStore.GetInt(PersistedKeys.NvGirl);
    public void SetCharacternvgirl(int value) => Set(PersistedKeys.NvGirl, value);
    public int GetCharacternvGau() => SettingsStore.GetInt(PersistedKeys.NvGau);
    public void SetCharacternvGau(int value) => Set(PersistedKeys.NvGau, value);
    public string Getnowcharacter() => SettingsStore.GetString(PersistedKeys.NowCharacter);
    public void Setnowcharacter(string value) => Set(PersistedKeys.NowCharacter, value);

    /// <summary>The price of an upgrade's next level, from the level it stands at; 0 past the last level.</summary>
    public int Getprice(int valuelv) => valuelv switch
    {
        0 => 500,
        1 => 1500,
        2 => 3000,
        3 => 10000,
        4 => 30000,
        5 => 100000,
        _ => 0,
    };

    private static void Default(string key, int value)
    {
        if (!SettingsStore.HasKey(key)) SettingsStore.SetInt(key, value);
    }

    private static void Default(string key, string value)
    {
        if (!SettingsStore.HasKey(key)) SettingsStore.SetString(key, value);
    }

    private static void Add(string key, int amount) => Set(key, SettingsStore.GetInt(key) + amount);

    private static void Set(string key, int value)
    {
        SettingsStore.SetInt(key, value);
        SettingsStore.Save();
    }

    private static void Set(string key, string value)
    {
        SettingsStore.SetString(key, value);
        SettingsStore.Save();
    }
}
