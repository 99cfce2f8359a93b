using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Loads the career scene 5 s after it is switched on, then switches itself off.</summary>
public sealed class ChangeScene : Behaviour
{
    public const float Delay = 5f;

    public override void OnEnable() => Invoke(nameof(LoadScene), Delay);

    private void LoadScene()
    {
        Engine.Scenes.LoadAsync("GP");
        SceneObject.SetActive(false);
    }
}
