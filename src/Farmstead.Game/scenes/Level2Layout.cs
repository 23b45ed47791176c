using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Where everything stands on the cultivator level's farm, and its numbers. World metres: X east,
/// Z north, the ground at y = 0. The farmyard with the barn and the farmhouse lies south-west, the
/// fenced field north-east, joined by dirt lanes.
/// </summary>
public static class Level2Layout
{
    /// <summary>Seconds on the level's countdown: the intro, the drive, 80 s of field work and the way back, with room to spare.</summary>
    public const float LevelTime = 300f;

    /// <summary>Cash the completion panel pays.</summary>
    public const int Reward = 1000;

    /// <summary>The level's number as the player counts it (level index 1).</summary>
    public const int LevelNumber = 2;

    /// <summary>The barn, its open front facing east onto the tool yard.</summary>
    public static readonly Vector3 BarnPosition = new(-14f, 0f, -10f);

    public const float BarnHeading = 90f;

    /// <summary>Where the bare tractor stands when the intro hands it over: in the tool yard beside the barn, facing north.</summary>
    public static readonly Vector3 TractorStart = new(-2f, 0f, -9f);

    /// <summary>The end of the waiting cultivator's drawbar; the cultivator trails south from it.</summary>
    public static readonly Vector3 WaitingCultivator = new(10f, 0f, 17f);

    /// <summary>The cultivator rig's tractor: hitched to where the waiting cultivator stood, facing the field.</summary>
    public static readonly Vector3 CultivatorRigStart = WaitingCultivator + new Vector3(0f, 0f, TractorModel.HitchBack);

    public static readonly Vector3 FieldCentre = new(12f, 0f, 50f);

    /// <summary>The worked surface (and its zone), X across and Z along.</summary>
    public static readonly Vector2 FieldSize = new(34f, 38f);

    /// <summary>The field fence, a metre outside the surface, with the gate in its south side.</summary>
    public static readonly Vector2 FenceMin = new(-6f, 30f);

    public static readonly Vector2 FenceMax = new(30f, 70f);

    public static readonly Vector2 GateSpan = new(7f, 13f);

    /// <summary>Middle of the field gate.</summary>
    public static readonly Vector3 Gate = new(10f, 0f, 30f);

    public static readonly Vector3 DetachZone = new(-1f, 0f, 3f);

    public static readonly Vector2 DetachZoneSize = new(7f, 7f);

    public static readonly Vector3 FarmhousePosition = new(-34f, 0f, 12f);

    public static readonly Vector3 WellPosition = new(-25f, 0f, -1f);

    /// <summary>The intro's walking farmer: from the well across the yard to where his tractor will stand.</summary>
    public static readonly Vector3[] FarmerPath =
    [
        new(-22f, 0f, 4f), new(-16f, 0f, 0f), new(-10f, 0f, -2f), new(-5f, 0f, -6f),
    ];

    /// <summary>The intro camera starts high over the south-east and glides in over the farmyard.</summary>
    public static readonly Vector3 IntroCameraStart = new(46f, 26f, -30f);

    public static readonly Vector3 IntroCameraTarget = new(0f, 10f, 18f);
}
