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

    /// <summary>Rubber grips on a blued gun too (a stainless one always has them).</summary>
    public bool Rubber { get; init; }

    public bool RubberGrip => Rubber || Stainless;

    /// <summary>Dark oiled walnut for the wooden grips, else a lighter grained wood.</summary>
    public bool Walnut { get; init; }

    /// <summary>A swing-out cylinder's ejector rod runs in a shroud under the barrel, not bare to a lug.</summary>
    public bool EjectorShroud { get; init; }

    /// <summary>Grip screw and frame pins, for the small details.</summary>
    public required IReadOnlyList<Vector2> Screws { get; init; }

    public float CylinderAxisY => -ChamberOffset;

    /// <summary>The top strap's top over the cylinder's front, metres in the root's frame: where a sight's mount sits.</summary>
    public Vector3 TopStrapSeat => new(((CylinderLength * 0.5f) + BarrelStartX) * 0.0005f, TopStrap.Where(p => p.X > CylinderLength * 0.25f * 0.001f).Max(p => p.Y), 0f);

    /// <summary>The barrel's top a third of the way along, where a scope's clamp sits with its eyepiece clear of the hammer.</summary>
    public Vector3 BarrelSeat => new((BarrelStartX + ((MuzzleX - BarrelStartX) * 0.36f)) * 0.001f, BarrelRadius * 0.001f, 0f);
}
