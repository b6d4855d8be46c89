using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>The walnut stock with its cheek rest, the bottom metal, the butt pad and the sling and bipod studs.</summary>
internal static class BoltRifleStock
{
    private const float HalfWidth = 0.019f;

    public static void Build(SceneObject receiver, GunMaterials m)
    {
        var stock = Create(receiver, "stock");
        AddMesh(stock, "wood", m.Walnut, b =>
        {
            Extruder.Add(b, B.Stock(), -HalfWidth, HalfWidth, new ExtrudeOptions { BevelFront = 0.007f, BevelBack = 0.007f, BevelSegments = 5, UvScale = 8f });
            Extruder.Add(b, B.CheekRest(), HalfWidth - 0.004f, HalfWidth + 0.004f, new ExtrudeOptions { BevelFront = 0.003f, BevelBack = 0f, BevelSegments = 4, CapBack = false, UvScale = 8f });
        });

        AddMesh(stock, "bottom metal", m.BluedSteel, b =>
        {
            Extruder.Add(b, B.TriggerGuard(), -0.0065f, 0.0065f, new ExtrudeOptions { BevelFront = 0.0014f, BevelBack = 0.0014f, BevelSegments = 2 });

            // The inletted plate the guard and the magazine well hang from, standing just proud of the wood.
            Primitives.Box(b, Mm(-140f, -46f, -HalfWidth * 1000f - 0.6f), Mm(30f, -38f, HalfWidth * 1000f + 0.6f), 0.0015f);
        });

        AddMesh(stock, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, B.ButtPad(), -0.02f, 0.02f, new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 3, UvScale = 40f }));

        // Two studs under the fore-end (sling and bipod) and one under the butt.
        AddMesh(stock, "studs", m.BluedSteel, b =>
        {
            foreach (var (x, y) in new[] { (262f, -42f), (222f, -43f), (-452f, -108f) })
            {
                Primitives.Cylinder(b, Mm(x, y + 3f, 0f), Mm(x, y - 7f, 0f), 0.0042f, 0.0008f, 16);
                Primitives.Tube(b, null, Mm(x, y - 10f, -2.2f), Mm(x, y - 10f, 2.2f), 0.0042f, 0.0022f, 0.0005f, 16);
            }
        });
    }
}
