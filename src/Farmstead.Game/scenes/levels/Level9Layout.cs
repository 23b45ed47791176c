using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The last wheat level's places and numbers: the bare tractor in the tool yard facing south, the
/// fuel station over the farm road where the road to the village forks off, and the way down the
/// farm road to its pump.
/// </summary>
public static class Level9Layout
{
    /// <summary>Seconds on the countdown: the drive takes about 20 s and the pump 16 s.</summary>
    public const float LevelTime = 120f;

    public const int Reward = 5000;

    /// <summary>The level's number as the player counts it (level index 8).</summary>
    public const int LevelNumber = 9;

    public static readonly Vector3 TractorStart = new(-1.5f, 0f, -9f);

    public const float TractorHeading = 180f;

    /// <summary>The pump island beside the farm road, its pump lane on the road at (-1, -60).</summary>
    public static readonly Spot FuelStation = new(new(2.3f, -60f), 180f);

    /// <summary>The farm road runs on past the station into the village, whose square lies 75 m further south.</summary>
    public static readonly Spot VillageEdge = new(new(-1f, -66f), 180f);

    public static readonly FieldPlot Field = Level1Layout.Field;

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(10f, 11.5f), new(10f, 31f))],
        FuelStation = FuelStation,
        VillageEdge = VillageEdge,
    };

    public static readonly CropPlot[] Crops = Level1Layout.Crops;

    /// <summary>The farmer's walk to the tool yard; the camera glides from the farmyard down the farm road toward the fuel station and the village beyond it.</summary>
    public static readonly IntroPlan Intro = Level2Layout.Intro with { CameraStart = new(24f, 26f, -20f), CameraTarget = new(2f, 8f, -100f) };

    /// <summary>Out of the tool yard and down the farm road to the pump.</summary>
    public static readonly Route ToStation = new([new(-1f, -17f), new(-1f, -30f), new(-1f, -44f)], Goal: FuelStationPrefab.Bay(FuelStation).Xz());
}
