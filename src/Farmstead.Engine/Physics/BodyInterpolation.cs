using System.Numerics;

namespace Farmstead.Engine.Physics;

/// <summary>
/// The drawn pose of one interpolated body. Physics steps every 0.02 s of game time while the screen
/// draws at 60 Hz or more, so a frame runs 0, 1 or 2 steps and the raw step pose makes a tractor at
/// speed judder. For the rest of a frame (Update, LateUpdate, drawing) the transform instead shows the
/// pose blended between the one the frame's last step started from and the one it ended at, by how far
/// game time has run into the next step: always one step behind the physics, but even from frame to frame.
/// <para>
/// Per frame: <see cref="BeginFrame"/> puts the true pose back before any step runs, so FixedUpdate,
/// contacts, joints and triggers all see the physics pose; <see cref="BeforeStep"/> notes the pose each
/// step starts from; <see cref="EndFrame"/> blends. A transform that game code moved since the engine last
/// wrote it (its version changed) is a teleport: that pose becomes the truth and is never blended from.
/// Ray casts made from Update or LateUpdate meet colliders where they are drawn, as the player sees them.
/// </para>
/// </summary>
internal sealed class BodyInterpolation
{
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private Vector3 _truePosition;
    private Quaternion _trueRotation = Quaternion.Identity;

    // What the transform held, and its version, when the engine last wrote or checked it.
    private Vector3 _leftPosition;
    private Quaternion _leftRotation = Quaternion.Identity;
    private int _leftVersion;

    private bool _tracking;

    /// <summary>The transform shows a blend, not the true pose.</summary>
    private bool _blended;

    public Vector3 TruePosition => _truePosition;

    public Quaternion TrueRotation => _trueRotation;

    /// <summary>The transform still shows the blend the engine left there: the true pose is held here, not in it.</summary>
    public bool Shows(Transform t) => _blended && Untouched(t);

    /// <summary>Start of a frame's physics phase: back to the true pose, or adopt the transform's pose after a teleport.</summary>
    public void BeginFrame(Transform t)
    {
        if (!_tracking || !Untouched(t))
        {
            Adopt(t);
        }
        else if (_blended)
        {
            t.SetPositionAndRotation(_truePosition, _trueRotation);
        }

        _blended = false;
    }

    /// <summary>
    /// Called as a step starts moving bodies, after FixedUpdate: a transform moved in FixedUpdate is
    /// blended from where it was put, never swept across the map from where it was.
    /// </summary>
    public void BeforeStep(Transform t)
    {
        _fromPosition = t.position;
        _fromRotation = t.rotation;
        _tracking = true;
    }

    /// <summary>After the frame's steps: the transform holds the true pose; show the blend at <paramref name="alpha"/> (0..1) of the last step.</summary>
    public void EndFrame(Transform t, float alpha)
    {
        _truePosition = t.position;
        _trueRotation = t.rotation;
        if (!_tracking)
        {
            _fromPosition = _truePosition;
            _fromRotation = _trueRotation;
            _tracking = true;
        }

        // A body at rest, or one that has just teleported, is written to only when it moves.
        _blended = alpha < 1f && (_fromPosition != _truePosition || _fromRotation != _trueRotation);
        if (_blended)
        {
            t.SetPositionAndRotation(
                Vector3.Lerp(_fromPosition, _truePosition, alpha),
                Quaternion.Slerp(_fromRotation, _trueRotation, alpha));
        }

        Remember(t);
    }

    /// <summary>Shows the true pose now (the body is set by hand, stops interpolating or leaves the simulation).</summary>
    public void Settle(Transform t)
    {
        if (Shows(t))
        {
            t.SetPositionAndRotation(_truePosition, _trueRotation);
            Remember(t);
        }

        _blended = false;
    }

    /// <summary>New, or moved by game code: the transform's pose is the truth, with nothing to blend from.</summary>
    private void Adopt(Transform t)
    {
        _truePosition = t.position;
        _trueRotation = t.rotation;
        _fromPosition = _truePosition;
        _fromRotation = _trueRotation;
        _tracking = true;
        Remember(t);
    }

    private void Remember(Transform t)
    {
        // Reading the pose also brings the transform's cached matrix up to date, which matters: a clean
        // transform bumps its version when any ancestor moves, a stale one may not.
        _leftPosition = t.position;
        _leftRotation = t.rotation;
        _leftVersion = t.version;
    }

    /// <summary>
    /// No game code moved the transform since the engine last left it. Writing back the pose it read
    /// (a version bump with nothing moved, give or take the rounding of a parent's space or of
    /// re-normalising the rotation) is not a teleport: taken as one, it would hold the body back a
    /// little every frame.
    /// </summary>
    private bool Untouched(Transform t)
    {
        if (t.version == _leftVersion)
        {
            return true;
        }

        // A few float roundings, far below any move game code means to make.
        var p = _leftPosition;
        var reach = 1e-6f * (1f + MathF.Abs(p.X) + MathF.Abs(p.Y) + MathF.Abs(p.Z));
        var q = t.rotation - _leftRotation;
        return Vector3.DistanceSquared(t.position, p) <= reach * reach
            && MathF.Max(MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)), MathF.Max(MathF.Abs(q.Z), MathF.Abs(q.W))) <= 1e-6f;
    }
}
