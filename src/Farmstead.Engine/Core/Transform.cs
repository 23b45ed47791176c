/*
 * Places objects in a parent-child tree and converts between local and world space. Local
 * position, rotation and scale are the stored truth; the world matrix and world rotation are
 * caches. Changing a local value calls MarkDirty, which marks the subtree stale, and the next
 * world read calls Refresh, which rebuilds from the parent chain. World setters convert their
 * value into the parent's space and go through the local setters, so they invalidate the caches
 * the same way. SetParent changes both ends of a link and can keep the world pose.
 */
using System.Numerics;

namespace Farmstead.Engine;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of an object, local to its parent. The world is left-handed like the
/// game's design: X right, Y up, Z forward. World values are derived from the parent chain and cached
/// until something in the chain moves.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    /// <summary>
    /// Kept in attachment order, since SetParent appends; it must agree with each child's _parent,
    /// because MarkDirty walks down this list while Refresh walks up the parents.
    /// </summary>
    internal readonly List<Transform> children = new();
    /// <summary>
    /// Starts true so that the first world read builds the matrix.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    /// <summary>Raised after this transform or an ancestor moved; used by caches such as physics.</summary>
    internal int version;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// Exposes the list itself, not a copy, so reparenting a child during a foreach over it breaks
    /// the enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing here keeps rounding errors from building up when Rotate multiplies small
            // turns onto the stored value again and again.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left. With a
        // parent yawed 90 degrees, a world yaw of 120 is stored as a local yaw of 30.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring shear from rotated, non-uniformly scaled parents.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        // A near-zero value resets the world rotation to identity, because LookRotation returns
        // that for it; LookAt instead leaves the rotation alone.
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Row-vector matrix (System.Numerics convention) from local to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
        {
            return;
        }

        // Walks up from the new parent before anything is changed, so a refused cycle, including
        // parenting to itself, leaves the tree as it was.
        for (var t = newParent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
            }
        }

        // The world pose must be read before the link changes, since afterwards the same
        // properties would be computed through the new parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        _parent?.children.Remove(this);
        _parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Works per axis: a world scale of 2 under a parent scale of 4 gives a local scale of
            // 0.5. Shear is not compensated.
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }

        // Needed when worldPositionStays is false: no setter has run then, yet the unchanged local
        // values now mean a different world pose.
        MarkDirty();
        world.Lifecycle.RefreshActivation(gameObject);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        // Undoes scale, rotation and translation of the whole chain, so no scale axis in that
        // chain may be zero, or the matrix has no inverse.
        Matrix4x4.Invert(localToWorldMatrix, out var inverse);
        return Vector3.Transform(point, inverse);
    }

    /// <summary>
    /// Applies rotation only, so the vector keeps its length whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>
    /// Self turns the vector by the world rotation but does not scale it: an object facing world +X
    /// moves 2 units along X for (0, 0, 2).
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees (Z, then X, then Y), about local or world axes.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = EulerAngles.ToQuaternion(eulers);
        if (relativeTo == Space.Self)
        {
            // The right-hand factor is applied first, so the delta turns about the object's own
            // axes; in the world branch it goes on the left and turns about fixed axes.
            localRotation = _localRotation * delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // The axis may have any length except zero, which cannot be normalized.
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Mathf.Deg2Rad * degrees);
        if (relativeTo == Space.Self)
        {
            localRotation = _localRotation * delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var direction = target - position;
        // Compares a squared length, so a target closer than about 0.000001 units gives no usable
        // direction and the rotation stays.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        rotation = LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>A rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Looking straight up or down: any right axis perpendicular to forward will do.
            r = Vector3.Cross(Vector3.UnitZ, f);
            // Reached when forward and up both lie along Z. For forward +Y and up +Y the first
            // fallback is enough: right becomes -X and up becomes +Z.
            if (r.LengthSquared() < 1e-10f)
            {
                r = Vector3.UnitX;
            }
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of X, Y and Z, as row vectors require.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A direct or nested child by name, or by a path such as "Body/Wheel".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is matched among direct children only, and the first match is final. "Wheel"
        // does not find a Wheel under Body, and a second Body is not tried if the first has no
        // Wheel.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.gameObject.name == part && !child.gameObject.destroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Searches the whole subtree, depth first, for an object of that name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == childName && !child.gameObject.destroyed)
            {
                return child;
            }

            // A child's whole subtree is searched before its next sibling, so a deep match under
            // the first child beats a direct second child.
            var found = child.FindDeep(childName);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so a transform counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    private void MarkDirty()
    {
        version++;
        if (_dirty)
        {
            // Children may still be clean if they were read after this one was dirtied.
            foreach (var child in children)
            {
                // Children already stale are skipped, so their version does not rise again until
                // they have been read and then moved.
                if (!child._dirty)
                {
                    child.MarkDirty();
                }
            }

            return;
        }

        _dirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // With row vectors the leftmost factor acts first: scale, rotate, translate. For scale 2
        // and position (5, 0, 0), the point (1, 0, 0) lands at (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it too, so the recursion climbs until it meets
            // a clean ancestor or the root.
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }

        _dirty = false;
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, which keeps infinity and NaN out of the
    /// local scale: 3 over 0 gives 3.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
