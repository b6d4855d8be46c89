using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>The bolt with its charging handle, the three-position selector and the magazine.</summary>
internal static class SmgSmallParts
{
    private const float StandardRadius = 1100f;

    public static void BuildBolt(SceneObject bolt, GunMaterials m, SmgForm f)
    {
        AddMesh(bolt, "bolt", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(f.BoltRear, -7f, -8f), Mm(-8f, 11f, 8f), 0.0012f);
            Primitives.Cylinder(b, Mm(-9f, 0f, 0f), Mm(0f, 0f, 0f), 0.0058f, 0.0008f, 24);

            // Extractor claw beside the face, and the rod that carries the handle forward in its slot.
            Primitives.Box(b, Mm(-22f, 2f, 6f), Mm(-4f, 6f, 8.6f), 0.0005f);
            Primitives.Cylinder(b, Mm(-10f, f.HandleRest.Y, 3f), Mm(f.HandleRest.X + 4f, f.HandleRest.Y, 3f), 0.0032f, 0.0006f, 16);
        });

        AddMesh(bolt, "handle", m.PolishedSteel, b =>
        {
            var h = f.HandleRest;
            Primitives.Box(b, Mm(h.X - 4f, h.Y - 2.4f, 2f), Mm(h.X + 4f, h.Y + 2.4f, 15f), 0.0005f);
        });

        // A folding polymer knob, ribbed so it reads as the part to pull.
        AddMesh(bolt, "knob", m.CheckeredPolymer, b =>
        {
            var h = f.HandleRest;
            Lathe.Add(b, Lathe.Profile(0f, 14f, 6.6f, 14f, 7.6f, 15.4f, 7.6f, 25f, 6.8f, 26.5f, 0f, 27f), Mm(h.X, h.Y, 0f), Vector3.UnitZ, 28, 30f, 40f);
        });
    }

    public static void BuildSelector(SceneObject selector, GunMaterials m)
    {
        AddMesh(selector, "lever", m.BluedSteel, b =>
        {
            Extruder.Add(b, S.SelectorLever(), 0.0135f, 0.0158f, ExtrudeOptions.Bevel(0.0007f));
            Lathe.Add(b, Lathe.Profile(0f, 12.5f, 5f, 12.5f, 5f, 15.4f, 4.2f, 16.4f, 0f, 16.4f), Vector3.Zero, Vector3.UnitZ, 24, 35f);
        });

        // The marks stay on the receiver while the lever turns over them.
        var marks = selector.Parent!.CreateChild("selector marks");
        marks.Transform.LocalPosition = selector.Transform.LocalPosition;
        AddMesh(marks, "dots", m.SightDot, b =>
        {
            foreach (var degrees in new[] { SmgModel.SelectorSafeDegrees, SmgModel.SelectorSingleDegrees, SmgModel.SelectorAutoDegrees })
            {
                var a = degrees * MathF.PI / 180f;
                Primitives.Disc(b, (new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.0135f) + Mm(0f, 0f, 12.8f), Vector3.UnitZ, 0.0013f, 12);
            }
        });
    }

    /// <summary>The magazine in its own frame: origin at the top centre, bending gently forward as it goes down.</summary>
    public static SceneObject BuildMagazine(SceneObject magazine, GunMaterials m, SmgForm f)
    {
        var mm = 0.001f;
        var center = new Vector2(f.MagazineRadius, 0f) * mm;
        var end = 180f + f.MagazineSweepDegrees;
        var r = f.MagazineRadius;
        var d = f.MagazineHalfDepth;
        // Lengths along the magazine kept as the standard's curve gives them, whatever the radius.
        var k = StandardRadius / r;
        var body = Shapes2D.CurvedBand(center, (r - d) * mm, (r + d) * mm, 180f, end, 20);
        var rib = Shapes2D.CurvedBand(center, (r - 4f) * mm, (r + 4f) * mm, 180f + (2.8f * k), end - (0.8f * k), 16);
        var floor = Shapes2D.CurvedBand(center, (r - d - 2.5f) * mm, (r + d + 3.5f) * mm, end - (0.2f * k), end + (0.75f * k), 6);

        AddMesh(magazine, "body", m.BluedSteel, b =>
        {
            Extruder.Add(b, body, -0.0115f, 0.0115f, ExtrudeOptions.Bevel(0.0012f));

            // A pressed stiffening rib down each side.
            Extruder.Add(b, rib, 0.0105f, 0.0124f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, rib, -0.0124f, -0.0105f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0009f, CapFront = false });
        });
        AddMesh(magazine, "floor plate", m.BlackPolymer, b => Extruder.Add(b, floor, -0.013f, 0.013f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 }));

        // Witness holes showing the rounds left, as dark dots down the side, all above the floor plate.
        AddMesh(magazine, "witness holes", m.Interior, b =>
        {
            for (var i = 0; i < 5; i++)
            {
                var t = 180f + (f.MagazineSweepDegrees * (0.3f + (i * 0.13f)));
                var a = t * MathF.PI / 180f;
                var p = center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 10f) * mm);
                Primitives.Disc(b, new Vector3(p, 0.01245f), Vector3.UnitZ, 0.0018f, 12);
            }
        });

        var top = Rounds.Create(magazine, "magazine bullet", Calibre.Pistol, m);
        top.Transform.LocalPosition = Mm(-2f, -6f, 0f);
        return top;
    }
}
