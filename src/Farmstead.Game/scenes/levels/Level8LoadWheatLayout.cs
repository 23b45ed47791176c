using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The load-wheat scene's places and numbers: the bare tractor in the tool yard, the trolley waiting
/// on the field lane, the harvested field with the sacks by its gate, the grain store east of the
/// lane with its drop zone, the stand in the farmyard corner where the trolley is left, and the
/// routes of each leg. The harvester's cutting head still lies on its trolley by the yard track.
/// </summary>
public static class Level8LoadWheatLayout
{
    /// <summary>Seconds on the countdown: a driver who knows the way needs about 70 s for the intro, five short drives and the three stops.</summary>
    public const float LevelTime = 300f;

    public const int Reward = Level8Layout.Reward;

    public const int LevelNumber = Level8Layout.LevelNumber;

    /// <summary>Where the bare tractor stands when the intro hands it over: in the tool yard beside the barn, facing north.</summary>
    public static readonly Vector3 TractorStart = new(-2f, 0f, -9f);

    /// <summary>The trolley rig's tractor: north of the waiting trolley on the field lane, facing the field; the trolley trails south of it.</summary>
    public static readonly Vector3 TrolleyRigStart = new(10f, 0f, 25f);

    /// <summary>The harvested field, as the harvester left it.</summary>
    public static readonly FieldPlot Field = Level8Layout.Field;

    /// <summary>Where the sacks wait inside the gate, and the zone round them where the trolley is loaded.</summary>
    public static readonly Vector3 LoadZone = new(10f, 0f, 41f);

    public static readonly Vector2 LoadZoneSize = new(10f, 10f);

    /// <summary>The grain store east of the field lane, its loading dock facing the lane, so the drop zone lies on the lane's east half.</summary>
    public static readonly Spot Store = new(new(23f, 22f), 270f);

    /// <summary>Where the sacks stand at the east side of the load zone, clear of the way in.</summary>
    public static readonly Vector3 Sacks = new(14.5f, 0f, 41f);

    /// <summary>The stand where the trolley is left: the farmyard corner spur of the cultivator level.</summary>
    public static readonly ImplementStand Stand = Level2Layout.Stand;

    /// <summary>The detach zone up the spur, the trolley's length clear of the yard lane.</summary>
    public static readonly Vector3 DetachZone = new(-8.4f, 0f, 19.8f);

    public const float DetachHeading = Level2Layout.DetachHeading;

    public static readonly Vector2 DetachZoneSize = new(8f, 9f);

    public static readonly FarmLayout Farm = new()
    {
        Fields = [Field],
        Lanes = [new(new(10f, 11.5f), new(10f, 33f), 7f)],
        Stands = [Stand],
        WaitingImplements = [new(TrolleyRigStart.X, TrolleyRigStart.Z - 6f), new(Level8Layout.HeaderTrolley.X, Level8Layout.HeaderTrolley.Z)],
        Store = Store,
        VillageEdge = Level8Layout.Farm.VillageEdge,
    };

    public static readonly CropPlot NeighbourCrop = Level8Layout.NeighbourCrop;

    /// <summary>The farmer's walk to the tool yard; the camera glides in over the farmyard toward the field.</summary>
    public static readonly IntroPlan Intro = Level2Layout.Intro;

    /// <summary>Out of the tool yard, up the yard track and east along the yard lane to the trolley's side.</summary>
    public static readonly Route ToTrolley = new([new(-1.5f, -3f), new(-1f, 4f), new(0f, 11f), new(5f, 14f)], Goal: new(9f, 16f));

    /// <summary>Up the field lane, through the gate to the sacks.</summary>
    public static readonly Route ToLoad = new([new(10f, 30f), new(10f, 34f)], Goal: new(LoadZone.X, LoadZone.Z));

    /// <summary>Out of the gate and down the field lane onto the store's drop zone.</summary>
    public static readonly Route ToStore = new([new(10f, 29f)], Goal: new(10.5f, 22f))
    {
        LeadIn = [Field.InsideGate(6f), Field.InsideGate(2f)],
    };

    /// <summary>On down the lane, west along the yard lane and up the spur, the trolley well inside the zone.</summary>
    public static readonly Route ToDetach = new([new(10f, 17f), new(6f, 14f), new(-1f, 14.6f)], Goal: new(-10f, 21f));

    /// <summary>From the stand round through the farmyard and straight in at the barn's open front.</summary>
    public static readonly Route ToBarn = Level2Layout.ToBarn;
}
