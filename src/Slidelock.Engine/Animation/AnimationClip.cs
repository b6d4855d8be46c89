namespace Slidelock.Engine.Animation;

/// <summary>
/// A named, timed animation of an object and its children: curves on local position, Euler angles or rotation,
/// scale and the active flag, and events that call named operations. Fixed once made; one clip can serve many
/// players. Author clips in code with <see cref="Build"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly ClipCurve[] curves;
    private readonly RotationCurve[] rotations;
    private readonly ClipEvent[] events;

    public AnimationClip(
        string name,
        float lengthSeconds,
        IReadOnlyList<ClipCurve> curves,
        IReadOnlyList<RotationCurve>? rotations = null,
        IReadOnlyList<ClipEvent>? events = null,
        ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        if (!float.IsFinite(lengthSeconds) || lengthSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(lengthSeconds), "a clip's length is a finite number of seconds, 0 or more");
        }

        Name = name;
        Length = lengthSeconds;
        WrapMode = wrapMode;
        this.curves = [.. curves];
        this.rotations = rotations is null ? [] : [.. rotations];

        // A stable sort, so that events at one time fire in the order they were given.
        this.events = events is null ? [] : [.. events.OrderBy(e => e.Time)];
        Targets = new ClipTargets(this.curves, this.rotations);
    }

    public string Name { get; }
    public float Length { get; }
    public ClipWrapMode WrapMode { get; }
    public IReadOnlyList<ClipCurve> Curves => curves;
    public IReadOnlyList<RotationCurve> Rotations => rotations;

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal ClipTargets Targets { get; }
    internal ClipCurve[] CurveArray => curves;
    internal RotationCurve[] RotationArray => rotations;
    internal ClipEvent[] EventArray => events;

    public static ClipBuilder Build(string name, float lengthSeconds) => new(name, lengthSeconds);

    public override string ToString() => $"clip \"{Name}\" ({Length} s)";
}
