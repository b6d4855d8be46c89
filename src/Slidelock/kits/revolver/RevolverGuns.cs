using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Gun;

namespace Slidelock.Kits.Revolver;

/// <summary>The revolvers: each a design and how it sits in the view.</summary>
public static class RevolverGuns
{
    /// <summary>Cases drop out of a revolver rather than fly: a small toss out toward the viewer.</summary>
    private static readonly Vector3 Drop = Vector3.Normalize(new Vector3(-0.3f, 0.25f, 0.55f));

    public static DoubleActionKit DoubleAction() => new(GunFamily.Revolver, RevolverShapes.DoubleAction)
    {
        Look = new GunLook { LengthUnits = 24f, FlashSize = 6f, SmokeSize = 1.8f, EjectSpeed = 7f, EjectDirection = Drop, EjectsOnShot = false, ZoomedSize = 6f },
    };

    public static SingleActionKit SingleAction() => new(GunFamily.SingleActionRevolver, RevolverShapes.SingleAction)
    {
        Look = new GunLook { LengthUnits = 27f, FlashSize = 6.5f, SmokeSize = 2.2f, EjectSpeed = 7f, EjectDirection = Drop, EjectsOnShot = false, ZoomedSize = 6f },
    };
}
