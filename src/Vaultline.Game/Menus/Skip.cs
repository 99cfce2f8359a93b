using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The career intro's skip button. The intro counts as shown as soon as it starts: the first frame stores
/// "Cutscene" = 1 and saves the store at once, so even a player who quits or is killed during the intro goes straight
/// into the level next time (the store's own autosave would wait two seconds).
/// </summary>
public sealed class Skip : Behaviour
{
    public SceneObject? loadinScreen;
    public SceneObject? IntroCutScene;

    public override void Start()
    {
        SettingsStore.SetInt(PersistedKeys.Cutscene, 1);
        SettingsStore.Save();
    }

    public void Skip_IntroScene()
    {
        Log.Info("Skipped");
        loadinScreen?.SetActive(true);
        IntroCutScene?.SetActive(false);
    }
}
