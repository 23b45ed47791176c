namespace Farmstead.Engine.Animation;

/// <summary>
/// A named movement of an object and its children. It is made of keyed curves on child transforms
/// (<see cref="SetCurve"/>), a procedural <see cref="sampler"/>, or both (the sampler runs after the
/// curves). Clips are data: one clip can be played by many objects at once.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationBinding> _bindings = new();
    private float _length;

    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    /// <summary>Seconds; grows to cover the last key of any curve added.</summary>
    public float length
    {
        get => _length;
        set => _length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public WrapMode wrapMode { get; set; }

    public IReadOnlyList<AnimationBinding> bindings => _bindings;

    /// <summary>
    /// Moves the animated object's children for a time in [0, length] (already wrapped) and a blend
    /// weight in [0, 1]. It should move each part <c>weight</c> of the way from where it is to the
    /// sampled pose (for example <c>Quaternion.Slerp(current, pose, weight)</c>); at weight 1 it sets the
    /// pose outright. During a cross-fade the weaker clip runs first, so the stronger one has the last word.
    /// </summary>
    public Action<Transform, float, float>? sampler { get; set; }

    /// <summary>Adds a curve on <paramref name="path"/> (relative to the animated object; "" for itself).</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _bindings.RemoveAll(b => b.path == path && b.property == property);
        _bindings.Add(new AnimationBinding(path ?? string.Empty, property, curve));
        length = MathF.Max(length, curve.duration);
        return this;
    }

    /// <summary>A clip driven entirely by code, such as a walking cycle.</summary>
    public static AnimationClip Procedural(string name, float length, WrapMode wrapMode, Action<Transform, float, float> sampler) =>
        new(name, length, wrapMode) { sampler = sampler };

    public override string ToString() => $"{name} ({length:0.###} s, {wrapMode})";
}
