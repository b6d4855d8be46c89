using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The stamped steel receiver (its right side built around the ejection port and the handle's slot), the top rail
/// with its sights, and the barrel inside a vented shroud.
/// </summary>
internal static class SmgReceiver
{
    /// <summary>
    /// The z plane in metres where the two halves meet, 1 mm to the left of the bore axis; the left
    /// half ends here and each right-hand piece starts here.
    /// </summary>
    private const float Split = -0.001f;

    public static void Build(SceneObject receiver, GunMaterials m, SmgForm f)
    {
        var hw = S.HalfWidth * 0.001f;
        var left = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.002f };
        var right = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0f };
        var slotTop = f.HandleRest.Y + 3f;
        var slotBottom = f.HandleRest.Y - 3f;
        AddMesh(receiver, "body", m.BluedSteel, b =>
        {
            Extruder.Add(b, S.Receiver(f), -hw, Split, left);

            // The right half in pieces around the port and the slot, so both are real openings.
            Extruder.Add(b, Clip(f.ReceiverRear, S.ReceiverBottom, S.PortRear, S.ReceiverTop), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortRear - 1f, S.ReceiverBottom, f.ReceiverFront, S.PortBottom, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortRear - 1f, S.PortTop, S.SlotRear + 1f, S.ReceiverTop - 0.5f, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortFront - 1f, S.PortBottom - 1f, f.ReceiverFront, slotBottom, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.SlotRear - 1f, slotTop, f.ReceiverFront - 8f, S.ReceiverTop - 0.5f, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(f.HandleRest.X + 8f, slotBottom - 1f, f.ReceiverFront, S.ReceiverTop - 6f, 2f), Split, hw, right);

            // Rear end cap, where the stock's rods enter.
            Extruder.Add(b, S.Rect(f.ReceiverRear - 9f, S.ReceiverBottom + 1f, f.ReceiverRear + 2f, S.ReceiverTop - 3f, 3f), -hw - 0.0008f, hw + 0.0008f, ExtrudeOptions.Bevel(0.0018f));

            // Barrel nut where the shroud meets the receiver.
            Primitives.Cylinder(b, Mm(f.ReceiverFront - 2f, 0f, 0f), Mm(f.ReceiverFront + 8f, 0f, 0f), 0.0195f, 0.0015f, 32);
        });

        AddMesh(receiver, "rail", m.Anodized, b =>
            Extruder.Add(b, S.Rail(f.RailRear, f.RailFront, S.ReceiverTop + 3.5f, S.ReceiverTop + 8f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f)));

        AddMesh(receiver, "inside", m.Interior, b =>
        {
            Primitives.Box(b, Mm(S.PortRear, S.PortBottom, -2f), Mm(S.PortFront, S.PortTop, -1.4f), 0f);
            Primitives.Box(b, Mm(S.SlotRear, slotBottom, 6f), Mm(f.HandleRest.X + 8f, slotTop, 7f), 0f);
        });

        AddMesh(receiver, "sights", m.BluedSteel, b =>
        {
            var rear = f.RearSightX;
            Extruder.Add(b, S.RearSight(f), -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0009f));
            Primitives.Tube(b, null, Mm(rear, 40f, -8.5f), Mm(rear, 40f, 8.5f), 0.0062f, 0.0024f, 0.0006f, 24);
            if (!f.Can)
            {
                FrontSight(b, f);
            }
        });
        if (!f.Can)
        {
            AddMesh(receiver, "sight dots", m.SightDot, b => Primitives.Disc(b, Mm(f.FrontSightX, 35.5f + f.FrontSightLift, 1.5f), Vector3.UnitZ, 0.0012f, 12));
        }

        AddMesh(receiver, "pins", m.Stainless, b =>
        {
            foreach (var x in f.PinXs)
            {
                Lathe.Add(b, Lathe.Profile(0f, 12.6f, 3f, 12.6f, 3f, 13.8f, 2.2f, 14.6f, 0f, 14.8f), Mm(x, -8f, 0f), Vector3.UnitZ, 18, 35f);
            }
        });

        // The chamber block fills the port ahead of the bolt face: the chambered round shows only once the bolt is
        // drawn back and pulls its case out behind it.
        AddMesh(receiver, "chamber block", m.BluedSteel, b =>
            Primitives.Box(b, Mm(0f, S.PortBottom - 0.5f, -1f), Mm(S.PortFront + 0.5f, S.PortTop + 0.5f, 8f), 0.0006f));

        BuildBarrel(Create(receiver, "barrel"), m, f);
    }

    private static void BuildBarrel(SceneObject barrel, GunMaterials m, SmgForm f)
    {
        var bore = new MeshBuilder();
        var muzzle = f.Muzzle;
        var shroudFront = f.ShroudFront;
        AddMesh(barrel, "steel", m.BluedSteel, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, 6f, 0f, 6f, 30f, 9f, 30f, 9f, shroudFront, 7.5f, shroudFront + 2f, 7.5f, muzzle, 0f, muzzle), Vector3.Zero, Vector3.UnitX, 28, 35f);
            if (!f.Can)
            {
                Primitives.Tube(b, bore, Mm(muzzle - 2f, 0f, 0f), Mm(f.NutEnd, 0f, 0f), 0.0105f, 0.0048f, 0.0014f, 28);
            }
        });
        if (f.Can)
        {
            BuildCan(barrel, m, f, bore);
        }

        AddMesh(barrel, "bore", bore, m.Bore);
        if (f.Can)
        {
            return;
        }

        // The shroud: a thin tube with rows of slots, stamped like the receiver; the dark slots read as vents.
        AddMesh(barrel, "shroud", m.BluedSteel, b =>
        {
            if (shroudFront > f.ReceiverFront + 6f)
            {
                Primitives.Tube(b, null, Mm(f.ReceiverFront + 6f, 0f, 0f), Mm(shroudFront, 0f, 0f), f.ShroudRadius * 0.001f, 0.0145f, 0.0015f, 36);
                Primitives.Cylinder(b, Mm(shroudFront - 4f, 0f, 0f), Mm(shroudFront + 2f, 0f, 0f), 0.0178f, 0.0012f, 36);
            }
            else
            {
                // No shroud past the receiver: a short collar round the barrel where it leaves.
                Primitives.Cylinder(b, Mm(f.ReceiverFront - 2f, 0f, 0f), Mm(f.ReceiverFront + 12f, 0f, 0f), 0.0125f, 0.0012f, 32);
            }

            if (f.HandStop)
            {
                Extruder.Add(b, S.HandStop(f), -0.008f, 0.008f, new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 });
            }
        });
        if (f.ShroudVents == 0)
        {
            return;
        }

        AddMesh(barrel, "vents", m.Interior, b =>
        {
            for (var i = 0; i < f.ShroudVents; i++)
            {
                var x = f.ReceiverFront + 18f + (i * 14f);
                foreach (var y in new[] { -6f, 6f })
                {
                    var z = MathF.Sqrt((f.ShroudRadius * f.ShroudRadius) - (y * y)) - 0.7f;
                    Primitives.Box(b, Mm(x, y - 2.6f, z), Mm(x + 8f, y + 2.6f, z + 1.2f), 0.0004f);
                }
            }
        });
    }

    /// <summary>The front sight's post in its hood; on a can it stands on the can's clamp, so it is the barrel's.</summary>
    private static void FrontSight(MeshBuilder b, SmgForm f)
    {
        var front = f.FrontSightX;
        var lift = f.FrontSightLift;
        Extruder.Add(b, S.FrontSight(f), -0.009f, 0.009f, ExtrudeOptions.Bevel(0.0009f));
        Primitives.Tube(b, null, Mm(front, 33f + lift, -6f), Mm(front, 33f + lift, 6f), 0.0095f, 0.0075f, 0.0006f, 28);
        Primitives.Box(b, Mm(front - 1.4f, 22f + lift, -1.4f), Mm(front + 1.4f, 36f + lift, 1.4f), 0.0004f);
    }

    /// <summary>
    /// The integral suppressor: a fat matte can from the barrel nut to past the muzzle, its baffles' joints ringing
    /// it, a front cap with the bore, and the base the front sight stands on.
    /// </summary>
    private static void BuildCan(SceneObject barrel, GunMaterials m, SmgForm f, MeshBuilder bore)
    {
        var r = f.ShroudRadius;
        var rear = f.ReceiverFront + 6f;
        var front = f.NutEnd;
        AddMesh(barrel, "can", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, rear, r - 3f, rear, r, rear + 5f, r, front - 8f, r - 2.5f, front - 1f, 6f, front, 0f, front), Vector3.Zero, Vector3.UnitX, 40, 35f);
            Primitives.Disc(bore, Mm(front + 0.05f, 0f, 0f), Vector3.UnitX, 0.0048f, 20);
        });
        AddMesh(barrel, "can rings", m.BluedSteel, b =>
        {
            foreach (var x in new[] { rear + 10f, front - 20f })
            {
                Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 5f, 0f, 0f), (r + 0.8f) * 0.001f, 0.0005f, 40);
            }

            // The front sight on its base, clamped round the can.
            Primitives.Cylinder(b, Mm(f.FrontSightX - 13f, 0f, 0f), Mm(f.FrontSightX + 13f, 0f, 0f), (r + 1.2f) * 0.001f, 0.0008f, 40);
            FrontSight(b, f);
        });
        AddMesh(barrel, "sight dots", m.SightDot, b => Primitives.Disc(b, Mm(f.FrontSightX, 35.5f + f.FrontSightLift, 1.5f), Vector3.UnitZ, 0.0012f, 12));
        AddMesh(barrel, "can seams", m.Interior, b =>
        {
            for (var i = 1; i < 6; i++)
            {
                var x = rear + 20f + (i * ((front - rear - 50f) / 6f));
                Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 0.8f, 0f, 0f), (r + 0.15f) * 0.001f, 0f, 40);
            }
        });
    }

    /// <summary>The rear block of the right half: the receiver's own outline cut off at <paramref name="x1"/>.</summary>
    private static List<Vector2> Clip(float x0, float y0, float x1, float y1) => new Outline()
        .At(x0, y0, 2f)
        .At(x1, y0)
        .At(x1, y1)
        .At(x0 + 6f, y1, 4f)
        .At(x0, y1 - 8f, 4f)
        .Points();
}
