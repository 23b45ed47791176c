using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// A flat yard seen from a chase camera's place: a vehicle on a rigid body, a wall, and guide markers
/// in front of, behind and beside them. Every surface is unlit and flat-coloured, so a picture of it
/// tells exactly which one is drawn at a marker's place. The arrows orbit the camera round the
/// vehicle, to see each marker in line with it from another side.
/// </summary>
internal static class MarkerScene
{
    public static readonly Color VehicleColor = Color.FromHex("#D0202A");
    public static readonly Color WallColor = Color.FromHex("#2040D0");
    public static readonly Color MarkerColor = Color.FromHex("#FFC21A");
    public static readonly Color GroundColor = Color.FromHex("#30A040");

    public static readonly Vector3 CameraPosition = new(0f, 4f, -10f);
    public static readonly Vector3 VehicleCentre = new(0f, 1.2f, 0f);
    public static readonly Vector3 VehicleSize = new(2.4f, 2.4f, 4f);
    public static readonly Vector3 WallCentre = new(9f, 1.5f, 8f);
    public static readonly Vector3 WallSize = new(6f, 3f, 0.4f);

    /// <summary>What the camera looks at and orbits round: just ahead of the vehicle's middle.</summary>
    public static readonly Vector3 OrbitFocus = VehicleCentre + new Vector3(0f, 0f, 3f);

    /// <summary>Where each marker stands and what the camera must see at its middle.</summary>
    public static readonly (string Name, Vector3 At, Color Seen)[] Markers =
    [
        ("between the camera and the vehicle", new(0f, 1.2f, -3.5f), VehicleColor),
        ("ahead of the vehicle", new(0f, 1.6f, 4f), VehicleColor),
        ("beside the vehicle", new(-5f, 1.2f, 0f), MarkerColor),
        ("behind the wall", new(9f, 1.5f, 11f), WallColor),
        ("in front of the wall", new(6f, 1.5f, 5f), MarkerColor),
    ];

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex("#A0C8F0");
        camera.fieldOfView = 60f;
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(OrbitFocus);

        Block("Ground", new Vector3(0f, -0.05f, 10f), new Vector3(60f, 0.1f, 60f), GroundColor, marker: false);
        Block("Wall", WallCentre, WallSize, WallColor, marker: false);

        var vehicle = new GameObject("Vehicle");
        vehicle.transform.position = VehicleCentre;
        var body = vehicle.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // The paint hangs below the body, as a tractor's parts do.
        Block("Paint", VehicleCentre, VehicleSize, VehicleColor, marker: false).transform.SetParent(vehicle.transform, true);

        foreach (var (name, at, _) in Markers)
        {
            Block("Marker " + name, at, new Vector3(1f, 1f, 0.2f), MarkerColor, marker: true);
        }

        // The orbit starts exactly at the chase camera's place, so the first picture is the one the table describes.
        var controls = new GameObject("DemoControls").AddComponent<DemoControls>();
        controls.orbitCamera = camera.transform;
        controls.focus = OrbitFocus;
        controls.distance = OrbitFocus.Z - CameraPosition.Z;
        controls.height = CameraPosition.Y - OrbitFocus.Y;
        var canvas = Ui.CreateCanvas("Canvas");
        Ui.CreateText("Help", canvas, UiPlacement.At(UiAnchor.BottomLeft, new Vector2(24f, -16f), new Vector2(800f, 30f)), "Left/right orbit, up/down in and out, Tab: next scene, Esc: quit", 20, Color.white, TextAnchor.MiddleLeft);
    }

    private static GameObject Block(string name, Vector3 centre, Vector3 size, Color color, bool marker)
    {
        var go = Primitives.CreateObject(PrimitiveType.Box, name);
        go.transform.position = centre;
        go.transform.localScale = size;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(name) { color = color, unlit = true, marker = marker };
        return go;
    }
}
