using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// The scope in its own frame (origin on its axis above the breech): a tube with ocular and objective bells,
/// elevation and windage turrets, the magnification ring, and the two rings clamping it to the bases or the rail.
/// </summary>
internal static class BoltRifleScope
{
    /// <summary>
    /// A scope's proportions in millimetres: its ends, the radii of the ocular, the tube and the objective bell, the
    /// turrets' saddle and how tall they stand, and where its rings sit; then the radii in metres of the saddle, the
    /// magnification ring, the two lenses and the rings.
    /// </summary>
    private sealed record Size(float Rear, float Front, float Ocular, float Tube, float Bell, float Turret, float[] Rings)
    {
        public required float Saddle { get; init; }
        public required float MagnificationRing { get; init; }
        public required float ObjectiveLens { get; init; }
        public required float OcularLens { get; init; }
        public required float RingOuter { get; init; }
        public required float RingInner { get; init; }
    }

    private static readonly Size Hunting = new(-200f, 180f, 20.5f, 15f, 26f, 0f, [-88f, 40f])
    {
        Saddle = 0.018f, MagnificationRing = 0.0188f, ObjectiveLens = 0.0235f, OcularLens = 0.0175f, RingOuter = 0.0195f, RingInner = 0.0148f,
    };

    private static readonly Size LongRange = new(-236f, 262f, 22f, 17f, 31f, 10f, [-96f, 46f])
    {
        Saddle = 0.021f, MagnificationRing = 0.0208f, ObjectiveLens = 0.0285f, OcularLens = 0.019f, RingOuter = 0.0215f, RingInner = 0.0168f,
    };

    private static Size Of(BoltRifleForm form) => form.Sights == BoltSights.LongScope ? LongRange : Hunting;

    public static void Build(SceneObject scope, GunMaterials m, BoltRifleForm form)
    {
        var s = Of(form);
        var (r, f, t) = (s.Rear, s.Front, s.Turret);
        AddMesh(scope, "tube", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(
                0f, r, s.Ocular - 1.5f, r, s.Ocular, r + 4f, s.Ocular, r + 40f, s.Tube + 3f, r + 50f, s.Tube + 2f, r + 68f, s.Tube, r + 82f,
                s.Tube, f - 70f, s.Tube + 2f, f - 58f, s.Bell - 1f, f - 20f, s.Bell, f - 12f, s.Bell, f, 0f, f), Vector3.Zero, Vector3.UnitX, 40, 30f);

            // Turrets: elevation on top, windage toward the viewer, each on a saddle.
            Primitives.Cylinder(b, Mm(-22f - (t * 0.4f), 0f, 0f), Mm(22f + (t * 0.4f), 0f, 0f), s.Saddle, 0.0015f, 36);
            Primitives.Cylinder(b, Mm(0f, 12f, 0f), Mm(0f, 34f + t, 0f), 0.0115f + (t * 0.0002f), 0.0012f, 32);
            Primitives.Cylinder(b, Mm(0f, 0f, 12f), Mm(0f, 0f, 32f + (t * 0.5f)), 0.0105f + (t * 0.0002f), 0.0012f, 32);
        });

        // Knurled turret caps and the magnification ring, a shade brighter so they separate from the tube.
        AddMesh(scope, "caps", m.GreyAnodized, b =>
        {
            Primitives.Cylinder(b, Mm(0f, 33f + t, 0f), Mm(0f, 40f + (t * 1.6f), 0f), 0.0125f + (t * 0.0002f), 0.0015f, 32);
            Primitives.Cylinder(b, Mm(0f, 0f, 31f + (t * 0.5f)), Mm(0f, 0f, 37f + (t * 0.8f)), 0.0112f + (t * 0.0002f), 0.0014f, 32);
            Primitives.Cylinder(b, Mm(r + 50f, 0f, 0f), Mm(r + 66f, 0f, 0f), s.MagnificationRing, 0.0012f, 40);
        });
        AddMesh(scope, "marks", m.SightDot, b =>
        {
            Primitives.Box(b, Mm(-0.6f, 34f + t, 12.2f), Mm(0.6f, 39f + (t * 1.6f), 12.8f), 0f);
            Primitives.Box(b, Mm(r + 57f, s.Tube - 4f, s.Tube - 0.5f), Mm(r + 59f, s.Tube + 2f, s.Tube + 1f), 0f);
        });

        // The lenses: dark glass with a faint ring, so the ends read as optics.
        AddMesh(scope, "lenses", m.Bore, b =>
        {
            Primitives.Disc(b, Mm(f + 0.2f, 0f, 0f), Vector3.UnitX, s.ObjectiveLens, 40);
            Primitives.Disc(b, Mm(r - 0.2f, 0f, 0f), -Vector3.UnitX, s.OcularLens, 32);
        });

        var axis = form.ScopeAxis;
        AddMesh(scope, "rings", m.BluedSteel, b =>
        {
            foreach (var x in s.Rings)
            {
                Primitives.Tube(b, null, Mm(x - 8f, 0f, 0f), Mm(x + 8f, 0f, 0f), s.RingOuter, s.RingInner, 0.0012f, 36);
                Primitives.Box(b, Mm(x - 8f, -axis + B.ReceiverTop + 7f + BaseRise(form), -10f), Mm(x + 8f, 2f - s.Tube - 4f, 10f), 0.001f);
                Primitives.Cylinder(b, Mm(x, s.Tube + 2.5f, -6f), Mm(x, s.Tube + 2.5f, 6f), 0.0028f, 0.0005f, 16);
            }
        });
    }

    /// <summary>What the rings stand on: a base over each on the hunting scope's receiver, a slotted rail under the long one.</summary>
    public static void BuildBases(MeshBuilder b, BoltRifleForm form)
    {
        switch (form.Sights)
        {
            case BoltSights.Scope:
                foreach (var x in Hunting.Rings)
                {
                    Primitives.Box(b, Mm(x - 14f, B.ReceiverTop - 2f, -9f), Mm(x + 14f, B.ReceiverTop + 8f, 9f), 0.0012f);
                }

                break;
            case BoltSights.LongScope:
                var top = B.ReceiverTop + 8f + BaseRise(form);
                Primitives.Box(b, Mm(B.ReceiverRear + 4f, B.ReceiverTop - 2f, -10.5f), Mm(B.ReceiverFront + 12f, top - 3f, 10.5f), 0.0012f);
                for (var x = B.ReceiverRear + 8f; x < B.ReceiverFront + 6f; x += 10f)
                {
                    Primitives.Box(b, Mm(x, top - 3.5f, -10.5f), Mm(x + 5f, top, 10.5f), 0.0005f);
                }

                break;
        }
    }

    /// <summary>How much higher than the hunting scope's bases the rail's top stands, and so the rings' feet.</summary>
    private static float BaseRise(BoltRifleForm form) => form.Sights == BoltSights.LongScope ? 3f : 0f;
}
