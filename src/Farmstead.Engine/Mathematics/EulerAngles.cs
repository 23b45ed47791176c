using System.Numerics;

namespace Farmstead.Engine;

/// <summary>
/// Euler angles in degrees, applied Z first, then X, then Y (rotation = Ry * Rx * Rz). Angles read back
/// are normalised into [0, 360), so setting Z to -5 reads 355.
/// </summary>
public static class EulerAngles
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion ToQuaternion(float x, float y, float z) => ToQuaternion(new Vector3(x, y, z));

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Entries of the column-vector rotation matrix that the decomposition needs.
        var m02 = 2f * ((q.X * q.Z) + (q.Y * q.W));
        var m22 = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
        var m10 = 2f * ((q.X * q.Y) + (q.Z * q.W));
        var m11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
        var m12 = 2f * ((q.Y * q.Z) - (q.X * q.W));
        var m00 = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
        var m20 = 2f * ((q.X * q.Z) - (q.Y * q.W));

        var sinX = Math.Clamp(-m12, -1f, 1f);
        var x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: fold the roll into the yaw.
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }

        return new Vector3(Normalize(x * Mathf.Rad2Deg), Normalize(y * Mathf.Rad2Deg), Normalize(z * Mathf.Rad2Deg));
    }

    /// <summary>Maps any angle in degrees into [0, 360), snapping values a hair below 360 to 0.</summary>
    public static float Normalize(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f)
        {
            a += 360f;
        }

        return a >= 359.9999f ? 0f : a;
    }
}
