using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;
using S = Slidelock.Content.Models.RifleStockShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The stocks: the moulded polymer one with its window, cheek rest, ribbed rubber butt pad and sling swivel; the
/// carbine's short collapsing one; a fixed wooden one; and the marksman's with its cheek piece (see <see cref="RifleStockForms"/>).
/// </summary>
internal static class RifleStock
{
    private const float HalfWidth = 0.0165f;

    /// <summary>Name of the object the stock slides as, with its pad, swivel and latch.</summary>
    public const string AssemblyName = "stock assembly";

    public const string LatchName = "latch";

    /// <summary>How far the stock extends back from where it is modelled.</summary>
    public const float ExtendTravel = 0.036f;

    /// <summary>
    /// The buffer tube's rear end (mm): it runs on back through the stock's neck to the window, so the stock rides it
    /// over all its travel and the latch always has the tube to lock on.
    /// </summary>
    public const float TubeRear = S.WindowFront + 2f;

    /// <summary>The buffer tube's rear end for a stock of <paramref name="kind"/> (mm): the recoil spring's fixed end lies just ahead.</summary>
    public static float TubeRearOf(StockKind kind) => kind == StockKind.Collapsing ? RifleStockForms.CarbineTubeRear : TubeRear;

    public static void Build(SceneObject furniture, GunMaterials m, RifleForm f)
    {
        switch (f.Stock)
        {
            case StockKind.Collapsing:
                RifleStockForms.BuildCollapsing(furniture, m);
                return;
            case StockKind.Wood:
            case StockKind.Marksman:
                RifleStockForms.BuildFixed(furniture, m, f.Stock);
                return;
        }

        // The buffer tube stays with the receiver and shows when the stock is drawn out.
        AddMesh(furniture, "buffer tube", m.Anodized, b =>
            Primitives.Cylinder(b, Mm(TubeRear, 0f, 0f), Mm(R.UpperRear + 2f, 0f, 0f), 0.0142f, 0.001f, 28));

        furniture = Create(furniture, AssemblyName);
        var rounded = new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 4, UvScale = 8f };
        AddMesh(furniture, "stock", m.BlackPolymer, b =>
        {
            Extruder.Add(b, S.Neck(), -HalfWidth, HalfWidth, rounded);
            Extruder.Add(b, S.CombStrut(), -HalfWidth, HalfWidth, rounded);
            Extruder.Add(b, S.ToeStrut(), -HalfWidth, HalfWidth, rounded);
            Extruder.Add(b, S.Upright(), -HalfWidth, HalfWidth, rounded);
            Extruder.Add(b, S.CheekRest(), HalfWidth - 0.004f, HalfWidth + 0.0014f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0f, BevelSegments = 3, CapBack = false });

            // The stock's collar around the buffer tube.
            Primitives.Cylinder(b, Mm(R.UpperRear - 14f, 0f, 0f), Mm(R.UpperRear - 3f, 0f, 0f), 0.0158f, 0.0012f, 28);
        });

        // The adjustment latch under the neck, tucked away while the stock slides.
        var latch = Create(furniture, LatchName, R.UpperRear - 34f, -17f, 0f);
        AddMesh(latch, "lever", m.BluedSteel, b => Primitives.Box(b, Mm(-14f, -5f, -6f), Mm(6f, 0f, 6f), 0.0008f));

        AddMesh(furniture, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, S.ButtPad(), -0.0175f, 0.0175f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 40f }));

        AddMesh(furniture, "sling swivel", m.Parkerized, b =>
        {
            const float x = -336f;
            var bottom = S.BottomAt(x);
            Primitives.Box(b, Mm(x - 4f, bottom - 5f, -3f), Mm(x + 4f, bottom + 2f, 3f), 0.0008f);
            Primitives.Tube(b, null, Mm(x, bottom - 12f, -1.6f), Mm(x, bottom - 12f, 1.6f), 0.0085f, 0.0062f, 0.0005f, 24);

            // A flush cup for a push-button swivel on the butt.
            Primitives.Tube(b, null, Mm(S.Butt + 22f, -72f, HalfWidth * 1000f - 2f), Mm(S.Butt + 22f, -72f, HalfWidth * 1000f + 0.6f), 0.0052f, 0.0028f, 0.0005f, 20);
        });
    }
}
