namespace Slidelock.Engine.Animation;

/// <summary>
/// Keyed values over time for one property of the object at <see cref="Path"/>, relative to the animated object
/// ("" is the object itself). Before the first key the first value holds, after the last key the last.
/// </summary>
public sealed class ClipCurve
{
    private readonly Keyframe[] keys;

    public ClipCurve(string path, ClipProperty property, IReadOnlyList<Keyframe> keys, CurveInterpolation interpolation = CurveInterpolation.Linear)
    {
        Path = path;
        Property = property;
        Interpolation = property == ClipProperty.Active ? CurveInterpolation.Step : interpolation;
        this.keys = CurveKeys.Checked(keys, k => k.Time);
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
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
        return span <= 0f ? b.Value : a.Value + ((b.Value - a.Value) * ((time - a.Time) / span));
    }
}
