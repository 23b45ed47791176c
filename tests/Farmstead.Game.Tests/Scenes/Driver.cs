using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Drives the active vehicle the way a player at the keyboard does: the up arrow for gas, the left
/// and right arrows to steer toward the next point, nothing else. It keeps to a walking-pace
/// working speed so that it can take the farm's corners.
/// </summary>
internal readonly struct Driver(HeadlessHost host)
{
    /// <summary>km/h the driver keeps to on straights; it eases off for sharp turns.</summary>
    public const float CruiseSpeed = 12f;

    /// <summary>A point counts as reached within this many metres.</summary>
    public const float ReachRadius = 3f;

    /// <summary>
    /// Drives through <paramref name="points"/> in turn (staying at the last one) until
    /// <paramref name="done"/> holds; fails naming <paramref name="goal"/> when it has not after
    /// <paramref name="maxSeconds"/>.
    /// </summary>
    public void Through(string goal, Func<bool> done, float maxSeconds, params Vector2[] points) =>
        Run(goal, done, maxSeconds, points, loop: false);

    /// <summary>Drives round the closed loop of <paramref name="points"/> until <paramref name="done"/> holds.</summary>
    public void Laps(string goal, Func<bool> done, float maxSeconds, Vector2[] points) =>
        Run(goal, done, maxSeconds, points, loop: true);

    private void Run(string goal, Func<bool> done, float maxSeconds, Vector2[] points, bool loop)
    {
        var next = 0;
        var frames = (int)MathF.Ceiling(maxSeconds / host.FrameSeconds);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                if (done())
                {
                    return;
                }

                var vehicle = Vehicle.ActiveVehicle;
                if (vehicle is null || !vehicle.IsAlive())
                {
                    throw new InvalidOperationException($"Driving to {goal}: there is no active vehicle.");
                }

                var at = new Vector2(vehicle.transform.position.X, vehicle.transform.position.Z);
                if (Vector2.Distance(at, points[next]) < ReachRadius)
                {
                    next = loop ? (next + 1) % points.Length : Math.Min(next + 1, points.Length - 1);
                }

                Steer(vehicle, points[next]);
                host.StepFrames(1);
            }
        }
        finally
        {
            host.Input.ReleaseAll();
        }

        if (!done())
        {
            var v = Vehicle.ActiveVehicle;
            var where = v is null ? "no vehicle" : $"'{v.name}' at {v.transform.position:0.0} going {v.speed:0.0} km/h, frozen {v.rigidbody?.isKinematic}";
            throw new TimeoutException($"Driving to {goal}: it did not happen within {maxSeconds} s ({where}; heading for point {next + 1} of {points.Length}, {points[next]}). Last errors: {host.LastErrors()}");
        }
    }

    private void Steer(Vehicle vehicle, Vector2 target)
    {
        var input = host.Input;
        var forward = vehicle.transform.forward;
        var position = vehicle.transform.position;
        var to = target - new Vector2(position.X, position.Z);
        var turn = Mathf.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg, MathF.Atan2(to.X, to.Y) * Mathf.Rad2Deg);
        input.SetKey(KeyCode.RightArrow, turn > 3f);
        input.SetKey(KeyCode.LeftArrow, turn < -3f);

        // Slow for sharp turns, so the tractor turns on the spot it means to rather than in a wide arc.
        var wanted = MathF.Abs(turn) > 50f ? 5f : CruiseSpeed;
        input.SetKey(KeyCode.UpArrow, vehicle.speed < wanted);
        input.SetKey(KeyCode.Space, vehicle.speed > wanted + 4f);
    }
}
