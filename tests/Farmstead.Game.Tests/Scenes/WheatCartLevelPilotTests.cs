/*
 * Rides the wheat cart level from its intro to the barn using WheatCartLevel's steps, each of
 * which ends on the panel, button or state that the following one needs. Between steps it checks
 * where the wheat and the cart are, and at the end what was saved.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole wheat-selling horse level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class WheatCartLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_wheat_cart_level_from_intro_to_completion()
    {
        using var level = new WheatCartLevel(WheatCartLevel.WheatPlayerOnLevel6);
        var host = level.Host;

        // Waits for the intro to play out instead of calling Mount, which would skip it.
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the horse with the first panel");
        host.Click("gotPetrolDlgBtn");
        level.Hitch();
        level.Load();
        Assert.True(host.IsShown("CartSacks"), "the wheat is on the cart");
        level.Sell();
        Assert.True(host.IsShown("SoldSacks") && !host.IsShown("CartSacks"), "the wheat stands at the shop");
        level.ReturnToToolYard();
        level.Unhitch();
        Assert.True(host.IsShown("StandingCart") && !level.Cart.activeSelf, "the cart stands in the tool yard");
        level.Park();

        // The 1200 is the cash that WheatPlayerOnLevel6 starts with; its unlock value of 5 must
        // likewise become 6.
        Assert.Equal(1200 + Level6Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(6, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
    }
}
