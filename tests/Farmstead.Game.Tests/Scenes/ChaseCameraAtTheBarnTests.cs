using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// A rig standing in the yard with its back to the barn's front: the chase camera, eleven metres
/// behind and six up, would sit in the barn's loft, and the player saw nothing but boards from
/// inside. The camera must stay outside the barn's shell and keep the horse in sight.
/// </summary>
public sealed class ChaseCameraAtTheBarnTests
{
    [Theory]
    [InlineData(1.2f, -10f)] // before the door, the camera's way back over the lintel
    [InlineData(1.2f, -6.5f)] // before the front wall beside the door
    [InlineData(-2f, -13f)] // nearer, on the other side of the door
    public void The_camera_behind_a_horse_facing_away_from_the_barn_stays_outside_it(float x, float z)
    {
        using var level = new HorseCartLevel(HorseCartLevel.WheatPlayerOnLevel3);
        var host = level.Host;
        level.Mount();
        var horse = level.Horse.transform;
        horse.position = new Vector3(x, horse.position.Y, z);
        horse.eulerAngles = new Vector3(0f, 90f, 0f);
        host.StepFrames((int)(3f / host.FrameSeconds));

        var camera = host.Require("horseCam").transform.position;
        var barn = host.Require("Barn").transform.InverseTransformPoint(camera);
        // The shell: within the walls up to the ridge, and under the roof out to its eaves.
        var across = MathF.Abs(barn.X) < (BarnPrefab.Width / 2f) + 0.5f;
        var top = BarnPrefab.WallHeight + BarnPrefab.RoofRise + 0.3f;
        var withinWalls = MathF.Abs(barn.Z) < (BarnPrefab.Depth / 2f) + 0.15f && barn.Y < top;
        var underEaves = MathF.Abs(barn.Z) < (BarnPrefab.Depth / 2f) + 0.6f && barn.Y > BarnPrefab.WallHeight - 0.2f && barn.Y < top;
        var inside = across && (withinWalls || underEaves);
        Assert.False(inside, $"the camera at {camera} stands inside the barn (its own ground {barn})");
        Assert.True(camera.X > horse.position.X - 12f && camera.X < horse.position.X, $"the camera at {camera} stays behind the horse at {horse.position}");
    }
}
