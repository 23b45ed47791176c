using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// A fenced yard to try the vehicle controller in: a tractor with a trailer on its hitch, a chase
/// camera, a stone wall straight ahead, a barn, bales and fences to bump into, the on-screen controls
/// of every mode and the house-ad buttons. The tractor starts at the origin facing +Z, engine running.
/// </summary>
internal static class DriveScene
{
    public static readonly Vector3 TractorStart = Vector3.Zero;

    public static readonly Vector3 TrailerStart = new(0f, 0f, DriveRigs.TractorHitch.Z - DriveRigs.TrailerHitch.Z);

    /// <summary>Half the yard's width: the fence runs round at this distance from the centre.</summary>
    private const float YardHalf = 60f;

    public static void Build()
    {
        VehicleSettings.Instance.Reset();
        Light();
        Ground();
        Obstacles();

        var tractor = DriveRigs.Tractor(TractorStart);
        var trailer = DriveRigs.Trailer(TrailerStart);
        var hitch = new GameObject("Hitch control").AddComponent<TrailerHitchToggle>();
        hitch.tractor = tractor.GetComponent<Rigidbody>();
        hitch.trailer = trailer;
        hitch.joint = TowHitch.Attach(hitch.tractor!, trailer, DriveRigs.TractorHitch, DriveRigs.TrailerHitch);

        var cameraObject = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.distance = 12f;
        chase.height = 5.5f;
        chase.lookHeight = 1.8f;
        chase.SetTarget(tractor);

        var panel = new GameObject("Developer panel").AddComponent<DriveDeveloperPanel>();
        panel.tractor = tractor;
        panel.trailer = trailer;
        panel.hitch = hitch;
        panel.tractorStart = TractorStart;
        panel.trailerStart = TrailerStart;
        DriveHud.Build(tractor, hitch, panel);
    }

    private static void Light()
    {
        DemoDaylight.Apply(45f, 170f, new Vector3(50f, 30f, 0f));
    }

    private static void Ground()
    {
        // One solid slab, its top at y = 0; the grass and the dirt track are drawn on it.
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        DriveProps.Shape(PrimitiveType.Plane, "Grass", null, Vector3.Zero, new Vector3(40f, 1f, 40f), new Material("grass")
        {
            mainTexture = DemoTextures.Grass(),
            mainTextureScale = new Vector2(100f, 100f),
        });
        var dirt = DriveProps.Paint("dirt track", "#8C6A45");
        DriveProps.Shape(PrimitiveType.Plane, "Track", null, new Vector3(0f, 0.01f, 10f), new Vector3(0.5f, 1f, 9f), dirt);
        DriveProps.Shape(PrimitiveType.Plane, "Cross track", null, new Vector3(0f, 0.012f, 20f), new Vector3(9f, 1f, 0.5f), dirt);
    }

    private static void Obstacles()
    {
        var stone = DriveProps.Paint("stone", "#8E8A84");
        var wood = DriveProps.Paint("fence wood", "#7A5434");
        var barnRed = DriveProps.Paint("barn red", "#9E2B22");
        var roof = DriveProps.Paint("barn roof", "#4A4A50");
        var trim = DriveProps.Paint("barn trim", "#F1EDE2");
        var straw = DriveProps.Paint("straw", "#D9B957");

        // Straight ahead of the start: drive into it to see the tractor stop.
        DriveProps.SolidBox("Stone wall", new Vector3(0f, 0f, 45f), new Vector3(16f, 1.8f, 0.9f), stone);

        // The barn, with its doors facing the start.
        DriveProps.SolidBox("Barn", new Vector3(-24f, 0f, 24f), new Vector3(11f, 6f, 14f), barnRed);
        // A square prism turned 45° makes the gables; its lower half hides inside the walls.
        DriveProps.Shape(PrimitiveType.Box, "Gable", null, new Vector3(-24f, 6f, 24f), new Vector3(7.78f, 7.78f, 13.9f), barnRed, new Vector3(0f, 0f, 45f));
        DriveProps.Shape(PrimitiveType.Box, "Roof L", null, new Vector3(-26.86f, 8.86f, 24f), new Vector3(8.4f, 0.3f, 14.8f), roof, new Vector3(0f, 0f, 45f));
        DriveProps.Shape(PrimitiveType.Box, "Roof R", null, new Vector3(-21.14f, 8.86f, 24f), new Vector3(8.4f, 0.3f, 14.8f), roof, new Vector3(0f, 0f, -45f));
        DriveProps.Shape(PrimitiveType.Box, "Doors", null, new Vector3(-18.45f, 2.2f, 24f), new Vector3(0.1f, 4.4f, 5f), trim);
        DriveProps.Shape(PrimitiveType.Box, "Door cross", null, new Vector3(-18.4f, 2.2f, 24f), new Vector3(0.1f, 0.35f, 6.4f), barnRed, new Vector3(40f, 0f, 0f));

        // Bales to nose into, and a short fence along the right of the track.
        for (var i = 0; i < 4; i++)
        {
            DriveProps.SolidBox($"Bale {i}", new Vector3(14f + (i * 1.9f), 0f, 30f), new Vector3(1.7f, 1.2f, 1.2f), straw);
        }

        Fence("Track fence", new Vector3(12f, 0f, 6f), new Vector3(12f, 0f, 30f), wood);

        // The yard's boundary.
        Fence("Fence north", new Vector3(-YardHalf, 0f, YardHalf), new Vector3(YardHalf, 0f, YardHalf), wood);
        Fence("Fence south", new Vector3(-YardHalf, 0f, -YardHalf), new Vector3(YardHalf, 0f, -YardHalf), wood);
        Fence("Fence east", new Vector3(YardHalf, 0f, -YardHalf), new Vector3(YardHalf, 0f, YardHalf), wood);
        Fence("Fence west", new Vector3(-YardHalf, 0f, -YardHalf), new Vector3(-YardHalf, 0f, YardHalf), wood);

        // Trees outside the yard so the horizon moves as the tractor turns.
        var bark = DriveProps.Paint("bark", "#5B4330");
        var leaves = DriveProps.Paint("leaves", "#3F7A35");
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16f;
            var r = YardHalf + 10f + (i % 3 * 6f);
            var at = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            DriveProps.Shape(PrimitiveType.Cylinder, "Trunk", null, at + new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 1.5f, 0.6f), bark);
            DriveProps.Shape(PrimitiveType.Sphere, "Crown", null, at + new Vector3(0f, 4.5f, 0f), new Vector3(4.5f, 4.5f, 4.5f), leaves);
        }
    }

    /// <summary>A post-and-rail fence from <paramref name="from"/> to <paramref name="to"/> with one solid collider along it.</summary>
    private static void Fence(string name, Vector3 from, Vector3 to, Material wood)
    {
        var along = to - from;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var fence = new GameObject(name);
        fence.transform.position = (from + to) / 2f;
        fence.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var collider = fence.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.3f, 1.4f, length);
        collider.center = new Vector3(0f, 0.7f, 0f);

        var t = fence.transform;
        var posts = Math.Max(1, (int)MathF.Round(length / 3f));
        for (var i = 0; i <= posts; i++)
        {
            var z = (-length / 2f) + (i * length / posts);
            DriveProps.Shape(PrimitiveType.Box, "Post", t, new Vector3(0f, 0.7f, z), new Vector3(0.18f, 1.4f, 0.18f), wood);
        }

        DriveProps.Shape(PrimitiveType.Box, "Top rail", t, new Vector3(0f, 1.15f, 0f), new Vector3(0.08f, 0.14f, length), wood);
        DriveProps.Shape(PrimitiveType.Box, "Low rail", t, new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 0.14f, length), wood);
    }
}
