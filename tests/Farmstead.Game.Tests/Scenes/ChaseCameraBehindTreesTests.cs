using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The chase camera with one of the farm's trees right behind the tractor.</summary>
public sealed class ChaseCameraBehindTreesTests
{
    [Theory]
    [InlineData("Pine")]
    [InlineData("Tree")]
    public void A_tree_behind_the_tractor_never_stands_between_the_camera_and_the_tractor(string kind)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        var tree = host.World.AllObjects.First(o => o.name.StartsWith(kind, StringComparison.Ordinal) && o.activeInHierarchy && o.transform.parent?.name == "Trees");
        var camera = host.Require("TractorCam").GetComponent<VehicleCamera>()!;

        // The tractor four metres in front of the tree, facing away from it: the camera's place is in the crown.
        var body = level.Active.rigidbody!;
        var foot = tree.transform.position;
        body.position = new Vector3(foot.X, body.position.Y, foot.Z + 4f);
        body.rotation = Quaternion.Identity;
        camera.SetTarget(level.Active);
        host.StepFrames(3);

        var at = camera.transform.position;
        var look = level.Active.transform.position + new Vector3(0f, 1.2f, 0f);
        foreach (var crown in tree.GetComponentsInChildren<MeshRenderer>().Where(r => r.name != "Trunk"))
        {
            var b = crown.bounds;
            var toward = Vector3.Normalize(look - at);
            // Sample the sight line: no point of it may lie deep inside a crown's box.
            for (var t = 0.05f; t < 0.95f; t += 0.05f)
            {
                var p = at + ((look - at) * t);
                var inside = Vector3.Abs(p - b.center) - (b.extents * 0.6f);
                Assert.False(inside.X < 0f && inside.Y < 0f && inside.Z < 0f, $"{crown.name} of {tree.name} hides the tractor from the camera at {at} (looking {toward})");
            }
        }

        Assert.DoesNotContain(Physics.OverlapSphere(at, 0.1f, hitTriggers: false), c => c.transform.IsChildOf(tree.transform));
    }
}
