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
    private const float Split = -0.001f;

    public static void Build(SceneObject receiver, GunMaterials m)
    {
        var hw = S.HalfWidth * 0.001f;
        var left = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.002f };
        var right = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0f };
        var slotTop = S.HandleRest.Y + 3f;
        var slotBottom = S.HandleRest.Y - 3f;
        AddMesh(receiver, "body", m.BluedSteel, b =>
        {
            Extruder.Add(b, S.Receiver(), -hw, Split, left);

            // The right half in pieces around the port and the slot, so both are real openings.
            Extruder.Add(b, Clip(S.ReceiverRear, S.ReceiverBottom, S.PortRear, S.ReceiverTop), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortRear - 1f, S.ReceiverBottom, S.ReceiverFront, S.PortBottom, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortRear - 1f, S.PortTop, S.SlotRear + 1f, S.ReceiverTop - 0.5f, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.PortFront - 1f, S.PortBottom - 1f, S.ReceiverFront, slotBottom, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.SlotRear - 1f, slotTop, S.ReceiverFront - 8f, S.ReceiverTop - 0.5f, 1f), Split, hw, right);
            Extruder.Add(b, S.Rect(S.HandleRest.X + 8f, slotBottom - 1f, S.ReceiverFront, S.ReceiverTop - 6f, 2f), Split, hw, right);

            // Rear end cap, where the stock's rods enter.
            Extruder.Add(b, S.Rect(S.ReceiverRear - 9f, S.ReceiverBottom + 1f, S.ReceiverRear + 2f, S.ReceiverTop - 3f, 3f), -hw - 0.0008f, hw + 0.0008f, ExtrudeOptions.Bevel(0.0018f));

            // Barrel nut where the shroud meets the receiver.
            Primitives.Cylinder(b, Mm(S.ReceiverFront - 2f, 0f, 0f), Mm(S.ReceiverFront + 8f, 0f, 0f), 0.0195f, 0.0015f, 32);
        });

        AddMesh(receiver, "rail", m.Anodized, b =>
            Extruder.Add(b, S.Rail(S.ReceiverRear + 16f, S.ReceiverFront - 12f, S.ReceiverTop + 3.5f, S.ReceiverTop + 8f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f)));

        AddMesh(receiver, "inside", m.Interior, b =>
        {
            Primitives.Box(b, Mm(S.PortRear, S.PortBottom, -2f), Mm(S.PortFront, S.PortTop, -1.4f), 0f);
            Primitives.Box(b, Mm(S.SlotRear, slotBottom, 6f), Mm(S.HandleRest.X + 8f, slotTop, 7f), 0f);
        });

        AddMesh(receiver, "sights", m.BluedSteel, b =>
        {
            Extruder.Add(b, S.RearSight(), -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0009f));
            Primitives.Tube(b, null, Mm(-112f, 40f, -8.5f), Mm(-112f, 40f, 8.5f), 0.0062f, 0.0024f, 0.0006f, 24);
            Extruder.Add(b, S.FrontSight(), -0.009f, 0.009f, ExtrudeOptions.Bevel(0.0009f));
            Primitives.Tube(b, null, Mm(194f, 33f, -6f), Mm(194f, 33f, 6f), 0.0095f, 0.0075f, 0.0006f, 28);
            Primitives.Box(b, Mm(192.6f, 22f, -1.4f), Mm(195.4f, 36f, 1.4f), 0.0004f);
        });
        AddMesh(receiver, "sight dots", m.SightDot, b => Primitives.Disc(b, Mm(194f, 35.5f, 1.5f), Vector3.UnitZ, 0.0012f, 12));

        AddMesh(receiver, "pins", m.Stainless, b =>
        {
            foreach (var (x, y) in new[] { (-60f, -8f), (-128f, -8f), (90f, -8f) })
            {
                Lathe.Add(b, Lathe.Profile(0f, 12.6f, 3f, 12.6f, 3f, 13.8f, 2.2f, 14.6f, 0f, 14.8f), Mm(x, y, 0f), Vector3.UnitZ, 18, 35f);
            }
        });

        // The chamber block fills the port ahead of the bolt face: the chambered round shows only once the bolt is
        // drawn back and pulls its case out behind it.
        AddMesh(receiver, "chamber block", m.BluedSteel, b =>
            Primitives.Box(b, Mm(0f, S.PortBottom - 0.5f, -1f), Mm(S.PortFront + 0.5f, S.PortTop + 0.5f, 8f), 0.0006f));

        BuildBarrel(Create(receiver, "barrel"), m);
    }

    private static void BuildBarrel(SceneObject barrel, GunMaterials m)
    {
        var bore = new MeshBuilder();
        AddMesh(barrel, "steel", m.BluedSteel, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, 6f, 0f, 6f, 30f, 9f, 30f, 9f, S.ShroudFront, 7.5f, S.ShroudFront + 2f, 7.5f, S.Muzzle, 0f, S.Muzzle), Vector3.Zero, Vector3.UnitX, 28, 35f);
            Primitives.Tube(b, bore, Mm(S.Muzzle - 2f, 0f, 0f), Mm(S.NutEnd, 0f, 0f), 0.0105f, 0.0048f, 0.0014f, 28);
        });
        AddMesh(barrel, "bore", bore, m.Bore);

        // The shroud: a thin tube with rows of slots, stamped like the receiver; the dark slots read as vents.
        AddMesh(barrel, "shroud", m.BluedSteel, b =>
        {
            Primitives.Tube(b, null, Mm(S.ReceiverFront + 6f, 0f, 0f), Mm(S.ShroudFront, 0f, 0f), S.ShroudRadius * 0.001f, 0.0145f, 0.0015f, 36);
            Primitives.Cylinder(b, Mm(S.ShroudFront - 4f, 0f, 0f), Mm(S.ShroudFront + 2f, 0f, 0f), 0.0178f, 0.0012f, 36);
            Extruder.Add(b, S.HandStop(), -0.008f, 0.008f, new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 });
        });
        AddMesh(barrel, "vents", m.Interior, b =>
        {
            for (var i = 0; i < 5; i++)
            {
                var x = S.ReceiverFront + 18f + (i * 14f);
                foreach (var y in new[] { -6f, 6f })
                {
                    var z = MathF.Sqrt((S.ShroudRadius * S.ShroudRadius) - (y * y)) - 0.7f;
                    Primitives.Box(b, Mm(x, y - 2.6f, z), Mm(x + 8f, y + 2.6f, z + 1.2f), 0.0004f);
                }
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
