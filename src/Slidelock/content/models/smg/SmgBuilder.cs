using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the submachine gun as a tree of parts: the steel receiver with its rail and sights, the vented barrel
/// shroud, the polymer lower with its grip, the sliding stock, and the moving parts with their colliders. The root's
/// origin is on the bore axis at the breech face.
/// </summary>
public static class SmgBuilder
{
    public static SmgModel Build(World world, SceneObject? parent, GunMaterials? materials = null, SmgForm? form = null)
    {
        var f = form ?? SmgForm.Standard;
        var m = materials ?? new GunMaterials();
        var root = parent?.CreateChild("smg") ?? world.CreateObject("smg");

        var receiver = Create(root, "receiver");
        SmgReceiver.Build(receiver, m, f);
        SmgFurniture.Build(receiver, m, f);

        var bolt = Create(root, "bolt");
        SmgSmallParts.BuildBolt(bolt, m, f);

        // Around the knob and its slot, standing out toward the viewer so it is the nearest hit there.
        Collider(bolt, new Vector3(f.HandleRest.X - 22f, -4f, 6f), new Vector3(f.HandleRest.X + 16f, 30f, 36f));

        var trigger = Create(root, "trigger", f.TriggerPivot.X, f.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.BluedSteel, b => Extruder.Add(b, S.Trigger(), -0.003f, 0.003f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0.0009f, BevelSegments = 2 }));
        Collider(trigger, new Vector3(-30f, -30f, -16f), new Vector3(26f, -4f, 16f));

        var selector = Create(root, "selector", f.SelectorPivot.X, f.SelectorPivot.Y);
        SmgSmallParts.BuildSelector(selector, m);
        Collider(selector, new Vector3(-20f, -20f, 9f), new Vector3(20f, 16f, 26f));

        var release = Create(root, "mag button", f.ReleaseCenter.X, f.ReleaseCenter.Y);
        AddMesh(release, "button", m.CheckeredPolymer, b =>
            Lathe.Add(b, Lathe.Profile(0f, 13f, 5f, 13f, 5f, 15.6f, 4.2f, 16.6f, 0f, 16.6f), Vector3.Zero, Vector3.UnitZ, 20, 35f, 40f));
        Collider(release, new Vector3(-8f, -8f, 0f), new Vector3(8f, 8f, 28f));

        var magazine = Create(root, "magazine", f.MagazineTop.X, f.MagazineTop.Y);
        if (f.MagazineRakeDegrees != 0f)
        {
            magazine.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -f.MagazineRakeDegrees * MathF.PI / 180f);
        }

        var magazineBullet = SmgSmallParts.BuildMagazine(magazine, m, f);
        FitCollider(magazine, 0.1f);

        var chambered = Rounds.Create(root, "chambered round", Calibre.Pistol, m);
        chambered.Transform.LocalPosition = new Vector3(CaseMesh.CaseLength(Calibre.Pistol) * 0.5f, 0f, 0.002f);

        var muzzle = Create(root, "muzzle", f.NutEnd + 1f, 0f, 0f);
        var port = Create(root, "ejection port", (S.PortRear + S.PortFront) * 0.5f, 4f, 14f);

        var bounds = LocalBounds(root, root) ?? default;
        return new SmgModel(root, receiver, bolt, trigger, selector, magazine, release, chambered, magazineBullet, muzzle, port, bounds, m) { Form = f };
    }
}
