/*
 * Replays a fixed list of key presses in the cultivator level and checks the chase camera after
 * every frame. Drive feeds the loop: a step's keys go down, frames run until its seconds are used
 * up, and the keys are released before the next step. Each frame looks for solids round the camera
 * and along its line of sight, and faults are gathered in a list so that one run can report
 * several. FarmPlanFront supplies the barn's front for the closing check that the drive really got
 * inside.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The chase camera on a drive recorded at the keyboard: out of the tool yard, round and into the barn, and a turn inside it.</summary>
public sealed class ChaseCameraInTheBarnTests
{
    /// <summary>The recorded drive: how long each set of keys was held, in seconds.</summary>
    private static readonly (float Seconds, KeyCode[] Keys)[] Drive =
    [
        (2.0f, [KeyCode.DownArrow]),
        (0.6f, [KeyCode.Space]),
        (2.0f, [KeyCode.UpArrow, KeyCode.LeftArrow]),
        (3.0f, [KeyCode.UpArrow]),
        (1.2f, [KeyCode.UpArrow, KeyCode.LeftArrow]),
        (1.0f, [KeyCode.Space]),
        (1.5f, [KeyCode.DownArrow, KeyCode.RightArrow]),
        (1.0f, [KeyCode.Space]),
    ];

    [Fact]
    public void Along_a_recorded_drive_into_the_barn_the_camera_is_never_inside_a_solid_and_always_sees_the_tractor()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;
        level.StartDriving();
        var tractor = level.Active;
        var camera = host.Require("TractorCam").GetComponent<VehicleCamera>()!;
        var wrong = new List<string>();
        // The smallest x the tractor reaches. The barn lies towards lower x, so this tells how far
        // in the drive got.
        var deepest = float.MaxValue;
        foreach (var (seconds, keys) in Drive)
        {
            foreach (var key in keys)
            {
                host.Input.SetKey(key, true);
            }

            for (var t = 0f; t < seconds; t += host.FrameSeconds)
            {
                host.StepFrames(1);
                deepest = MathF.Min(deepest, tractor.transform.position.X);
                var at = camera.transform.position;
                foreach (var solid in Physics.OverlapSphere(at, 0.1f, hitTriggers: false))
                {
                    wrong.Add($"at {host.World.Time.time:0.00} s the camera at {at:0.0} is inside {solid.name}");
                }

                var look = tractor.transform.position + new Vector3(0f, camera.lookHeight, 0f);
                var way = look - at;
                // The ray is as long as the way itself, so nothing beyond the look point counts.
                // Hits on the tractor's own body are passed over below.
                foreach (var hit in Physics.RaycastAll(at, way, way.Length()))
                {
                    if (hit.collider.attachedRigidbody != tractor.rigidbody)
                    {
                        wrong.Add($"at {host.World.Time.time:0.00} s {hit.collider.name} hides the tractor from the camera at {at:0.0}");
                    }
                }
            }

            host.Input.ReleaseAll();
        }

        // Without this check a drive that stopped short in the yard would pass without ever
        // testing the barn.
        Assert.True(deepest < FarmPlanFront() - 4f, $"the drive took the tractor into the barn (deepest x = {deepest:0.0})");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Distinct().Take(12)));
    }

    private static float FarmPlanFront() => Game.Scenes.FarmPlan.BarnPosition.X + (Game.Scenes.BarnPrefab.Depth / 2f);
}
