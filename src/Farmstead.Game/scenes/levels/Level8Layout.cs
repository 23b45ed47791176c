using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The harvest level's places and numbers: the harvester in the tool yard, the square field of a
/// hundred crop patches north of the yard lane (or, played with corn, rows of tall corn where the
/// workers pick), the trolley beside the yard track where the cutting head is left, and the routes
/// of each leg; the corn camera's four viewpoints round the field.
/// </summary>
public static class Level8Layout
{
    /// <summary>Seconds on the wheat harvest's countdown: a driver who knows the way needs about 165 s for the intro, the drive, the cutting and the way back.</summary>
    public const float LevelTime = 540f;

    /// <summary>Cash the completion panel pays (the corn harvest pays the same).</summary>
    public const int Reward = 4500;

    /// <summary>The level's number as the player counts it (level index 7).</summary>
    public const int LevelNumber = 8;

    /// <summary>Where the harvester stands when the intro hands it over: in the tool yard, facing north up the yard track.</summary>
    public static readonly Vector3 HarvesterStart = new(1f, 0f, -7f);

    /// <summary>Side of one crop patch, metres: ten of them a side make the field.</summary>
    public const float PatchSize = 3.5f;

    /// <summary>
    /// The field, its fence a metre outside, a wide gate in the south side where the field lane
    /// arrives. The crop stands in its middle with room all round to turn the harvester.
    /// </summary>
    public static readonly FieldPlot Field = new(new(12f, 62f), new(52f, 60f), FieldSide.South, GateOffset: -2f, GateWidth: 12f);

    /// <summary>The middle of the crop's square of patches.</summary>
    public static readonly Vector3 CropCentre = new(12f, 0f, 60f);

    /// <summary>
    /// The detach zone on the yard track, for a harvester coming south, and the trolley for the head
    /// beside it, far enough east that the head of a harvester cutting straight across from the field
    /// lane into the zone passes clear of it.
    /// </summary>
    public static readonly Vector3 DetachZone = new(-1f, 0f, 5f);

    public const float DetachHeading = 180f;

    public static readonly Vector2 DetachZoneSize = new(9f, 10f);

    public static readonly Vector3 HeaderTrolley = new(6.6f, 0f, 5f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(10f, 11.5f), new(10f, 33f), 7f)],
        WaitingImplements = [new(HeaderTrolley.X, HeaderTrolley.Z), new(DetachZone.X, DetachZone.Z)],
        VillageEdge = new Spot(new(60f, 10f), 90f),
    };

    /// <summary>A neighbour's crop east of the field.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(58f, 60f), new(18f, 40f));

    /// <summary>The corn stands where the wheat would: rows along the field, a picker's aisle between each two.</summary>
    public static readonly Vector2 CornSize = new(36f, 36f);

    /// <summary>The aisle each picker walks up (and the next one down), the first worker's in the middle, in front of the first viewpoint.</summary>
    public static readonly int[] PickerAisles = [5, 2, 8, 11];

    /// <summary>Where the pickers stand and turn: just out of the corn at its south and north ends.</summary>
    public const float PickerSouthZ = 39.5f;

    public const float PickerNorthZ = 80.5f;

    /// <summary>The corn camera's four viewpoints round the field, and the point in the corn it always faces.</summary>
    public static readonly Vector3[] CornViewpoints = [new(12f, 9f, 30f), new(44f, 12f, 62f), new(12f, 14f, 94f), new(-20f, 16f, 58f)];

    public static readonly Vector3 CornLookTarget = new(12f, 1f, 60f);

    /// <summary>One picker's loop: up its aisle from the south end, across to the next aisle and back down it.</summary>
    public static Vector3[] PickerPath(int aisle)
    {
        var up = CornFieldPrefab.AisleX(CropCentre.X, CornSize.X, aisle);
        var down = CornFieldPrefab.AisleX(CropCentre.X, CornSize.X, aisle + 1);
        return [new(up, 0f, PickerSouthZ), new(up, 0f, PickerNorthZ), new(down, 0f, PickerNorthZ), new(down, 0f, PickerSouthZ)];
    }

    /// <summary>The farmer's walk from the farmhouse to the harvester; the camera glides in over the field.</summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-2.2f, 0f, -4.5f)],
        CameraStart: new(40f, 26f, 18f),
        CameraTarget: new(16f, 12f, 44f));

    /// <summary>Up the yard track, east along the yard lane, up the field lane and in at the gate.</summary>
    public static readonly Route ToField = new([new(-1f, 2f), new(-0.5f, 10f), new(4f, 14f), new(10f, 20f), new(10f, 28f)], Goal: Field.InsideGate(5f));

    /// <summary>
    /// Five passes the length of the crop, each cutting two columns of patches, turned in the
    /// headlands, for a driver who knows the way; the loop closes back to the first pass.
    /// </summary>
    public static readonly Vector2[] HarvestLaps =
    [
        new(-2f, 40f), new(-2f, 82f), new(3f, 88f), new(15f, 88f), new(19f, 82f),
        new(19f, 40f), new(15f, 35f), new(8f, 35f), new(5f, 40f),
        new(5f, 82f), new(9f, 88f), new(22f, 88f), new(26f, 82f),
        new(26f, 40f), new(22f, 35f), new(15f, 35f), new(12f, 40f),
        new(12f, 82f), new(7f, 88f), new(-6f, 88f), new(-8f, 82f), new(-8f, 42f), new(-5f, 36f),
    ];

    /// <summary>Out of the gate, down the field lane, west along the yard lane and south on the yard track into the detach zone.</summary>
    public static readonly Route ToDetach = new([new(10f, 26f), new(10f, 19f), new(5f, 14f), new(0f, 11f)], Goal: new(-1f, 3f))
    {
        LeadIn = [Field.InsideGate(6f), Field.InsideGate(2f)],
    };

    /// <summary>On south into the tool yard, round and straight in at the barn's open front to the bay.</summary>
    public static readonly Route ToBarn = new([new(-1f, -3f), new(1.5f, -9f), new(-5f, -10f)], Goal: new(-16f, -10f));

    /// <summary>The way back as one set of arrows: to the detach zone and on to the barn.</summary>
    public static readonly Route ParkHarvest = new([.. ToDetach.Arrows, .. ToBarn.Arrows], ToBarn.Goal) { LeadIn = ToDetach.LeadIn };
}
