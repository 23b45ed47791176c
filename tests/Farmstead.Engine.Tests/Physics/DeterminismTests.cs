/*
 * Runs one busy scene twice, each time in a new host, and requires the final position and rotation
 * of each body to match exactly. Run builds the scene, steps it for 6 s and returns the poses in
 * the order the bodies were added, so the two lists can be compared item by item.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;

namespace Farmstead.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    /// <summary>A turning tractor towing a trailer through a pile of falling, colliding crates.</summary>
    private static List<(Vector3 Position, Quaternion Rotation)> Run()
    {
        using var host = new HeadlessHost();
        var bodies = new List<Rigidbody>();
        host.Build(() =>
        {
            Ground();
            var tractor = Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f));
            var drive = tractor.gameObject.AddComponent<Drive>();
            drive.speed = 4f;
            // 4 m/s at 0.4 rad/s is a circle of 10 m radius; left undisturbed, it leads through x
            // = 2, z = 6, where the first crate drops.
            drive.turnRate = 0.4f;
            var trailer = Vehicle("Trailer", new Vector3(0f, 0.5f, -4f), new Vector3(2f, 1f, 2f));
            var joint = trailer.gameObject.AddComponent<ConfigurableJoint>();
            joint.anchor = new Vector3(0f, 0f, 1.5f);
            joint.connectedAnchor = new Vector3(0f, 0f, -2.5f);
            joint.connectedBody = tractor;
            bodies.Add(tractor);
            bodies.Add(trailer);
            for (var i = 0; i < 8; i++)
            {
                var crate = Body(Box("Crate" + i, new Vector3(2f + (i * 0.7f), 1f + i, 6f + (i % 3 * 0.4f)), Vector3.One));
                crate.angularVelocity = new Vector3(0f, i * 0.3f, 0f);
                bodies.Add(crate);
            }
        });

        host.StepSeconds(6f);
        // ToList copies the poses out now, before the host is disposed on return.
        return bodies.Select(b => (b.position, b.rotation)).ToList();
    }

    [Fact]
    public void Two_identical_runs_end_in_identical_poses()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
        Assert.NotEqual(first[0].Position, Vector3.Zero);
    }
}
