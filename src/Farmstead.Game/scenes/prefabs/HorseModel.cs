using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Assets;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A chestnut horse built from shapes on an object whose origin is on the ground under the middle
/// of the horse, facing +Z: barrel, chest and rump on a "Body" pivot that the gaits bob and rock,
/// a neck and head that nod, a tail that swings, and four legs jointed at the shoulder or hip and at
/// the knee or hock, so <see cref="HorseClips"/> can walk, trot and gallop them. It wears a bridle, a
/// red saddle cloth and a saddle whose seat <see cref="HorseParts.Saddle"/> marks for the rider.
/// </summary>
public static class HorseModel
{
    /// <summary>Height of the Body pivot (the middle of the barrel) above the ground.</summary>
    public const float BodyHeight = 1.34f;

    /// <summary>Length of the upper leg, shoulder or hip to knee or hock.</summary>
    public const float UpperLeg = 0.54f;

    /// <summary>Length from the knee or hock to the ground at rest, hoof included.</summary>
    public const float LowerLeg = 0.67f;

    /// <summary>The legs in the order the clips name them, with where each joins the body (Body space).</summary>
    public static readonly (string Name, Vector3 Joint, bool Front)[] Legs =
    [
        ("LegFL", new Vector3(-0.17f, -0.13f, 0.68f), true),
        ("LegFR", new Vector3(0.17f, -0.13f, 0.68f), true),
        ("LegHL", new Vector3(-0.17f, -0.13f, -0.68f), false),
        ("LegHR", new Vector3(0.17f, -0.13f, -0.68f), false),
    ];

    /// <summary>The solid box of the horse for physics (local centre and size).</summary>
    public static readonly (Vector3 Center, Vector3 Size) BodyBox = (new Vector3(0f, 0.85f, 0.25f), new Vector3(0.75f, 1.7f, 2.9f));

    public static HorseParts Build(GameObject horse, FarmMaterials m)
    {
        var coat = m.Paint("Horse coat", Color.FromHex("#8A4F24"));
        var coatShade = m.Paint("Horse coat shade", Color.FromHex("#74411D"));
        var mane = m.Paint("Horse mane", Color.FromHex("#2E1B10"));
        var hoof = m.Paint("Hoof", Color.FromHex("#2B2622"));
        var muzzle = m.Paint("Horse muzzle", Color.FromHex("#4B3226"));
        var blaze = m.Paint("Horse blaze", Color.FromHex("#F1EBDD"));
        var leather = m.Paint("Saddle leather", Color.FromHex("#5B3619"));
        var cloth = m.Paint("Saddle cloth", Color.FromHex("#A8322A"));

        var model = Group(horse, "Model");
        var body = Group(model, "Body", new Vector3(0f, BodyHeight, 0f));
        Capsule(body, "Barrel", new Vector3(0f, 0.02f, 0f), new Vector3(0.62f, 1.95f, 0.7f), coat, new Vector3(90f, 0f, 0f));
        Capsule(body, "Back", new Vector3(0f, 0.2f, -0.05f), new Vector3(0.44f, 1.5f, 0.34f), coat, new Vector3(90f, 0f, 0f));
        Sphere(body, "Chest", new Vector3(0f, 0.04f, 0.74f), new Vector3(0.58f, 0.78f, 0.6f), coat);
        Sphere(body, "Withers", new Vector3(0f, 0.22f, 0.52f), new Vector3(0.4f, 0.5f, 0.66f), coat);
        Sphere(body, "Rump", new Vector3(0f, 0.1f, -0.72f), new Vector3(0.64f, 0.74f, 0.7f), coat);
        Sphere(body, "Belly", new Vector3(0f, -0.13f, -0.02f), new Vector3(0.6f, 0.5f, 1.4f), coatShade);

        var neck = Group(body, "Neck", new Vector3(0f, 0.22f, 0.84f), new Vector3(38f, 0f, 0f));
        Capsule(neck, "NeckBase", new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.86f, 0.5f), coat);
        Capsule(neck, "NeckTop", new Vector3(0f, 0.66f, -0.03f), new Vector3(0.24f, 0.6f, 0.32f), coat);
        Box(neck, "Mane", new Vector3(0f, 0.44f, -0.16f), new Vector3(0.06f, 0.74f, 0.07f), mane, new Vector3(-8f, 0f, 0f));
        Box(neck, "Forelock", new Vector3(0f, 0.98f, -0.08f), new Vector3(0.07f, 0.14f, 0.12f), mane);

        var head = Group(neck, "Head", new Vector3(0f, 0.92f, 0f), new Vector3(98f, 0f, 0f));
        Capsule(head, "Skull", new Vector3(0f, 0.14f, -0.02f), new Vector3(0.25f, 0.44f, 0.32f), coat);
        Capsule(head, "Face", new Vector3(0f, 0.4f, 0.0f), new Vector3(0.2f, 0.4f, 0.23f), coat);
        Sphere(head, "Muzzle", new Vector3(0f, 0.6f, 0.01f), new Vector3(0.21f, 0.17f, 0.25f), muzzle);
        Box(head, "Blaze", new Vector3(0f, 0.3f, -0.12f), new Vector3(0.06f, 0.34f, 0.03f), blaze);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Sphere(head, "Eye" + s, new Vector3(side * 0.115f, 0.1f, -0.06f), new Vector3(0.05f, 0.06f, 0.05f), m.DarkMetal);
            Cone(head, "Ear" + s, new Vector3(side * 0.07f, -0.04f, -0.17f), 0.08f, 0.17f, coat, new Vector3(-100f, 0f, side * -12f));
            Sphere(head, "Nostril" + s, new Vector3(side * 0.06f, 0.62f, 0.06f), new Vector3(0.04f, 0.04f, 0.03f), m.DarkMetal);
            // The bridle: cheek strap, nose band and the ring the reins run to.
            Box(head, "Cheekpiece" + s, new Vector3(side * 0.12f, 0.28f, 0f), new Vector3(0.02f, 0.4f, 0.04f), leather);
            Sphere(head, "BitRing" + s, new Vector3(side * 0.115f, 0.5f, 0.02f), new Vector3(0.05f, 0.05f, 0.05f), m.Steel);
        }

        Box(head, "Noseband", new Vector3(0f, 0.44f, 0.0f), new Vector3(0.24f, 0.04f, 0.27f), leather);

        var tail = Group(body, "Tail", new Vector3(0f, 0.24f, -1.04f), new Vector3(-150f, 0f, 0f));
        Capsule(tail, "Dock", new Vector3(0f, 0.12f, 0f), new Vector3(0.1f, 0.28f, 0.12f), mane);
        Capsule(tail, "Switch", new Vector3(0f, 0.45f, 0.02f), new Vector3(0.16f, 0.62f, 0.12f), mane);

        Box(body, "SaddleCloth", new Vector3(0f, 0.36f, 0.06f), new Vector3(0.7f, 0.04f, 0.72f), cloth);
        Box(body, "SaddleSeat", new Vector3(0f, 0.41f, 0.04f), new Vector3(0.42f, 0.08f, 0.5f), leather);
        Box(body, "Pommel", new Vector3(0f, 0.48f, 0.28f), new Vector3(0.26f, 0.12f, 0.08f), leather);
        Box(body, "Cantle", new Vector3(0f, 0.5f, -0.2f), new Vector3(0.34f, 0.14f, 0.07f), leather);
        Box(body, "Girth", new Vector3(0f, -0.02f, 0.18f), new Vector3(0.66f, 0.7f, 0.08f), leather);
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side < 0 ? "L" : "R";
            Box(body, "StirrupLeather" + s, new Vector3(side * 0.34f, 0.16f, 0.08f), new Vector3(0.03f, 0.42f, 0.05f), leather);
            Box(body, "Stirrup" + s, new Vector3(side * 0.36f, -0.08f, 0.08f), new Vector3(0.05f, 0.06f, 0.14f), m.Steel);
        }

        var saddle = Group(body, "SaddleTop", new Vector3(0f, 0.45f, 0.02f));

        var legs = new Transform[Legs.Length];
        var lowers = new Transform[Legs.Length];
        for (var i = 0; i < Legs.Length; i++)
        {
            var (name, joint, front) = Legs[i];
            var white = i == 0 || i == 3;
            (legs[i], lowers[i]) = Leg(body, name, joint, front, coat, white ? blaze : coat, hoof, mane);
        }

        CastShadows(model);
        return new HorseParts(model, body.transform, neck.transform, head.transform, tail.transform, saddle.transform, legs, lowers);
    }

    /// <summary>
    /// One leg hanging from <paramref name="joint"/>: a thick upper leg (forearm or gaskin) down to
    /// the "Lower" pivot at the knee or hock, then the cannon, the fetlock with its feathering and the
    /// hoof, whose sole touches the ground at rest.
    /// </summary>
    private static (Transform Upper, Transform Lower) Leg(GameObject body, string name, Vector3 joint, bool front, Material coat, Material sock, Material hoof, Material hair)
    {
        var upper = Group(body, name, joint);
        var thick = front ? 0.2f : 0.24f;
        Sphere(upper, "Top", new Vector3(0f, -0.02f, front ? 0.02f : -0.03f), new Vector3(thick + 0.06f, 0.36f, thick + 0.14f), coat);
        Capsule(upper, "Upper", new Vector3(0f, -UpperLeg / 2f, 0f), new Vector3(thick * 0.7f, UpperLeg + 0.1f, thick * 0.8f), coat);

        var lower = Group(upper, "Lower", new Vector3(0f, -UpperLeg, 0f));
        Sphere(lower, "Joint", Vector3.Zero, new Vector3(0.13f, 0.13f, 0.14f), coat);
        Capsule(lower, "Cannon", new Vector3(0f, -0.24f, 0f), new Vector3(0.09f, 0.44f, 0.1f), sock);
        Sphere(lower, "Fetlock", new Vector3(0f, -0.48f, -0.01f), new Vector3(0.12f, 0.11f, 0.13f), sock);
        Box(lower, "Feather", new Vector3(0f, -0.53f, -0.04f), new Vector3(0.13f, 0.06f, 0.1f), hair);
        Cylinder(lower, "Hoof", new Vector3(0f, -LowerLeg + 0.045f, 0.02f), 0.14f, 0.09f, hoof);
        return (upper.transform, lower.transform);
    }

    private static GameObject Capsule(GameObject parent, string name, Vector3 at, Vector3 size, Material material, Vector3 euler = default) =>
        Part(parent, name, PrimitiveType.Capsule, at, size, material, euler);
}
