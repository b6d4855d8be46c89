using System.Numerics;

namespace Slidelock.Engine.Animation;

/// <summary>
/// Authors an <see cref="AnimationClip"/> in code, one track per call; keys are (time in seconds, value) pairs:
/// <code>
/// AnimationClip.Build("menu open", 0.3f)
///     .Position("panel", Axis.X, (0f, -400f), (0.3f, 0f))
///     .Event(0.3f, "Opened")
///     .Done();
/// </code>
/// Paths are relative to the animated object ("" is the object itself).
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly float lengthSeconds;
    private readonly List<ClipCurve> curves = [];
    private readonly List<RotationCurve> rotations = [];
    private readonly List<ClipEvent> events = [];
    private ClipWrapMode wrapMode = ClipWrapMode.Once;

    internal ClipBuilder(string name, float lengthSeconds)
    {
        this.name = name;
        this.lengthSeconds = lengthSeconds;
    }

    public ClipBuilder Position(string path, Axis axis, params (float Time, float Value)[] keys) =>
        Curve(path, ClipProperty.PositionX + (int)axis, CurveInterpolation.Linear, keys);

    public ClipBuilder Position(string path, params (float Time, Vector3 Value)[] keys) =>
        Vector(path, ClipProperty.PositionX, keys);

    /// <summary>Local Euler angles in degrees; axes the clip does not drive keep their angles.</summary>
    public ClipBuilder Euler(string path, Axis axis, params (float Time, float Degrees)[] keys) =>
        Curve(path, ClipProperty.EulerX + (int)axis, CurveInterpolation.Linear, keys);

    public ClipBuilder Euler(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Vector(path, ClipProperty.EulerX, keys);

    public ClipBuilder Scale(string path, Axis axis, params (float Time, float Value)[] keys) =>
        Curve(path, ClipProperty.ScaleX + (int)axis, CurveInterpolation.Linear, keys);

    public ClipBuilder Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        Vector(path, ClipProperty.ScaleX, keys);

    /// <summary>A local rotation track, turned between keys the short way round; instead of Euler curves on that path.</summary>
    public ClipBuilder Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        Rotation(path, CurveInterpolation.Linear, keys);

    public ClipBuilder Rotation(string path, CurveInterpolation interpolation, params (float Time, Quaternion Value)[] keys)
    {
        var list = new RotationKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            list[i] = new RotationKey(keys[i].Time, keys[i].Value);
        }

        rotations.Add(new RotationCurve(path, list, interpolation));
        return this;
    }

    /// <summary>The object's own active flag, switched at each key.</summary>
    public ClipBuilder Active(string path, params (float Time, bool Value)[] keys)
    {
        var list = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            list[i] = new Keyframe(keys[i].Time, keys[i].Value ? 1f : 0f);
        }

        curves.Add(new ClipCurve(path, ClipProperty.Active, list, CurveInterpolation.Step));
        return this;
    }

    /// <summary>Any one property, with a choice of interpolation (<see cref="CurveInterpolation.Step"/> holds each key).</summary>
    public ClipBuilder Curve(string path, ClipProperty property, CurveInterpolation interpolation, params (float Time, float Value)[] keys)
    {
        var list = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            list[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }

        curves.Add(new ClipCurve(path, property, list, interpolation));
        return this;
    }

    public ClipBuilder Event(float time, string function) => AddEvent(new ClipEvent(time, function));

    public ClipBuilder Event(float time, string function, int argument) => AddEvent(new ClipEvent(time, function, argument));

    public ClipBuilder Event(float time, string function, float argument) => AddEvent(new ClipEvent(time, function, argument));

    public ClipBuilder Event(float time, string function, string argument) => AddEvent(new ClipEvent(time, function, argument));

    public ClipBuilder Wrap(ClipWrapMode mode)
    {
        wrapMode = mode;
        return this;
    }

    public ClipBuilder Loop() => Wrap(ClipWrapMode.Loop);

    public AnimationClip Done() => new(name, lengthSeconds, curves, rotations, events, wrapMode);

    private ClipBuilder Vector(string path, ClipProperty first, (float Time, Vector3 Value)[] keys)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var list = new Keyframe[keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                var v = keys[i].Value;
                list[i] = new Keyframe(keys[i].Time, axis == 0 ? v.X : axis == 1 ? v.Y : v.Z);
            }

            curves.Add(new ClipCurve(path, first + axis, list, CurveInterpolation.Linear));
        }

        return this;
    }

    private ClipBuilder AddEvent(ClipEvent e)
    {
        events.Add(e);
        return this;
    }
}
