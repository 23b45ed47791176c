using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The chase camera with one of the farm's trees close behind or beside the tractor.</summary>
public sealed class ChaseCameraBehindTreesTests
{
    [Theory]
    [InlineData("Pine")]
    [InlineData("Tree")]
    public void A_tree_near_the_tractor_never_stands_between_the_camera_and_the_tractor(string kind)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        var tree = host.World.AllObjects.First(o => o.name.StartsWith(kind, StringComparison.Ordinal) && o.activeInHierarchy && o.transform.parent?.name == "Trees");
        var camera = host.Require("TractorCam").GetComponent<VehicleCamera>()!;
        var crowns = tree.GetComponentsInChildren<MeshRenderer>().Where(r => !r.name.StartsWith("Trunk", StringComparison.Ordinal) && r.name != "Branch").ToList();
        var body = level.Active.rigidbody!;
        var foot = tree.transform.position;
        var hidden = new List<string>();

        // The tractor on rings round the tree, facing every way: behind it, the camera's place is often in the leaves.
        foreach (var distance in new[] { 3f, 5f, 7f })
        {
            for (var bearing = 0f; bearing < 360f; bearing += 45f)
            {
                for (var heading = 0f; heading < 360f; heading += 45f)
                {
                    var off = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(0f, bearing, 0f)) * distance;
                    body.position = new Vector3(foot.X + off.X, body.position.Y, foot.Z + off.Z);
                    body.rotation = EulerAngles.ToQuaternion(0f, heading, 0f);
                    body.velocity = Vector3.Zero;
                    camera.SetTarget(level.Active);
                    host.StepFrames(2);

                    var at = camera.transform.position;
                    var look = level.Active.transform.position + new Vector3(0f, 1.2f, 0f);
                    var what = $"{distance} m out at {bearing}°, facing {heading}°";
                    if (Physics.OverlapSphere(at, 0.1f, hitTriggers: false).Any(c => c.transform.IsChildOf(tree.transform)))
                    {
                        hidden.Add($"{what}: the camera stands in a solid of the tree");
                        continue;
                    }

                    // Sample the sight line: no point of it may lie deep inside a clump of leaves. The clumps are
                    // balls stretched upright and turned only about the vertical, so their boxes give their axes.
                    foreach (var crown in crowns)
                    {
                        var b = crown.bounds;
                        var deepest = Enumerable.Range(1, 19).Min(i => ((at + ((look - at) * (i / 20f)) - b.center) / b.extents).Length());
                        if (deepest < 0.8f)
                        {
                            hidden.Add($"{what}: {crown.name} in the way, {deepest:0.00} of the way out from its middle");
                        }
                    }
                }
            }
        }

        Assert.True(hidden.Count == 0, $"{tree.name} hides the tractor:\n{string.Join("\n", hidden)}");
    }
}
