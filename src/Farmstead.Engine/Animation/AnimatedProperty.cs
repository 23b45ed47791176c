namespace Farmstead.Engine.Animation;

/// <summary>
/// A float on a transform that a curve can drive: one axis of the local position, of the local Euler
/// angles (degrees) or of the local scale, the uniform scale, or a custom getter and setter (for
/// example a UI rectangle's offset, found through the bound transform).
/// </summary>
public sealed class AnimatedProperty
{
    internal enum Kind
    {
        Position,
        Rotation,
        Scale,
        UniformScale,
        Custom,
    }

    private readonly Func<Transform, float>? _get;
    private readonly Action<Transform, float>? _set;

    private AnimatedProperty(string name, Kind propertyKind, int axis, Func<Transform, float>? get = null, Action<Transform, float>? set = null, bool isAngle = false)
    {
        this.name = name;
        kind = propertyKind;
        this.axis = axis;
        _get = get;
        _set = set;
        this.isAngle = isAngle || propertyKind == Kind.Rotation;
    }

    public static readonly AnimatedProperty LocalPositionX = new("localPosition.x", Kind.Position, 0);
    public static readonly AnimatedProperty LocalPositionY = new("localPosition.y", Kind.Position, 1);
    public static readonly AnimatedProperty LocalPositionZ = new("localPosition.z", Kind.Position, 2);
    public static readonly AnimatedProperty LocalRotationX = new("localEulerAngles.x", Kind.Rotation, 0);
    public static readonly AnimatedProperty LocalRotationY = new("localEulerAngles.y", Kind.Rotation, 1);
    public static readonly AnimatedProperty LocalRotationZ = new("localEulerAngles.z", Kind.Rotation, 2);
    public static readonly AnimatedProperty LocalScaleX = new("localScale.x", Kind.Scale, 0);
    public static readonly AnimatedProperty LocalScaleY = new("localScale.y", Kind.Scale, 1);
    public static readonly AnimatedProperty LocalScaleZ = new("localScale.z", Kind.Scale, 2);

    /// <summary>All three scale axes set to the same value (reads the X axis).</summary>
    public static readonly AnimatedProperty LocalScale = new("localScale", Kind.UniformScale, 0);

    public string name { get; }

    /// <summary>Angles blend along the shorter way round.</summary>
    public bool isAngle { get; }

    internal Kind kind { get; }

    internal int axis { get; }

    /// <summary>A property read and written through the given functions on the bound transform.</summary>
    public static AnimatedProperty Custom(string name, Func<Transform, float> get, Action<Transform, float> set, bool isAngle = false) =>
        new(name, Kind.Custom, 0, get, set, isAngle);

    internal float ReadCustom(Transform target) => _get!(target);

    internal void WriteCustom(Transform target, float value) => _set!(target, value);

    public override string ToString() => name;
}
