using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What the banks' props share on the robbery screen and on the player: built once per "BK" scene.</summary>
internal sealed record BankHud(
    SceneObject Alarm,
    SceneObject Damage,
    InteractPrompt Crack,
    InteractPrompt Door,
    SceneObject PuzzleCanvas,
    SceneObject Controls,
    ObjectPicker Picker,
    BankGuide Guide,
    SceneObject MaskOffer,
    RewardedVideoForReward MaskReward);

/// <summary>
/// Builds the robbery screen's own parts over the shared level screen: the heading message, the alarm banner, the
/// damage tint, the bag-full notice, the cash in the bag, the pick, crack and open-door buttons, the health bar, the
/// rewarded offers (pump gun, armour, a mask found in the bank), the puzzle canvas; and the kit the player carries
/// (the guide line, the pick ray, the grenade counter), which the manager hangs on the chosen character.
/// </summary>
internal static class BankHudBuilder
{
    private static readonly Color Red = new(0.8f, 0.12f, 0.1f, 0.92f);
    private static readonly Color Offer = new(0.7f, 0.45f, 0.1f, 0.92f);

    public static BankHud Build(LevelScreen screen, BankManager manager, GamePlay_Dialogue_Handler hud)
    {
        var panel = screen.Hud;
        var headingHolder = Ui.Rect(panel, "Heading", UiLayout.Fill);
        var heading = headingHolder.SceneObject.AddComponent<HeadingDetails>();
        var box = Ui.Image(headingHolder, "Message", UiLayout.At(TextAnchor.UpperCenter, 0f, -160f, 720f, 92f), LevelCanvas.Dark, ImageShape.RoundedRectangle);
        box.RaycastTarget = false;
        heading.HeadingText = Ui.Text(box, "Text", "", UiLayout.Stretch(12f, 4f, 12f, 4f), 28, LevelCanvas.Gold);
        heading.HeadingPoint = box.SceneObject;
        box.SceneObject.AddComponent<HideAfterShown>().Seconds = 4f;
        box.SceneObject.SetActive(false);

        var damage = Ui.Image(panel, "Damage", UiLayout.Fill, new Color(0.9f, 0.05f, 0.05f, 0.22f));
        damage.RaycastTarget = false;
        damage.SceneObject.SetActive(false);
        var alarm = Ui.Image(panel, "Alarm", UiLayout.At(TextAnchor.UpperLeft, 24f, -160f, 250f, 56f), Red, ImageShape.RoundedRectangle);
        alarm.RaycastTarget = false;
        Ui.Text(alarm, "Label", "\u26A0 ALARM", UiLayout.Fill, 30);
        alarm.SceneObject.SetActive(false);
        var bagFull = Ui.Image(panel, "BagFull", UiLayout.Center(520f, 90f, 0f, 120f), Red, ImageShape.RoundedRectangle);
        bagFull.RaycastTarget = false;
        Ui.Text(bagFull, "Label", "BAG FULL - RUN!", UiLayout.Fill, 44);
        bagFull.SceneObject.SetActive(false);
        var cashBox = Ui.Image(panel, "Cash", UiLayout.At(TextAnchor.UpperRight, -24f, -100f, 220f, 52f), LevelCanvas.Dark, ImageShape.RoundedRectangle);
        cashBox.RaycastTarget = false;
        var cash = Ui.Text(cashBox, "Amount", "$ 0 M", UiLayout.Fill, 30, new Color(0.5f, 0.95f, 0.5f));

        var picker = PlayerKit(manager, screen.Controls, out var guide);
        picker.ShowCash = cash;
        picker.BankAlaram = alarm.SceneObject;
        picker.ShowCashLimit = bagFull.SceneObject;
        picker.interactButton = LevelCanvas.HiddenButton(panel, "PickUp", "PICK UP", UiLayout.At(TextAnchor.LowerCenter, 0f, 50f, 260f, 80f), picker.PickedObject, new Color(0.2f, 0.6f, 0.3f));

        var crack = Prompt(LevelCanvas.HiddenButton(panel, "CrackLock", "CRACK LOCK", UiLayout.At(TextAnchor.LowerCenter, 0f, 150f, 320f, 84f), () => { }, LevelCanvas.Gold));
        var door = Prompt(hud.Door_OpenBtn!);

        var controls = screen.Controls;
        var health = Ui.Slider(controls, "Health", UiLayout.At(TextAnchor.UpperLeft, 136f, -100f, 220f, 18f), 0f, 100f, 100f);
        health.Interactable = false;
        health.HandleRect?.SceneObject.SetActive(false);
        if (health.FillRect?.SceneObject.GetComponent<Image>() is { } fill) fill.Color = new Color(0.3f, 0.85f, 0.4f);
        Ui.Text(health, "Label", "HEALTH", UiLayout.At(TextAnchor.MiddleRight, 70f, 0f, 64f, 24f), 16, new Color(0.8f, 0.85f, 0.9f));
        var slider = health.SceneObject.AddComponent<PlayerHealthSlider>();
        slider.HealthSlider = health;
        Offers(controls, manager);

        var puzzles = Ui.Canvas("PuzzleCanvas", 20).SceneObject;
        var (offer, reward) = MaskOffer(screen.Root);
        return new BankHud(alarm.SceneObject, damage.SceneObject, crack, door, puzzles, controls, picker, guide, offer, reward);
    }

    /// <summary>Hangs a prompt on a hidden HUD button: the button's click now does what the spot the player stands at offers.</summary>
    private static InteractPrompt Prompt(SceneObject button)
    {
        var prompt = button.AddComponent<InteractPrompt>();
        button.GetComponent<Button>()!.OnClick.Wire(prompt.Press);
        return prompt;
    }

    /// <summary>The guide line, the pick ray at chest height and the grenade counter, in one object the manager hangs on the player.</summary>
    private static ObjectPicker PlayerKit(BankManager manager, SceneObject controls, out BankGuide guide)
    {
        var kit = new SceneObject("PlayerKit");
        var line = kit.AddComponent<LineRenderer>();
        line.Width = 0.3f;
        line.Color = new Color(0.3f, 0.95f, 0.55f);
        guide = kit.AddComponent<BankGuide>();
        manager.Line = kit;

        var ray = Blocks.Group(kit, "PickRay", new Vector3(0f, ShooterWeapons.ChestHeight, 0.1f));
        var picker = ray.AddComponent<ObjectPicker>();
        picker.Layer = BankLayers.LootMask;
        picker.maxRaycastDistance = 2.4f;
        picker.ShowPickedCash = true;

        var grenades = Blocks.Group(kit, "GrenadeCounter", new Vector3(0f, 1.4f, 0f));
        var zone = grenades.AddComponent<BoxCollider>();
        zone.Size = new Vector3(2.6f, 2.4f, 2.6f);
        zone.IsTrigger = true;
        var counter = grenades.AddComponent<GernadeCounter>();
        var button = controls.Transform.Find("Grenade")!.SceneObject;
        counter.GrenadeBtn = button;
        counter.gernadecount = Ui.Text(button, "Count", "3", UiLayout.At(TextAnchor.UpperRight, 6f, 10f, 36f, 36f), 24, LevelCanvas.Gold);

        var equipped = kit.AddComponent<EquippedGun>();
        var input = controls.GetComponent<ShooterInput>()!;
        input.WeaponChanged += slot => equipped.OnGunEquipped(slot > 0);
        return picker;
    }

    /// <summary>The pump-gun and armour offers by the weapon buttons; the armour, once earned, fills the player's health at every level start of the run.</summary>
    private static void Offers(SceneObject controls, BankManager manager)
    {
        var pump = Ui.Button(controls, "PumpOffer", "PUMP GUN \u25B6", UiLayout.At(TextAnchor.LowerRight, -60f, 330f, 170f, 70f), null, Offer, 22);
        var pumpOffer = pump.SceneObject.AddComponent<watchVideoForPump>();
        pumpOffer.RewardedPump = pump.SceneObject;
        pumpOffer.AdditionalButtons = controls.AddComponent<AdditionalButtons>();
        pump.OnClick.Wire(pumpOffer.ShowRewardedVideo);

        var armour = Ui.Button(controls, "ArmourOffer", "ARMOUR \u25B6", UiLayout.At(TextAnchor.LowerRight, -60f, 410f, 170f, 70f), null, Offer, 22);
        var armourOffer = armour.SceneObject.AddComponent<WatchRewardedVideo>();
        armourOffer.GA_Event_Name = "UI_Navigation:BankRobberyMode:ArmourRewardedVideo";
        armour.OnClick.Wire(armourOffer.ShowRewardedVide);
        armourOffer.AfterVideoComplete.Wire(() =>
        {
            var health = manager.Player?.GetComponent<CharacterHealth>();
            health?.SetHealth(health.MaxHealth);
        });
    }

    private static (SceneObject Panel, RewardedVideoForReward Reward) MaskOffer(SceneObject root)
    {
        var veil = Ui.Panel(root, "MaskOffer", new Color(0.02f, 0.03f, 0.05f, 0.7f));
        var card = Ui.Image(veil, "Card", UiLayout.Center(700f, 340f), new Color(0.1f, 0.12f, 0.16f, 0.97f), ImageShape.RoundedRectangle);
        Ui.Text(card, "Title", "A MASK!", UiLayout.At(TextAnchor.UpperCenter, 0f, -24f, 600f, 70f), 52, LevelCanvas.Gold);
        Ui.Text(card, "Text", "Watch a video to wear this mask for the rest of the heist.", UiLayout.Center(620f, 80f, 0f, 20f), 28);
        // Shut before the offer's behaviour arrives, so building the scene neither holds nor resumes the gameplay ad timer.
        veil.SceneObject.SetActive(false);
        var reward = veil.SceneObject.AddComponent<RewardedVideoForReward>();
        reward.WatchRewardedVideoPanel = veil.SceneObject;
        Ui.Button(card, "Yes", "WEAR IT  \u25B6", UiLayout.At(TextAnchor.LowerCenter, -150f, 34f, 260f, 80f), reward.OnclickYes, new Color(0.2f, 0.62f, 0.32f), 30);
        Ui.Button(card, "No", "NO THANKS", UiLayout.At(TextAnchor.LowerCenter, 150f, 34f, 260f, 80f), reward.OnclickNo, new Color(0.4f, 0.42f, 0.48f), 30);
        return (veil.SceneObject, reward);
    }
}
