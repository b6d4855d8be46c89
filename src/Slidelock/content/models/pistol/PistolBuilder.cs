using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.PistolShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds a hammer-fired pistol of the family as a tree of parts, the service pistol unless a form says otherwise.
/// The root's origin is on the bore axis; parts that move are their own objects with their pivot at their origin and
/// a collider sized for a finger.
/// </summary>
public static class PistolBuilder
{
    public static PistolModel Build(World world, SceneObject? parent, GunMaterials? materials = null) =>
        Build(world, parent, PistolForm.Service, materials);

    public static PistolModel Build(World world, SceneObject? parent, PistolForm f, GunMaterials? materials = null)
    {
        var m = materials ?? new GunMaterials();
        var root = parent?.CreateChild("pistol") ?? world.CreateObject("pistol");

        var frame = Create(root, "frame");
        BuildFrame(frame, m, f);

        var barrel = Create(frame, "barrel");
        BuildBarrel(barrel, m, f);

        var slide = Create(root, "slide");
        PistolSlide.Build(slide, m, f);
        FitCollider(slide, 0.1f, new Vector3(0f, 8f, 6f));

        var hammer = Create(root, "hammer", S.HammerPivot.X, S.HammerPivot.Y);
        AddMesh(hammer, "body", m.BluedSteel, b => Extruder.Add(b, S.Hammer(f.Hammer), -0.004f, 0.004f, ExtrudeOptions.Bevel(0.0008f)));
        AddMesh(hammer, "hole", m.Interior, b => Primitives.Disc(b, Mm(-2f, 11f, 4.02f), Vector3.UnitZ, 0.0021f, 16));
        FitCollider(hammer);

        var trigger = Create(root, "trigger", S.TriggerPivot.X, S.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.Parkerized, b => Extruder.Add(b, S.Trigger(f), -0.0035f, 0.0035f, new ExtrudeOptions { BevelFront = 0.001f, BevelBack = 0.001f, BevelSegments = 2 }));

        // Generous: the whole trigger guard opening and a little around it, relative to the pivot.
        Collider(trigger, new Vector3(-19f, -35f, -17f), new Vector3(34f, -1.5f, 17f));

        var slideStop = Create(frame, "slide stop");
        AddMesh(slideStop, "lever", m.Parkerized, b =>
        {
            Extruder.Add(b, S.SlideStop(), 0.0120f, 0.0143f, ExtrudeOptions.Bevel(0.0007f));
            Primitives.Cylinder(b, Mm(22f, -21f, 13.5f), Mm(22f, -21f, 15f), 0.0026f, 0.0006f, 20);
        });

        var release = Create(root, "mag button", -25f, -39.5f, 0f);
        AddMesh(release, "button", m.CheckeredPolymer, b =>
            Extruder.Add(b, Shapes2D.RoundedRect(Mm(-5f, -4.5f), Mm(5f, 4.5f), 0.002f), 0.0115f, 0.0158f, new ExtrudeOptions { BevelFront = 0.0012f, BevelBack = 0f, BevelSegments = 2, UvScale = 40f }));

        // Sticks out toward the viewer past the trigger's and magazine's colliders so it wins the ray.
        Collider(release, new Vector3(-8f, -7f, 0f), new Vector3(8f, 6.5f, 24f));

        var magazine = Create(root, "magazine", S.MagazineTop.X, S.MagazineTop.Y);
        magazine.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -PistolModel.GripRakeDegrees * MathF.PI / 180f);
        var magazineBullet = PistolMagazine.Build(magazine, m, f);
        FitCollider(magazine, 0.1f);

        var safety = BuildSafety(root, m);

        var chambered = Rounds.Create(root, "chambered round", Calibre.Pistol, m);
        chambered.Transform.LocalPosition = new Vector3((S.BreechX * 0.001f) + (CaseMesh.CaseLength(Calibre.Pistol) * 0.5f), 0f, 0.0055f);

        var muzzle = Create(root, "muzzle", f.MuzzleX + 1f, 0f, 0f);
        var port = Create(root, "ejection port", (S.PortRear + S.PortFront) * 0.5f, 6f, 15f);

        var bounds = LocalBounds(root, root) ?? default;
        return new PistolModel(root, frame, slide, barrel, hammer, trigger, magazine, release, slideStop, safety, chambered, magazineBullet, muzzle, port, bounds, m) { Form = f };
    }

    /// <summary>
    /// A frame-mounted thumb safety below the slide's rear, the pistol's two-position selector: it turns down to fire
    /// and up to safe about its pin. It sits wholly on the frame, lever and hit box clear of the slide in both
    /// positions, so a hand that grabs the slide's serrations grabs the slide.
    /// </summary>
    private static SceneObject BuildSafety(SceneObject root, GunMaterials m)
    {
        var safety = Create(root, "safety", -76f, S.SlideBottom - 11f, 0f);
        AddMesh(safety, "lever", m.BluedSteel, b =>
        {
            Extruder.Add(b, Shapes2D.RoundedRect(new Vector2(-0.0035f, -0.0028f), new Vector2(0.0120f, 0.0028f), 0.0024f), 0.0128f, 0.0156f, ExtrudeOptions.Bevel(0.0007f));
            Primitives.Cylinder(b, new Vector3(0, 0, 0.0126f), new Vector3(0, 0, 0.0160f), 0.0034f, 0.0006f, 18);
        });
        Collider(safety, new Vector3(-3f, -9f, 0f), new Vector3(14f, 2f, 26f));
        return safety;
    }

    private static void BuildFrame(SceneObject frame, GunMaterials m, PistolForm f)
    {
        AddMesh(frame, "body", f.FrameFinish(m), b =>
        {
            // A finer texture scale than the plain anodizing needs, for the camouflage finishes.
            Extruder.Add(b, S.FrameBody(f), -0.0125f, 0.0125f, new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0.0015f, UvScale = 22f });
            Extruder.Add(b, S.TriggerGuard(f), -0.0098f, 0.0098f, new ExtrudeOptions { BevelFront = 0.0014f, BevelBack = 0.0014f, BevelSegments = 2, UvScale = 22f });
        });

        // Bare alloy shows through on the dust cover's nose, the trigger guard's front and the grip's heel.
        AddMesh(frame, "wear", f.FrameWear(m), b =>
            EdgeWear.Add(b, S.FrameBody(f), 0.0125f, 0.0015f, 0.45f, 11, n => Math.Clamp((0.8f * n.X) - (0.5f * n.Y), 0f, 1f)));
        AddMesh(frame, "markings", m.Engraving, b => Engraving.Add(b, f.FrameMarking, f.FrameMarkingX, -25.2f, 12.5f, 2.3f));

        var panel = new ExtrudeOptions { BevelFront = 0.0022f, BevelBack = 0.0022f, BevelSegments = 3, UvScale = 30f };
        var (inner, outer) = f.PanelFaces;
        AddMesh(frame, "grip panels", f.Panels(m), b =>
        {
            Extruder.Add(b, S.GripPanel(f), inner, outer, panel);
            Extruder.Add(b, S.GripPanel(f), -outer, -inner, panel);
        });

        AddMesh(frame, "pins", m.Stainless, b =>
        {
            // Hammer pin, trigger pin and the two grip screws.
            Primitives.Cylinder(b, Mm(S.HammerPivot.X, S.HammerPivot.Y, 12f), Mm(S.HammerPivot.X, S.HammerPivot.Y, 13.4f), 0.0021f, 0.0005f, 16);
            Primitives.Cylinder(b, Mm(S.TriggerPivot.X, S.TriggerPivot.Y, 12f), Mm(S.TriggerPivot.X, S.TriggerPivot.Y, 13.3f), 0.0017f, 0.0004f, 16);
        });

        AddMesh(frame, "grip screws", m.BluedSteel, b =>
        {
            foreach (var p in new[] { new Vector2(-48f, -51f), f.LowerGripScrew })
            {
                Lathe.Add(b, Lathe.Profile(0f, 0f, 2.6f, 0f, 2.6f, 0.5f, 2.1f, 1.2f, 0f, 1.4f), Mm(p.X, p.Y, f.GripScrewZ), Vector3.UnitZ, 16, 35f);
            }
        });

        if (f.GripSafety)
        {
            // Its own part, standing proud of the back strap and narrower than the frame, so it reads as a lever.
            var grip = Create(frame, "grip safety");
            AddMesh(grip, "lever", m.PolishedSteel, b => Extruder.Add(b, S.GripSafety(), -0.0095f, 0.0095f, ExtrudeOptions.Bevel(0.0012f)));
        }
    }

    /// <summary>Millimetres: the hood's face, just in front of the chambered round and inside the slide's side.</summary>
    private const float HoodFace = 11.5f;

    private static void BuildBarrel(SceneObject barrel, GunMaterials m, PistolForm f)
    {
        var bore = new MeshBuilder();
        var steel = new MeshBuilder();
        Primitives.Tube(steel, bore, Mm(20f, 0f, 0f), Mm(f.MuzzleX, 0f, 0f), 0.0066f, 0.0045f, 0.0007f, 28);

        // The chamber hood seen through the ejection port: it stands over the chambered round, which shows only once
        // the slide is drawn back and the extractor brings its case head out behind the hood.
        Primitives.Box(steel, Mm(S.BreechX - 1.5f, -6f, -6.5f), Mm(24f, 8.5f, HoodFace), 0.0008f);
        AddMesh(barrel, "steel", steel, f.BarrelFinish(m));
        AddMesh(barrel, "bore", bore, m.Bore);

        // The crown: the muzzle's cut face, left bright where it stands proud of the slide.
        AddMesh(barrel, "crown", m.BrightSteel, b => Primitives.Tube(b, null, Mm(f.MuzzleX - 0.9f, 0f, 0f), Mm(f.MuzzleX, 0f, 0f), 0.00665f, 0.0045f, 0.0003f, 28));

        // The calibre stamped on the chamber hood, read through the ejection port.
        AddMesh(barrel, "markings", m.Interior, b => Engraving.Add(b, f.BarrelMarking, -2f, 5.2f, HoodFace, 2.2f));
    }
}
