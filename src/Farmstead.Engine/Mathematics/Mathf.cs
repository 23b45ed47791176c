/*
 * Provides stateless helpers for blending, stepping and measuring floats, angles, vectors and
 * rotations. Repeat does the wrapping for PingPong and DeltaAngle, and LerpAngle and
 * MoveTowardsAngle use DeltaAngle to take the shorter way round. Angles go in and come out in
 * degrees. SmoothDamp leaves its state with the caller, who must pass the same velocity variable
 * on each call.
 */
using System.Numerics;

namespace Farmstead.Engine;

/// <summary>Small float helpers the game's components use for motion and timing.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// A range narrower than Epsilon yields 0, which avoids dividing by zero.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) =>
        MathF.Abs(b - a) < Epsilon ? 0f : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    /// <summary>
    /// Floor keeps negative input in range: Repeat(-30, 360) is -30 + 360 = 330. The clamp absorbs
    /// rounding error. A zero length gives NaN.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // With length 5, t = 7 is 2 past the peak and returns 3.
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the raw -340 wraps to 20, the short way across zero.
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>
    /// The result is not wrapped: from 350 towards 10 by up to 30 it returns 370.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta) =>
        MoveTowards(current, current + DeltaAngle(current, target), maxDelta);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - (2f * t));
        return from + ((to - from) * t);
    }

    /// <summary>Critically damped spring towards a target; <paramref name="velocity"/> carries state between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x with a polynomial; at x = 1 it gives about 0.368.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // Catches a step that passes the target, such as 0 towards 10 landing on 10.2, then pins
        // the output there and zeroes the velocity.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : 0f;
        }

        return output;
    }

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 at 1000, but never drops below
    /// 8e-6.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDistance || distance < Epsilon ? target : current + (delta / distance * maxDistance);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Turns the step into a fraction of the whole angle: 30 degrees out of 90 slerps by a
        // third.
        return angle < Epsilon ? to : Quaternion.Slerp(from, to, Clamp01(maxDegrees / angle));
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation; Min stops rounding above 1 from
        // making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // A zero-length vector has no direction, so the angle is reported as 0.
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)) * Rad2Deg;
    }
}
