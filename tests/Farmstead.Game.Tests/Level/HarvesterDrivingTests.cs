/*
 * Drives the real harvester rig on a VehicleFixture and checks the geometry of its turns. The
 * constructor builds the rig at the origin and takes it off player control, so a test sets gas and
 * steering on the Vehicle itself and then steps time. One test compares where the wheels point
 * with where they moved, the other measures how far forward the head sweeps in a half turn.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Packages.Vehicles;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Level;

/// <summary>The real harvester rig driven on flat ground: it steers with its rear wheels and turns like a combine.</summary>
public sealed class HarvesterDrivingTests : IDisposable
{
    private readonly VehicleFixture _f = new();
    private readonly HarvesterRig _rig;

    public HarvesterDrivingTests()
    {
        HarvesterRig rig = null!;
        _f.Host.Build(() => rig = HarvesterRigPrefab.Build(Vector3.Zero, 0f, new FarmMaterials()));
        _rig = rig;
        _rig.Vehicle.SetActive(true);
        _f.Host.StepFrames(2);
        Harvester.engineRunning = true;
        Harvester.playerControlled = false;
    }

    private Vehicle Harvester => _rig.Drive;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Turning_right_the_rear_wheels_turn_left_and_roll_the_way_they_point_while_the_drive_axle_rolls_straight()
    {
        Harvester.gasInput = 0.5f;
        Harvester.steerInput = 1f;
        _f.Drive(4f);

        var wheels = _rig.Parts.SteerWheels.Concat(_rig.Parts.DriveWheels).ToArray();
        var before = wheels.Select(w => w.position).ToArray();
        var heading = VehicleFixture.Heading(Harvester);
        // One frame is short enough for the straight line between two wheel positions to stand for
        // the direction of travel on a curved path.
        _f.Drive(_f.Host.FrameSeconds);
        Assert.True(Mathf.DeltaAngle(heading, VehicleFixture.Heading(Harvester)) > 0.1f, "it turns right");

        for (var i = 0; i < wheels.Length; i++)
        {
            var rolls = VehicleFixture.Bearing(before[i], wheels[i].position);
            Assert.True(MathF.Abs(Mathf.DeltaAngle(VehicleFixture.Rolling(wheels[i]), rolls)) < 2f, $"{wheels[i].name} points {VehicleFixture.Rolling(wheels[i]):0.0} and rolls {rolls:0.0}");
        }

        // DeltaAngle is positive to the right, as the turn check above shows, so a value below -10
        // means a rear wheel points left of the heading during a right turn.
        Assert.All(_rig.Parts.SteerWheels, w => Assert.True(Mathf.DeltaAngle(VehicleFixture.Heading(Harvester), VehicleFixture.Rolling(w)) < -10f, $"{w.name} turned against the turn"));
        Assert.All(_rig.Parts.DriveWheels, w => Assert.InRange(Mathf.DeltaAngle(VehicleFixture.Heading(Harvester), VehicleFixture.Rolling(w)), -0.5f, 0.5f));
    }

    [Fact]
    public void At_top_speed_on_full_lock_it_turns_round_in_the_headland_beyond_the_crop()
    {
        // Coming up the field's last pass flat out, the head just clear of the crop, the driver turns round.
        var room = Level8Layout.Field.FenceMax.Y - (Level8Layout.CropCentre.Z + (5f * Level8Layout.PatchSize));
        var head = _rig.Parts.Head.Root.GetComponent<BoxCollider>()!;
        Harvester.gasInput = 1f;
        _f.Host.RunUntil(() => Harvester.speed > HarvesterRigPrefab.TopSpeed * 0.97f, 20f, "top speed");
        var headDepth = head.bounds.size.Z;
        var turnFrom = head.bounds.max.Z;
        var reach = turnFrom;
        Harvester.steerInput = 1f;
        _f.Host.RunUntil(
            () =>
            {
                // The bounds are aligned with the world axes, so a corner that swings forward
                // counts even while the machine turns away. Only the farthest Z is kept.
                reach = MathF.Max(reach, head.bounds.max.Z);
                return MathF.Abs(Mathf.DeltaAngle(0f, VehicleFixture.Heading(Harvester))) > 179f;
            },
            30f,
            "facing back down the field");

        // The head starts just clear of the crop, so its own depth counts too: a 2 m head that
        // sweeps 6 m farther needs 8 m, and passes only if the headland has more than 9 m.
        var needed = headDepth + (reach - turnFrom);
        Assert.True(needed < room - 1f, $"the turn needs {needed:0.0} m beyond the crop, the headland has {room:0.0} m to the fence");
    }
}
