/*
 * Checks where a field plot puts its gate, and the points inside and outside it, for each of the
 * four sides.
 */
using System.Numerics;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes.Kit;

public sealed class FieldPlotTests
{
    /// <summary>
    /// For the south side, z is 200 - 15 - 1 = 184 and x is 100 + 3 = 103; six metres inside then
    /// gives z = 190.
    /// </summary>
    public static TheoryData<FieldSide, Vector2, Vector2> Gates => new()
    {
        // A 20 by 30 field centred on (100, 200), its fence a metre outside, the gate 3 m off the side's middle.
        { FieldSide.South, new(103f, 184f), new(103f, 190f) },
        { FieldSide.North, new(103f, 216f), new(103f, 210f) },
        { FieldSide.West, new(89f, 203f), new(95f, 203f) },
        { FieldSide.East, new(111f, 203f), new(105f, 203f) },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_gate_sits_on_its_side_of_the_fence_and_inside_is_into_the_field(FieldSide side, Vector2 gate, Vector2 sixInside)
    {
        var plot = new FieldPlot(new(100f, 200f), new(20f, 30f), side, GateOffset: 3f, GateWidth: 6f);

        Assert.Equal(gate, plot.Gate);
        Assert.Equal(sixInside, plot.InsideGate(6f));
        // Outside mirrors inside about the gate: 186 against 182 in the south.
        Assert.Equal(plot.Gate - (plot.InsideGate(2f) - plot.Gate), plot.OutsideGate(2f));
    }
}
