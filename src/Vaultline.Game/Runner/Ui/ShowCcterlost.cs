using Vaultline.Engine;

namespace Vaultline.Game.Runner.Ui;

/// <summary>On the lost screen: shows the results' character model while the screen is shown (after its first frame) and hides it with the screen.</summary>
public sealed class ShowCcterlost : Behaviour
{
    public bool intshow;

    public override void Awake() => intshow = false;

    public override void Start() => intshow = true;

    public override void OnEnable()
    {
        if (intshow) Character(true);
    }

    public override void OnDisable() => Character(false);

    private static void Character(bool value)
    {
        var ui = UImanager.uimanager;
        if (ui.IsAlive()) UImanager.Show(ui!.showPlayeronlost, value);
    }
}
