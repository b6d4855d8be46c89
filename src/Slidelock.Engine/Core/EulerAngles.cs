/*
 * Converts between Euler degrees and quaternions. FromQuaternion works out just the rotation
 * matrix elements it needs and reads the angles from them, so it returns an equal rotation but not
 * necessarily the same angles: x = 100 comes back as (80, 180, 180).
 */
using System.Numerics;

namespace Slidelock.Engine.Core;

/// <summary>Euler angles in degrees, applied about z, then x, then y; read back in 0–360.</summary>
public static class EulerAngles
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rad);

    public static Vector3 FromQuaternion(Quaternion q)
    {
        // The matrix formulas below hold only for unit length.
        q = Quaternion.Normalize(q);
        float m02 = 2f * ((q.X * q.Z) + (q.W * q.Y));
        float m10 = 2f * ((q.X * q.Y) + (q.W * q.Z));
        float m11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
        float m12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        float m22 = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
        float x, y, z;
        // m12 is −sin x. Near ±1, y and z turn about the same axis and can't be told apart, so the
        // other branch sets z to 0 and gives y the whole turn.
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            float m00 = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
            float m20 = 2f * ((q.X * q.Z) - (q.W * q.Y));
            x = m12 < 0 ? MathF.PI / 2f : -MathF.PI / 2f;
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }

        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    /// <summary>An angle in degrees folded into [0, 360), with float noise near 360 read as 0.</summary>
    public static float Wrap(float degrees)
    {
        // The remainder keeps the sign: −90 stays −90 and becomes 270.
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return d >= 359.9999f ? 0f : d;
    }
}
