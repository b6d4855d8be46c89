using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>Stock with butt pad, pistol grip and the vented handguard with its top rail.</summary>
internal static class RifleFurniture
{
    public static void Build(SceneObject receiver, GunMaterials m)
    {
        var furniture = Create(receiver, "furniture");
        var rounded = new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 4, UvScale = 8f };
        AddMesh(furniture, "stock", m.BlackPolymer, b =>
        {
            Extruder.Add(b, R.Stock(), -0.0165f, 0.0165f, rounded);
            Extruder.Add(b, R.StockPanel(), 0.0150f, 0.0172f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0f, BevelSegments = 2, CapBack = false });

            // Receiver extension between the receiver and the stock.
            Primitives.Cylinder(b, Mm(R.UpperRear - 6f, 0f, 0f), Mm(R.UpperRear + 2f, 0f, 0f), 0.0145f, 0.001f, 28);
        });
        AddMesh(furniture, "butt pad", m.Rubber, b => Extruder.Add(b, R.ButtPad(), -0.0175f, 0.0175f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3 }));

        AddMesh(furniture, "grip", m.StippledPolymer, b =>
            Extruder.Add(b, R.PistolGrip(), -0.0135f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0045f, BevelBack = 0.0045f, BevelSegments = 4, UvScale = 30f }));

        AddMesh(furniture, "handguard", m.BlackPolymer, b =>
        {
            Extruder.Add(b, R.Handguard(), -0.021f, 0.021f, new ExtrudeOptions { BevelFront = 0.008f, BevelBack = 0.008f, BevelSegments = 5, UvScale = 8f });
            Extruder.Add(b, R.Rail(58f, 252f, 23f, 27.5f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f));
        });

        AddMesh(furniture, "vents", m.Interior, b =>
        {
            for (var i = 0; i < 7; i++)
            {
                var x = 78f + (i * 25f);
                Extruder.Add(b, R.Rect(x, -12f, x + 14f, -4f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
                Extruder.Add(b, R.Rect(x + 6f, 3f, x + 20f, 11f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            }
        });
    }
}
