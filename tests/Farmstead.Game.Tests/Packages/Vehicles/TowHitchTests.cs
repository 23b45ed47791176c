/*
 * Tows a trolley behind a tractor through a bend, then lets it go and checks that it stays put.
 * The joint from TowHitch.Attach ties a point on each body together, and the same joint is handed
 * to Release later.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class TowHitchTests : IDisposable
{
    private readonly VehicleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_hitched_implement_trails_behind_through_a_turn_and_stays_standing_where_it_was_released()
    {
        var tractor = _f.AddVehicle();
        Rigidbody trolley = null!;
        ConfigurableJoint joint = null!;
        _f.Host.Build(() =>
        {
            var body = new GameObject("Trolley");
            body.transform.position = new Vector3(0f, 0.75f, -5f);
            trolley = body.AddComponent<Rigidbody>();
            body.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 3f);
            // Each anchor is local to its own body. The trolley stands at z = -5, so its front
            // anchor falls at z = -2.5, matching the tractor's rear one.
            joint = TowHitch.Attach(tractor.GetComponent<Rigidbody>()!, trolley, new Vector3(0f, 0f, -2.5f), new Vector3(0f, 0f, 2.5f));
        });

        _f.Hold(KeyCode.UpArrow);
        _f.Drive(3f);
        _f.Hold(KeyCode.RightArrow);
        _f.Drive(1.5f);
        _f.Hold(KeyCode.RightArrow, false);
        var hitch = tractor.transform.TransformPoint(new Vector3(0f, 0f, -2.5f));
        Assert.True(Vector3.Distance(hitch, trolley.transform.TransformPoint(new Vector3(0f, 0f, 2.5f))) < 0.05f, "the hitch points stay together");
        // With both arms 2.5 m long, this is -(2.5 + 2.5 cos of the bend): -5 in a straight line,
        // and past -4 once the bend exceeds about 53 degrees.
        Assert.True(Vector3.Dot(trolley.transform.position - tractor.transform.position, tractor.transform.forward) < -4f, "it trails behind");
        Assert.True(trolley.transform.position.Z > 10f, "it came along");

        TowHitch.Release(joint);
        var left = trolley.transform.position;
        // The up arrow is still held, so the tractor pulls away while the trolley must not coast
        // after it.
        _f.Drive(2f);
        Assert.True(Vector3.Distance(left, trolley.transform.position) < 0.05f, "released, it stays where it was");
        // A dot product of 0.999 allows a lean of about 2.6 degrees.
        Assert.True(Vector3.Dot(trolley.transform.up, Vector3.UnitY) > 0.999f, "standing upright");
        Assert.True(Vector3.Distance(tractor.transform.position, trolley.transform.position) > 15f, "the tractor drove on alone");
    }
}
