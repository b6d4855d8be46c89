using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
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
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, RevolverFittings.TopStrapRedDot, "", RevolverShapes.DoubleAction.TopStrapSeat) { From = Approach.Above, Reticles = true },

                // The grip is drawn where the revolver's own is, so it fits at the frame's origin.
                new("Laser grip", WorkshopSlot.Special, (p, m) => RevolverFittings.LaserGrip(p, m, RevolverShapes.DoubleAction), "frame", Vector3.Zero) { From = Approach.Below },
            ],
            // The laser grip is polymer too, and wears the finish in the revolver's own grip's place.
            Finished = ["frame/grip", "frame/laser grip/grip"],
        },
    };

    public static SingleActionKit SingleAction() => new(GunFamily.SingleActionRevolver, RevolverShapes.SingleAction)
    {
        Look = new GunLook { LengthUnits = 27f, FlashSize = 6.5f, SmokeSize = 2.2f, EjectSpeed = 7f, EjectDirection = Drop, EjectsOnShot = false, ZoomedSize = 6f },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scope", WorkshopSlot.Item1, (p, m) => RevolverFittings.ScoutScope(p, m, RevolverShapes.SingleAction.BarrelRadius), "", RevolverShapes.SingleAction.BarrelSeat) { From = Approach.Above },
            ],
            Finished = ["frame/grip"],
        },
    };

    /// <summary>
    /// The snub-nosed five-shot: a 2-inch barrel is sharp and loud for its size, its crack bright and its body short.
    /// It takes the laser grip, moulded over its own small boot; a pocket gun carries no optic on its top strap.
    /// </summary>
    public static DoubleActionKit Snub() => new(GunFamily.Revolver, RevolverShapes.Snub)
    {
        Voice = new GunVoice(GunFamily.Revolver, "snub_revolver")
        {
            Tune = v => v with { CrackHighPassHz = 2300, CrackLowPassHz = 12500, CrackTau = 0.007, CrackGain = 1.2f, BodyTau = 0.022, TailSeconds = 0.42, Drive = 2.8f },
            Loudness = 0.5,
        },
        Look = new GunLook { LengthUnits = 18f, FlashSize = 6.5f, SmokeSize = 1.6f, EjectSpeed = 7f, EjectDirection = Drop, EjectsOnShot = false, ZoomedSize = 7f },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Laser grip", WorkshopSlot.Special, (p, m) => RevolverFittings.LaserGrip(p, m, RevolverShapes.Snub), "frame", Vector3.Zero) { From = Approach.Below },
            ],
            Finished = ["frame/grip", "frame/laser grip/grip"],
        },
    };

    /// <summary>
    /// The short single action: the .45's report from less barrel, a harder crack and a shorter roll. Nothing mounts
    /// on a barrel this short; its finish is its own.
    /// </summary>
    public static SingleActionKit ShortSingle() => new(GunFamily.SingleActionRevolver, RevolverShapes.ShortSingle)
    {
        Voice = new GunVoice(GunFamily.SingleActionRevolver, "short_single")
        {
            Tune = v => v with { CrackHighPassHz = 1500, CrackLowPassHz = 9500, CrackGain = 1.1f, BodyTau = 0.036, TailSeconds = 0.55 },
            Loudness = 0.25,
        },
        Look = new GunLook { LengthUnits = 23f, FlashSize = 6.5f, SmokeSize = 2.1f, EjectSpeed = 7f, EjectDirection = Drop, EjectsOnShot = false, ZoomedSize = 6f },
        Workshop = new Workshop { Attachments = [], Finished = ["frame/grip"] },
    };
}
