using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The bare tractor driving up to the implement that waits for it: the chase camera must keep the
/// implement in sight over the tractor until it is close enough to touch, or the player steers the
/// last metres blind and drives past it.
/// </summary>
public sealed class WaitingImplementInSightTests
{
    // The cab's glass is seen through; everything else of the tractor hides what is behind it.
    private static readonly string[] Glass = ["Windscreen", "RearWindow", "DoorL", "DoorR"];

    [Theory]
    [InlineData(nameof(ImplementLevel.SeedDrill), "WaitingSeedDrill")]
    [InlineData(nameof(ImplementLevel.Sprayer), "WaitingSprayer")]
    [InlineData(nameof(ImplementLevel.Water), "WaitingWaterTank")]
    public void The_waiting_implement_stays_in_sight_over_the_tractor_on_the_last_metres_of_the_way_to_it(string plan, string waitingName)
    {
        var levelPlan = plan switch
        {
            nameof(ImplementLevel.SeedDrill) => ImplementLevel.SeedDrill,
            nameof(ImplementLevel.Sprayer) => ImplementLevel.Sprayer,
            _ => ImplementLevel.Water,
        };
        using var level = new ImplementLevel(levelPlan);
        var host = level.Host;
        level.StartDriving();
        var waiting = host.Require(waitingName);
        var parts = waiting.GetComponentsInChildren<MeshRenderer>().Where(r => r.gameObject.activeInHierarchy).Select(r => r.bounds).ToList();
        Assert.NotEmpty(parts);
        var centre = parts.Aggregate(Vector3.Zero, (sum, b) => sum + b.center) / parts.Count;
        var top = new Vector3(centre.X, parts.Max(b => b.max.Y) - 0.1f, centre.Z);

        // The way in along the route's last leg, squared to the nearest axis so the tractor's boxes stay tight.
        var path = levelPlan.ToImplement.Path;
        var leg = path[^1] - path[^2];
        var way = MathF.Abs(leg.X) > MathF.Abs(leg.Y) ? new Vector3(MathF.Sign(leg.X), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(leg.Y));
        var heading = MathF.Atan2(way.X, way.Z) * (180f / MathF.PI);

        var chase = host.Require("TractorCam").GetComponent<VehicleCamera>()!;
        var body = level.Active.rigidbody!;
        var tractorParts = level.Active.gameObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.gameObject.activeInHierarchy && !Glass.Contains(r.name))
            .ToList();
        var hidden = new List<string>();
        foreach (var distance in new[] { 5f, 6.5f, 8f, 10f, 12f })
        {
            var at = new Vector3(centre.X, body.position.Y, centre.Z) - (way * distance);
            body.position = at;
            body.rotation = EulerAngles.ToQuaternion(0f, heading, 0f);
            body.velocity = Vector3.Zero;
            chase.SetTarget(level.Active);
            host.StepFrames(2);

            var eye = chase.transform.position;
            foreach (var part in tractorParts)
            {
                var b = part.bounds;
                var inside = Enumerable.Range(1, 39).Select(i => eye + ((top - eye) * (i / 40f))).Any(p =>
                    p.X > b.min.X && p.X < b.max.X && p.Y > b.min.Y && p.Y < b.max.Y && p.Z > b.min.Z && p.Z < b.max.Z);
                if (inside)
                {
                    hidden.Add($"{distance} m short of it, the tractor's {part.name} hides its top");
                    break;
                }
            }
        }

        Assert.True(hidden.Count == 0, $"{waitingName} drops out of sight:\n{string.Join("\n", hidden)}");
    }
}
