using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>The stock with the bottom metal, the butt pad and the studs: walnut with a cheek rest, slim with a schnabel tip, or an alloy chassis.</summary>
internal static class BoltRifleStock
{
    private const float HalfWidth = 0.019f;

    private const float SlimHalfWidth = 0.0165f;

    public static void Build(SceneObject receiver, GunMaterials m, BoltRifleForm form)
    {
        var stock = Create(receiver, "stock");
        switch (form.Stock)
        {
            case BoltStock.Chassis:
                BoltRifleChassis.Build(stock, m, form);
                return;
            case BoltStock.Schnabel:
                BuildSlim(stock, m, form);
                return;
        }

        AddMesh(stock, "wood", m.Walnut, b =>
        {
            Extruder.Add(b, B.Stock(), -HalfWidth, HalfWidth, new ExtrudeOptions { BevelFront = 0.007f, BevelBack = 0.007f, BevelSegments = 5, UvScale = 8f });
            Extruder.Add(b, B.CheekRest(), HalfWidth - 0.004f, HalfWidth + 0.004f, new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0f, BevelSegments = 4, CapBack = false, UvScale = 8f });
        });

        BottomMetal(stock, m, HalfWidth);

        AddMesh(stock, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, B.ButtPad(), -0.02f, 0.02f, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 3, UvScale = 40f }));

        // Two studs under the fore-end (sling and bipod) and one under the butt.
        Studs(stock, m, (262f, -42f), (222f, -43f), (-452f, -108f));
    }

    /// <summary>The slim hunting stock: lighter wood, checkering at the wrist and the fore-end, a thin pad, two sling studs.</summary>
    private static void BuildSlim(SceneObject stock, GunMaterials m, BoltRifleForm form)
    {
        AddMesh(stock, "wood", m.Wood, b =>
            Extruder.Add(b, B.SchnabelStock(form.Butt), -SlimHalfWidth, SlimHalfWidth, new ExtrudeOptions { BevelFront = 0.0065f, BevelBack = 0.0065f, BevelSegments = 5, UvScale = 3f }));

        AddMesh(stock, "checkering", m.CheckeredPolymer, b =>
        {
            Extruder.Add(b, new Outline().At(80f, -19f, 8f).At(210f, -18f, 8f).At(204f, -31f, 8f).At(86f, -33f, 8f).Points(), SlimHalfWidth - 0.003f, SlimHalfWidth + 0.0006f, new ExtrudeOptions { BevelFront = 0.0006f, BevelBack = 0f, CapBack = false, UvScale = 40f });
        });
        // The tip's beak is set off by a dark cap, as it is on the real thing.
        AddMesh(stock, "tip", m.BlackPolymer, b =>
            Extruder.Add(b, new Outline().At(318f, -10.6f, 2f).At(331.6f, -20f, 6f).At(327.6f, -39.5f, 7f).At(312f, -42.5f, 5f).At(306f, -36f, 3f).At(310f, -10.6f).Points(), -SlimHalfWidth - 0.0005f, SlimHalfWidth + 0.0005f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3 }));

        BottomMetal(stock, m, SlimHalfWidth);

        AddMesh(stock, "butt pad", m.Rubber, b =>
            Extruder.Add(b, B.ButtPad(form.Butt, 9f, -113f), -0.017f, 0.017f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3 }));

        Studs(stock, m, (262f, -36f), (-430f, -98f));
    }

    /// <summary>The steel trigger guard bow and the inletted plate the guard and the magazine well hang from, just proud of the wood.</summary>
    public static void BottomMetal(SceneObject stock, GunMaterials m, float halfWidth, Material? finish = null)
    {
        AddMesh(stock, "bottom metal", finish ?? m.BluedSteel, b =>
        {
            Extruder.Add(b, B.TriggerGuard(), -0.0065f, 0.0065f, new ExtrudeOptions { BevelFront = 0.0014f, BevelBack = 0.0014f, BevelSegments = 2 });
            Primitives.Box(b, Mm(-140f, -46f, -halfWidth * 1000f - 0.6f), Mm(30f, -38f, halfWidth * 1000f + 0.6f), 0.0015f);
        });
    }

    /// <summary>Sling (and bipod) studs, each a post with its swivel's eye.</summary>
    public static void Studs(SceneObject stock, GunMaterials m, params (float X, float Y)[] at)
    {
        AddMesh(stock, "studs", m.BluedSteel, b =>
        {
            foreach (var (x, y) in at)
            {
                Primitives.Cylinder(b, Mm(x, y + 3f, 0f), Mm(x, y - 7f, 0f), 0.0042f, 0.0008f, 16);
                Primitives.Tube(b, null, Mm(x, y - 10f, -2.2f), Mm(x, y - 10f, 2.2f), 0.0042f, 0.0022f, 0.0005f, 16);
            }
        });
    }
}
