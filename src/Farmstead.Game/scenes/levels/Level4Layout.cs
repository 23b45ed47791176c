using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The seed drill level's places and numbers: the bare tractor in the tool yard, the drill waiting
/// in the farmyard, the cultivated field north-west of the farmyard up its own lane, the place in
/// the farmyard where the drill is left, and the routes of each leg.
/// </summary>
public static class Level4Layout
{
    /// <summary>
    /// Seconds on the countdown: the intro, the drives, 80 s of sowing and the way back take about
    /// two and a half minutes for a player who knows the way; seven minutes leave a new player room
    /// to miss the drill, snag a gate post or look for the arrows and still finish.
    /// </summary>
    public const float LevelTime = 420f;

    /// <summary>Cash the completion panel pays.</summary>
    public const int Reward = 2500;

    /// <summary>The level's number as the player counts it (level index 3).</summary>
    public const int LevelNumber = 4;

    /// <summary>Where the bare tractor stands when the intro hands it over: in the tool yard, facing north.</summary>
    public static readonly Vector3 TractorStart = new(-2f, 0f, -9f);

    /// <summary>The drill's hitch, on its jack in the farmyard; the drill trails south of it, facing the field lane.</summary>
    public static readonly Vector3 WaitingDrill = new(-14f, 0f, 8f);

    /// <summary>The seed drill rig's tractor: hitched to where the waiting drill stood, facing north up the lane.</summary>
    public static readonly Vector3 DrillRigStart = TowedImplementPrefab.RigStart(WaitingDrill, 0f);

    /// <summary>The cultivated field up the lane from the farmyard, its gate in the south side.</summary>
    public static readonly FieldPlot Field = new(new(-24f, 46f), new(30f, 32f), FieldSide.South, GateOffset: 10f, GateWidth: FieldPlot.MinGateWidth);

    /// <summary>
    /// Where the drill is left: in the east of the farmyard, along the way out to the yard track,
    /// so the tractor drives on from it without turning.
    /// </summary>
    public static readonly Vector3 DetachZone = new(-8.5f, 0f, 9.5f);

    public const float DetachHeading = 90f;

    public static readonly Vector2 DetachZoneSize = new(7f, 8f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(-14f, 13f), new(-14f, 30f))],
        WaitingImplements = [new(WaitingDrill.X, WaitingDrill.Z - 2f)],
    };

    /// <summary>A neighbour's crop east of the field.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(8f, 48f), new(22f, 32f));

    /// <summary>
    /// The farmer walks from the farmhouse across the south of the farmyard, clear of the waiting
    /// drill, to the tool yard; the camera starts high in the north-west and glides in over the field.
    /// </summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-21f, 0f, 3f), new(-12f, 0f, 0.5f), new(-5f, 0f, -1f), new(-3f, 0f, -5f)],
        CameraStart: new(-62f, 28f, 72f),
        CameraTarget: new(-14f, 8f, 14f));

    /// <summary>Out of the tool yard, up the yard track and west into the farmyard to the drill's side.</summary>
    public static readonly Route ToSeedDrill = new([new(-1.5f, -3f), new(-1.5f, 4f), new(-7f, 6f)], Goal: new(-12.5f, 6f));

    /// <summary>Up the field lane, through the gate and into the field.</summary>
    public static readonly Route IntoField = new([new(-14f, 16f), new(-14f, 24f)], Goal: Field.InsideGate(5f));

    /// <summary>A sowing lap well inside the field, so the drill never leaves it.</summary>
    public static readonly Vector2[] FieldLap = [new(-34f, 35f), new(-14f, 35f), new(-14f, 57f), new(-34f, 57f)];

    /// <summary>To the gate, down the lane and east across the farmyard, the drill trailing into its place.</summary>
    public static readonly Route ToDetach = new([new(-14f, 24f), new(-14f, 16f), new(-11f, 11f)], Goal: new(-4f, 9.5f))
    {
        LeadIn = [Field.InsideGate(8f), Field.InsideGate(2f)],
    };

    /// <summary>On out of the farmyard, down the yard track into the tool yard, then straight in at the barn's open front.</summary>
    public static readonly Route ToBarn = new([new(-1.5f, 6f), new(-1f, 0f), new(1f, -5f), new(1.5f, -10f), new(-5f, -10f)], Goal: new(-16f, -10f));
}
