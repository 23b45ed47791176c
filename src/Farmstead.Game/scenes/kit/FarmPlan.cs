using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Where the farm that every level shares stands, in world metres (X east, Z north, the ground at
/// y = 0): the farmyard with the barn and the farmhouse in the south-west, the tool yard beside the
/// barn, the yard lane running east from it, the farm road south, the pond in the east. A level's
/// own fields, lanes and stations come from its <see cref="FarmLayout"/>.
/// </summary>
public static class FarmPlan
{
    /// <summary>The grass reaches this far: a square this many metres across around <see cref="GroundCentre"/>.</summary>
    public const float GroundSize = 440f;

    public static readonly Vector3 GroundCentre = new(0f, 0f, 20f);

    /// <summary>The barn, its open front facing east onto the tool yard.</summary>
    public static readonly Vector3 BarnPosition = new(-14f, 0f, -10f);

    public const float BarnHeading = 90f;

    /// <summary>Width of the widest rig the farm's openings are made for: a tractor with a three-metre implement, in metres.</summary>
    public const float WidestRig = 3.4f;

    /// <summary>Width of the barn's open front, the way into its parking bay: the widest rig with room either side to come in crooked.</summary>
    public const float BarnDoorWidth = WidestRig + 5f;

    public static readonly Vector3 FarmhousePosition = new(-34f, 0f, 12f);

    public const float FarmhouseHeading = 90f;

    public static readonly Vector3 WellPosition = new(-25f, 0f, -1f);

    public static readonly Vector2 PondCentre = new(32f, 6f);

    /// <summary>The open farmyard between the farmhouse and the barn.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) Farmyard = (new(-14f, 5f), new(18f, 18f));

    /// <summary>The tool yard in front of the barn, where a level's first vehicle usually stands.</summary>
    public static readonly (Vector2 Centre, Vector2 Size) ToolYard = (new(-2f, -8f), new(14f, 13f));

    /// <summary>The track north out of the tool yard to the yard lane.</summary>
    public static readonly Lane YardTrack = new(new(-1f, -2f), new(-1f, 13f));

    /// <summary>The lane east along the north of the farmyard, where the levels' own lanes branch off.</summary>
    public static readonly Lane YardLane = new(new(-5f, 14f), new(13f, 14f));

    public static readonly Lane HousePath = new(new(-30.5f, 12f), new(-23f, 12f), 2.4f);

    /// <summary>The farm road south, out past the woods.</summary>
    public static readonly Lane FarmRoad = new(new(-1f, -14f), new(-1f, -190f));

    /// <summary>The barn's parking bay in world space: the level's usual finish.</summary>
    public static (Vector3 Centre, Vector2 Size, float Heading) ParkingBay
    {
        get
        {
            var bay = BarnPrefab.ParkingBay;
            var centre = BarnPosition + Vector3.Transform(bay.Center, EulerAngles.ToQuaternion(0f, BarnHeading, 0f));
            return (centre, bay.Size, BarnHeading);
        }
    }
}
