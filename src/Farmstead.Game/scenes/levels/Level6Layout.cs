using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The second horse level's places and numbers: the saddled horse in the tool yard facing the farm
/// road, the cart waiting at the head of the road, the grain store beside the road where the wheat is
/// loaded, the village down the road with the shop where it is sold, the place in the tool yard
/// where the cart is left, and the routes of each leg.
/// </summary>
public static class Level6Layout
{
    /// <summary>
    /// Seconds on the countdown: about 350 m of riding there and back, the hitch, the loading, the
    /// sale and the unhitching take a player who knows the way under two minutes; a first ride,
    /// turning the cart round in the village and backing out from the well or the lamp posts and
    /// finding the barn door, takes nearly four, so five minutes leave a new player room.
    /// </summary>
    public const float LevelTime = 300f;

    public const int Reward = 3500;

    /// <summary>The level's number as the player counts it (level index 5).</summary>
    public const int LevelNumber = 6;

    public static readonly Vector3 HorseStart = new(-1.5f, 0f, -4f);

    public const float HorseHeading = 180f;

    /// <summary>The axle of the cart waiting at the head of the farm road, its shafts toward the village.</summary>
    public static readonly Vector3 WaitingCart = new(-1f, 0f, -17f);

    public const float WaitingCartHeading = 180f;

    /// <summary>The grain store east of the farm road, its loading dock facing the road.</summary>
    public static readonly Spot Store = new(new(14f, -24f), 270f);

    public static readonly Vector3 StoreZone = new(3.5f, 0f, -24f);

    public static readonly Vector2 StoreZoneSize = new(10f, 8f);

    /// <summary>The farm road runs on past the woods into the village.</summary>
    public static readonly Spot VillageEdge = new(new(-1f, -66f), 180f);

    /// <summary>A point given in the village's own ground (X along its lane, Z across it), on the farm.</summary>
    public static Vector2 InVillage(float x, float z)
    {
        var (centre, heading) = FarmBuilder.VillagePlace(VillageEdge);
        var turn = heading * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(turn), -MathF.Sin(turn));
        var across = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
        return centre + (along * x) + (across * z);
    }

    /// <summary>The village shop, in the village's ground: the middle of its front, and where its customers stand.</summary>
    public static readonly Vector2 ShopFront = new(15f, 8f);

    /// <summary>The zone on the village lane in front of the shop where the wheat is sold.</summary>
    public static Vector3 ShopZone => Ground(InVillage(ShopFront.X, 3f));

    public static readonly Vector2 ShopZoneSize = new(9f, 10f);

    /// <summary>Where the sold sacks are stacked, beside the shop's crates.</summary>
    public static Vector3 SoldSacks => Ground(InVillage(ShopFront.X - 3.4f, 6.2f));

    /// <summary>Where the cart is left, in the east of the tool yard; a cart pulled in from the road faces north.</summary>
    public static readonly Vector3 DetachZone = new(2.5f, 0f, -6f);

    public const float DetachHeading = 0f;

    public static readonly Vector2 DetachZoneSize = new(7f, 8f);

    public static readonly FarmLayout Farm = new()
    {
        WaitingImplements = [new(WaitingCart.X, WaitingCart.Z)],
        Store = Store,
        VillageEdge = VillageEdge,
    };

    /// <summary>Wheat standing west of the farm road, the crop the cart takes to market.</summary>
    public static readonly CropPlot RoadsideCrop = new(new(-30f, -40f), new(24f, 30f));

    /// <summary>The farmer's walk to his horse in the tool yard; the camera glides from the farmyard down the farm road.</summary>
    public static readonly IntroPlan Intro = Level2Layout.Intro with { CameraStart = new(24f, 26f, -20f), CameraTarget = new(2f, 8f, -60f) };

    /// <summary>Out of the tool yard to the back of the cart at the head of the farm road.</summary>
    public static readonly Route ToCart = new([new(-1.5f, -8.5f), new(-1f, -12f)], Goal: new(WaitingCart.X, WaitingCart.Z));

    /// <summary>Down the road and in at the store's dock.</summary>
    public static readonly Route ToStore = new([new(-1f, -19.5f)], Goal: new(StoreZone.X, StoreZone.Z - 0.5f));

    /// <summary>
    /// Back onto the farm road, down it through the woods, and along the village lane past the north
    /// side of the well (its trough and the lamp posts are solid) to the shop.
    /// </summary>
    public static readonly Route ToShop = new(
        [new(-0.5f, -36f), new(-1f, -52f), new(-1f, -72f), new(-1f, -92f), new(-1f, -112f), InVillage(-18f, 0.5f), InVillage(-10f, 2.8f), InVillage(-3f, 3.6f), InVillage(2f, 3.8f), InVillage(8.5f, 2.8f)],
        Goal: InVillage(ShopFront.X, 1.5f))
    {
        LeadIn = [new(3f, -29f)],
    };

    /// <summary>
    /// Round on the open ground past the shop (south of the lane, clear of its crates), back past the
    /// north side of the well, up the farm road and into the tool yard.
    /// </summary>
    public static readonly Route ToToolYard = new(
        [InVillage(5f, 4.2f), InVillage(-3f, 3.6f), InVillage(-10f, 2.8f), InVillage(-18f, 0.5f), new(-1f, -112f), new(-1f, -92f), new(-1f, -72f), new(-1f, -52f), new(-1f, -32f), new(-0.5f, -17f)],
        Goal: new(DetachZone.X, DetachZone.Z))
    {
        LeadIn = [InVillage(ShopFront.X + 4.5f, -1.5f), InVillage(ShopFront.X + 4f, -6f), InVillage(ShopFront.X - 1f, -7f), InVillage(ShopFront.X - 5f, -4f), InVillage(ShopFront.X - 6.5f, 0f)],
    };

    /// <summary>From where the cart stands, round to the west and in at the barn's open front to the bay.</summary>
    public static readonly Route ToBarn = new([new(1f, -1.5f), new(-3.5f, -3f), new(-5.5f, -8f), new(-8f, -10f)], Goal: new(-16f, -10f));

    private static Vector3 Ground(Vector2 at) => new(at.X, 0f, at.Y);
}
