/*
 * Hangs a rifle's outer furniture under its receiver as generated meshes. Build creates one
 * "furniture" node, hands it to RifleStock, adds the grip, then picks one of three handguard
 * builders from the form. Each builder extrudes side-view outlines across z, with outline lengths
 * in millimetres and half widths in metres. RifleInternals later finds the meshes by name, so
 * "furniture", "handguard" and "vents" must keep those names, while "rail" may be absent.
 */
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>Stock, pistol grip and the handguard: vented polymer with a top rail, oiled wood, or a free-floated railed tube.</summary>
internal static class RifleFurniture
{
    public static void Build(SceneObject receiver, GunMaterials m, RifleForm f)
    {
        var furniture = Create(receiver, "furniture");
        RifleStock.Build(furniture, m, f);

        AddMesh(furniture, "grip", m.StippledPolymer, b =>
            Extruder.Add(b, R.PistolGrip(), -0.0135f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0045f, BevelBack = 0.0045f, BevelSegments = 4, UvScale = 30f }));

        switch (f.Handguard)
        {
            case HandguardKind.Wood:
                WoodHandguard(furniture, m, f);
                break;
            case HandguardKind.FreeFloat:
                FreeFloatHandguard(furniture, m, f);
                break;
            default:
                VentedHandguard(furniture, m, f);
                break;
        }
    }

    private static void VentedHandguard(SceneObject furniture, GunMaterials m, RifleForm f)
    {
        AddMesh(furniture, "handguard", m.BlackPolymer, b =>
        {
            Extruder.Add(b, R.Handguard(f.HandguardRear, f.HandguardFront), -0.021f, 0.021f, new ExtrudeOptions { BevelFront = 0.008f, BevelBack = 0.008f, BevelSegments = 5, UvScale = 8f });
        });

        // An alloy rail, a shade lighter than the polymer under it.
        AddMesh(furniture, "rail", m.GreyAnodized, b => Extruder.Add(b, R.Rail(f.HandguardRear + 2f, f.RailFront, 23f, 27.5f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f)));

        // The first pair starts 22 mm from the rear and its upper window ends 20 mm later, which
        // gives the 42. From 56 to 254 mm that is 156 / 25 = 6.24, cut to 6, plus 1: seven pairs,
        // the last ending at 248 mm.
        var vents = (int)((f.HandguardFront - f.HandguardRear - 42f) / 25f) + 1;
        AddMesh(furniture, "vents", m.Interior, b =>
        {
            for (var i = 0; i < vents; i++)
            {
                var x = f.HandguardRear + 22f + (i * 25f);
                // No hole is cut: a dark plate starts inside the polymer and stands 0.15 mm proud
                // of its 21 mm side, so the two faces never coincide. The buried back cap is left
                // out.
                Extruder.Add(b, R.Rect(x, -12f, x + 14f, -4f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
                Extruder.Add(b, R.Rect(x + 6f, 3f, x + 20f, 11f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            }
        });
    }

    /// <summary>Two oiled halves, fuller toward the receiver, with a steel cap at the front and finger grooves along the side.</summary>
    private static void WoodHandguard(SceneObject furniture, GunMaterials m, RifleForm f)
    {
        var (rear, front) = (f.HandguardRear, f.HandguardFront);
        var outline = new Outline()
            .At(rear, -29f, 8f)
            .At(front - 30f, -27f, 20f)
            .At(front, -22f, 6f)
            .At(front, 16f, 5f)
            .At(rear, 19f, 5f)
            .Points();
        AddMesh(furniture, "handguard", m.Walnut, b =>
        {
            Extruder.Add(b, outline, -0.022f, 0.022f, new ExtrudeOptions { BevelFront = 0.009f, BevelBack = 0.009f, BevelSegments = 5, UvScale = 8f });
            Primitives.Cylinder(b, Mm(front - 2f, -3f, 0f), Mm(front + 7f, -3f, 0f), 0.0175f, 0.0015f, 28);
        });

        AddMesh(furniture, "vents", m.Interior, b =>
        {
            for (var i = 0; i < 6; i++)
            {
                // The first window starts 40 mm from the rear and the last 50 mm from the front.
                // From 56 to 254 mm the step is 108 / 5 = 21.6 mm; below a length of 135 mm it
                // drops under the 9 mm width and the windows overlap.
                var x = rear + 40f + (i * ((front - rear - 90f) / 5f));
                Extruder.Add(b, R.Rect(x, -19f, x + 9f, -7f, 4f), 0.0208f, 0.02215f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            }
        });
    }

    /// <summary>A long slim alloy tube that never touches the barrel, railed along its top and slotted along its side.</summary>
    private static void FreeFloatHandguard(SceneObject furniture, GunMaterials m, RifleForm f)
    {
        var (rear, front) = (f.HandguardRear, f.HandguardFront);
        AddMesh(furniture, "handguard", m.Anodized, b =>
        {
            Extruder.Add(b, R.Rect(rear, -22f, front, 19f, 7f), -0.0195f, 0.0195f, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 3, UvScale = 8f });

            // The clamp ring round the barrel nut.
            Primitives.Cylinder(b, Mm(rear - 4f, 0f, 0f), Mm(rear + 18f, 0f, 0f), 0.0205f, 0.0015f, 32);
        });

        AddMesh(furniture, "rail", m.GreyAnodized, b => Extruder.Add(b, R.Rail(rear + 2f, f.RailFront, 23f, 27.5f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f)));

        // Cutting to whole slots leaves at least 38 mm clear at the front. A 300 mm tube gives 240
        // / 42, so 5 slots, the last ending 232 mm from the rear; under 102 mm there are none.
        var slots = (int)((front - rear - 60f) / 42f);
        AddMesh(furniture, "vents", m.Interior, b =>
        {
            for (var i = 0; i < slots; i++)
            {
                var x = rear + 34f + (i * 42f);
                Extruder.Add(b, R.Rect(x, -9f, x + 30f, -2f, 3.4f), 0.0185f, 0.0196f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            }
        });
    }
}
