/*
 * Builds the magazine's meshes and its visible top round in a frame whose origin is the top
 * centre. Build branches on the form: the curved kind is cut from ring segments about one centre,
 * the straight kind from rectangles in BuildStraight. Both create "body", "wear" and "floor
 * plate", of which RifleInternals finds the first and last by name. Both finish in TopRound, whose
 * object Build returns.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The magazine in its own frame, origin at the top centre: the curved 30-round one, curving forward as it goes down,
/// or a straight box for the bigger cartridge.
/// </summary>
internal static class RifleMagazine
{
    public static SceneObject Build(SceneObject magazine, GunMaterials m, RifleForm f)
    {
        if (f.Straight)
        {
            BuildStraight(magazine, m, f);
            return TopRound(magazine, m, f);
        }

        // The band's top end is the radial line at 180°, centred on the origin; the curve's centre lies ahead.
        var center = new Vector2(R.MagazineRadius, 0f);
        // Angles grow from 180° at the top, downward and forward. At the 200.4° end the centre
        // line is 167 mm down and 30 mm forward of the origin.
        var end = 180f + R.MagazineSweepDegrees;
        var mm = 0.001f;
        var body = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 30f) * mm, (R.MagazineRadius + 30f) * mm, 180f, end, 24);
        var panel = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 23f) * mm, (R.MagazineRadius + 23f) * mm, 188.5f, end - 1.6f, 16);
        // Starts 0.15° (1.3 mm) inside the body so that no gap opens, and ends 1.05° (8.8 mm)
        // beyond it. A smaller radius lies nearer the centre and so nearer the front: the plate
        // overhangs 2.5 mm there and 3.5 mm at the back.
        var floor = Shapes2D.CurvedBand(center * mm, (R.MagazineRadius - 32.5f) * mm, (R.MagazineRadius + 33.5f) * mm, end - 0.15f, end + 1.05f, 6);

        AddMesh(magazine, "body", m.Anodized, b =>
        {
            Extruder.Add(b, body, -0.0115f, 0.0115f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0.0012f, UvScale = 12f });
            // Sunk 1 mm into the 11.5 mm side and raised 1 mm above it. The buried cap is dropped:
            // the back one here, the front one on the mirrored panel.
            Extruder.Add(b, panel, 0.0105f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, panel, -0.0125f, -0.0105f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0009f, CapFront = false });
        });
        // Magazines live hard: their front and back edges go to bare alloy first.
        AddMesh(magazine, "wear", m.WornAlloy, b =>
            EdgeWear.Add(b, body, 0.0115f, 0.0012f, 0.45f, 29, n => Math.Clamp(MathF.Abs(n.X) - (0.5f * n.Y), 0f, 1f)));
        AddMesh(magazine, "floor plate", m.BlackPolymer, b => Extruder.Add(b, floor, -0.013f, 0.013f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 }));

        return TopRound(magazine, m, f);
    }

    private static SceneObject TopRound(SceneObject magazine, GunMaterials m, RifleForm f)
    {
        var top = Rounds.Create(magazine, "magazine bullet", f.Calibre, m);
        // StackBack is in metres while Mm takes millimetres, so it is subtracted separately.
        top.Transform.LocalPosition = Mm(0f, -5.5f, 0f) - new Vector3(f.StackBack, 0f, 0f);
        return top;
    }

    /// <summary>A straight box: a raised panel pressed into each side, two stiffening ribs across it, a floor plate.</summary>
    private static void BuildStraight(SceneObject magazine, GunMaterials m, RifleForm f)
    {
        var (half, length) = (f.MagazineHalfDepth, f.StraightMagazineLength);
        var body = R.Rect(-half, -length, half, 0f, 2.5f);
        var panel = R.Rect(-half + 7f, -length + 9f, half - 7f, -62f, 3f);
        var finish = f.MagazineFinish switch
        {
            MagazineFinish.Steel => m.Parkerized,
            MagazineFinish.Polymer => m.BlackPolymer,
            _ => m.Anodized,
        };
        AddMesh(magazine, "body", finish, b =>
        {
            Extruder.Add(b, body, -0.0125f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0.0012f, UvScale = 12f });
            Extruder.Add(b, panel, 0.0115f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0f, CapBack = false });
            Extruder.Add(b, panel, -0.0135f, -0.0115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0009f, CapFront = false });
            // One rib lies 82 mm below the top and one 30 mm above the bottom; at a length of 112
            // mm they would coincide.
            foreach (var y in new[] { -82f, -length + 30f })
            {
                Extruder.Add(b, R.Rect(-half + 10f, y - 1.6f, half - 10f, y + 1.6f, 1.5f), 0.0134f, 0.0146f, new ExtrudeOptions { BevelFront = 0.0006f, BevelBack = 0f, CapBack = false });
            }
        });
        // Half width and bevel repeat the body's, so change them together. The weight is 1 for an
        // edge facing front or back, 0.5 for one facing down and 0 for one facing up.
        AddMesh(magazine, "wear", f.MagazineFinish == MagazineFinish.Steel ? m.WornSteel : m.WornAlloy, b =>
            EdgeWear.Add(b, body, 0.0125f, 0.0012f, 0.45f, 29, n => Math.Clamp(MathF.Abs(n.X) - (0.5f * n.Y), 0f, 1f)));
        AddMesh(magazine, "floor plate", m.BlackPolymer, b =>
            Extruder.Add(b, R.Rect(-half - 2.5f, -length - 7f, half + 3.5f, -length + 1.5f, 2f), -0.0142f, 0.0142f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, BevelSegments = 2 }));
    }
}
