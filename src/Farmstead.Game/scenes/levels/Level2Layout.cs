using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The cultivator level's places and numbers: the bare tractor in the tool yard, the cultivator
/// waiting on the field lane, the fenced field north-east of the farmyard, the stand at the end of a
/// spur off the yard lane where the cultivator is left, and the routes of each leg.
/// </summary>
public static class Level2Layout
{
    /// <summary>Seconds on the level's countdown: the intro, the drive, 80 s of field work and the way back, with room to spare.</summary>
    public const float LevelTime = 300f;

    /// <summary>Cash the completion panel pays.</summary>
    public const int Reward = 1000;

    /// <summary>The level's number as the player counts it (level index 1).</summary>
    public const int LevelNumber = 2;

    /// <summary>Where the bare tractor stands when the intro hands it over: in the tool yard beside the barn, facing north.</summary>
    public static readonly Vector3 TractorStart = new(-2f, 0f, -9f);

    /// <summary>The end of the waiting cultivator's drawbar; the cultivator trails south from it.</summary>
    public static readonly Vector3 WaitingCultivator = new(10f, 0f, 17f);

    /// <summary>The cultivator rig's tractor: hitched to where the waiting cultivator stood, facing the field.</summary>
    public static readonly Vector3 CultivatorRigStart = WaitingCultivator + new Vector3(0f, 0f, TractorModel.HitchBack);

    /// <summary>The field, its fence a metre outside, the gate in the south side where the field lane arrives.</summary>
    public static readonly FieldPlot Field = new(new(12f, 50f), new(34f, 38f), FieldSide.South, GateOffset: -2f, GateWidth: FieldPlot.MinGateWidth);

    /// <summary>Middle of the field gate.</summary>
    public static Vector3 Gate => new(Field.Gate.X, 0f, Field.Gate.Y);

    /// <summary>
    /// The stand where the cultivator is left: a short spur off the yard lane's west end running
    /// north-west into the corner of the farmyard. A detached cultivator is set down at a fixed
    /// heading of 40 degrees, trailing off south-east of its hitch, which is straight behind a
    /// tractor driving up the spur, so it stays where it hung.
    /// </summary>
    public static readonly ImplementStand Stand = new(new(-1.5f, 14f), new(-13f, 23.6f));

    /// <summary>
    /// The detach zone at the spur's mouth, where the yard lane ends, and its heading (the spur's).
    /// Coming from the field's gate by the lane or straight across the grass, the player meets it
    /// before the stand's fence and bales, which stand well beyond it at the spur's far end.
    /// </summary>
    public static readonly Vector3 DetachZone = new(-6.1f, 0f, 17.8f);

    public const float DetachHeading = 310f;

    public static readonly Vector2 DetachZoneSize = new(7f, 7f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(10f, 11.5f), new(10f, 31f))],
        Stands = [Stand],
        WaitingImplements = [new(WaitingCultivator.X, WaitingCultivator.Z)],
        // The road to the village leaves east past the pond.
        VillageEdge = new Spot(new(60f, 10f), 90f),
    };

    /// <summary>A neighbour's crop east of the field.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(48f, 50f), new(22f, 40f));

    /// <summary>
    /// The intro's walking farmer: out of the farmhouse's front path, across the open farmyard well
    /// north of the barn, to the tool yard where his tractor will stand; the camera starts high over
    /// the south-east and glides in over the farmyard.
    /// </summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-3f, 0f, -5f)],
        CameraStart: new(46f, 26f, -30f),
        CameraTarget: new(0f, 10f, 18f));

    /// <summary>Out of the tool yard, up the yard track and east along the yard lane to the cultivator.</summary>
    public static readonly Route ToCultivator = new([new(-1.5f, -3f), new(-1f, 4f), new(0f, 11f), new(5f, 14f)], Goal: new(10f, 15f));

    /// <summary>Up the field lane, through the gate and into the field.</summary>
    public static readonly Route IntoField = new([new(10f, 23f), new(10f, 28.5f)], Goal: Field.InsideGate(10f) + new Vector2(-2f, 0f));

    /// <summary>A working lap well inside the field's zone, so the cultivator never leaves it.</summary>
    public static readonly Vector2[] FieldLap = [new(4f, 38f), new(20f, 38f), new(20f, 62f), new(4f, 62f)];

    /// <summary>Out of the gate, down the field lane, west along the yard lane and into the spur's mouth, the cultivator well inside the zone.</summary>
    public static readonly Route ToDetach = new([new(10f, 26f), new(10f, 20f), new(6f, 14f), new(-1f, 14.6f)], Goal: new(-8.4f, 19.8f))
    {
        LeadIn = [Field.InsideGate(10f), Field.InsideGate(3f)],
    };

    /// <summary>
    /// From the stand round through the farmyard and out into the tool yard, then straight in at the
    /// barn's open front to the bay: the last ten metres run dead in line with the door.
    /// </summary>
    public static readonly Route ToBarn = new([new(-13.5f, 16f), new(-11f, 7f), new(-4f, 1f), new(1f, -4f), new(1.5f, -10f), new(-5f, -10f)], Goal: new(-16f, -10f));
}
