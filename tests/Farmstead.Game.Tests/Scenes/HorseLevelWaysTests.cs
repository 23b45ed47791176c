using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The open ground along the legs the horse levels' arrows lead: a cart swung wide on a turn meets
/// no bale or trunk to wedge itself on (three round bales beside the seed store's lane once held a
/// cart fast between them for good).
/// </summary>
public sealed class HorseLevelWaysTests
{
    public static TheoryData<string> HorseLevels => new() { GameScenes.Level3Horse, GameScenes.Level6Horse };

    [Theory]
    [MemberData(nameof(HorseLevels))]
    public void No_tree_or_bale_of_the_farm_stands_beside_a_leg_the_arrows_lead_along(string scene)
    {
        var ways = scene == GameScenes.Level3Horse
            ? new[] { Level3Layout.ToCart, Level3Layout.ToStore, Level3Layout.ToFarmyard, Level3Layout.OffTheCart, Level3Layout.ToBarn }
            : [Level6Layout.ToCart, Level6Layout.ToStore, Level6Layout.ToShop, Level6Layout.ToToolYard, Level6Layout.ToBarn];
        using var level = LevelHarness.Scene(scene, (PrefsKeys.Crop, PrefsValues.Wheat), (PrefsKeys.CurrentLevel, scene == GameScenes.Level3Horse ? 2 : 5));
        var scenery = level.Host.Require("Scenery").transform;
        var standing = level.Host.World.AllObjects
            .Where(o => o.transform.parent is { } p && (p.name == "Trees" || p.name == "HayBales") && o.transform.IsChildOf(scenery))
            .ToList();
        Assert.NotEmpty(standing);

        foreach (var way in ways)
        {
            var path = way.Path;
            for (var i = 1; i < path.Count; i++)
            {
                foreach (var item in standing)
                {
                    var at = new Vector2(item.transform.position.X, item.transform.position.Z);
                    var off = Distance(at, path[i - 1], path[i]);
                    Assert.True(off >= FarmBuilder.WayWidth / 2f, $"{scene}: {item.name} at {at} stands {off:0.0} m from the leg {path[i - 1]} to {path[i]}");
                }
            }
        }
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
