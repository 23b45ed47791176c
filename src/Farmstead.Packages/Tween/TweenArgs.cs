using System.Globalization;
using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>
/// The named arguments of one tween, keys compared without regard to case: "position", "alpha"
/// (or "amount"), "time", "delay", "easetype", "looptype", "islocal", "ignoretimescale",
/// "includechildren", "oncomplete", "oncompletetarget", "oncompleteparams". Numbers may be given as
/// any numeric type, ease and loop types as the enum or its name. Keys a tween does not know are ignored.
/// </summary>
public sealed class TweenArgs : Dictionary<string, object?>
{
    public TweenArgs()
        : base(StringComparer.OrdinalIgnoreCase)
    {
    }

    /// <summary>Reads a number; a missing key gives <paramref name="fallback"/>, a bad one is reported and gives it too.</summary>
    public float GetFloat(string key, float fallback)
    {
        if (!TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }

        switch (value)
        {
            case float f when float.IsFinite(f):
                return f;
            case double d when double.IsFinite(d):
                return (float)d;
            case int or long or short or byte or decimal:
                return Convert.ToSingle(value, CultureInfo.InvariantCulture);
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && float.IsFinite(parsed):
                return parsed;
            default:
                Report(key, value, "a number");
                return fallback;
        }
    }

    public bool GetBool(string key, bool fallback)
    {
        if (!TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }

        switch (value)
        {
            case bool b:
                return b;
            case string s when bool.TryParse(s, out var parsed):
                return parsed;
            default:
                Report(key, value, "true or false");
                return fallback;
        }
    }

    public TEnum GetEnum<TEnum>(string key, TEnum fallback) where TEnum : struct, Enum
    {
        if (!TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }

        switch (value)
        {
            case TEnum e when Enum.IsDefined(e):
                return e;
            case string s when Enum.TryParse<TEnum>(s, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed):
                return parsed;
            default:
                Report(key, value, $"one of {string.Join(", ", Enum.GetNames<TEnum>())}");
                return fallback;
        }
    }

    /// <summary>A position given as a vector, or as a transform whose (local or world) position is taken.</summary>
    public Vector3? GetPosition(string key, bool local)
    {
        if (!TryGetValue(key, out var value) || value is null)
        {
            return null;
        }

        switch (value)
        {
            case Vector3 v:
                return v;
            case Transform t when t.IsAlive():
                return local ? t.localPosition : t.position;
            default:
                Report(key, value, "a position or a transform");
                return null;
        }
    }

    private static void Report(string key, object value, string expected) =>
        Debug.LogWarning($"Tween argument '{key}' = '{value}' is not {expected}; using the default");
}
