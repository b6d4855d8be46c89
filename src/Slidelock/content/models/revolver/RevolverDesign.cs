using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// The measures and side-view outlines of one revolver, in millimetres about the bore axis (y = 0) with the
/// cylinder's rear face at x = 0. The cylinder's axis lies <see cref="ChamberOffset"/> below the bore, so the top
/// chamber lines up with the barrel.
/// </summary>
public sealed record RevolverDesign
{
    public required int Chambers { get; init; }
    public required float CylinderRadius { get; init; }
    public required float CylinderLength { get; init; }
    public required float ChamberOffset { get; init; }
    public required float FluteRadius { get; init; }

    public required float BarrelStartX { get; init; }
    public required float MuzzleX { get; init; }
    public required float BarrelRadius { get; init; }

    /// <summary>Where the ejector rod ends, and its front lug or housing.</summary>
    public required float RodEndX { get; init; }

    public required Vector2 HammerPivot { get; init; }
    public required Vector2 TriggerPivot { get; init; }
    public required float FrameHalfWidth { get; init; }
    public required float GripHalfWidth { get; init; }

    public required List<Vector2> Frame { get; init; }
    public required List<Vector2> TopStrap { get; init; }
    public required List<Vector2> TriggerGuard { get; init; }
    public required List<Vector2> Grip { get; init; }
    public required List<Vector2> Hammer { get; init; }
    public required List<Vector2> Trigger { get; init; }
    public required List<Vector2> FrontSight { get; init; }

    /// <summary>A single-action's loading gate about its pivot at its lower edge; null for a swing-out cylinder.</summary>
    public List<Vector2>? Gate { get; init; }

    public Vector2 GatePivot { get; init; }

    /// <summary>A stainless gun with rubber grips, else blued with wood.</summary>
    public required bool Stainless { get; init; }

    /// <summary>A single action's trigger guard is brass.</summary>
    public required bool BrassGuard { get; init; }

    /// <summary>Grip screw and frame pins, for the small details.</summary>
    public required IReadOnlyList<Vector2> Screws { get; init; }

    public float CylinderAxisY => -ChamberOffset;
}
