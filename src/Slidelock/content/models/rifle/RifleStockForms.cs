using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The stocks other than the moulded one: the carbine's short stock on a long buffer tube, and the fixed stocks of
/// the 7.62 rifles (wood with a straight comb; polymer with a cheek piece on two posts). Each is built under the same
/// names as the moulded one, so the workshop and the strip find it alike.
/// </summary>
internal static class RifleStockForms
{
    /// <summary>The carbine's buffer tube runs this far back (mm): the stock rides it over all its travel.</summary>
    public const float CarbineTubeRear = -330f;

    /// <summary>How far the carbine's stock draws out from closed.</summary>
    public const float CarbineExtendTravel = 0.08f;

    public const string CheekPieceName = "cheek piece";

    /// <summary>How far the marksman's cheek piece rises on its posts.</summary>
    public const float CheekRaise = 0.012f;

    private const float CarbineButt = -330f;

    public static void BuildCollapsing(SceneObject furniture, GunMaterials m)
    {
        var tube = AddMesh(furniture, "buffer tube", m.Anodized, b =>
        {
            Primitives.Cylinder(b, Mm(CarbineTubeRear, 0f, 0f), Mm(R.UpperRear + 2f, 0f, 0f), 0.0142f, 0.001f, 28);

            // The castle nut and end plate at the receiver.
            Primitives.Cylinder(b, Mm(R.UpperRear - 8f, 0f, 0f), Mm(R.UpperRear + 1f, 0f, 0f), 0.0168f, 0.001f, 28);
        }).SceneObject;

        // The latch's detent holes along the tube: one a position.
        AddMesh(tube, "detents", m.Interior, b =>
        {
            for (var i = 0; i < 4; i++)
            {
                var x = -188f - (i * 20f);
                Primitives.Cylinder(b, Mm(x, -12.5f, 5.5f), Mm(x, -12.5f, 8.2f), 0.0022f, 0f, 10);
            }
        });

        var stock = Create(furniture, RifleStock.AssemblyName);
        const float half = 0.015f;
        var body = new Outline()
            .At(-188f, 17f, 3f)
            .At(-300f, 21.5f, 6f)
            .At(CarbineButt, 23f, 3f)
            .At(CarbineButt, -80f, 3f)
            .At(-312f, -82f, 8f)
            .At(-256f, -34f, 12f)
            .At(-206f, -20f, 6f)
            .At(-188f, -17f, 3f)
            .Points();
        AddMesh(stock, "stock", m.BlackPolymer, b =>
        {
            Extruder.Add(b, body, -half, half, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 4, UvScale = 8f });

            // The collar the stock slides on, proud of its nose.
            Primitives.Cylinder(b, Mm(-196f, 0f, 0f), Mm(-184f, 0f, 0f), 0.0165f, 0.0012f, 28);
        });

        // A sling slot through the butt, and a lightening pocket on its side.
        AddMesh(stock, "pockets", m.Interior, b =>
        {
            Extruder.Add(b, R.Rect(-322f, -70f, -306f, -62f, 3f), half - 0.0008f, half + 0.0004f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, new Outline().At(-226f, -14f, 3f).At(-296f, -14f, 4f).At(-296f, -46f, 4f).At(-262f, -34f, 8f).Points(), half - 0.0008f, half + 0.0004f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
        });

        var latch = Create(stock, RifleStock.LatchName, -216f, -21f, 0f);
        AddMesh(latch, "lever", m.BluedSteel, b => Primitives.Box(b, Mm(-14f, -5f, -6f), Mm(6f, 0f, 6f), 0.0008f));

        AddMesh(stock, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, new Outline().At(CarbineButt + 1f, 24f, 2f).At(CarbineButt - 12f, 25f, 4f).At(CarbineButt - 13f, -82f, 4f).At(CarbineButt + 1f, -81f, 2f).Points(),
                -0.016f, 0.016f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 40f }));
    }

    /// <summary>A fixed stock that closes round the recoil spring: wood with a straight comb, or polymer under a cheek piece.</summary>
    public static void BuildFixed(SceneObject furniture, GunMaterials m, StockKind kind)
    {
        var marksman = kind == StockKind.Marksman;
        var stock = Create(furniture, RifleStock.AssemblyName);
        var butt = marksman ? -455f : -446f;
        var half = marksman ? 0.018f : 0.0175f;
        var outline = marksman
            ? new Outline()
                .At(-146f, 15f, 2f).At(-240f, 16f, 10f).At(butt, 16f, 4f)
                .At(butt, -112f, 4f).At(-424f, -76f, 10f).At(-404f, -72f, 6f).At(-390f, -58f, 8f)
                .At(-240f, -48f, 30f).At(-146f, -27f, 4f)
                .Points()
            : new Outline()
                .At(-146f, 15f, 2f).At(-210f, 19f, 30f).At(butt, 22f, 5f)
                .At(butt, -118f, 5f).At(-330f, -80f, 40f).At(-220f, -43f, 30f).At(-146f, -27f, 4f)
                .Points();
        AddMesh(stock, "stock", marksman ? m.BlackPolymer : m.Walnut, b =>
            Extruder.Add(b, outline, -half, half, new ExtrudeOptions { BevelFront = 0.006f, BevelBack = 0.006f, BevelSegments = 5, UvScale = 8f }));

        var plate = new Outline().At(butt + 1f, 17f + (marksman ? 0f : 6f), 2f).At(butt - 11f, 18f + (marksman ? 0f : 6f), 4f).At(butt - 12f, -114f - (marksman ? 0f : 6f), 4f).At(butt + 1f, -113f - (marksman ? 0f : 6f), 2f).Points();
        AddMesh(stock, "butt pad", marksman ? m.RibbedRubber : m.BluedSteel, b =>
            Extruder.Add(b, plate, -half - 0.0005f, half + 0.0005f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 40f }));

        AddMesh(stock, "sling swivel", m.Parkerized, b =>
        {
            var x = marksman ? -432f : -400f;
            var bottom = marksman ? -95f : -101f;
            Primitives.Box(b, Mm(x - 4f, bottom - 5f, -3f), Mm(x + 4f, bottom + 2f, 3f), 0.0008f);
            Primitives.Tube(b, null, Mm(x, bottom - 12f, -1.6f), Mm(x, bottom - 12f, 1.6f), 0.0085f, 0.0062f, 0.0005f, 24);
        });

        if (marksman)
        {
            CheekPiece(stock, m, half);
        }
    }

    /// <summary>The cheek piece on two posts, raised for the scope's height; its posts show under it once it is up.</summary>
    private static void CheekPiece(SceneObject stock, GunMaterials m, float half)
    {
        var piece = Create(stock, CheekPieceName);
        AddMesh(piece, "pad", m.StippledPolymer, b =>
            Extruder.Add(b, new Outline().At(-402f, 11f, 3f).At(-256f, 11f, 3f).At(-256f, 24f, 8f).At(-296f, 31.5f, 10f).At(-402f, 30f, 5f).Points(),
                -half + 0.0025f, half - 0.0025f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 4, UvScale = 30f }));
        AddMesh(piece, "posts", m.Stainless, b =>
        {
            foreach (var x in new[] { -286f, -372f })
            {
                Primitives.Cylinder(b, Mm(x, -4f, 0f), Mm(x, 12f, 0f), 0.0042f, 0.0005f, 16);
            }
        });

        // The clamp knob that locks it, on the stock below the piece.
        AddMesh(stock, "cheek knob", m.BluedSteel, b =>
            Lathe.Add(b, Lathe.Profile(0f, 0f, 6.5f, 0f, 6.5f, 5f, 5.5f, 6.5f, 0f, 6.5f), Mm(-329f, 2f, half * 1000f), Vector3.UnitZ, 24, 30f));
    }
}
