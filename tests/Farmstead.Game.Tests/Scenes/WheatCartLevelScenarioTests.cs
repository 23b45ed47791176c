/*
 * Checks two sides of the horse level on the real scene: the order in which its stops open, and
 * the movement of the shop's customers. The first test rides the chain and looks at triggers,
 * arrows, sacks and the horse's kinematic flag before and after each panel button. The second only
 * lets time pass and samples positions, so it needs no mounting or riding.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Scenery;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The wheat-selling horse level's stops in the real scene, ridden as a player does.</summary>
public sealed class WheatCartLevelScenarioTests
{
    [Fact]
    public void The_wheat_goes_onto_the_cart_at_the_store_and_off_it_at_the_shop_each_stop_opening_the_next()
    {
        using var level = new WheatCartLevel(WheatCartLevel.WheatPlayerOnLevel6);
        var host = level.Host;
        level.Mount();
        level.Hitch();
        Assert.False(host.IsShown("ShopTrig"), "the shop waits until the wheat is loaded");

        level.Load();
        Assert.True(level.Active.rigidbody!.isKinematic, "the horse stands while the wheat is loaded");
        Assert.True(host.IsShown("CartSacks"));
        host.Click("comeBackInstPanelBtn");
        Assert.False(host.IsShown("LandTrig"));
        Assert.True(host.IsShown("ShopTrig") && host.IsShown("toShopArrows") && !host.IsShown("toStoreArrows"));
        Assert.False(level.Active.rigidbody.isKinematic);

        // Drives directly because Sell would first press the loaded panel's button, which was
        // already pressed above to check the state in between.
        level.Drive("the village shop", Level6Layout.ToShop, () => host.IsShown("shopComeBackPanel"), 90f);
        Assert.True(host.IsShown("SoldSacks") && !host.IsShown("CartSacks"), "the sacks come off the cart by the shop");
        Assert.True(level.Active.rigidbody.isKinematic);
        host.Click("shopComeBackPanelBtn");
        Assert.False(host.IsShown("ShopTrig"));
        Assert.True(host.IsShown("DetachTrig") && host.IsShown("unAttachArrows"));
        Assert.False(host.IsShown("LevelCompTrig"), "the finish waits until the cart is left");
    }

    [Fact]
    public void Customers_come_and_go_at_the_shop_and_keep_off_the_lane()
    {
        using var level = new WheatCartLevel(WheatCartLevel.WheatPlayerOnLevel6);
        var host = level.Host;
        var customers = host.Require("ShopCustomers").GetComponentsInChildren<PatrolBehavior>();
        Assert.Equal(2, customers.Length);
        var starts = customers.Select(c => c.transform.position).ToArray();
        // InVillage turns village coordinates into world ones, its X and Y standing for world X
        // and Z, so the distance below ignores height.
        var shop = Level6Layout.InVillage(Level6Layout.ShopFront.X, Level6Layout.ShopFront.Y);
        var laneHalf = 2.5f;
        // Holds each customer's greatest distance from its start, not the length of its path:
        // going 3 m out and back again leaves 3.
        var farthest = new float[customers.Length];

        // Positions are sampled once per simulated second, 60 times, so a breach of the limits
        // between two samples goes unnoticed.
        for (var second = 0; second < 60; second++)
        {
            host.StepSeconds(1f);
            for (var i = 0; i < customers.Length; i++)
            {
                var customer = customers[i];
                var at = customer.transform.position;
                farthest[i] = MathF.Max(farthest[i], (at - starts[i]).Length());
                Assert.True(Vector2.Distance(new(at.X, at.Z), shop) < 9f, $"{customer.name} stays about the shop ({at})");
                // The lane runs along the village's X, which is the world's -Z here: across it is world X.
                var laneCentreX = Level6Layout.InVillage(0f, 0f).X;
                Assert.True(MathF.Abs(at.X - laneCentreX) > laneHalf, $"{customer.name} keeps off the lane ({at})");
            }
        }

        // Without this check, customers that never moved would pass the limits above.
        Assert.All(farthest, walked => Assert.True(walked > 2f, $"a customer walked {walked:0.0} m from where it started"));
    }
}
