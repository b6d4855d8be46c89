/*
 * Keeps a checked private copy of the rotation keys and evaluates it at any time. Times before the
 * first key give the first value, and times from the last key on give the last.
 */
using System.Numerics;

namespace Slidelock.Engine.Animation;

/// <summary>Keyed local rotations of the object at <see cref="Path"/>, turned between keys by spherical interpolation.</summary>
public sealed class RotationCurve
{
    private readonly RotationKey[] keys;

    public RotationCurve(string path, IReadOnlyList<RotationKey> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        Path = path;
        Interpolation = interpolation;
        this.keys = CurveKeys.Checked(keys, k => k.Time);
    }

    public string Path { get; }
    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<RotationKey> Keys => keys;

    public Quaternion Evaluate(float time)
    {
        var i = CurveKeys.IndexAtOrBefore(keys, time, k => k.Time);
        if (i < 0)
        {
            return keys[0].Value;
        }

        if (i == keys.Length - 1 || Interpolation == CurveInterpolation.Step)
        {
            return keys[i].Value;
        }

        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        // Since the look-up returns the last of equal keys, b lies after time. Keys at 1 s and 3 s
        // give a weight of 0.25 at 1.5 s.
        return span <= 0f ? b.Value : Quaternion.Slerp(a.Value, b.Value, (time - a.Time) / span);
    }
}
