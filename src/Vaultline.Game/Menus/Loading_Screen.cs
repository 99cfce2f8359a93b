using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The career intro's loading screen, which leads into the career level "GP". It registers in the scene registry on
/// creation. On its first frame it shows <see cref="loadingScreen"/>; a second later the slider starts filling with
/// scaled time and takes five seconds to fill, while <see cref="progressText"/> shows how far it is as a percentage;
/// when it is full the level starts loading (once) and the screen hides a second later. With a time scale of 0 it
/// would not fill, so the scenes before it set the time scale to 1.
/// </summary>
public sealed class Loading_Screen : Behaviour
{
    public const float StartDelay = 1f;
    public const float FillSeconds = 5f;
    public const float HideDelay = 1f;

    public SceneObject? loadingScreen;
    public Slider? Loadin_Slider;
    public Text? progressText;
    public bool isfilledComplete;

    public override void Awake() => Game_Controller.Instance.ref_loading_Screen = this;

    public override void Start()
    {
        loadingScreen?.SetActive(true);
        Invoke(nameof(_GameStart), StartDelay);
    }

    public void _GameStart()
    {
        isfilledComplete = true;
        if (Loadin_Slider == null) return;
        Loadin_Slider.Value = 0f;
        Loadin_Slider.MaxValue = FillSeconds;
        Loadin_Slider.MinValue = 0f;
    }

    public override void Update()
    {
        if (!isfilledComplete || Loadin_Slider == null) return;
        Loadin_Slider.Value += Time.DeltaTime;
        if (progressText != null) progressText.Content = MenuTexts.Percent(Loadin_Slider.NormalizedValue);
        if (Loadin_Slider.Value != FillSeconds) return;
        isfilledComplete = false;
        Invoke(nameof(wait), HideDelay);
        Engine.Scenes.LoadAsync(MenuScenes.Career);
    }

    public void wait() => loadingScreen?.SetActive(false);

    /// <summary>The loading screen's quit button: leaves the game instead of waiting for the level.</summary>
    public void QuitApplicatioFun() => Application.Quit();
}
