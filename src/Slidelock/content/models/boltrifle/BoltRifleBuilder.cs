using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds a bolt-action rifle as a tree of parts: receiver with the scope on its rings (or irons on the barrel), the
/// barrel with its brake or crown, the stock or chassis with its studs, and the moving parts with their colliders, in
/// the shape its <see cref="BoltRifleForm"/> gives. The root's origin is on the bore axis at the breech face.
/// </summary>
public static class BoltRifleBuilder
{
    public static BoltRifleModel Build(World world, SceneObject? parent, GunMaterials? materials = null, BoltRifleForm? form = null)
    {
        var m = materials ?? new GunMaterials();
        var f = form ?? BoltRifleForm.Standard;
        var root = parent?.CreateChild("bolt rifle") ?? world.CreateObject("bolt rifle");

        var receiver = Create(root, "receiver");
        BoltRifleAction.BuildReceiver(receiver, m, f);
        BoltRifleAction.BuildBarrel(Create(receiver, "barrel"), m, f);
        BoltRifleStock.Build(receiver, m, f);
        if (f.Scoped)
        {
            BoltRifleScope.Build(Create(receiver, "scope", 0f, f.ScopeAxis, 0f), m, f);
        }

        var bolt = Create(root, "bolt");
        var body = Create(bolt, "body");
        var handle = Create(body, "handle", B.HandleRootX, 0f, 0f);
        BoltRifleAction.BuildBolt(body, handle, m);

        // Where the finger takes the knob at rest; the drag is sideways, so the finger stays at this height while
        // the knob swings up above it.
        Collider(bolt, new Vector3(B.HandleRootX - 36f, -52f, 10f), new Vector3(B.HandleRootX + 18f, 2f, 60f));

        var trigger = Create(root, "trigger", B.TriggerPivot.X, B.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.Stainless, b => Extruder.Add(b, B.Trigger(), -0.003f, 0.003f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0.0009f, BevelSegments = 2 }));
        // Tall enough for a fingertip at 1280×720: the guard's opening below the blade counts as the trigger.
        Collider(trigger, new Vector3(-22f, -40f, -16f), new Vector3(28f, -6f, 16f));

        var safety = Create(root, "safety", B.SafetyPivot.X, B.SafetyPivot.Y);
        AddMesh(safety, "lever", m.BluedSteel, b =>
        {
            Extruder.Add(b, B.SafetyLever(), 0.0125f, 0.0145f, ExtrudeOptions.Bevel(0.0006f));
            Lathe.Add(b, Lathe.Profile(0f, 11.5f, 4.6f, 11.5f, 4.6f, 14.2f, 3.8f, 15f, 0f, 15f), Vector3.Zero, Vector3.UnitZ, 20, 35f);
        });
        Collider(safety, new Vector3(-12f, -10f, 8f), new Vector3(18f, 16f, 24f));

        var release = Create(root, "mag release", B.ReleaseCenter.X, B.ReleaseCenter.Y);
        AddMesh(release, "lever", m.BluedSteel, b => Primitives.Box(b, Mm(-4f, -8f, -21f), Mm(4f, 5f, 21f), 0.0015f));
        Collider(release, new Vector3(-8f, -10f, 0f), new Vector3(8f, 8f, 30f));

        var magazine = Create(root, "magazine", B.MagazineTop.X, B.MagazineTop.Y);
        var magazineBullet = BoltRifleAction.BuildMagazine(magazine, m, f);
        FitCollider(magazine, 0.1f);

        var chambered = Rounds.Create(root, "chambered round", f.Calibre, m);
        chambered.Transform.LocalPosition = new Vector3(CaseMesh.CaseLength(f.Calibre) * 0.5f, 0f, 0.002f);

        var muzzle = Create(root, "muzzle", f.MuzzleEnd + 1f, 0f, 0f);
        var port = Create(root, "ejection port", (B.PortRear + B.PortFront) * 0.5f, 6f, 16f);

        var bounds = LocalBounds(root, root) ?? default;
        return new BoltRifleModel(root, receiver, bolt, body, handle, trigger, safety, magazine, release, chambered, magazineBullet, muzzle, port, bounds, m) { Form = f };
    }
}
