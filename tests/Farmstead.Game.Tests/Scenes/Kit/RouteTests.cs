/*
 * Checks what a Route derives from its points: the heading of each arrow, and the full path a
 * driver follows. The table of cases feeds the heading theory one route at a time. A separate fact
 * compares Path with the spots where the arrows stand.
 */
using System.Numerics;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes.Kit;

/// <summary>The routes of a layout table: the arrows point the way on and the driver drives the same points.</summary>
public sealed class RouteTests
{
    /// <summary>
    /// Headings are degrees clockwise from north. In the corner case the second arrow is reached
    /// going north (0) and left going east (90), so 45 is expected. An arrow with no way in takes
    /// its way out.
    /// </summary>
    public static TheoryData<string, Route, float[]> Headings => new()
    {
        { "straight north", new Route([new(0f, 0f), new(0f, 10f)], Goal: new(0f, 20f)), [0f, 0f] },
        { "north, then a corner to the east", new Route([new(0f, 0f), new(0f, 10f)], Goal: new(10f, 10f)), [0f, 45f] },
        { "west", new Route([new(0f, 0f)], Goal: new(-5f, 0f)), [270f] },
        { "south after a lead-in from the east", new Route([new(0f, 0f)], Goal: new(0f, -10f)) { LeadIn = [new(10f, 0f)] }, [225f] },
        { "doubling back points along the way out", new Route([new(0f, 10f)], Goal: new(0f, 0f)) { LeadIn = [new(0f, 0f)] }, [180f] },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void Each_arrow_points_halfway_between_the_way_in_and_the_way_out(string why, Route route, float[] expected)
    {
        var headings = route.ArrowPlacements().Select(p => p.Heading).ToArray();
        Assert.Equal(expected.Length, headings.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            // DeltaAngle compares around the circle, so 359.999 and 0 count as equal.
            Assert.True(MathF.Abs(Engine.Mathf.DeltaAngle(expected[i], headings[i])) < 0.01f, $"{why}: arrow {i + 1} points {headings[i]}, not {expected[i]}");
        }
    }

    [Fact]
    public void The_driven_path_is_the_lead_in_then_the_arrows_then_the_goal_and_arrows_stand_only_on_arrow_points()
    {
        var route = new Route([new(1f, 1f), new(2f, 2f)], Goal: new(3f, 3f)) { LeadIn = [new(0f, 0f)] };

        Assert.Equal([new Vector2(0f, 0f), new(1f, 1f), new(2f, 2f), new(3f, 3f)], route.Path);
        Assert.Equal([new Vector2(1f, 1f), new(2f, 2f)], route.ArrowPlacements().Select(p => p.At));
    }
}
