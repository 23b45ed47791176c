using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A barrier across a field's gate: a red and white pole between the gate posts with a round
/// no-entry sign in its middle, solid, so the field stays shut until something takes the barrier away.
/// </summary>
public static class GateBarrierPrefab
{
    public const float PoleHeight = 1.05f;

    public static GameObject Build(string name, FieldPlot field, FarmMaterials m)
    {
        var barrier = new GameObject(name);
        barrier.transform.position = new Vector3(field.Gate.X, 0f, field.Gate.Y);
        // Its local Z runs into the field, so the pole lies along local X, the fence line.
        barrier.transform.eulerAngles = new Vector3(0f, Route.Heading(field.Inward), 0f);
        var width = field.GateWidth - 0.4f;
        const int stripes = 9;
        var red = m.Paint("Barrier red", Color.FromHex("#D32F2F"));
        for (var i = 0; i < stripes; i++)
        {
            var x = ((i + 0.5f) / stripes - 0.5f) * width;
            Box(barrier, $"Stripe{i}", new Vector3(x, PoleHeight, 0f), new Vector3(width / stripes, 0.16f, 0.14f), i % 2 == 0 ? red : m.WhiteTrim);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Box(barrier, side < 0 ? "LegLeft" : "LegRight", new Vector3(side * (width / 2f - 0.3f), PoleHeight / 2f, 0f), new Vector3(0.1f, PoleHeight, 0.1f), m.DarkMetal);
            Box(barrier, side < 0 ? "FootLeft" : "FootRight", new Vector3(side * (width / 2f - 0.3f), 0.04f, 0f), new Vector3(0.5f, 0.08f, 0.5f), m.DarkMetal);
        }

        var sign = Group(barrier, "NoEntrySign", new Vector3(0f, PoleHeight + 0.55f, -0.05f), new Vector3(90f, 0f, 0f));
        Cylinder(sign, "Disc", Vector3.Zero, 0.8f, 0.04f, red);
        Box(sign, "Bar", new Vector3(0f, -0.03f, 0f), new Vector3(0.56f, 0.02f, 0.14f), m.WhiteTrim);
        Box(barrier, "SignPost", new Vector3(0f, PoleHeight + 0.2f, 0f), new Vector3(0.06f, 0.5f, 0.06f), m.DarkMetal);
        Solid(barrier, new Vector3(0f, 0.8f, 0f), new Vector3(width, 1.6f, 0.3f));
        CastShadows(barrier);
        return barrier;
    }
}
