using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// Builds the assault rifle as a tree of parts: receiver (upper and lower), barrel with its sights and flash hider,
/// handguard, stock and grip, and the moving parts with their colliders. The root's origin is on the bore axis at
/// the breech face. A <see cref="RifleForm"/> gives the variant's barrel, receiver, furniture and magazine; without
/// one it is the assault rifle.
/// </summary>
public static class RifleBuilder
{
    public static RifleModel Build(World world, SceneObject? parent, GunMaterials? materials = null, RifleForm? form = null)
    {
        var m = materials ?? new GunMaterials();
        var f = form ?? RifleForm.Standard;
        var root = parent?.CreateChild("rifle") ?? world.CreateObject("rifle");

        var receiver = Create(root, "receiver");
        var upper = Create(receiver, "upper receiver");
        RifleReceiver.BuildUpper(upper, m, f);
        var lower = Create(receiver, "lower receiver");
        RifleReceiver.BuildLower(lower, m, f);
        RifleFurniture.Build(receiver, m, f);

        var barrel = Create(receiver, "barrel");
        RifleBarrel.Build(barrel, m, f);

        var bolt = Create(root, "bolt");
        RifleSmallParts.BuildBolt(bolt, m);

        // Around the handle and the carrier seen in the port, standing out toward the viewer.
        Collider(bolt, new Vector3(R.HandleRest.X - 16f, -9f, -8f), new Vector3(R.PortFront - 24f, 16f, 34f));

        var trigger = Create(root, "trigger", R.TriggerPivot.X, R.TriggerPivot.Y);
        AddMesh(trigger, "blade", m.Parkerized, b => Extruder.Add(b, R.Trigger(), -0.003f, 0.003f, new ExtrudeOptions { BevelFront = 0.0009f, BevelBack = 0.0009f, BevelSegments = 2 }));
        // The blade is thin: its target takes in the guard's opening, tall enough for a fingertip at 1280×720.
        Collider(trigger, new Vector3(-36f, -35f, -16f), new Vector3(27f, -6f, 16f));

        var selector = Create(root, "selector", R.SelectorPivot.X, R.SelectorPivot.Y);
        RifleSmallParts.BuildSelector(selector, m, f);

        // Covers the lever in every position, so it turns under the finger wherever it points.
        Collider(selector, new Vector3(-22f, -12f, 9f), new Vector3(22f, 22f, 26f));

        var release = Create(root, "mag button", R.ReleaseCenter.X, R.ReleaseCenter.Y);
        AddMesh(release, "button", m.CheckeredPolymer, b =>
            Lathe.Add(b, Lathe.Profile(0f, 11f, 5.2f, 11f, 5.2f, 14.2f, 4.4f, 15.2f, 0f, 15.2f), Vector3.Zero, Vector3.UnitZ, 20, 35f, 40f));
        Collider(release, new Vector3(-9f, -9f, 0f), new Vector3(9f, 9f, 28f));

        var magazine = Create(root, "magazine", f.MagazineTop.X, f.MagazineTop.Y);
        var magazineBullet = RifleMagazine.Build(magazine, m, f);
        FitCollider(magazine, 0.1f);

        var chambered = Rounds.Create(root, "chambered round", f.Calibre, m);
        chambered.Transform.LocalPosition = new Vector3(CaseMesh.CaseLength(f.Calibre) * 0.5f, 0f, 0.002f);

        var muzzle = Create(root, "muzzle", f.DeviceEnd + 1f, 0f, 0f);
        var port = Create(root, "ejection port", (R.PortRear + R.PortFront) * 0.5f, 3f, 14f);

        var bounds = LocalBounds(root, root) ?? default;
        return new RifleModel(root, receiver, upper, lower, barrel, bolt, trigger, selector, magazine, release, chambered, magazineBullet, muzzle, port, bounds, m, f);
    }
}
