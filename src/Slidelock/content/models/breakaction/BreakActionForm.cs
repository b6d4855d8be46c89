using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// What sets one two-shell gun apart from another of its family, in millimetres in the gun's own frame (x along the
/// bores from the breech face, muzzle +x; y up from the first barrel's axis; z toward the viewer). The defaults are
/// the over-and-under's.
/// </summary>
public sealed record BreakActionForm
{
    /// <summary>The over-and-under: stacked barrels with a vent rib, a beavertail fore-end and a pistol-grip stock.</summary>
    public static readonly BreakActionForm OverUnder = new();

    /// <summary>
    /// The side-by-side: a lower, wider action with a hammer on each lock plate, the barrels side by side under a
    /// solid rib, a slim splinter fore-end and a straight-grip stock; turned a little toward the viewer so both
    /// barrels read.
    /// </summary>
    public static readonly BreakActionForm SideBySide = new()
    {
        Name = "side-by-side",
        Stacked = false,
        BarrelOffset = 11.4f,
        Muzzle = 700f,
        ActionRear = -108f,
        ActionTop = 24f,
        ActionBottom = -28f,
        ActionHalfWidth = 25f,
        BarTop = -13f,
        Hinge = new Vector2(46f, -21f),
        HammerPivot = new Vector2(-66f, 4f),
        TwoHammers = true,
        StraightGrip = true,
        Splinter = true,
        RollDegrees = 32f,
    };

    /// <summary>The model's root object's name.</summary>
    public string Name { get; init; } = "break-action";

    /// <summary>Barrels one over the other (the second <see cref="BarrelOffset"/> above the first), else side by side
    /// (the first, which fires first, <see cref="BarrelOffset"/> toward the viewer and the second as far away).</summary>
    public bool Stacked { get; init; } = true;

    public float BarrelOffset { get; init; } = 21f;
    public float Muzzle { get; init; } = 640f;
    public float ActionRear { get; init; } = -112f;
    public float ActionTop { get; init; } = 36f;
    public float ActionBottom { get; init; } = -30f;
    public float ActionHalfWidth { get; init; } = 21f;
    public float BarTop { get; init; } = -12f;

    /// <summary>The hinge pin, at the front of the action's bar.</summary>
    public Vector2 Hinge { get; init; } = new(50f, -21f);

    public Vector2 HammerPivot { get; init; } = new(-70f, 12f);

    /// <summary>A hammer on each lock plate, both on one pin and cocked together, or the one on the near side.</summary>
    public bool TwoHammers { get; init; }

    /// <summary>An English stock with a straight wrist, or a pistol grip.</summary>
    public bool StraightGrip { get; init; }

    /// <summary>A slim splinter fore-end under the barrels, or a full beavertail one.</summary>
    public bool Splinter { get; init; }

    /// <summary>The whole gun rolled about its length, its top toward the viewer, so barrels side by side both show.</summary>
    public float RollDegrees { get; init; }

    /// <summary>The turn the gun is seen in (see <see cref="RollDegrees"/>), about the first barrel's axis.</summary>
    public Quaternion Roll => Quaternion.CreateFromAxisAngle(Vector3.UnitX, RollDegrees * MathF.PI / 180f);

    /// <summary>A point of the gun as drawn unturned (mm in the gun's frame), where the turned gun has it.</summary>
    public Vector3 Turned(Vector3 mm) => Vector3.Transform(mm, Roll);

    /// <summary>The first barrel's axis, then the second's (y, z).</summary>
    public Vector2[] Axes => Stacked ? [Vector2.Zero, new(BarrelOffset, 0f)] : [new(0f, BarrelOffset), new(0f, -BarrelOffset)];

    /// <summary>Where the barrels' tops are: the upper tube's top, or the pair's.</summary>
    public float BarrelsTop => Stacked ? BarrelOffset : 0f;

    public Vector2 TriggerPivot => new(-66f, ActionBottom);

    /// <summary>The top lever's spindle, at the lever's front over the standing breech.</summary>
    public Vector2 TopLeverPivot => new(-24f, ActionTop + 1f);
}
