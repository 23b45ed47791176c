using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>Straw bales, square and round, each solid.</summary>
public static class HayBalePrefab
{
    /// <summary>A small square bale (1.1 x 0.6 x 0.5 m) tied with two strings, centred on <paramref name="localPosition"/>.</summary>
    public static GameObject Square(GameObject parent, string name, Vector3 localPosition, float yaw, FarmMaterials m)
    {
        var bale = Group(parent, name, localPosition, new Vector3(0f, yaw, 0f));
        bale.isStatic = true;
        var size = new Vector3(1.1f, 0.6f, 0.55f);
        Box(bale, "Straw", Vector3.Zero, size, m.Hay);
        var twine = m.Paint("Twine", Color.FromHex("#B08A3A"));
        foreach (var x in new[] { -0.28f, 0.28f })
        {
            Box(bale, x < 0 ? "TwineL" : "TwineR", new Vector3(x, 0f, 0f), new Vector3(0.03f, 0.62f, 0.57f), twine);
        }

        Solid(bale, Vector3.Zero, size);
        return bale;
    }

    /// <summary>A round bale (1.5 m across, 1.2 m wide) lying on its side, its axis along local X, resting on the ground.</summary>
    public static GameObject Round(GameObject parent, string name, Vector3 groundPosition, float yaw, FarmMaterials m)
    {
        const float diameter = 1.5f;
        var bale = Group(parent, name, groundPosition, new Vector3(0f, yaw, 0f));
        bale.isStatic = true;
        CylinderX(bale, "Straw", new Vector3(0f, diameter / 2f, 0f), diameter, 1.2f, m.Hay);
        CylinderX(bale, "Core", new Vector3(0f, diameter / 2f, 0f), diameter * 0.55f, 1.22f, m.Paint("Straw core", Color.FromHex("#C9A443")));
        Solid(bale, new Vector3(0f, diameter / 2f, 0f), new Vector3(1.2f, diameter, diameter));
        bale.GetComponentInChildren<MeshRenderer>()!.castShadow = true;
        return bale;
    }
}
