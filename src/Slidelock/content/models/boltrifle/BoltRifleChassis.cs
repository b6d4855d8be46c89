using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The long-range rifle's alloy chassis: the bedding block with its magazine well, a free-float handguard with a top
/// rail and slots, a vertical grip, and a skeleton stock whose cheek piece and butt stand out on posts to be set to
/// the shooter; the bipod clamps under the handguard's front.
/// </summary>
internal static class BoltRifleChassis
{
    public const float HandguardFront = 372f;

    private const float HalfWidth = 0.0175f;

    /// <summary>Where the bipod's clamp sits under the handguard, in metres.</summary>
    public static System.Numerics.Vector2 BipodSeat => new((HandguardFront - 40f) * 0.001f, -0.025f);

    public static void Build(SceneObject stock, GunMaterials m, BoltRifleForm form)
    {
        var butt = form.Butt;
        var hw = HalfWidth * 1000f;
        var bevel = new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0.003f, BevelSegments = 3 };
        AddMesh(stock, "chassis", m.GreyAnodized, b =>
        {
            // The bedding block the action sits in, dropping round the magazine well.
            Extruder.Add(b, new Outline()
                .At(-214f, -12f, 2f).At(86f, -12f, 2f).At(86f, -44f, 4f).At(34f, -46f, 6f).At(30f, -62f, 4f)
                .At(-58f, -62f, 4f).At(-64f, -46f, 6f).At(-140f, -44f, 4f).At(-214f, -26f, 6f).Points(), -HalfWidth, HalfWidth, bevel);

            // The handguard round the floating barrel, its rail along the top.
            Extruder.Add(b, B.Rect(84f, -25f, HandguardFront, 21f, 8f), -HalfWidth + 0.001f, HalfWidth - 0.001f, bevel);
            Primitives.Box(b, Mm(84f, 20f, -10.5f), Mm(HandguardFront - 4f, 24f, 10.5f), 0.001f);
            for (var x = 90f; x < HandguardFront - 8f; x += 10f)
            {
                Primitives.Box(b, Mm(x, 23.5f, -10.5f), Mm(x + 5f, 27f, 10.5f), 0.0005f);
            }

            // The skeleton stock: a top beam, a lower strut and the upright the butt hangs on.
            Extruder.Add(b, new Outline().At(-236f, -18f, 3f).At(-236f, 10f, 3f).At(butt + 14f, 10f, 3f).At(butt + 14f, -4f, 3f).Points(), -HalfWidth + 0.003f, HalfWidth - 0.003f, bevel);
            Extruder.Add(b, Shapes2D.Stroke([Mm(-226f, -38f), Mm(butt + 22f, -112f)], [0.0085f, 0.0085f]), -HalfWidth + 0.003f, HalfWidth - 0.003f, bevel);
            Extruder.Add(b, B.Rect(butt + 2f, -124f, butt + 24f, 10f, 4f), -HalfWidth + 0.002f, HalfWidth - 0.002f, bevel);
            Extruder.Add(b, B.Rect(-238f, -42f, -206f, 2f, 4f), -HalfWidth, HalfWidth, bevel);
        });

        AddMesh(stock, "slots", m.Interior, b =>
        {
            for (var i = 0; i < 5; i++)
            {
                var x = 104f + (i * 52f);
                Primitives.Box(b, Mm(x, -10f, hw - 1.5f), Mm(x + 32f, 4f, hw - 0.2f), 0.0012f);
            }
        });

        AddMesh(stock, "grip", m.StippledPolymer, b =>
            Extruder.Add(b, new Outline().At(-142f, -42f, 4f).At(-152f, -92f, 10f).At(-164f, -136f, 6f).At(-204f, -138f, 6f).At(-196f, -92f, 14f).At(-188f, -40f, 6f).Points(), -0.0145f, 0.0145f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 4, UvScale = 30f }));

        // The cheek piece and the butt pad, each on its pair of posts with a locking knob.
        AddMesh(stock, "cheek piece", m.BlackPolymer, b =>
            Extruder.Add(b, new Outline().At(-300f, 24f, 6f).At(-300f, 36f, 8f).At(-356f, 42f, 20f).At(butt + 40f, 42f, 8f).At(butt + 40f, 24f, 6f).Points(), -0.016f, 0.016f, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 4 }));
        AddMesh(stock, "posts", m.Stainless, b =>
        {
            foreach (var x in new[] { -330f, butt + 76f })
            {
                Primitives.Cylinder(b, Mm(x, 8f, 0f), Mm(x, 26f, 0f), 0.0042f, 0.0006f, 16);
            }

            foreach (var y in new[] { -12f, -92f })
            {
                Primitives.Cylinder(b, Mm(butt + 4f, y, 0f), Mm(butt - 8f, y, 0f), 0.0042f, 0.0006f, 16);
            }

            Primitives.Cylinder(b, Mm(butt + 12f, -40f, hw - 2f), Mm(butt + 12f, -40f, hw + 5f), 0.0062f, 0.001f, 20);
            Primitives.Cylinder(b, Mm(-330f, 15f, 4f), Mm(-330f, 15f, 14f), 0.0055f, 0.001f, 20);
        });
        AddMesh(stock, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, B.ButtPad(butt - 8f, 14f, -126f), -0.018f, 0.018f, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 3, UvScale = 40f }));

        BoltRifleStock.BottomMetal(stock, m, 0.012f, m.BlackPolymer);

        if (form.Bipod)
        {
            Bipod(Create(stock, "bipod", BipodSeat.X * 1000f, BipodSeat.Y * 1000f, 0f), m);
        }
    }

    /// <summary>A heavy bipod clamped under the handguard, its legs down and splayed a little forward, as when the rifle is laid on it.</summary>
    private static void Bipod(SceneObject bipod, GunMaterials m)
    {
        AddMesh(bipod, "clamp", m.BlackPolymer, b =>
        {
            Primitives.Box(b, Mm(-26f, -16f, -16f), Mm(26f, 0f, 16f), 0.002f);
            Primitives.Cylinder(b, Mm(0f, -14f, -20f), Mm(0f, -14f, 20f), 0.0075f, 0.001f, 24);
            Primitives.Cylinder(b, Mm(14f, -8f, 16f), Mm(14f, -8f, 24f), 0.0055f, 0.001f, 16);
        });

        var down = Vector3.Normalize(new Vector3(0.26f, -1f, 0f));
        AddMesh(bipod, "legs", m.BluedSteel, b =>
        {
            foreach (var z in new[] { 13f, -13f })
            {
                var top = Mm(0f, -14f, z);
                Primitives.Cylinder(b, top, top + (down * 0.12f), 0.0058f, 0.0008f, 18);
                Primitives.Cylinder(b, top + (down * 0.115f), top + (down * 0.19f), 0.0044f, 0.0006f, 18);
            }
        });
        AddMesh(bipod, "feet", m.Rubber, b =>
        {
            foreach (var z in new[] { 13f, -13f })
            {
                Primitives.Sphere(b, Mm(0f, -14f, z) + (down * 0.195f), 0.0085f, 16);
            }
        });
    }
}
