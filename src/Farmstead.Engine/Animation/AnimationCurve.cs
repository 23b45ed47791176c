namespace Farmstead.Engine.Animation;

/// <summary>
/// A value over time, given by keys. Before the first key the curve holds the first value, after the
/// last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
        : this(CurveInterpolation.Linear, keys)
    {
    }

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        this.interpolation = interpolation;
        foreach (var key in keys)
        {
            AddKey(key.time, key.value);
        }
    }

    public CurveInterpolation interpolation { get; set; }

    public IReadOnlyList<Keyframe> keys => _keys;

    public int length => _keys.Count;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float duration => _keys.Count == 0 ? 0f : _keys[^1].time;

    /// <summary>Adds a key in time order; a key at an existing time replaces it. Non-finite keys are ignored.</summary>
    public void AddKey(float time, float value)
    {
        if (!float.IsFinite(time) || !float.IsFinite(value))
        {
            return;
        }

        var i = 0;
        while (i < _keys.Count && _keys[i].time < time)
        {
            i++;
        }

        if (i < _keys.Count && _keys[i].time == time)
        {
            _keys[i] = new Keyframe(time, value);
        }
        else
        {
            _keys.Insert(i, new Keyframe(time, value));
        }
    }

    public float Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0)
        {
            return 0f;
        }

        if (n == 1 || !(time > _keys[0].time))
        {
            return _keys[0].value;
        }

        if (time >= _keys[n - 1].time)
        {
            return _keys[n - 1].value;
        }

        var i = 0;
        while (_keys[i + 1].time <= time)
        {
            i++;
        }

        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.time - a.time;
        var s = (time - a.time) / span;
        return interpolation switch
        {
            CurveInterpolation.Constant => a.value,
            CurveInterpolation.Smooth => Hermite(a.value, b.value, Tangent(i) * span, Tangent(i + 1) * span, s),
            _ => a.value + ((b.value - a.value) * s),
        };
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveInterpolation.Linear, new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Starts and ends at rest: the usual shape for a panel sliding in.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(CurveInterpolation.Smooth, new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(CurveInterpolation.Constant, new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Slope at key <paramref name="i"/> in value per second: zero at the ends and at peaks, else through the neighbours.</summary>
    private float Tangent(int i)
    {
        if (i == 0 || i == _keys.Count - 1)
        {
            return 0f;
        }

        var prev = _keys[i - 1];
        var key = _keys[i];
        var next = _keys[i + 1];
        if ((key.value - prev.value) * (next.value - key.value) <= 0f)
        {
            return 0f;
        }

        // Limiting the slope to three times the shallower side keeps each span monotone (Fritsch-Carlson).
        var before = (key.value - prev.value) / (key.time - prev.time);
        var after = (next.value - key.value) / (next.time - key.time);
        var slope = (next.value - prev.value) / (next.time - prev.time);
        var limit = 3f * MathF.Min(MathF.Abs(before), MathF.Abs(after));
        return MathF.Sign(slope) * MathF.Min(MathF.Abs(slope), limit);
    }

    private static float Hermite(float p0, float p1, float m0, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * p0) + ((s3 - (2f * s2) + s) * m0) + (((-2f * s3) + (3f * s2)) * p1) + ((s3 - s2) * m1);
    }
}
