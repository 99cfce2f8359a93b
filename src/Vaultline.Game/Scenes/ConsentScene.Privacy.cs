using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.Consent;

namespace Vaultline.Game.Scenes;

/// <summary>
/// The consent step of the consent scene: the privacy panel with its accept button and privacy-policy link, the
/// consent object (inactive until the terms are accepted; it runs the consent SDK on its first frame) and the loading
/// indicator shown while the consent SDK works.
/// </summary>
public static partial class ConsentScene
{
    private static readonly Color Ink = new(0.1f, 0.11f, 0.14f);
    private static readonly Color Card = new(0.95f, 0.95f, 0.96f);
    private static readonly Color Link = new(0.16f, 0.36f, 0.75f);

    private const string PrivacyText =
        "Vaultline keeps your progress on this device, shows ads to stay free, and counts which screens are used so we can " +
        "improve the game. Our partners may use data from this device for ads and measurement. Tap Accept to agree to this " +
        "and to our privacy policy.";

    private static void BuildConsentStep()
    {
        var canvas = Ui.Canvas("ConsentCanvas");

        var privacy = Ui.Panel(canvas, "Privacy", new Color(0f, 0f, 0f, 0.6f)).SceneObject;
        var card = Ui.Image(privacy, "Card", UiLayout.Center(860f, 480f), Card, ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", "Your privacy", UiLayout.At(TextAnchor.UpperCenter, 0f, -30f, 780f, 64f), 44, Ink);
        Ui.Text(card, "Body", PrivacyText, UiLayout.Center(780f, 200f, 0f, 30f), 24, Ink);
        var policy = Ui.Button(card, "PrivacyPolicy", "Privacy Policy", UiLayout.At(TextAnchor.LowerCenter, -190f, 40f, 300f, 70f),
            () => Application.OpenURL(GameConstants.POLICY_LINK), Card, 26);
        policy.SceneObject.GetComponentInChildren<Text>()!.Color = Link;
        var accept = Ui.Button(card, "Accept", "Accept", UiLayout.At(TextAnchor.LowerCenter, 190f, 40f, 300f, 70f), fontSize: 30);

        var loading = Ui.Text(canvas, "Loading", "Loading...", UiLayout.At(TextAnchor.LowerCenter, 0f, 60f, 600f, 60f), 32).SceneObject;

        var cmp = new SceneObject("CMP");
        cmp.AddComponent<ConsentManagementSystem>();
        cmp.SetActive(false);

        var splash = new SceneObject("CMPSplash").AddComponent<CMPSplash>();
        splash.privacy = privacy;
        splash.cmp = cmp;
        splash.loading = loading;
        accept.OnClick.Wire(splash.OnClickYes);
    }
}
