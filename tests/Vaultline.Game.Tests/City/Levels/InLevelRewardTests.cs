/*
 * Plays a bank level with the ad layer on, accepts an offer, then ends its video as earned or
 * unearned and checks what the player got. The mask and the armour are checked both ways, and one
 * test runs the mask offer without ads. Two rewards outlive a scene object: the pump gun's static
 * unlock survives a scene load, and the armour's saved key lasts until the game quits. The tests
 * therefore reload the scene, toggle the button or quit within a single host.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.ShooterKit;
using Vaultline.Game.Tests.Support;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The rewarded videos inside a bank: the mask lying there, the pump gun and the armour button.</summary>
public class InLevelRewardTests
{
    /// <summary>
    /// Takes the mask's cell from the record of bank 1, so it suits only tests that launch that
    /// level. The player is put slightly above the cell centre to set off the pickup.
    /// </summary>
    private static void WalkIntoTheMask(Engine.Hosting.TestHost host)
    {
        var cell = RobberyLevelProps.All[1].Mask;
        host.MoveTo(FloorPlan.CellCentre(cell.Row, cell.Column) + new System.Numerics.Vector3(0f, 0.3f, 0f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mask_offer_holds_the_ad_timer_and_an_earned_video_puts_the_shown_mask_on(bool earned)
    {
        using var host = WithAds(Bank, 1);
        host.StartMission();
        var pickup = SceneObject.FindFirst<CheckPlayerTrigger>()!;
        WalkIntoTheMask(host);
        Assert.True(host.Shows("BankCanvas/MaskOffer"));
        // The open offer pauses the gameplay ad timer; it must run again once the offer is closed,
        // by an earned video or by No.
        Assert.Equal(counterState.pause, AdsPlugin.Instance!.GameplayAdTimerState);
        host.Press("MaskOffer/Card/Yes");
        host.WatchRewarded(earned);

        var worn = Player.GetComponent<SelectedMask>()!;
        // An unearned video leaves the offer open, so the player can still answer it.
        Assert.Equal(!earned, host.Shows("BankCanvas/MaskOffer"));
        // With id 0 the mask is expected on even without the reward, since 0 is also the selected
        // mask checked next.
        Assert.Equal(earned || pickup.MaskId == 0, worn._PlayerMask[pickup.MaskId].ActiveSelf);
        // The earned mask is only worn: the shop selection stays at 0.
        Assert.Equal(0, GameConstants.SelectedMask);
        if (!earned) host.Press("MaskOffer/Card/No");
        Assert.False(host.Shows("BankCanvas/MaskOffer"));
        Assert.Equal(counterState.start, AdsPlugin.Instance.GameplayAdTimerState);
    }

    [Fact]
    public void The_mask_bought_in_the_shop_is_worn_in_the_level()
    {
        using var host = Level(Bank, 1);
        // Set after the launch, then the scene is loaded again so that the level's set-up reads
        // the new selection.
        GameConstants.SelectedMask = 5;
        Engine.Scenes.Load(Bank);
        host.Step(3);
        var worn = Player.GetComponent<SelectedMask>()!;
        Assert.True(worn._PlayerMask[5].ActiveSelf);
        // Putting on mask 5 must also take every other mask off.
        Assert.Single(worn._PlayerMask, m => m.ActiveSelf);
    }

    [Fact]
    public void The_pump_gun_is_out_of_reach_until_its_video_and_then_for_the_rest_of_the_run()
    {
        using var host = WithAds(Bank, 1);
        host.StartMission();
        var input = ShooterInput.Instance!;
        host.Key(Key.Alpha5);
        // Neither the direct key nor cycling through the weapons may end on the locked slot.
        for (int i = 0; i < 6; i++) host.Press("HUD/Controls/Weapon");
        Assert.NotEqual(watchVideoForPump.PumpSlot, input.CurrentWeapon);

        host.Press("HUD/Controls/PumpOffer");
        host.WatchRewarded(true);
        Assert.True(watchVideoForPump._isUnlocked);
        Assert.Equal(watchVideoForPump.PumpSlot, input.CurrentWeapon);
        Assert.False(host.Shows("BankCanvas/HUD/Controls/PumpOffer"));

        // The same host loads the bank a second time, which shows that the unlock is kept outside
        // the scene's objects.
        Engine.Scenes.Load(Bank);
        host.RunUntilScene(Bank);
        host.Step(3);
        host.StartMission();
        Assert.False(host.Shows("BankCanvas/HUD/Controls/PumpOffer"));
        host.Key(Key.Alpha5);
        // The input instance is fetched afresh, because the one read earlier belongs to the scene
        // that was replaced.
        Assert.Equal(watchVideoForPump.PumpSlot, ShooterInput.Instance!.CurrentWeapon);
    }

    [Fact]
    public void An_earned_armour_is_applied_again_at_every_enable_until_the_game_quits()
    {
        using var host = WithAds(Bank, 1);
        host.StartMission();
        var health = Player.GetComponent<CharacterHealth>()!;
        // Damage comes first; at full health the refill could not be seen.
        health.DealDamage(40f);
        host.Press("HUD/Controls/ArmourOffer");
        host.WatchRewarded(true);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Assert.Equal(1, SettingsStore.GetInt(WatchRewardedVideo.WatchedKey));

        health.DealDamage(30f);
        var button = SceneObject.FindFirst<WatchRewardedVideo>()!.SceneObject;
        // Switching the button off and on enables it again. With the watched key at 1 this refills
        // the health without another video.
        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);

        // Quitting sets the key back to 0, so the armour does not carry over into the next run.
        host.Runtime.Quit();
        Assert.Equal(0, SettingsStore.GetInt(WatchRewardedVideo.WatchedKey));
    }

    [Fact]
    public void An_unearned_armour_video_changes_nothing_but_the_ad_flag()
    {
        using var host = WithAds(Bank, 1);
        host.StartMission();
        var health = Player.GetComponent<CharacterHealth>()!;
        health.DealDamage(40f);
        // Starts as true so that the change to false, made even for an unearned video, can be
        // seen.
        MediationSettings.canShowAlternativeAds = true;
        host.Press("HUD/Controls/ArmourOffer");
        host.WatchRewarded(false);
        // The 40 points dealt are not given back, so 60 remain.
        Assert.Equal(60f, health.CurrentHealth);
        Assert.False(MediationSettings.canShowAlternativeAds);
        Assert.Equal(0, SettingsStore.GetInt(WatchRewardedVideo.WatchedKey));
    }

    [Fact]
    public void Without_the_ad_layer_the_mask_offer_still_opens_and_closes()
    {
        // Launched without ads, so Yes has no video to show. The offer must still close with No
        // and not leave the player stuck.
        using var host = Level(Bank, 1);
        host.StartMission();
        WalkIntoTheMask(host);
        Assert.True(host.Shows("BankCanvas/MaskOffer"));
        host.Press("MaskOffer/Card/Yes");
        host.Press("MaskOffer/Card/No");
        Assert.False(host.Shows("BankCanvas/MaskOffer"));
    }
}
