using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The character and board shop: two scroll lists (characters, boards), the entry under the fixed marker shown
/// enlarged and spinning with its 3D preview, and the buy-or-select button, which buys the entry under the marker with
/// runner coins at its catalogue price or selects an owned one. Clicking an entry only previews it. Lives on the shop's
/// canvas object of "mainlv"; its lists are filled on its first frame.
/// </summary>
public sealed class Canvatbuyshop : Behaviour
{
    /// <summary>How near the marker an entry's centre must be to be the selected one, in canvas units.</summary>
    public const float MarkerReach = 40f;

    public static bool openshopcharacter;

    public static void ResetForLaunch() => openshopcharacter = false;

    static Canvatbuyshop() => ResetForLaunch();

    public Transform? tranformlist, tranformlistcharacter;
    public readonly List<SceneObject> img = [], imgcharacter = [];
    public Transform? playeritem, playeritemCharacter;
    public readonly List<SceneObject> item = [], itemcharacter = [];
    public SceneObject? Objectcheck;
    public SceneObject? bettent;
    public Text? cost, cointxt, keytxt;
    public ScrollRect? panebuyall;
    public RectTransform? panebuycharacter, panebuyvan;
    public SceneObject? characterselecshow, charactershowvan;

    public override void Start()
    {
        openshopcharacter = true;
        Entries(tranformlist, img);
        Children(playeritem, item);
        Entries(tranformlistcharacter, imgcharacter);
        Children(playeritemCharacter, itemcharacter);
        showcointext();
    }

    private static void Entries(Transform? content, List<SceneObject> into)
    {
        if (!content.IsAlive()) return;
        for (int i = 0; i < content!.ChildCount; i++)
        {
            var child = content.GetChild(i).SceneObject;
            if (child.Name != "m") into.Add(child);
        }
    }

    private static void Children(Transform? parent, List<SceneObject> into)
    {
        if (!parent.IsAlive()) return;
        for (int i = 0; i < parent!.ChildCount; i++) into.Add(parent.GetChild(i).SceneObject);
    }

    private static managerdata? Data => managerdata.manager.IsAlive() ? managerdata.manager : null;

    public void showcointext()
    {
        UImanager.Say(cointxt, Data?.Getcoin() ?? 0);
        UImanager.Say(keytxt, Data?.getkey() ?? 0);
    }

    /// <summary>The entry of the open tab within reach of the marker becomes the selected one, enlarged, spinning and previewed.</summary>
    public void CheckiteminTheList()
    {
        if (!Objectcheck.IsAlive()) return;
        var list = openshopcharacter ? imgcharacter : img;
        SceneObject? chosen = null;
        foreach (var entry in list)
            if (entry.IsAlive() && Apart(Objectcheck!, entry) < MarkerReach) chosen = entry;
        foreach (var entry in list)
        {
            if (!entry.IsAlive()) continue;
            bool on = entry == chosen;
            if (entry.GetComponent<rotaychilditem>() is { } spin) spin.istrue = on;
            entry.Transform.LocalScale = on ? new Vector3(1.5f) : Vector3.One;
        }
        if (chosen == null) return;
        bettent = chosen;
        Preview(chosen.Name);
        Label(chosen.Name);
    }

    /// <summary>The distance between the centres of two boxes of one canvas, in its units.</summary>
    private static float Apart(SceneObject a, SceneObject b)
    {
        var ra = a.GetComponent<RectTransform>();
        var rb = b.GetComponent<RectTransform>();
        if (ra == null || rb == null) return Vector3.Distance(a.Transform.Position, b.Transform.Position);
        float scale = ra.Canvas?.ScaleFactor ?? 1f;
        return Vector2.Distance(ra.ScreenRect.Center, rb.ScreenRect.Center) / scale;
    }

    private void Preview(string name)
    {
        foreach (var model in openshopcharacter ? itemcharacter : item)
            if (model.IsAlive()) model.SetActive(model.Name == name);
    }

    /// <summary>The price for an entry not owned, "SELECTED" for the one in use, "SELECT" for another owned one.</summary>
    private void Label(string name)
    {
        if (!ShopCatalogue.TryPrice(name, out int price, out bool character)) return;
        UImanager.Say(cost, !Owned(name) ? price.ToString() : InUse(name, character) ? "SELECTED" : "SELECT");
    }

    private static bool Owned(string name) => SettingsStore.GetInt(name) == 1;

    private static bool InUse(string name, bool character) =>
        (character ? Data?.Getnowcharacter() : Data?.Getvanuser()) == name;

    /// <summary>Buys or selects the entry under the marker; its price comes from the catalogue, whatever the label shows.</summary>
    public void ClicBuyvan()
    {
        var data = Data;
        if (!bettent.IsAlive() || data == null || !ShopCatalogue.TryPrice(bettent!.Name, out int price, out bool character)) return;
        string name = bettent.Name;
        if (Owned(name))
        {
            if (InUse(name, character)) return;
            Use(data, name, character);
        }
        else
        {
            if (data.Getcoin() < price)
            {
                showcointext();
                return;
            }
            Use(data, name, character);
            data.savecoin(-price);
            SettingsStore.SetInt(name, 1);
            SettingsStore.Save();
        }
        UImanager.Say(cost, "SELECTED");
        showcointext();
    }

    private static void Use(managerdata data, string name, bool character)
    {
        if (character) data.Setnowcharacter(name);
        else data.Savevanuser(name);
    }

    public void BTNbuyCharacter()
    {
        Log.Info("chọn nv");
        SwitchTab(true);
    }

    public void BTNbuyvan() => SwitchTab(false);

    private void SwitchTab(bool characters)
    {
        openshopcharacter = characters;
        if (panebuyall.IsAlive()) panebuyall!.Content = characters ? panebuycharacter : panebuyvan;
        UImanager.Show(panebuycharacter, characters);
        UImanager.Show(characterselecshow, characters);
        UImanager.Show(panebuyvan, !characters);
        UImanager.Show(charactershowvan, !characters);
        CheckiteminTheList();
    }

    public void GetCharacTerOnClic(SceneObject namecharacter)
    {
        Log.Info(namecharacter.Name);
        Label(namecharacter.Name);
        Preview(namecharacter.Name);
    }
}
