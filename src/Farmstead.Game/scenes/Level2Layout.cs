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

    /// <summary>
    /// Where the cultivator is left: at the end of a short dirt spur that leaves the yard lane's west
    /// end north-westward, into the corner of the farmyard. A detached cultivator is set down at a
    /// fixed heading of 40 degrees, trailing off south-east of its hitch, which is straight behind a
    /// tractor driving north-west: driven up the spur, the cultivator stays where it hung.
    /// </summary>
    public static readonly Vector3 DetachZone = new(-8.4f, 0f, 19.8f);

    /// <summary>The heading of the spur and of the detach zone on it.</summary>
    public const float DetachHeading = 310f;

    /// <summary>Where the spur to the detach zone leaves the yard lane, and where it ends, past the zone.</summary>
    public static readonly Vector2 SpurStart = new(-1.5f, 14f);

    public static readonly Vector2 SpurEnd = new(-13f, 23.6f);

    public static readonly Vector2 DetachZoneSize = new(7f, 7f);

    public static readonly Vector3 FarmhousePosition = new(-34f, 0f, 12f);

    public static readonly Vector3 WellPosition = new(-25f, 0f, -1f);

    /// <summary>
    /// The intro's walking farmer: out of the farmhouse's front path, across the open farmyard well
    /// north of the barn, to the tool yard where his tractor will stand. The follow camera behind him
    /// looks over the yard with the barn off to the right, not into its wall.
    /// </summary>
    public static readonly Vector3[] FarmerPath =
    [
        new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-3f, 0f, -5f),
    ];

    /// <summary>The intro camera starts high over the south-east and glides in over the farmyard.</summary>
    public static readonly Vector3 IntroCameraStart = new(46f, 26f, -30f);

    public static readonly Vector3 IntroCameraTarget = new(0f, 10f, 18f);
}
