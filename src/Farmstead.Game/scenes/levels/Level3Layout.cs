using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The first horse level's places and numbers: the saddled horse in the tool yard, the cart waiting
/// on the yard lane, the seed store at the head of a lane north of it, the place in the farmyard
/// where the cart is left, and the routes of each leg.
/// </summary>
public static class Level3Layout
{
    /// <summary>
    /// Seconds on the countdown: the intro, about 200 m of riding, the hitch,
    /// the purchase and the unhitching take a player who knows the way about a minute.
    /// </summary>
    public const float LevelTime = 180f;

    /// <summary>Cash the completion panel pays: the seed's price back and a profit on top.</summary>
    public const int Reward = 6000;

    /// <summary>The level's number as the player counts it (level index 2).</summary>
    public const int LevelNumber = 3;

    /// <summary>Where the horse stands saddled, in the tool yard beside the barn, facing north.</summary>
    public static readonly Vector3 HorseStart = new(-2f, 0f, -9f);

    /// <summary>The axle of the cart waiting on the yard lane, its shafts toward the store lane (east).</summary>
    public static readonly Vector3 WaitingCart = new(6.5f, 0f, 14f);

    public const float WaitingCartHeading = 90f;

    /// <summary>The seed store, its loading dock facing south down its lane.</summary>
    public static readonly Spot Store = new(new(12f, 47f), 180f);

    /// <summary>The zone in front of the dock where the cart stops and the seed is bought.</summary>
    public static readonly Vector3 StoreZone = new(12f, 0f, 34f);

    public static readonly Vector2 StoreZoneSize = new(9f, 10f);

    /// <summary>Where the cart is left in the open farmyard, and the way a cart pulled in from the yard lane faces.</summary>
    public static readonly Vector3 DetachZone = new(-11f, 0f, 8f);

    public const float DetachHeading = 225f;

    public static readonly Vector2 DetachZoneSize = new(8f, 8f);

    public static readonly FarmLayout Farm = new()
    {
        Lanes = [new(new(12f, 14f), new(12f, 36f))],
        WaitingImplements = [new(WaitingCart.X, WaitingCart.Z)],
        Store = Store,
    };

    /// <summary>The neighbour's crop east of the store lane.</summary>
    public static readonly CropPlot NeighbourCrop = new(new(34f, 48f), new(22f, 30f));

    /// <summary>The farmer's walk from the farmhouse, across the farmyard, to his horse in the tool yard.</summary>
    public static readonly IntroPlan Intro = new(
        [new(-24f, 0f, 12f), new(-18f, 0f, 8f), new(-11f, 0f, 4f), new(-5f, 0f, -1f), new(-3f, 0f, -5f)],
        CameraStart: new(46f, 26f, -30f),
        CameraTarget: new(0f, 10f, 18f));

    /// <summary>Out of the tool yard, up the yard track and east along the yard lane to the back of the cart.</summary>
    public static readonly Route ToCart = new([new(-1.5f, -3f), new(-1f, 4f), new(-1f, 11f), new(2f, 14f)], Goal: new(WaitingCart.X, WaitingCart.Z));

    /// <summary>East along the yard lane and north up the store lane to the dock.</summary>
    public static readonly Route ToStore = new([new(9f, 14.5f), new(12f, 19f), new(12f, 26f)], Goal: new(StoreZone.X, StoreZone.Z + 1f));

    /// <summary>Round in front of the dock, back down the lane and west along the yard lane into the farmyard.</summary>
    public static readonly Route ToFarmyard = new([new(15f, 22f), new(12.5f, 16.5f), new(6f, 14.5f), new(-2f, 14.5f), new(-6f, 12.5f)], Goal: new(DetachZone.X, DetachZone.Z))
    {
        LeadIn = [new(16.5f, 36f), new(18.5f, 30f)],
    };

    /// <summary>From where the cart stands, the unhitched horse walks on clear of its shafts toward the barn.</summary>
    public static readonly Route OffTheCart = new([new(-13f, 5.5f)], Goal: new(-12f, 3f));

    /// <summary>From the farmyard past the barn's corner and in at its open front to the bay.</summary>
    public static readonly Route ToBarn = new([new(-8f, 2.5f), new(-3.5f, 0f), new(-3f, -6f), new(-7f, -10f)], Goal: new(-16f, -10f));
}
