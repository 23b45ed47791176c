using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The sprayer level's places and numbers: the bare tractor in the tool yard, the sprayer waiting
/// on the yard lane, the field of young crop east past the pond with a gate wide enough for the
/// boom, the place on the lane where the sprayer is left, and the routes of each leg.
/// </summary>
public static class Level5Layout
{
    /// <summary>
    /// Seconds on the countdown: spraying takes 200 s of driving in the field; with the intro, the
    /// drives out and back and parking that is about four and a half minutes for a player who knows
    /// the way. Ten minutes leave a new player room to free the boom from a fence and turn the wide
    /// rig in the field's corners.
    /// </summary>
    public const float LevelTime = 600f;

    /// <summary>Cash the completion panel pays.</summary>
    public const int Reward = 3000;

    /// <summary>The level's number as the player counts it (level index 4).</summary>
    public const int LevelNumber = 5;

    public static readonly Vector3 TractorStart = new(-2f, 0f, -9f);

    /// <summary>The sprayer's hitch on the yard lane, facing east; the sprayer stands west of it with its boom across the lane.</summary>
    public static readonly Vector3 WaitingSprayer = new(17f, 0f, 14f);

    public const float SprayerHeading = 90f;

    public static readonly Vector3 SprayerRigStart = TowedImplementPrefab.RigStart(WaitingSprayer, SprayerHeading);

    /// <summary>The young crop east of the pond; its south gate is wide enough for the ten-metre boom.</summary>
    public static readonly FieldPlot Field = new(new(54f, 36f), new(32f, 30f), FieldSide.South, GateOffset: -8f, GateWidth: 14f);

    /// <summary>Where the sprayer is left: on the lane, where it waited.</summary>
    public static readonly Vector3 DetachZone = new(20.5f, 0f, 14f);

    public const float DetachHeading = 270f;

    public static readonly Vector2 DetachZoneSize = new(7f, 8f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(12f, 14f), new(48.5f, 14f)), new(new(46f, 14f), new(46f, 21f))],
        WaitingImplements = [new(WaitingSprayer.X - 3f, WaitingSprayer.Z)],
    };

    /// <summary>Wheat (or corn) west of the field, between it and the farmyard.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(19f, 36f), new(20f, 26f));

    /// <summary>The farmer's walk to the tool yard; the camera starts high over the south-east and glides in over the pond and the lane.</summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-3f, 0f, -5f)],
        CameraStart: new(70f, 26f, -22f),
        CameraTarget: new(20f, 9f, 16f));

    /// <summary>Out of the tool yard, up the yard track and east along the yard lane to the back of the sprayer.</summary>
    public static readonly Route ToSprayer = new([new(-1.5f, -3f), new(-1f, 5f), new(0f, 11f), new(5f, 14f)], Goal: new(11f, 14f));

    /// <summary>On east along the lane past the pond, up to the gate and into the field.</summary>
    public static readonly Route IntoField = new([new(28f, 14f), new(39f, 14f), new(46f, 17f)], Goal: Field.InsideGate(5f));

    /// <summary>A spraying lap well inside the field, so the sprayer never leaves it.</summary>
    public static readonly Vector2[] FieldLap = [new(42f, 27f), new(66f, 27f), new(66f, 46f), new(42f, 46f)];

    /// <summary>To the gate, down to the lane and west along it, the sprayer trailing into its place.</summary>
    public static readonly Route ToDetach = new([new(46f, 16f), new(38f, 14f), new(28f, 14f)], Goal: new(17f, 14f))
    {
        LeadIn = [Field.InsideGate(8f), Field.InsideGate(2f)],
    };

    /// <summary>On west along the yard lane, down the yard track into the tool yard, then straight in at the barn's open front.</summary>
    public static readonly Route ToBarn = new([new(8f, 14f), new(1f, 13.5f), new(-1f, 8f), new(-1f, 1f), new(1f, -4f), new(1.5f, -10f), new(-5f, -10f)], Goal: new(-16f, -10f));
}
