using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The scope in its own frame (origin on its axis above the breech): a 30 mm tube with ocular and objective bells,
/// elevation and windage turrets, the magnification ring, and the two rings clamping it to the bases.
/// </summary>
internal static class BoltRifleScope
{
    public static void Build(SceneObject scope, GunMaterials m)
    {
        AddMesh(scope, "tube", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(
                0f, -200f, 19f, -200f, 20.5f, -196f, 20.5f, -160f, 18f, -150f, 17f, -132f, 15f, -118f,
                15f, 110f, 17f, 122f, 25f, 160f, 26f, 168f, 26f, 180f, 0f, 180f), Vector3.Zero, Vector3.UnitX, 40, 30f);

            // Turrets: elevation on top, windage toward the viewer, each on a saddle.
            Primitives.Cylinder(b, Mm(-22f, 0f, 0f), Mm(22f, 0f, 0f), 0.018f, 0.0015f, 36);
            Primitives.Cylinder(b, Mm(0f, 12f, 0f), Mm(0f, 34f, 0f), 0.0115f, 0.0012f, 32);
            Primitives.Cylinder(b, Mm(0f, 0f, 12f), Mm(0f, 0f, 32f), 0.0105f, 0.0012f, 32);
        });

        // Knurled turret caps and the magnification ring, a shade brighter so they separate from the tube.
        AddMesh(scope, "caps", m.GreyAnodized, b =>
        {
            Primitives.Cylinder(b, Mm(0f, 33f, 0f), Mm(0f, 40f, 0f), 0.0125f, 0.0015f, 32);
            Primitives.Cylinder(b, Mm(0f, 0f, 31f), Mm(0f, 0f, 37f), 0.0112f, 0.0014f, 32);
            Primitives.Cylinder(b, Mm(-150f, 0f, 0f), Mm(-134f, 0f, 0f), 0.0188f, 0.0012f, 40);
        });
        AddMesh(scope, "marks", m.SightDot, b =>
        {
            Primitives.Box(b, Mm(-0.6f, 34f, 12.2f), Mm(0.6f, 39f, 12.8f), 0f);
            Primitives.Box(b, Mm(-143f, 11f, 14.5f), Mm(-141f, 17f, 16f), 0f);
        });

        // The lenses: dark glass with a faint ring, so the ends read as optics.
        AddMesh(scope, "lenses", m.Bore, b =>
        {
            Primitives.Disc(b, Mm(180.2f, 0f, 0f), Vector3.UnitX, 0.0235f, 40);
            Primitives.Disc(b, Mm(-200.2f, 0f, 0f), -Vector3.UnitX, 0.0175f, 32);
        });

        AddMesh(scope, "rings", m.BluedSteel, b =>
        {
            foreach (var x in new[] { -88f, 40f })
            {
                Primitives.Tube(b, null, Mm(x - 8f, 0f, 0f), Mm(x + 8f, 0f, 0f), 0.0195f, 0.0148f, 0.0012f, 36);
                Primitives.Box(b, Mm(x - 8f, -B.ScopeAxis + B.ReceiverTop + 7f, -10f), Mm(x + 8f, -17f, 10f), 0.001f);
                Primitives.Cylinder(b, Mm(x, 17.5f, -6f), Mm(x, 17.5f, 6f), 0.0028f, 0.0005f, 16);
            }
        });
    }
}
