/*
 * Tests the saved values behind managerdata and the static power-up flags of Manageritem in a
 * scene that holds just those two objects. Each test launches the scene and steps once so that
 * both are set up before use. Saved values are checked through the getters, the settings store
 * and, after a relaunch, as read back from disk. The flags are static and outlive a scene, so the
 * tests set them by hand and watch which ones a reload, a death or a delayed clear resets.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

public class SaveDataTests
{
    /// <summary>
    /// The scene is built under the name "Data", which the relaunch and the scene reload below use
    /// to build it again.
    /// </summary>
    private static TestHost Launch() =>
        GameHost.LaunchScene("Data", _ =>
        {
            new SceneObject("managerdata").AddComponent<managerdata>();
            new SceneObject("Manageritem").AddComponent<Manageritem>();
        });

    /// <summary>
    /// Reads the static on each use, so after a relaunch it gives the current manager and not one
    /// kept from before.
    /// </summary>
    private static managerdata Data => managerdata.manager!;

    [Fact]
    public void First_start_writes_every_default_and_leaves_the_unset_keys_absent()
    {
        using var host = Launch();
        host.Step();
        var ints = new (string Key, int Value)[]
        {
            ("coin", 0), ("key", 0), ("coinmuving", 0), ("van", 0), ("setting", 1), ("fly", 0), ("itemfly", 0), ("giay", 0),
            ("magnet", 0), ("x2", 0), ("vanchinh", 1), ("vantron", 0), ("vancamap", 0), ("nvchinh", 0), ("nvgirl", 1), ("nvgau", 0),
        };
        // The fallback of -1 tells a key written as 0 from one that is absent.
        Assert.All(ints, k => Assert.Equal(k.Value, SettingsStore.GetInt(k.Key, -1)));
        Assert.Equal(("vanchinh", "nvgirl"), (SettingsStore.GetString("selectedvan"), SettingsStore.GetString("nowcharacter")));
        Assert.Equal(0, SettingsStore.GetInt(PersistedKeys.AlowGetCoin));
        Assert.False(SettingsStore.HasKey("hd"));
        Assert.False(SettingsStore.HasKey("alowgetcoin"));
    }

    [Fact]
    public void Every_write_is_saved_and_survives_a_relaunch()
    {
        using var host = Launch();
        host.Step();
        Data.savecoin(700);
        // savecoin adds to the balance: 700 and then -300 leave the 400 expected after the
        // relaunch.
        Data.savecoin(-300);
        Data.savekey(2);
        Data.savevan(1);
        Data.SaveFly(3);
        Data.SaveDataItemFly(2);
        Data.SaveDataItemGiay(1);
        Data.SaveDataItemMagnet(4);
        Data.SaveDataItemX2(5);
        Data.savesetting(0);
        Data.savemuving(1234);
        Data.Savevantron(1);
        Data.Savevanuser("vantron");
        Data.SetCharacternvGau(1);
        Data.Setnowcharacter("nvgau");
        // The file is read while the first session is still open, so the writes must reach the
        // disk without waiting for a shutdown.
        var saved = File.ReadAllText(Path.Combine(host.DataDirectory, "settings.json"));
        Assert.Contains("nvgau", saved);

        host.Relaunch("Data");
        host.Step();
        Assert.Equal((400, 2, 1, 3), (Data.Getcoin(), Data.getkey(), Data.getvan(), Data.GetFly()));
        Assert.Equal((2, 1, 4, 5, 0), (Data.GetDataItemFly(), Data.GetDataItemGiay(), Data.GetDataItemMagnet(), Data.GetDataItemX2(), Data.getsetting()));
        Assert.Equal((1234, 1, "vantron", 1, "nvgau"), (Data.getmuving(), Data.Getvantron(), Data.Getvanuser(), Data.GetCharacternvGau(), Data.Getnowcharacter()));
        // Owning another board and character leaves the defaults owned: these values were never
        // written by this test.
        Assert.Equal((1, 0, 1), (Data.Getvanchinh(), Data.Getvancamap(), Data.GetCharacternvgirl()));
    }

    [Theory]
    [InlineData(500, 600, 600)]
    [InlineData(500, 500, 500)]
    [InlineData(500, 20, 500)]
    [InlineData(0, -5, 0)]
    public void The_best_distance_only_rises(int best, int run, int kept)
    {
        using var host = Launch();
        host.Step();
        Data.savemuving(best);
        // A run counts only above the best: 600 replaces 500, while 20 leaves 500 and -5 leaves 0.
        // Either way nothing may be left unsaved.
        Data.savemuving(run);
        Assert.Equal(kept, Data.getmuving());
        Assert.False(SettingsStore.IsDirty);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(1, 1500)]
    [InlineData(2, 3000)]
    [InlineData(3, 10000)]
    [InlineData(4, 30000)]
    [InlineData(5, 100000)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    public void Upgrade_prices_by_level(int level, int price)
    {
        using var host = Launch();
        host.Step();
        // Levels 0 to 5 have a price; a level outside them, such as 6 or -1, gives 0.
        Assert.Equal(price, Data.Getprice(level));
    }

    [Fact]
    public void Creation_clears_the_power_up_flags_and_a_death_keeps_only_the_gift_box()
    {
        using var host = Launch();
        host.Step();
        Manageritem.giay = Manageritem.van = Manageritem.box = true;
        // Loading the scene again creates a new Manageritem, which clears giay and van but leaves
        // box set.
        Engine.Scenes.Load("Data");
        host.Step();
        Assert.Equal((false, false, true), (Manageritem.giay, Manageritem.van, Manageritem.box));
        host.Step();
        Manageritem.x2coin = Manageritem.hutcoin = Manageritem.baycoin = Manageritem.baylongcoin = Manageritem.usingbayitembuy = true;
        // box is still true from the first half, so this also shows that a death leaves it alone.
        Manageritem.mngitem!.DeleteAllItemWendie();
        Assert.Equal((false, false, false, false, false, true), (Manageritem.x2coin, Manageritem.hutcoin, Manageritem.baycoin, Manageritem.baylongcoin, Manageritem.usingbayitembuy, Manageritem.box));
    }

    [Theory]
    [InlineData("giay")]
    [InlineData("x2coin")]
    [InlineData("hutcoin")]
    [InlineData("jupm")]
    [InlineData("jupmtong")]
    public void A_delayed_clear_ends_one_flag_after_five_seconds(string name)
    {
        using var host = Launch();
        host.Step();
        Manageritem.giay = Manageritem.x2coin = Manageritem.hutcoin = Manageritem.baycoin = Manageritem.baylongcoin = true;
        Manageritem.mngitem!.StartRoutine(Manageritem.mngitem.delayfordestroiiteam(0, name));
        // The two waits bracket the five seconds: all five flags at 4.9 s, four at 5.1 s. The
        // count shows that one flag ended, not which one.
        host.RunFor(4.9);
        Assert.Equal(5, Flags());
        host.RunFor(0.2);
        Assert.Equal(4, Flags());
    }

    /// <summary>
    /// Counts just the five flags the delayed clear is tested on; van, box and usingbayitembuy are
    /// left out.
    /// </summary>
    private static int Flags() =>
        (Manageritem.giay ? 1 : 0) + (Manageritem.x2coin ? 1 : 0) + (Manageritem.hutcoin ? 1 : 0) + (Manageritem.baycoin ? 1 : 0) + (Manageritem.baylongcoin ? 1 : 0);
}
