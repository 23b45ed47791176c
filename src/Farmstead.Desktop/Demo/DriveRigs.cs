/*
 * Builds the two bodies the drive demo couples: a tractor handed back as its Vehicle and a trailer
 * handed back as its Rigidbody. Each method makes a root with a rigid body, one box collider and a
 * blob shadow, then hangs the drawn parts under it through DriveProps, in the root's own space.
 * The physical outline is therefore set apart from the visible one, and changing one does not
 * change the other. DriveScene gives both hitch points to TowHitch.Attach and also starts the
 * trailer at their Z difference, -2.05 - 2.75 = -4.8, so the two points coincide when joined;
 * moving either one moves that start as well.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The drive demo's tractor and its trailer, made of primitives. Both stand with their origin on the
/// ground and face +Z; their one box collider reaches the ground, so they rest on it.
/// </summary>
internal static class DriveRigs
{
    /// <summary>The tractor's hitch point, in its own space (at the rear, drawbar height).</summary>
    public static readonly Vector3 TractorHitch = new(0f, 0.7f, -2.05f);

    /// <summary>The trailer's hitch eye, in its own space (the front of its drawbar).</summary>
    public static readonly Vector3 TrailerHitch = new(0f, 0.7f, 2.75f);

    /// <summary>
    /// The wheels have to exist before the Vehicle is filled in, because it is handed their pivots
    /// and its axle figures repeat their positions.
    /// </summary>
    public static Vehicle Tractor(Vector3 at)
    {
        var root = new GameObject("Tractor");
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 3200f;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(2.3f, 2.8f, 4.0f);
        // Half the height, 2.8 / 2 = 1.4, puts the underside at y = 0. Along Z the box runs from
        // -1.9 to 2.1, so the hitch point at -2.05 lies just behind it.
        collider.center = new Vector3(0f, 1.4f, 0.1f);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.size = new Vector2(3.0f, 4.6f);

        var t = root.transform;
        var red = DriveProps.Paint("tractor red", "#C0281C");
        var dark = DriveProps.Paint("chassis", "#2B2B2E");
        var glass = new Material("cab glass") { color = new Color(0.55f, 0.75f, 0.85f, 0.45f), transparent = true };
        var tyre = DriveProps.Paint("tyre", "#1C1C1C");
        var rim = DriveProps.Paint("rim", "#E8C33A");
        var lamp = new Material("head-lamp") { unlit = true, color = new Color(1f, 1f, 0.85f), emission = new Color(1f, 1f, 0.85f) };

        DriveProps.Shape(PrimitiveType.Box, "Chassis", t, new Vector3(0f, 0.75f, 0.3f), new Vector3(0.9f, 0.45f, 3.7f), dark);
        DriveProps.Shape(PrimitiveType.Box, "Bonnet", t, new Vector3(0f, 1.25f, 0.95f), new Vector3(1.15f, 0.95f, 2.2f), red);
        DriveProps.Shape(PrimitiveType.Box, "Grille", t, new Vector3(0f, 1.2f, 2.07f), new Vector3(0.95f, 0.75f, 0.06f), dark);
        // Y scale is half a cylinder's height, as in DriveProps.Wheel: 0.45 draws a 0.9 pipe from
        // y = 1.6 to 2.5, its foot sunk into the bonnet, whose top is at 1.725.
        DriveProps.Shape(PrimitiveType.Cylinder, "Exhaust", t, new Vector3(0.38f, 2.05f, 1.55f), new Vector3(0.12f, 0.45f, 0.12f), dark);
        DriveProps.Shape(PrimitiveType.Box, "Fender L", t, new Vector3(-1.0f, 1.62f, -0.85f), new Vector3(0.55f, 0.08f, 1.7f), red);
        DriveProps.Shape(PrimitiveType.Box, "Fender R", t, new Vector3(1.0f, 1.62f, -0.85f), new Vector3(0.55f, 0.08f, 1.7f), red);
        DriveProps.Shape(PrimitiveType.Box, "Cab floor", t, new Vector3(0f, 1.2f, -0.85f), new Vector3(1.5f, 0.3f, 1.5f), red);
        DriveProps.Shape(PrimitiveType.Box, "Cab", t, new Vector3(0f, 2.05f, -0.85f), new Vector3(1.4f, 1.4f, 1.4f), glass);
        DriveProps.Shape(PrimitiveType.Box, "Roof", t, new Vector3(0f, 2.8f, -0.85f), new Vector3(1.65f, 0.12f, 1.65f), red);
        // Posts stand at the cab's corners: its centre Z of -0.85 plus or minus 0.68 gives -1.53
        // and -0.17. Move the cab and these must follow.
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            foreach (var z in new[] { -1.53f, -0.17f })
            {
                DriveProps.Shape(PrimitiveType.Box, "Post", t, new Vector3(x, 2.05f, z), new Vector3(0.08f, 1.45f, 0.08f), dark);
            }

            // Sits in the outer loop, so there is one lamp per side, at x = 0.68 * 0.6 = 0.408,
            // within the grille's half width of 0.475.
            DriveProps.Shape(PrimitiveType.Sphere, "Head-lamp", t, new Vector3(x * 0.6f, 1.45f, 2.1f), new Vector3(0.2f, 0.2f, 0.08f), lamp);
        }

        DriveProps.Shape(PrimitiveType.Box, "Drawbar", t, new Vector3(0f, 0.7f, -1.85f), new Vector3(0.25f, 0.15f, 0.5f), dark);

        // Big driven wheels at the back, small steered ones at the front.
        var rearL = DriveProps.Wheel("Wheel RL", t, new Vector3(-1.0f, 0.8f, -0.85f), 1.6f, 0.5f, tyre, rim);
        // A wheel's height is half its diameter, so the tyre touches y = 0: 0.8 for 1.6 here, 0.48
        // for 0.96 at the front.
        var rearR = DriveProps.Wheel("Wheel RR", t, new Vector3(1.0f, 0.8f, -0.85f), 1.6f, 0.5f, tyre, rim);
        var frontL = DriveProps.Wheel("Wheel FL", t, new Vector3(-0.85f, 0.48f, 1.5f), 0.96f, 0.32f, tyre, rim);
        var frontR = DriveProps.Wheel("Wheel FR", t, new Vector3(0.85f, 0.48f, 1.5f), 0.96f, 0.32f, tyre, rim);

        var vehicle = root.AddComponent<Vehicle>();
        vehicle.runEngineAtAwake = true;
        vehicle.maxspeed = 40f;
        // Distance between the axles drawn above: 1.5 - (-0.85) = 2.35. Keep it and fixedAxle, the
        // rear wheels' Z, in step with the wheel positions.
        vehicle.tuning.wheelbase = 2.35f;
        vehicle.tuning.fixedAxle = -0.85f;
        vehicle.wheelTransforms = [rearL, rearR];
        vehicle.frontWheels = [frontL, frontR];
        // Half the rear wheels' 1.6 diameter; the front ones have a radius of 0.48.
        vehicle.wheelRadius = 0.8f;
        return vehicle;
    }

    /// <summary>
    /// Returns the body because the hitch joins rigid bodies; the trailer has no Vehicle of its
    /// own.
    /// </summary>
    public static Rigidbody Trailer(Vector3 at)
    {
        var root = new GameObject("Trailer");
        root.transform.position = at;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 900f;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(2.2f, 1.6f, 3.2f);
        // The box covers the bed's length only, Z from -1.6 to 1.6, so the drawbar reaching
        // forward to 2.8 has no collision.
        collider.center = new Vector3(0f, 0.8f, 0f);
        var shadow = root.AddComponent<BlobShadow>();
        shadow.size = new Vector2(2.8f, 3.8f);

        var t = root.transform;
        var wood = DriveProps.Paint("boards", "#8A5A32");
        var green = DriveProps.Paint("trailer green", "#3D6E2C");
        var dark = DriveProps.Paint("chassis", "#2B2B2E");
        var straw = DriveProps.Paint("straw", "#D9B957");
        var tyre = DriveProps.Paint("tyre", "#1C1C1C");
        var rim = DriveProps.Paint("rim", "#B9B9B9");

        DriveProps.Shape(PrimitiveType.Box, "Bed", t, new Vector3(0f, 0.95f, 0f), new Vector3(2.1f, 0.15f, 3.2f), green);
        DriveProps.Shape(PrimitiveType.Box, "Side L", t, new Vector3(-1.02f, 1.3f, 0f), new Vector3(0.06f, 0.55f, 3.2f), wood);
        DriveProps.Shape(PrimitiveType.Box, "Side R", t, new Vector3(1.02f, 1.3f, 0f), new Vector3(0.06f, 0.55f, 3.2f), wood);
        DriveProps.Shape(PrimitiveType.Box, "Front board", t, new Vector3(0f, 1.3f, 1.57f), new Vector3(2.1f, 0.55f, 0.06f), wood);
        DriveProps.Shape(PrimitiveType.Box, "Back board", t, new Vector3(0f, 1.3f, -1.57f), new Vector3(2.1f, 0.55f, 0.06f), wood);
        // Bales rest on the bed: its top is 0.95 + 0.075 = 1.025, and so is their underside, 1.45
        // - 0.425.
        DriveProps.Shape(PrimitiveType.Box, "Bale 1", t, new Vector3(-0.45f, 1.45f, 0.7f), new Vector3(0.85f, 0.85f, 1.2f), straw);
        DriveProps.Shape(PrimitiveType.Box, "Bale 2", t, new Vector3(0.45f, 1.45f, -0.6f), new Vector3(0.85f, 0.85f, 1.2f), straw);
        DriveProps.Shape(PrimitiveType.Box, "Drawbar", t, new Vector3(0f, 0.7f, 2.15f), new Vector3(0.15f, 0.12f, 1.3f), dark);
        DriveProps.Shape(PrimitiveType.Cylinder, "Hitch eye", t, TrailerHitch, new Vector3(0.22f, 0.06f, 0.22f), dark);
        // The returned pivots are dropped, so nothing here hands these wheels to a controller that
        // would spin them.
        DriveProps.Wheel("Wheel L", t, new Vector3(-1.15f, 0.48f, -0.2f), 0.96f, 0.3f, tyre, rim);
        DriveProps.Wheel("Wheel R", t, new Vector3(1.15f, 0.48f, -0.2f), 0.96f, 0.3f, tyre, rim);
        return body;
    }
}
