using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Once the field is worked, the player leaves by the gate and heads for the detach zone the way
/// that looks shortest from there, not only down the lane the arrows show: each of those ways must
/// bring the cultivator rig into the zone without a fence or a stack in the way.
/// </summary>
public sealed class CultivatorComeBackWaysTests
{
    public static TheoryData<string, Vector2[]> WaysFromTheGate => new()
    {
        { "down the lane the arrows show", [.. Level2Layout.ToDetach.Path] },
        { "straight from the gate for the zone's marker", [Level2Layout.Field.OutsideGate(4f), Zone] },
        { "west along the field's fence, then down to the zone", [Level2Layout.Field.OutsideGate(4f), new(-2f, 27f), new(-9f, 26f), Zone] },
        { "west along the field's fence to its corner, then straight for the marker", [Level2Layout.Field.OutsideGate(2.5f), new(-4f, 28f), Zone] },
        { "west along the field's fence until the marker lies due south, then down to it", [Level2Layout.Field.OutsideGate(2.5f), new(Zone.X, 27.5f), Zone] },
        { "down the lane, then across the grass for the marker", [Level2Layout.Field.OutsideGate(4f), new(10f, 21f), Zone] },
    };

    private static Vector2 Zone => new(Level2Layout.DetachZone.X, Level2Layout.DetachZone.Z);

    [Theory]
    [MemberData(nameof(WaysFromTheGate))]
    public void From_the_gate_the_rig_reaches_the_detach_zone(string way, Vector2[] points)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        level.BeginWork();
        level.Field.cultLand = 99.9f;
        level.Driver.Laps("the come-back panel", () => host.IsShown("comeBackInstPanel"), 10f, Level2Layout.FieldLap);
        host.Click("comeBackInstPanelBtn");

        level.Driver.Through($"the detach zone, {way}", () => host.IsShown("DetachBtn"), 40f, [Level2Layout.Field.InsideGate(10f), Level2Layout.Field.InsideGate(3f), .. points]);
    }
}
