using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The horse rigs of one build of a level: what the level frame is given for the horse with its rider
/// and for the cart added to it (both made in one go by <see cref="HorseRigPrefab.Build"/>, the horse
/// rider first), and the rig as built, for the level's builder to wire. Make one per build of the scene.
/// </summary>
public sealed class HorseRigs
{
    private HorseRig? _built;

    /// <summary>The horse rig the frame built from <see cref="Rigs"/>.</summary>
    public HorseRig Rig => _built ?? throw new InvalidOperationException("The horse rigs are built by the level frame from the level's rigs; build the frame first.");

    /// <summary>The horse standing at <paramref name="position"/> facing <paramref name="heading"/>, and its cart.</summary>
    /// <param name="cartWork">The tag of the cart's bed for the level's work zones (see <see cref="HorseRigPrefab.Build"/>).</param>
    public RigPlan[] Rigs(Vector3 position, float heading, string cartWork = Level.FarmTags.LandCart, float cameraDistance = 11f, float cameraHeight = 6f) =>
    [
        new(RigKind.HorseRider, position, heading)
        {
            CameraDistance = cameraDistance,
            CameraHeight = cameraHeight,
            Build = (m, wanted) =>
            {
                _built = HorseRigPrefab.Build(wanted.Position, wanted.Heading, m, wanted.CameraDistance, wanted.CameraHeight, cartWork);
                return new LevelRig(RigKind.HorseRider, _built.Horse, _built.Rider, _built.Camera);
            },
        },
        new(RigKind.HorseCart, position, heading)
        {
            Build = (_, _) => new LevelRig(RigKind.HorseCart, Rig.Cart.Root, Rig.Cart.Driver, null),
        },
    ];
}
