/*
 * Checks that the hitched cultivator collides as part of the tractor, and that once detached it
 * neither overlaps the tractor nor pushes it. Both tests bring a CultivatorLevel to the needed
 * stage through its buttons, then use Place to set the rig at an exact spot and heading instead of
 * driving there. After that they step frames and measure the cultivator's box collider against the
 * fence, the rear wheels and the tractor's body.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Game.Scenes;
using static Farmstead.Game.Scenes.Level2Layout;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The hitched cultivator as a solid of the tractor, and where it stands once left.</summary>
public sealed class ImplementSolidsTests
{
    /// <summary>Puts the active vehicle at a ground point and heading, at rest.</summary>
    private static void Place(CultivatorLevel level, Vector2 at, float heading)
    {
        var body = level.Active.rigidbody!;
        // The ground point's Y becomes world Z, and the body keeps its present height so that it
        // is neither sunk into the ground nor dropped onto it.
        body.position = new Vector3(at.X, body.position.Y, at.Y);
        body.rotation = EulerAngles.ToQuaternion(0f, heading, 0f);
        // Without this the rig would carry its earlier speed into the new spot.
        body.velocity = Vector3.Zero;
        level.Host.StepFrames(2);
    }

    private static BoxCollider CultivatorSolid(HeadlessHost host) => host.Require("CultivatorSolid").GetComponent<BoxCollider>()!;

    [Fact]
    public void Backing_the_rig_into_the_field_fence_stops_it_with_the_cultivator_on_its_own_side()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        host.Click("gotoLandInstBtn");

        // Inside the field, facing north, the cultivator trailing back to just short of the south fence.
        var fence = Field.FenceMin.Y;
        Place(level, new Vector2(Field.Centre.X + 8f, fence + 4.6f), 0f);
        host.Input.SetKey(KeyCode.DownArrow, true);
        // Keeps the lowest Z over all 240 frames, so a cultivator that passes the fence briefly
        // and springs back is still caught.
        var deepest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            host.StepFrames(1);
            deepest = MathF.Min(deepest, CultivatorSolid(host).bounds.min.Z);
        }

        host.Input.SetKey(KeyCode.DownArrow, false);
        // Shows that the rig really was reversing; had it stood still, the fence check below would
        // pass without proving anything.
        Assert.Equal(-1, level.Active.direction);
        Assert.True(deepest > fence - 0.2f, $"the cultivator reached z = {deepest:0.00}, through the fence at z = {fence}");
    }

    [Theory]
    [InlineData(DetachHeading, "in line with the stand")]
    [InlineData(DetachHeading - 55f, "well askew")]
    [InlineData(DetachHeading + 70f, "across the stand")]
    public void The_left_cultivator_stands_clear_of_the_tractor_and_the_tractor_drives_off_without_a_shove(float heading, string how)
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        level.Attach();
        level.BeginWork();
        level.Field.cultLand = 99.9f;
        level.Driver.Laps("the come-back panel", () => host.IsShown("comeBackInstPanel"), 10f, FieldLap);
        host.Click("comeBackInstPanelBtn");

        Place(level, DetachZone.Xz(), heading);
        // Both conditions are needed: the button must be there to click, and the tractor must be
        // held still in the pose under test.
        host.RunUntil(() => host.IsShown("DetachBtn") && level.Active.rigidbody!.isKinematic, 3f, $"the detach button with the tractor {how}");
        host.Click("DetachBtn");
        host.StepFrames(2);

        var tractor = level.Active;
        var solid = CultivatorSolid(host);
        foreach (var wheel in new[] { "WheelRL", "WheelRR" })
        {
            // A rear wheel: a disc 0.8 m in radius about the tractor's sideways axis, half a metre wide.
            var hub = tractor.transform.Find(wheel)!.position;
            // Expressing the offset in the tractor's own axes makes the wheel test independent of
            // the heading: X is sideways, while Y and Z lie in the plane of the wheel.
            var off = tractor.transform.InverseTransformDirection(solid.ClosestPoint(hub) - hub);
            // An offset of (0.1, 0, 0.5) is inside, being within 0.25 m sideways and 0.8 m
            // radially; (0.3, 0, 0.5) is clear because it lies beside the tyre.
            var inside = MathF.Abs(off.X) < 0.25f && MathF.Sqrt((off.Y * off.Y) + (off.Z * off.Z)) < 0.8f;
            Assert.False(inside, $"{how}: the cultivator stands in {wheel}");
        }

        var body = tractor.GetComponent<BoxCollider>()!;
        Assert.False(Physics.ComputePenetration(solid, body, out _, out _), $"{how}: the cultivator overlaps the tractor");

        host.Click("intstPanelGoGarageBtn");
        // No driving key is pressed during the 30 frames, so any movement beyond two centimetres
        // comes from the solids pushing each other apart.
        var before = tractor.rigidbody!.position;
        host.StepFrames(30);
        Assert.True(Vector3.Distance(before, tractor.rigidbody.position) < 0.02f, $"{how}: the tractor was shoved {Vector3.Distance(before, tractor.rigidbody.position):0.00} m");
    }
}
