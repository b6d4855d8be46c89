using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// What a two-shell gun's action and barrels hide (see <see cref="BreakActionWorks"/>): built from the model, the
/// action, stock, barrels, fore-end and the shells' hulls turning to glass over them.
/// </summary>
public static class BreakActionInternals
{
    public const float PinJump = 0.0016f;
    public const float BoltTravel = 0.013f;
    public const float ExtractorTravel = 0.007f;

    /// <summary>How far behind the breech face a pin's tip rests, clear of the primer (mm).</summary>
    private const float PinTipRest = -10.2f;

    public static (InsideParts Parts, BreakActionWorks Works) Build(BreakActionModel g)
    {
        var m = g.Materials;
        var f = g.Form;
        var body = g.Body;
        var barrels = g.Barrels;
        var shell = new List<MeshRenderer>();
        foreach (var name in new[] { "action", "hinge pin", "safety", BreakActionBuilder.TopLeverName, "side plate", "guard", "stock", "pad" })
        {
            InsideShapes.CollectRenderers(shell, body.Transform.Find(name)!.SceneObject);
        }

        foreach (var name in new[] { "steel", "monoblock", "rib", "bore", "bead" })
        {
            InsideShapes.CollectRenderers(shell, barrels.Transform.Find(name)!.SceneObject);
        }

        InsideShapes.CollectRenderers(shell, g.ForeEnd);

        // The hulls turn to glass too, so a live shell's charge shows inside and a fired one's is seen to be gone.
        foreach (var s in new[] { g.Shell1, g.Shell2 })
        {
            InsideShapes.CollectRenderers(shell, s.Transform.Find("hull")!.SceneObject);
        }

        // Hit boxes for the take-down, a fingertip at least: the fore-end, and the top lever that opens the action.
        InsideShapes.StripCollider(g.ForeEnd, 0.1f);
        var lever = body.Transform.Find(BreakActionBuilder.TopLeverName)!.SceneObject;
        InsideShapes.StripCollider(lever, 0.3f, new Vector3(10f, 12f, 0f));

        var xray = new List<SceneObject>();
        var steel = m.BluedSteel;
        var axes = new[] { g.Bullet1, g.Bullet2 };
        var pins = new List<SceneObject>();
        for (var k = 0; k < 2; k++)
        {
            // The barrels' frame is the action's shut, less the hinge: a shell's axis is where its pin strikes.
            var axis = axes[k].Transform.LocalPosition + barrels.Transform.LocalPosition;
            var pin = Create(body, k == 0 ? "lower firing pin" : "upper firing pin", PinTipRest, 0f, 0f);
            pin.Transform.LocalPosition = pin.Transform.LocalPosition with { Y = axis.Y, Z = axis.Z };
            AddMesh(pin, "pin", m.Stainless, b =>
            {
                Primitives.Cylinder(b, Mm(-24f, 0f, 0f), Mm(0f, 0f, 0f), 0.0012f, 0.0003f, 10);
                Primitives.Cylinder(b, Mm(-24f, 0f, 0f), Mm(-19f, 0f, 0f), 0.0024f, 0.0004f, 12);
                InsideShapes.Coil(b, 0.012f, 0.0019f, 0.00035f, 6, Mm(-18f, 0f, 0f));
            });
            pins.Add(pin);
            xray.Add(pin);
        }

        // From its seat low in the action up to the hammer's foot, inside the lock plate.
        var foot = f.HammerPivot + new Vector2(4f, -8f);
        var seat = new Vector2(-30f, -20f);
        var along = foot - seat;
        var hw = f.ActionHalfWidth;
        var mainspring = Create(body, "mainspring", seat.X, seat.Y, hw - 4f);
        mainspring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        AddMesh(mainspring, "coil", steel, b =>
        {
            InsideShapes.Coil(b, along.Length() * 0.001f, 0.0030f, 0.0007f, 8);

            // A hammer on each lock has a spring on each: the far one in the far lock plate.
            if (f.TwoHammers)
            {
                InsideShapes.Coil(b, along.Length() * 0.001f, 0.0030f, 0.0007f, 8, Mm(0f, 0f, -2f * (hw - 4f)));
            }
        });
        xray.Add(mainspring);

        // The bolt in the action's bar, its nose in the bite of the barrels' lump under the chambers.
        var bolt = Create(body, "lockup bolt", -36f, f.BarTop - 4f, 0f);
        AddMesh(bolt, "bolt", steel, b =>
        {
            Primitives.Box(b, Mm(0f, -2.2f, -6f), Mm(60f, 2.2f, 6f), 0.0006f);
            Primitives.Box(b, Mm(48f, -2.2f, -6f), Mm(60f, 2.2f, 6f), 0.0008f);
            InsideShapes.Coil(b, 0.014f, 0.0022f, 0.0004f, 6, Mm(-14f, 0f, 0f));
        });
        xray.Add(bolt);

        // The extractor in the monoblock, its leg under both rims and its stem forward along the chambers: at the
        // block's side between stacked chambers, under the pair of chambers side by side.
        var first = axes[0].Transform.LocalPosition * 1000f;
        var second = axes[1].Transform.LocalPosition * 1000f;
        var stacked = MathF.Abs(first.Y - second.Y) > MathF.Abs(first.Z - second.Z);
        var (min, max) = stacked
            ? (new Vector3(0f, MathF.Min(first.Y, second.Y) + 3f, MathF.Max(first.Z, second.Z) + 9f), new Vector3(16f, MathF.Max(first.Y, second.Y) - 3f, MathF.Max(first.Z, second.Z) + 12f))
            : (new Vector3(0f, first.Y - 13f, MathF.Min(first.Z, second.Z) + 2f), new Vector3(16f, first.Y - 9.5f, MathF.Max(first.Z, second.Z) - 2f));
        var stem = (min + max) * 0.5f;
        var extractor = Create(barrels, "extractor", -f.Hinge.X, 0f, 0f);
        AddMesh(extractor, "extractor", m.Stainless, b =>
        {
            Primitives.Box(b, Mm(min.X, min.Y, min.Z), Mm(max.X, max.Y, max.Z), 0.0005f);
            Primitives.Cylinder(b, Mm(14f, stem.Y, stem.Z), Mm(40f, stem.Y, stem.Z), 0.0016f, 0.0003f, 10);
        });
        xray.Add(extractor);

        var charges = new List<SceneObject>();
        foreach (var s in new[] { g.Shell1, g.Shell2 })
        {
            var charge = Charge(s, m);
            charges.Add(charge);
            xray.Add(charge);
        }

        var parts = new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Named = new Dictionary<string, SceneObject>
            {
                ["barrels"] = barrels,
                ["fore-end"] = g.ForeEnd,
                ["top lever"] = lever,
                ["stock"] = body.Transform.Find("stock")!.SceneObject,
                ["hammer"] = g.Hammer,
                ["trigger"] = g.Trigger,
                ["bullet1"] = g.Bullet1,
                ["bullet2"] = g.Bullet2,
                ["firing pin 1"] = pins[0],
                ["firing pin 2"] = pins[1],
                ["mainspring"] = mainspring,
                ["lockup bolt"] = bolt,
                ["extractor"] = extractor,
            },
        };
        var works = new BreakActionWorks
        {
            FiringPins = pins,
            PinJump = PinJump,
            Mainspring = mainspring,
            LockupBolt = bolt,
            BoltTravel = BoltTravel,
            Extractor = extractor,
            ExtractorTravel = ExtractorTravel,
            Charges = charges,
        };
        return (parts, works);
    }

    /// <summary>Powder on the brass base, the wad over it and the shot ahead of that, up to the crimp (mm along the shell from its head).</summary>
    private static SceneObject Charge(SceneObject shell, GunMaterials m)
    {
        var head = -CaseMesh.CaseLength(Calibre.Shotgun) * 500f;
        var charge = Create(shell, "charge", head, 0f, 0f);
        AddMesh(charge, "powder", m.Bore, b => Primitives.Cylinder(b, Mm(14.6f, 0f, 0f), Mm(19f, 0f, 0f), 0.0088f, 0.0004f, 18));
        AddMesh(charge, "wad", m.BlackPolymer, b =>
        {
            Primitives.Cylinder(b, Mm(19f, 0f, 0f), Mm(23f, 0f, 0f), 0.0096f, 0.0005f, 18);
            Primitives.Cylinder(b, Mm(23f, 0f, 0f), Mm(38f, 0f, 0f), 0.0042f, 0.0003f, 12);
            Primitives.Cylinder(b, Mm(38f, 0f, 0f), Mm(41f, 0f, 0f), 0.0096f, 0.0005f, 18);
        });
        AddMesh(charge, "shot", m.Stainless, b =>
        {
            const float r = 2.3f;
            for (var layer = 0; layer < 5; layer++)
            {
                var x = 41f + r + (layer * r * 1.9f);
                var twist = layer * 0.5f;
                Primitives.Sphere(b, Mm(x, 0f, 0f), r * 0.001f, 8);
                for (var a = 0; a < 6; a++)
                {
                    var t = (a + twist) * MathF.Tau / 6f;
                    Primitives.Sphere(b, Mm(x, MathF.Cos(t) * 4.9f, MathF.Sin(t) * 4.9f), r * 0.001f, 8);
                }
            }
        });
        return charge;
    }
}
