using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.PistolShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The slide: two stacked bands (the upper one narrower with a wide chamfer, like a slide's top flats), each split
/// at z = −3.5 mm so the right half can carry the ejection port; rear serrations, sights with white dots.
/// </summary>
internal static class PistolSlide
{
    private const float Split = -0.0035f;

    public static void Build(SceneObject slide, GunMaterials m, PistolForm f)
    {
        var lowerLeft = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0012f };
        var lowerRight = new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0f };
        var upperLeft = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.0022f };
        var upperRight = new ExtrudeOptions { BevelFront = 0.0022f, BevelBack = 0f };
        AddMesh(slide, "body", f.SlideFinish(m), b =>
        {
            Extruder.Add(b, S.SlideLower(f), -0.014f, Split, lowerLeft);
            Extruder.Add(b, S.SlideLowerPorted(f), Split, 0.014f, lowerRight);
            Extruder.Add(b, S.SlideUpper(f), -0.0122f, Split, upperLeft);
            Extruder.Add(b, S.SlideUpperBehindPort(f), Split, 0.0122f, upperRight);
            Extruder.Add(b, S.SlideUpperBeforePort(f), Split, 0.0122f, upperRight);

            // Rear cocking serrations.
            Primitives.Serrations(b, Mm(-88.5f, -14f), 9, 0.0025f, 0.0012f, 0.017f, 0.014f, 0.0006f, 8f);
            if (f.FrontSerrations)
            {
                Primitives.Serrations(b, Mm(f.SlideFront - 30f, -14f), 8, 0.0025f, 0.0012f, 0.017f, 0.014f, 0.0006f, -8f);
            }

            // Extractor behind the port.
            Primitives.Box(b, Mm(-31f, -1.2f, 13.5f), Mm(S.PortRear - 0.5f, 2.4f, 14.5f), 0.0005f);
        });

        // The finish rubs through first along the top flats and at the muzzle end, where a holster bears.
        AddMesh(slide, "wear", m.WornSteel, b =>
        {
            EdgeWear.Add(b, S.SlideLowerPorted(f), 0.014f, 0.0012f, 0.5f, 3, n => MathF.Max(n.X, 0f));
            EdgeWear.Add(b, S.SlideUpperBehindPort(f), 0.0122f, 0.0022f, 0.3f, 5);
            EdgeWear.Add(b, S.SlideUpperBeforePort(f), 0.0122f, 0.0022f, 0.4f, 7);
        });

        AddMesh(slide, "markings", m.Engraving, b => Engraving.Add(b, f.SlideMarking, 33f, -12.2f, 14f, 3.4f));

        AddMesh(slide, "port inside", m.Interior, b =>
            Primitives.Box(b, Mm(S.PortRear, S.PortFloor, -3.6f), Mm(S.PortFront, S.SlideTop - 0.5f, -3.3f), 0f));

        if (f.OpticCut)
        {
            // The cut's floor is bare machined steel with the plate's screw holes, for a sight to sit on.
            AddMesh(slide, "optic cut", m.Interior, b =>
            {
                foreach (var dx in new[] { -14f, 14f })
                {
                    Primitives.Disc(b, Mm(f.OpticXMm + dx, S.SlideTop - PistolForm.OpticCutDepth + 0.02f, 0f), Vector3.UnitY, 0.0016f, 12);
                }
            });
        }

        if (f.Bushing)
        {
            // A ring proud of the slide's nose, the barrel's muzzle through it.
            AddMesh(slide, "bushing", m.BluedSteel, b =>
                Primitives.Tube(b, null, Mm(f.SlideFront - 3f, 0f, 0f), Mm(f.SlideFront + 0.7f, 0f, 0f), 0.0088f, 0.0067f, 0.0005f, 28));
        }

        AddMesh(slide, "sights", m.Parkerized, b =>
        {
            Extruder.Add(b, S.RearSight(), -0.005f, 0.005f, ExtrudeOptions.Bevel(0.0006f));
            Extruder.Add(b, S.FrontSight(f), -0.0018f, 0.0018f, ExtrudeOptions.Bevel(0.0004f));
        });

        AddMesh(slide, "sight dots", m.SightDot, b =>
        {
            Primitives.Disc(b, Mm(-79.5f, 16.4f, 5.02f), Vector3.UnitZ, 0.00105f, 14);
            Primitives.Disc(b, Mm(f.SlideFront - 10.9f, 16.2f, 1.82f), Vector3.UnitZ, 0.0009f, 14);
        });
    }
}
