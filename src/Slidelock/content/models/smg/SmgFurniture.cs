using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>The polymer lower with its guard and grip, and the sliding stock (two steel rods and a butt plate) where the gun has one.</summary>
internal static class SmgFurniture
{
    /// <summary>Name of the object the stock slides as: its rods, butt plate and pad.</summary>
    public const string StockName = "stock";

    /// <summary>How far the stock slides forward from where it is modelled (drawn out) to collapsed, in metres.</summary>
    public const float CollapseTravel = 0.17f;

    public static void Build(SceneObject receiver, GunMaterials m, SmgForm f)
    {
        var furniture = Create(receiver, "furniture");
        AddMesh(furniture, "lower", m.BlackPolymer, b =>
        {
            Extruder.Add(b, S.Lower(f), -0.0125f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0025f, BevelBack = 0.0025f, BevelSegments = 2, UvScale = 8f });
            Extruder.Add(b, S.TriggerGuard(f), -0.006f, 0.006f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 });

            // A raised lip around the magazine well's mouth; up a grip, the grip's own base is the mouth.
            if (!f.GripMagazine)
            {
                Extruder.Add(b, S.Rect(4f, -66f, 60f, -58f, 2.5f), -0.0138f, 0.0138f, ExtrudeOptions.Bevel(0.0014f));
            }
        });

        AddMesh(furniture, "grip", m.StippledPolymer, b =>
            Extruder.Add(b, S.PistolGrip(f), -0.0135f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0045f, BevelBack = 0.0045f, BevelSegments = 4, UvScale = 30f }));
        if (!f.Stock)
        {
            // No stock: a sling loop on the end cap instead of the latch that holds one.
            AddMesh(furniture, "sling loop", m.BluedSteel, b =>
                Primitives.Tube(b, null, Mm(f.ReceiverRear - 14f, -8f, -4f), Mm(f.ReceiverRear - 14f, -8f, 4f), 0.0065f, 0.0042f, 0.0006f, 24));
            return;
        }

        // The latch on the end cap that holds the stock open.
        AddMesh(furniture, "stock latch", m.Stainless, b =>
            Primitives.Box(b, Mm(f.ReceiverRear - 8f, -14f, 13f), Mm(f.ReceiverRear + 4f, -5f, 15.5f), 0.0008f));

        // The rods run in the receiver: slid forward, they go in and the plate comes up to the end cap.
        var stock = Create(furniture, StockName);
        AddMesh(stock, "stock rods", m.Stainless, b =>
        {
            foreach (var y in new[] { 8f, -9f })
            {
                Primitives.Cylinder(b, Mm(S.Butt + 10f, y, 0f), Mm(f.ReceiverRear - 4f, y, 0f), 0.0042f, 0.0008f, 20);
            }
        });

        AddMesh(stock, "butt plate", m.BlackPolymer, b =>
        {
            Extruder.Add(b, S.ButtPlate(), -0.016f, 0.016f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 8f });

            // The rods' sockets in the plate.
            foreach (var y in new[] { 8f, -9f })
            {
                Primitives.Cylinder(b, Mm(S.Butt + 8f, y, 0f), Mm(S.Butt + 30f, y, 0f), 0.0072f, 0.0015f, 20);
            }
        });
        AddMesh(stock, "butt pad", m.RibbedRubber, b =>
            Extruder.Add(b, S.ButtPad(), -0.017f, 0.017f, new ExtrudeOptions { BevelFront = 0.004f, BevelBack = 0.004f, BevelSegments = 3, UvScale = 40f }));
    }
}
