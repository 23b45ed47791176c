using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The water level's places and numbers: the bare tractor in the tool yard facing the farm road,
/// the water tank waiting on the road south of the yard, the water tower beside the road further
/// south, the sown field east off the road behind a closed barrier, the place on the road where the
/// tank is left, and the routes of each leg.
/// </summary>
public static class Level7Layout
{
    /// <summary>
    /// Seconds on the countdown: watering takes 200 s of driving in the field; with the intro, the
    /// drives, the filling and parking that is about four and a half minutes for a player who knows
    /// the way. Ten minutes leave a new player room for the slow U-turns of the long tank rig.
    /// </summary>
    public const float LevelTime = 600f;

    /// <summary>Cash the completion panel pays.</summary>
    public const int Reward = 4000;

    /// <summary>The level's number as the player counts it (level index 6).</summary>
    public const int LevelNumber = 7;

    /// <summary>In the tool yard facing south, toward the farm road.</summary>
    public static readonly Vector3 TractorStart = new(2f, 0f, -7f);

    public const float TractorHeading = 180f;

    /// <summary>The tank's linkage frame on the farm road, facing south; the tank stands north of it.</summary>
    public static readonly Vector3 WaitingTank = new(-1f, 0f, -27f);

    public const float TankHeading = 180f;

    public static readonly Vector3 TankRigStart = TowedImplementPrefab.RigStart(WaitingTank, TankHeading);

    /// <summary>The water tower east of the farm road; its spout hangs over the road.</summary>
    public static readonly Spot WaterTower = new(new(3.6f, -43f), 180f);

    /// <summary>The tank rig comes to the tower heading south down the road.</summary>
    public const float FillHeading = 180f;

    /// <summary>
    /// The sown field east of the road, its gate in the west side where its lane leaves the road. It is
    /// roomy (40 x 36 m), because the long tank rig needs wide U-turns: in a tighter field it jams in the
    /// corners and swings out through the gate. Watering counts working seconds, so room costs no time.
    /// </summary>
    public static readonly FieldPlot Field = new(new(27f, -68f), new(40f, 36f), FieldSide.West, GateOffset: 10f, GateWidth: FieldPlot.MinGateWidth);

    /// <summary>Where the tank is left: on the road north of the tower, heading home.</summary>
    public static readonly Vector3 DetachZone = new(-1f, 0f, -27.5f);

    public const float DetachHeading = 0f;

    public static readonly Vector2 DetachZoneSize = new(7f, 7f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(-1f, -58f), new(8f, -58f))],
        WaitingImplements = [new(WaitingTank.X, WaitingTank.Z + 1.5f)],
        WaterPoint = WaterTower,
    };

    /// <summary>Wheat (or corn) west of the farm road, across from the field.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(-22f, -62f), new(24f, 28f));

    /// <summary>The farmer walks across the farmyard to the tool yard; the camera starts high in the south-east over the field and glides north along the road.</summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-1f, 0f, -4f)],
        CameraStart: new(46f, 28f, -92f),
        CameraTarget: new(2f, 8f, -34f));

    /// <summary>Out of the tool yard onto the farm road and south along it to the tank.</summary>
    public static readonly Route ToTank = new([new(1.5f, -11f), new(-1f, -16f)], Goal: new(-1f, -22.5f));

    /// <summary>On south down the road to the stop under the tower's spout.</summary>
    public static readonly Route ToTower = new([new(-1f, -33f)], Goal: OnGround(WaterFillPrefab.StopAt(WaterTower, FillHeading)));

    /// <summary>On south past the tower, into the field's lane and through the gate.</summary>
    public static readonly Route IntoField = new([new(-1f, -52f), new(1f, -58f)], Goal: Field.InsideGate(5f));

    /// <summary>A watering lap well inside the field, so the tank never leaves it.</summary>
    public static readonly Vector2[] FieldLap = [new(13f, -80f), new(41f, -80f), new(41f, -56f), new(13f, -56f)];

    /// <summary>To the gate, out along the lane and north up the road past the tower, the tank coming into its place.</summary>
    public static readonly Route ToDetach = new([new(2f, -58f), new(-1f, -50f), new(-1f, -40f)], Goal: new(-1f, -24f))
    {
        LeadIn = [Field.InsideGate(8f), Field.InsideGate(2f)],
    };

    /// <summary>On north up the road into the tool yard, then straight in at the barn's open front.</summary>
    public static readonly Route ToBarn = new([new(-1f, -17f), new(1f, -13f), new(1.5f, -10f), new(-5f, -10f)], Goal: new(-16f, -10f));

    private static Vector2 OnGround(Vector3 v) => new(v.X, v.Z);
}
