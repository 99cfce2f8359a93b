using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Ui;

/// <summary>Shows, among the character models under <see cref="allplayer"/>, exactly the one in use, on its first frame and whenever it is shown again.</summary>
public sealed class ShowCharacterinmenulost : Behaviour
{
    public Transform? allplayer;
    public readonly List<SceneObject> Allplayer = [];
    private bool started;

    public override void Start()
    {
        if (allplayer.IsAlive())
            for (int i = 0; i < allplayer!.ChildCount; i++) Allplayer.Add(allplayer.GetChild(i).SceneObject);
        started = true;
        ShowInUse();
    }

    public override void OnEnable()
    {
        if (started) ShowInUse();
    }

    private void ShowInUse()
    {
        string now = managerdata.manager.IsAlive() ? managerdata.manager!.Getnowcharacter() : "";
        foreach (var model in Allplayer)
            if (model.IsAlive()) model.SetActive(model.Name == now);
    }
}
