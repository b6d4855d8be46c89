using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Upper and lower receivers. The upper's right half is built around the ejection port (a window in its side), the
/// left half is whole; a slot behind the port guides the bolt handle.
/// </summary>
internal static class RifleReceiver
{
    private const float Split = -0.001f;

    public static void BuildUpper(SceneObject upper, GunMaterials m, RifleForm f)
    {
        // Flat chamfers a little wider than the pistol's, so the key light draws the receiver's outline.
        var left = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.002f };
        var right = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0f };
        var (finish, worn) = f.SteelReceiver ? (m.BluedSteel, m.WornSteel) : (m.GreyAnodized, m.WornAlloy);
        AddMesh(upper, "body", finish, b =>
        {
            Extruder.Add(b, R.UpperFull(f.UpperFront), -0.012f, Split, left);
            Extruder.Add(b, R.UpperRearBlock(), Split, 0.012f, right);
            Extruder.Add(b, R.Rect(R.PortFront, R.UpperBottom, f.UpperFront, R.UpperTop, 1f), Split, 0.012f, right);
            Extruder.Add(b, R.Rect(R.PortRear - 1f, R.UpperBottom, R.PortFront + 1f, R.PortBottom, 1f), Split, 0.012f, right);
            Extruder.Add(b, R.Rect(R.PortRear - 1f, R.PortTop, R.PortFront + 1f, R.UpperTop, 1f), Split, 0.012f, right);
            Extruder.Add(b, R.Rail(R.UpperRear + 4f, f.UpperFront - 1f, R.UpperTop + 4f, R.UpperTop + 8.5f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f));

            // Case deflector behind the port, above the handle's path.
            Extruder.Add(b, R.Deflector(), 0.0105f, 0.0165f, ExtrudeOptions.Bevel(0.0012f));

            // Barrel nut ahead of the receiver.
            Primitives.Cylinder(b, Mm(f.UpperFront - 1f, 0f, 0f), Mm(f.HandguardRear, 0f, 0f), 0.0165f, 0.0015f, 32);
        });

        // Bare alloy where hands and kit rub the top edges.
        // The barrel extension fills the port ahead of the bolt face: the chambered round inside it shows only once
        // the bolt is drawn back and pulls its case out behind it.
        AddMesh(upper, "barrel extension", m.Parkerized, b =>
            Primitives.Box(b, Mm(0f, R.PortBottom - 0.5f, -1f), Mm(R.PortFront + 0.5f, R.PortTop + 0.5f, 8f), 0.0006f));

        AddMesh(upper, "wear", worn, b =>
        {
            EdgeWear.Add(b, R.UpperRearBlock(), 0.012f, 0.002f, 0.45f, 21);
            EdgeWear.Add(b, R.Rect(R.PortFront, R.UpperBottom, f.UpperFront, R.UpperTop), 0.012f, 0.002f, 0.5f, 23);
        });

        if (f.FixedScope)
        {
            // The scope takes the rear sight's place on the rail; it is the rifle's own, not the workshop's.
            var scope = Optics.Scope(upper, m).Root;
            scope.Transform.LocalPosition = f.ReceiverTop;
        }
        else
        {
            AddMesh(upper, "rear sight", m.Parkerized, b =>
            {
                Extruder.Add(b, R.RearSight(), -0.0085f, 0.0085f, ExtrudeOptions.Bevel(0.0009f));
                Primitives.Cylinder(b, Mm(-111f, 41f, 8.5f), Mm(-111f, 41f, 11.5f), 0.0042f, 0.0006f, 24);
            });
        }

        AddMesh(upper, "inside", m.Interior, b =>
        {
            Primitives.Box(b, Mm(R.PortRear, R.PortBottom, -1.6f), Mm(R.PortFront, R.PortTop, -1.0f), 0f);

            // The handle's slot, running back from the port.
            Primitives.Box(b, Mm(R.HandleRest.X - 88f, R.HandleRest.Y - 2.6f, 11.9f), Mm(R.PortRear + 0.5f, R.HandleRest.Y + 2.6f, 12.15f), 0f);
        });
    }

    public static void BuildLower(SceneObject lower, GunMaterials m, RifleForm f)
    {
        var (finish, worn) = f.SteelReceiver ? (m.BluedSteel, m.WornSteel) : (m.GreyAnodized, m.WornAlloy);
        AddMesh(lower, "body", finish, b =>
        {
            Extruder.Add(b, R.Lower(f.WellGrow, f.WellDepth), -0.0118f, 0.0118f, ExtrudeOptions.Bevel(0.002f));

            // The magazine well's flared lip, a raised band that frames the magazine.
            Extruder.Add(b, R.MagwellLip(f.WellGrow, f.WellDepth), 0.0105f, 0.0128f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, R.TriggerGuard(), -0.0065f, 0.0065f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0.0012f, BevelSegments = 2 });
        });

        // The magazine well's nose and foot take the knocks of every reload and every rest on a bench.
        AddMesh(lower, "wear", worn, b =>
            EdgeWear.Add(b, R.Lower(f.WellGrow, f.WellDepth), 0.0118f, 0.002f, 0.5f, 25, n => Math.Clamp((0.9f * n.X) - (0.6f * n.Y) + (0.3f * n.Y * n.Y), 0f, 1f)));

        // Maker, model, calibre and serial on the magazine well; the selector's positions beside its lever.
        AddMesh(lower, "markings", m.Engraving, b =>
        {
            Engraving.Add(b, f.Maker, -8f, -25f, 12.8f, 3.4f);
            Engraving.Add(b, f.ModelMark, -8f, -31.5f, 12.8f, 3.4f);
            Engraving.Add(b, f.CalibreMark, -8f, -38.5f, 12.8f, 2.4f);
            Engraving.Add(b, f.Serial, -8f, -45f, 12.8f, 2f);
            var pivot = R.SelectorPivot;
            Engraving.Add(b, "SAFE", pivot.X + 22.5f, pivot.Y - 1.3f, 11.8f, 2.6f);
            Engraving.Add(b, "SEMI", pivot.X + 4.5f, pivot.Y + 10.5f, 11.8f, 2.6f);
            if (!f.SemiOnly)
            {
                Engraving.Add(b, "AUTO", pivot.X - 22.5f - Engraving.Width("AUTO", 2.6f), pivot.Y - 1.3f, 11.8f, 2.6f);
            }
        });

        AddMesh(lower, "pins", m.Stainless, b =>
        {
            foreach (var (x, y) in new[] { (-58f, -31f), (-84f, -31f) })
            {
                Primitives.Cylinder(b, Mm(x, y, 11f), Mm(x, y, 12.5f), 0.0018f, 0.0004f, 16);
            }

            // Takedown and pivot pins: larger domed heads that hold the upper to the lower.
            foreach (var (x, y) in new[] { (-141f, -18f), (34f, -16f) })
            {
                Lathe.Add(b, Lathe.Profile(0f, 11f, 3.4f, 11f, 3.4f, 12.6f, 2.6f, 13.5f, 0f, 13.8f), Mm(x, y, 0f), System.Numerics.Vector3.UnitZ, 20, 35f);
            }
        });
    }
}
