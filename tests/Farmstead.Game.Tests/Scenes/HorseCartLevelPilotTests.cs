/*
 * Plays one level in a single run: intro, hitching, buying the seed, riding back, unhitching and
 * parking. Each HorseCartLevel step picks up the panel or state that the step before it left, so
 * the calls only work in this order. The checks between them read the controller, the shown
 * objects and the saved settings.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole horse-cart level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class HorseCartLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_horse_cart_level_from_intro_to_completion()
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;

        // The intro runs by itself and hands over the horse with its rider and the first panel.
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the horse with the first panel");
        Assert.True(level.Controller.horseDriver!.activeInHierarchy, "the rider is in the saddle");
        host.Click("gotPetrolDlgBtn");

        level.Hitch();
        Assert.False(level.Controller.horseDriver.activeInHierarchy, "the farmer moved to the cart's bench");
        Assert.True(level.Controller.farmerOnCart!.activeInHierarchy);
        level.DriveToStore();
        host.RunUntil(() => host.IsShown("BuySeedBtn"), 1f, "the buy button");
        host.Click("BuySeedBtn");
        // The player starts with exactly LandChecker.SeedPrice, so paying for the seed leaves 0.
        Assert.Equal(0, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.True(host.IsShown("comeBackInstPanel") && host.IsShown("CartSacks"), "the seed is on the cart");
        level.ReturnToFarmyard();
        level.Unhitch();
        Assert.True(host.IsShown("StandingCart") && !level.Cart.activeSelf, "the cart stands in the farmyard");
        level.Park();

        Assert.Equal(Level3Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        // PlayerOnLevel3 saved 2 here, so finishing the level has to raise it by one.
        Assert.Equal(3, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
    }
}
