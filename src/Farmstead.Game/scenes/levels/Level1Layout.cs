using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The first level's places and numbers: the bare tractor in the tool yard facing east, the fuel
/// station on a lane that runs east from the yard and loops back south of it, the wheat (or corn)
/// standing in the fenced field, and the routes to the pump and back round the loop to the barn.
/// </summary>
public static class Level1Layout
{
    /// <summary>Seconds on the countdown: about a minute for a player who knows the way, with two to spare.</summary>
    public const float LevelTime = 180f;

    /// <summary>Cash the completion panel pays: the fuel's 2000 back, and something earned.</summary>
    public const int Reward = 2500;

    /// <summary>The level's number as the player counts it (level index 0).</summary>
    public const int LevelNumber = 1;

    /// <summary>At the tool yard's east side facing east, far enough from the barn that the chase camera stays out of it.</summary>
    public static readonly Vector3 TractorStart = new(3.5f, 0f, -8f);

    public const float TractorHeading = 90f;

    /// <summary>The pump island, along the lane; its pump lane lies on the lane itself, at (20, -8).</summary>
    public static readonly Spot FuelStation = new(new(20f, -4.7f), 90f);

    /// <summary>The fenced field north-east of the yard, where this level's crop stands.</summary>
    public static readonly FieldPlot Field = Level2Layout.Field;

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes =
        [
            new(new(10f, 11.5f), new(10f, 31f)),
            // East from the tool yard through the pump lane, then round a loop back west south of the yard.
            new(new(4f, -8f), new(36f, -8f)),
            new(new(36f, -5.5f), new(36f, -19.5f)),
            new(new(38.5f, -17f), new(3f, -17f)),
            new(new(4f, -17f), new(0.5f, -10f)),
        ],
        FuelStation = FuelStation,
    };

    public static readonly CropPlot[] Crops = [new(new(12f, 50f), new(34f, 38f)), new(new(48f, 50f), new(22f, 40f))];

    /// <summary>The farmer's walk of every level to the tool yard; the camera glides in from the south-east over the fuel station.</summary>
    public static readonly IntroPlan Intro = Level2Layout.Intro with { CameraStart = new(52f, 20f, -42f), CameraTarget = new(12f, 6f, -4f) };

    /// <summary>Out of the tool yard and east along the lane into the pump lane.</summary>
    public static readonly Route ToStation = new([new(9f, -8f), new(14f, -8f)], Goal: FuelStationPrefab.Bay(FuelStation).Xz());

    /// <summary>On east out of the pump lane, round the loop, west and up into the tool yard, then straight in at the barn's open front.</summary>
    public static readonly Route ToBarn = new([new(30f, -8f), new(36f, -12.5f), new(30f, -17f), new(16f, -17f), new(4f, -16.5f), new(1.5f, -11f), new(-4f, -10f)], Goal: new(-16f, -10f));
}
