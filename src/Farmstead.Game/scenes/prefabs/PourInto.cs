using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A stream of water from a fixed spout into a hatch that may stand a little off to one side: the
/// stream's columns run from <see cref="source"/> to the hatch, slanting when it is not straight
/// below, and its splash sits on the hatch. Without a hatch it falls straight down to
/// <see cref="fallTo"/>.
/// </summary>
public sealed class PourInto : Component
{
    /// <summary>Where the water leaves the spout, in world space.</summary>
    public Vector3 source;

    /// <summary>Where the water lands when there is no hatch under it.</summary>
    public Vector3 fallTo;

    /// <summary>The hatch the water falls into.</summary>
    public Transform? target;

    /// <summary>The stream's cylinders (meshes two units tall, as the primitive), stretched from the spout to the hatch.</summary>
    public List<Transform> columns = [];

    /// <summary>The splash, laid on the hatch.</summary>
    public Transform? splash;

    protected override void OnEnable() => Lay();

    protected override void LateUpdate() => Lay();

    private void Lay()
    {
        var end = target.IsAlive() ? target!.position : fallTo;
        var along = end - source;
        var length = along.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var turn = FromUp(along / length);
        var middle = (source + end) / 2f;
        foreach (var column in columns)
        {
            var scale = column.localScale;
            column.SetPositionAndRotation(middle, turn);
            column.localScale = new Vector3(scale.X, length / 2f, scale.Z);
        }

        if (splash is not null)
        {
            splash.position = end;
        }
    }

    /// <summary>The turn that takes the up axis onto <paramref name="direction"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
