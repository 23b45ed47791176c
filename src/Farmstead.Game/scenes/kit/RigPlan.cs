using System.Numerics;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A rig of the level: where its vehicle stands when shown (on the ground, and its heading in
/// degrees about Y) and how far behind and above it the chase camera rides. The tractor rigs are
/// built by the frame; a harvester, horse or cart rig gives its own builder, which the frame calls
/// with the level's materials and this plan.
/// </summary>
public sealed record RigPlan(RigKind Kind, Vector3 Position, float Heading = 0f)
{
    public float CameraDistance { get; init; } = 10f;

    /// <summary>
    /// Metres above the vehicle. The bare tractor's camera rides high enough to look over the cab's
    /// roof at a low implement waiting a few metres ahead, so the player sees it until touching it.
    /// </summary>
    public float CameraHeight { get; init; } = 5.5f;

    /// <summary>Builds a rig that is not a tractor (it must start hidden); unset for the tractor rigs.</summary>
    public Func<FarmMaterials, RigPlan, LevelRig>? Build { get; init; }

    public static bool IsTractor(RigKind kind) => kind <= RigKind.SeedDrillTractor;
}
