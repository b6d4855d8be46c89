using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;
using Slidelock.Kits;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Content;

/// <summary>
/// The gun models bare, as the kits build them before they tag and wire them: every model of the catalog, and the
/// service pistol's and the rifle's own proportions, pivots and finishes.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GunModelTests
{
    [Fact]
    public void Every_model_of_the_catalog_is_sound_untagged_and_in_materials_of_its_own()
    {
        var (world, models) = Catalog();

        foreach (var (gun, model) in models)
        {
            var renderers = new List<MeshRenderer>();
            model.Root.GetComponentsInChildren(renderers);
            Assert.True(renderers.Count > 0, gun.Name + " has no mesh");
            foreach (var r in renderers)
            {
                Assert.NotNull(r.Material);
                MeshChecks.AssertSound(r.Mesh!);
            }
        }

        // Tags are the gun kit's to give: a bare model (the menu's picture) carries none.
        Assert.All(world.Objects, o => Assert.Equal("Untagged", o.Tag));

        // A finish chosen in one gun's workshop repaints no other gun.
        Assert.Equal(models.Count, models.Select(m => m.Model.Materials).Distinct().Count());
    }

    [Fact]
    public void Pistol_proportions_fall_in_the_family_ranges()
    {
        var pistol = Pistol().Model;
        var size = pistol.Bounds.Size;
        var barrel = MeshLength(pistol.Barrel, "steel");

        Assert.InRange(size.X, 0.200f, 0.215f);
        Assert.InRange(size.Y, 0.135f, 0.140f);
        Assert.InRange(barrel, 0.115f, 0.120f);
        Assert.InRange(MeshSize(pistol.Slide, "body").Y, 0.027f, 0.033f);
        Assert.InRange(MeshSize(pistol.Slide, "body").Z, 0.026f, 0.030f);

        // The magazine's base plate is flush with the grip's base: nothing hangs lower.
        var magazine = Parts.LocalBounds(pistol.Magazine, pistol.Root)!.Value;
        Assert.Equal(pistol.Bounds.Min.Y, magazine.Min.Y, 0.0005f);
    }

    [Fact]
    public void Rifle_proportions_fall_in_the_family_ranges()
    {
        var rifle = Rifle().Model;
        var size = rifle.Bounds.Size;
        var barrel = MeshLength(rifle.Barrel, "steel");
        var receiverRear = Parts.LocalBounds(rifle.UpperReceiver, rifle.Root)!.Value.Min.X;
        var handguard = MeshLength(rifle.Receiver.Find("furniture")!, "handguard");
        var magazine = Parts.LocalBounds(rifle.Magazine, rifle.Root)!.Value;
        var grip = Parts.LocalBounds(rifle.Receiver.Find("furniture/grip")!, rifle.Root)!.Value;

        Assert.InRange(size.X, 0.85f, 0.95f);
        Assert.InRange(size.Y, 0.24f, 0.26f);
        Assert.InRange(barrel, 0.37f, 0.415f);
        Assert.InRange(receiverRear - rifle.Bounds.Min.X, 0.25f, 0.30f);
        Assert.InRange(handguard / barrel, 0.4f, 0.6f);
        Assert.InRange(magazine.Size.Y, 0.17f, 0.21f);
        Assert.True(magazine.Min.X > grip.Max.X, "the magazine sits ahead of the pistol grip");

        // Curved: the magazine's foot lies ahead of its top.
        Assert.True(magazine.Max.X - rifle.Magazine.Transform.LocalPosition.X > 0.045f);
    }

    /// <summary>The trigger guard's area beyond the blade fires too: the trigger's hit box reaches into it.</summary>
    [Fact]
    public void A_touch_in_the_pistols_trigger_guard_beyond_the_blade_lands_on_the_trigger()
    {
        var (world, pistol) = Pistol();

        var guard = pistol.Root.Transform.TransformPoint(new Vector3(0.025f, -0.05f, 0f));

        Assert.True(world.Physics.Raycast(new Ray(guard with { Z = 1f }, -Vector3.UnitZ), 10f, out var hit));
        Assert.Same(pistol.Trigger, hit.SceneObject);
    }

    [Fact]
    public void Pivots_turn_the_parts_the_way_the_mechanisms_expect()
    {
        var pistol = Pistol().Model;
        var rifle = Rifle().Model;

        // At rest the parts sit where the clips start them: the rack part at zero, the trigger unturned, the magazine's
        // round riding in the magazine.
        Assert.Equal(Vector3.Zero, pistol.Slide.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, rifle.ChargingHandle.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, pistol.Trigger.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, rifle.Trigger.Transform.Rotation);
        Assert.True(IsAncestor(pistol.Magazine, pistol.MagazineBullet) && IsAncestor(rifle.Magazine, rifle.MagazineBullet));

        // Cocking (a positive turn about z) leans the hammer's spur back; a pull (negative) swings the blade back.
        var spur = HighestPoint(pistol.Hammer);
        var blade = LowestPoint(pistol.Trigger);
        pistol.Hammer.Transform.LocalRotation = EulerAngles.AboutZ(PistolModel.HammerCockedDegrees);
        pistol.Trigger.Transform.LocalRotation = EulerAngles.AboutZ(PistolModel.TriggerPullDegrees);
        Assert.True(HighestPoint(pistol.Hammer).X < spur.X - 0.008f, "a cocked hammer leans back");
        Assert.True(LowestPoint(pistol.Trigger).X < blade.X - 0.006f, "a pulled trigger swings back");

        // The selector points forward on safe and up on semi.
        rifle.Selector.Transform.LocalRotation = EulerAngles.AboutZ(RifleModel.SelectorSafeDegrees);
        var pivot = rifle.Selector.Transform.Position;
        Assert.True(FarthestPoint(rifle.Selector, pivot).X - pivot.X > 0.015f);
        rifle.Selector.Transform.LocalRotation = EulerAngles.AboutZ(RifleModel.SelectorSemiDegrees);
        Assert.True(FarthestPoint(rifle.Selector, pivot).Y - pivot.Y > 0.015f);
    }

    /// <summary>Receiver, furniture, barrel and crown: four finishes, so the eye can tell the parts apart.</summary>
    [Fact]
    public void The_rifle_wears_four_finishes_apart()
    {
        var rifle = Rifle().Model;

        var looks = new[]
        {
            MaterialOf(rifle.UpperReceiver, "body"), MaterialOf(rifle.Receiver.Find("furniture/stock assembly")!, "stock"),
            MaterialOf(rifle.Barrel, "steel"), MaterialOf(rifle.Barrel.Find("muzzle device")!, "crown"),
        };

        Assert.Equal(looks.Length, looks.Distinct().Count());
    }

    [Fact]
    public void Markings_and_worn_edges_face_the_viewer_and_lie_on_their_part()
    {
        var (world, _) = Catalog();
        var renderers = new List<MeshRenderer>();
        world.FindComponents(renderers);
        var decals = renderers.Where(r => r.SceneObject.Name is "markings" or "wear").ToList();
        Assert.True(decals.Count >= 8, "markings or wear went missing");
        foreach (var decal in decals)
        {
            var mesh = decal.Mesh!;
            var part = decal.SceneObject.Parent!;

            // Drawn with back faces culled: a quad wound the wrong way would vanish.
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (ia, ib, ic) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
                var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
                Assert.True(Vector3.Dot(face, mesh.Normals[ia]) > 0, $"{mesh.Name}: triangle {t / 3} is wound away from its normal");
                Assert.True(face.Z > 0, $"{mesh.Name}: triangle {t / 3} faces away from the viewer");
            }

            // On the part's own surface, not floating off it.
            var solid = part.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name is not ("markings" or "wear"))
                .Select(c => Parts.LocalBounds(c, part)).OfType<BoundingBox>().Aggregate((a, b) => a.Union(b));
            var toPart = decal.Transform.WorldMatrix * part.Transform.WorldToLocalMatrix;
            foreach (var p in mesh.Positions)
            {
                var q = Vector3.Transform(p, toPart);
                var outside = Vector3.Max(solid.Min - q, q - solid.Max);
                Assert.True(MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z)) < 0.0002f, $"{mesh.Name} floats off its part at {q}");
            }
        }
    }

    private static (World World, PistolModel Model) Pistol()
    {
        PistolModel? pistol = null;
        var world = Built(w => pistol = GunModels.BuildPistol(w, w.CreateObject(GunPaths.Parts.Value)));
        return (world, pistol!);
    }

    private static (World World, RifleModel Model) Rifle()
    {
        RifleModel? rifle = null;
        var world = Built(w => rifle = GunModels.BuildRifle(w, w.CreateObject(GunPaths.Parts.Value)));
        return (world, rifle!);
    }

    /// <summary>Every catalog gun's model in one world, each a metre above the last so that no two meet.</summary>
    private static (World World, List<(GunEntry Gun, GunModel Model)> Models) Catalog()
    {
        var models = new List<(GunEntry, GunModel)>();
        var world = Built(w =>
        {
            foreach (var scene in EveryGun.Scenes)
            {
                var gun = EveryGun.Named(scene);
                var parent = w.CreateObject("model " + scene);
                parent.Transform.LocalPosition = new Vector3(0f, models.Count, 0f);
                models.Add((gun, gun.Kit.BuildModel(w, parent)));
            }
        });
        return (world, models);
    }

    /// <summary>A world of its own with one scene, built by <paramref name="build"/> and run for a frame.</summary>
    private static World Built(Action<World> build)
    {
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-model-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", build)], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        return world;
    }

    private static Material MaterialOf(SceneObject part, string child) => part.Find(child)!.GetComponent<MeshRenderer>()!.Material!;

    private static float MeshLength(SceneObject part, string child) => MeshSize(part, child).X;

    private static Vector3 MeshSize(SceneObject part, string child) =>
        part.Find(child)!.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size;

    private static bool IsAncestor(SceneObject ancestor, SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 HighestPoint(SceneObject part) => Extreme(part, p => p.Y);

    private static Vector3 LowestPoint(SceneObject part) => Extreme(part, p => -p.Y);

    private static Vector3 FarthestPoint(SceneObject part, Vector3 from) => Extreme(part, p => Vector3.Distance(p, from));

    private static Vector3 Extreme(SceneObject part, Func<Vector3, float> score)
    {
        var renderers = new List<MeshRenderer>();
        part.GetComponentsInChildren(renderers);
        var best = Vector3.Zero;
        var bestScore = float.NegativeInfinity;
        foreach (var r in renderers)
        {
            foreach (var p in r.Mesh!.Positions)
            {
                var world = r.Transform.TransformPoint(p);
                if (score(world) > bestScore)
                {
                    bestScore = score(world);
                    best = world;
                }
            }
        }

        return best;
    }
}
