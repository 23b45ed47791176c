using System.Numerics;

namespace Farmstead.Engine.Animation;

/// <summary>
/// Blends the clips playing on one object into a pose and writes it to the child transforms.
/// Curves are mixed per property as a weighted sum of offsets from a base pose, which is the pose
/// captured when the last fade began (or when the property was first animated), so a fade moves
/// smoothly from wherever the parts were. Procedural samplers run after the curves, weakest first.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform _root;
    private readonly Log _log;
    private readonly string _owner;
    // By identity: a clip keeps its bindings, and hashing one by value hashes its path text every frame.
    // Each binding's channel, found by identity: a clip keeps its bindings, and hashing one by value
    // would hash its path text every frame.
    private readonly Dictionary<AnimationBinding, Channel> _channels = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Transform, AnimatedProperty), Channel> _byTarget = new();
    private readonly HashSet<string> _missing = new();
    private readonly List<Channel> _touched = new();
    private readonly Dictionary<Transform, (Quaternion Written, Vector3 Euler)> _euler = new();
    private readonly List<(AnimationClip Clip, float Time, float Weight, int Order)> _procedural = new();

    public PoseMixer(Transform root, Log log, string owner)
    {
        _root = root;
        _log = log;
        _owner = owner;
    }

    /// <summary>Forgets resolved child paths and the base pose (after the hierarchy changed).</summary>
    public void Rebind()
    {
        _channels.Clear();
        _byTarget.Clear();
        _missing.Clear();
        _euler.Clear();
    }

    /// <summary>Takes the current values of every property the clips move as the base of a fade.</summary>
    public void CaptureBase(IEnumerable<AnimationClip?> clips)
    {
        foreach (var clip in clips)
        {
            if (clip is null)
            {
                continue;
            }

            foreach (var binding in clip.bindings)
            {
                if (Resolve(clip, binding) is { } channel)
                {
                    channel.Base = Read(channel.Target, channel.Property);
                    channel.HasBase = true;
                }
            }
        }
    }

    /// <summary>Adds a clip sampled at <paramref name="time"/> (already wrapped) with a blend weight.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        weight = Mathf.Clamp01(weight);
        if (weight <= 0f)
        {
            return;
        }

        var bindings = clip.bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (Resolve(clip, binding) is not { } channel)
            {
                continue;
            }

            if (!channel.HasBase)
            {
                channel.Base = Read(channel.Target, binding.property);
                channel.HasBase = true;
            }

            var value = binding.curve.Evaluate(time);
            var offset = binding.property.isAngle ? Mathf.DeltaAngle(channel.Base, value) : value - channel.Base;
            if (!channel.Touched)
            {
                channel.Touched = true;
                channel.Offset = 0f;
                channel.Weight = 0f;
                _touched.Add(channel);
            }

            channel.Offset += offset * weight;
            channel.Weight += weight;
        }

        if (clip.sampler is not null)
        {
            _procedural.Add((clip, time, weight, _procedural.Count));
        }
    }

    /// <summary>Writes the mixed pose and clears the mix for the next frame.</summary>
    public void Apply()
    {
        foreach (var channel in _touched)
        {
            channel.Touched = false;
            if (!channel.Target.IsAlive())
            {
                continue;
            }

            // Weights adding up to more than one are normalised; less than one leaves some of the base.
            var offset = channel.Weight > 1f ? channel.Offset / channel.Weight : channel.Offset;
            Write(channel.Target, channel.Property, channel.Base + offset);
        }

        _touched.Clear();
        if (_procedural.Count == 0)
        {
            return;
        }

        _procedural.Sort(static (a, b) => a.Weight != b.Weight ? a.Weight.CompareTo(b.Weight) : a.Order.CompareTo(b.Order));
        foreach (var (clip, time, weight, _) in _procedural)
        {
            try
            {
                clip.sampler!(_root, time, weight);
            }
            catch (Exception ex)
            {
                _log.Exception(ex, $"{_owner}: clip '{clip.name}'");
            }
        }

        _procedural.Clear();
    }

    private Channel? Resolve(AnimationClip clip, AnimationBinding binding)
    {
        if (_channels.TryGetValue(binding, out var cached))
        {
            if (cached.Target.IsAlive())
            {
                return cached;
            }

            _channels.Remove(binding);
        }

        var found = string.IsNullOrEmpty(binding.path) ? _root : _root.Find(binding.path);
        if (found is null)
        {
            // Looked up again each frame, in case the part is added later; reported once.
            if (_missing.Add(binding.path))
            {
                _log.Warning($"{_owner}: clip '{clip.name}' moves '{binding.path}', which is not below '{_root.name}'.");
            }

            return null;
        }

        // Clips that move the same property of the same part share its base and its mix.
        var key = (found, binding.property);
        if (!_byTarget.TryGetValue(key, out var channel))
        {
            channel = new Channel(found, binding.property);
            _byTarget[key] = channel;
        }

        _channels[binding] = channel;
        return channel;
    }

    private float Read(Transform t, AnimatedProperty property) => property.kind switch
    {
        AnimatedProperty.Kind.Position => Axis(t.localPosition, property.axis),
        AnimatedProperty.Kind.Rotation => Axis(ReadEuler(t), property.axis),
        AnimatedProperty.Kind.Scale or AnimatedProperty.Kind.UniformScale => Axis(t.localScale, property.axis),
        _ => property.ReadCustom(t),
    };

    private void Write(Transform t, AnimatedProperty property, float value)
    {
        switch (property.kind)
        {
            case AnimatedProperty.Kind.Position:
                t.localPosition = WithAxis(t.localPosition, property.axis, value);
                break;
            case AnimatedProperty.Kind.Rotation:
                var euler = WithAxis(ReadEuler(t), property.axis, value);
                t.localEulerAngles = euler;
                _euler[t] = (t.localRotation, euler);
                break;
            case AnimatedProperty.Kind.Scale:
                t.localScale = WithAxis(t.localScale, property.axis, value);
                break;
            case AnimatedProperty.Kind.UniformScale:
                t.localScale = new Vector3(value);
                break;
            default:
                property.WriteCustom(t, value);
                break;
        }
    }

    /// <summary>
    /// The Euler angles last written to <paramref name="t"/> while its rotation is still ours: reading
    /// them back from the quaternion would fold angles past 90 degrees into another triple.
    /// </summary>
    private Vector3 ReadEuler(Transform t) =>
        _euler.TryGetValue(t, out var memo) && memo.Written == t.localRotation ? memo.Euler : t.localEulerAngles;

    private static float Axis(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>One property of one part: its base pose and this frame's weighted sum of offsets from it.</summary>
    private sealed class Channel(Transform target, AnimatedProperty property)
    {
        public Transform Target { get; } = target;

        public AnimatedProperty Property { get; } = property;

        public float Base;
        public bool HasBase;
        public float Offset;
        public float Weight;
        public bool Touched;
    }
}
