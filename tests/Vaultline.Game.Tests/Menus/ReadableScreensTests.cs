/*
 * Checks readability by measuring live scene objects after a launch: luminance for colours, screen
 * rectangles for layout. One test sweeps the menu scenes for light labels on light buttons, one
 * compares the free cash caption with its amount, and one judges the joystick's colours. Each test
 * launches its own host and disposes it at the end, and the keys passed to the launch set the
 * saved state its screen starts from.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Tests.Menus;

/// <summary>What a player reads stays readable: dark ink on light buttons, labels beside their amounts, the stick on a white floor.</summary>
public class ReadableScreensTests
{
    public static TheoryData<string> Screens() =>
    [
        MainMenuScene.Name, ModeSelectionScene.Name, ModeSelectionVariantScene.Name, RobberyLevelScene.Name, CareerLevelSelectionScene.Name,
        UILevelSelectionScene.Name, MaskSelectionScene.Name, PlayerSelectionScene.Name, BankScene.Name, CareerScene.Name, CompleteScene.Name,
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoButtonWithALightFaceCarriesALightLabel(string scene)
    {
        using var host = MenuLaunch.At(scene, (PersistedKeys.RobberylevelNumber, 3), (PersistedKeys.CareerlevelNumber, 3));
        host.Step(2);
        var unreadable = new List<string>();
        // Inactive buttons are included, so panels that start closed are checked without opening
        // them. Failures are gathered first so that one run lists them all.
        foreach (var button in SceneObject.FindAll<Button>(includeInactive: true))
        {
            if (button.TargetGraphic is not Image face || ReadableLabel.Luminance(face.Color) <= ReadableLabel.LightFace) continue;
            foreach (var label in button.SceneObject.GetComponentsInChildren<Text>(includeInactive: true))
            {
                // A label is judged only against its nearest button upwards, so text on a button
                // nested in another is not measured against the outer face. Blank labels have
                // nothing to read.
                if (label.SceneObject.GetComponentInParent<Button>() != button || label.PlainText.Trim().Length == 0) continue;
                if (ReadableLabel.Luminance(label.Color) > 0.4f) unreadable.Add(button.SceneObject.Name + ": \"" + label.PlainText + "\"");
            }
        }
        Assert.True(unreadable.Count == 0, "Light labels on light buttons:\n" + string.Join("\n", unreadable));
    }

    [Fact]
    public void TheFreeCashPanelShowsTheCashBesideItsCaption()
    {
        using var host = MenuLaunch.At(MainMenuScene.Name, (PersistedKeys.DailyRewardActive, 1), (GameConstants.CASH_PREF, 9876543));
        host.Click("Canvas/TopBar/FreeCash");
        host.Step();
        var caption = host.Object("Canvas/FreeCashPanel/Window/YourCash").GetComponent<RectTransform>()!.ScreenRect;
        var amount = host.Object("Canvas/FreeCashPanel/Window/CashAmount").GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal("9876543", host.TextAt("Canvas/FreeCashPanel/Window/CashAmount"));
        // Touching edges pass; only an overlap fails.
        Assert.True(caption.XMax <= amount.X, $"the caption {caption} runs into the amount {amount}");
    }

    [Fact]
    public void TheJoystickStandsOutOnAWhiteFloor()
    {
        using var host = CoreScenes.LaunchOne(_ => TouchControls.Build(Ui.Canvas("Canvas")));
        var pad = SceneObject.Find("Canvas/Controls/Joystick")!.GetComponent<Image>()!.Color;
        var knob = SceneObject.Find("Canvas/Controls/Joystick/Knob")!.GetComponent<Image>()!.Color;
        // The pad's colour is blended over white before it is measured, since its alpha lets the
        // floor through: each channel becomes c * a + 1 - a, so black at alpha 0.4 gives 0.6.
        var padOnWhite = new Color(pad.R * pad.A + 1f - pad.A, pad.G * pad.A + 1f - pad.A, pad.B * pad.A + 1f - pad.A);
        Assert.True(ReadableLabel.Luminance(padOnWhite) < 0.75f, $"the pad on a white floor is {ReadableLabel.Luminance(padOnWhite):0.00} bright");
        Assert.True(ReadableLabel.Luminance(knob) - ReadableLabel.Luminance(pad) > 0.5f, "the knob must stand out on its pad");
    }
}
