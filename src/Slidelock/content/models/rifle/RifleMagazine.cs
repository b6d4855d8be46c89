using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>The curved 30-round magazine in its own frame: origin at the top centre, curving forward as it goes down.</summary>
internal static class RifleMagazine
{
    public static SceneObject Build(SceneObject magazine, GunMaterials m)
    {
        // The band's top end is the radial line at 180°, centred on the origin; the curve's centre lies ahead.
        var center = new Vector2(R.MagazineRadius, 0f);
        var end = 180f + R.MagazineSweepDegrees;
        var mm = 0.001f;
        var body = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 30f) * mm, (R.MagazineRadius + 30f) * mm, 180f, end, 24);
        var panel = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 23f) * mm, (R.MagazineRadius + 23f) * mm, 188.5f, end - 1.6f, 16);
        var floor = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 32.5f) * mm, (R.MagazineRadius + 33.5f) * mm, end - 0.15f, end + 1.05f, 6);

        AddMesh(magazine, "body", m.Anodized, b =>
        {
            Extruder.Add(b, body, -0.0115f, 0.0115f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0.0012f, UvScale = 12f });
            Extruder.Add(b, panel, 0.0105f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, panel, -0.0125f, -0.0105f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0009f, CapFront = false });
        });
        // Magazines live hard: their front and back edges go to bare alloy first.
        AddMesh(magazine, "wear", m.WornAlloy, b =>
            EdgeWear.Add(b, body, 0.0115f, 0.0012f, 0.45f, 29, n => Math.Clamp(MathF.Abs(n.X) - (0.5f * n.Y), 0f, 1f)));
        AddMesh(magazine, "floor plate", m.BlackPolymer, b => Extruder.Add(b, floor, -0.013f, 0.013f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 }));

        var top = Rounds.Create(magazine, "magazine bullet", Calibre.Rifle, m);
        top.Transform.LocalPosition = Mm(-4f, -5.5f, 0f);
        return top;
    }
}
