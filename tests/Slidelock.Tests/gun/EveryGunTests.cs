using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>What holds for every gun of the catalog, each checked on its real scene with the values its entry gives.</summary>
[Collection(SceneCollection.Name)]
public sealed class EveryGunTests
{
    private const int FrameLimit = 240;

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_scene_holds_its_contract_and_starts_without_an_error(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.Game.Host.Step(10);

        Assert.Empty(SceneContract.Check(gun.World));
        Assert.DoesNotContain(gun.Game.Host.LogLines, l => l.StartsWith("exception", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_mesh_is_sound(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var renderers = new List<MeshRenderer>();
        gun.World.FindComponents(renderers);

        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var name = renderer.SceneObject.Path;
            Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0, name + " has no whole triangles");
            Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
            Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), name + " has a point off the map"));
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        }
    }

    /// <summary>
    /// Each part a component touches by ray is the first thing a ray through its middle meets, and every part the kit
    /// names that has a hit box of its own is a separate object: none moves with another (the pistol's hammer does
    /// not ride on its slide).
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_part_a_finger_works_is_its_own_object_and_hit_by_a_ray_through_its_middle(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        var camera = Camera.Main(gun.World)!;
        var screen = gun.World.Platform.Screen.Size;
        var touched = 0;
        foreach (var (name, carries) in entry.Kit.Contract(entry))
        {
            if (carries != typeof(BoxCollider) || name.Find(gun.World) is not { } part)
            {
                continue;
            }

            // The middle itself, not where a touch is aimed: the aim would go round whatever covers the middle.
            var middle = camera.WorldToScreenPoint(part.GetRequiredComponent<BoxCollider>().WorldCenter, screen);
            var ray = camera.ScreenPointToRay(middle, screen);
            Assert.True(gun.World.Physics.Raycast(ray, 1000f, out var hit), $"no ray reaches {part.Path}");
            Assert.Same(part, hit.Collider.SceneObject);
            touched++;
        }

        Assert.True(touched > 0, "the kit names no part to touch");
        var parts = entry.Kit.Contract(entry)
            .Select(e => e.Name.Find(gun.World))
            .OfType<Engine.Core.SceneObject>()
            .Where(o => o.GetComponent<BoxCollider>() is not null)
            .Distinct()
            .ToList();
        foreach (var part in parts)
        {
            Assert.All(parts, other => Assert.False(other != part && IsUnder(other, part), $"{other.Path} moves with {part.Path}"));
        }
    }

    private static bool IsUnder(Engine.Core.SceneObject obj, Engine.Core.SceneObject ancestor)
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

    [Theory]
    [MemberData(nameof(EveryGun.Racked), MemberType = typeof(EveryGun))]
    public void Racked_and_fired_from_the_status_bar_the_counter_falls_by_one(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        Assert.Equal(Count(entry.Count), Counter(gun));

        // A tube gun counts its tube, which the rack's chambered shell has left; every other gun counts that round
        // until it is fired.
        var tube = GunTags.Trigger.Get<Prebacaj>(gun.World).tubeFed;
        RackFromTheStatusBar(gun);
        Assert.Equal(Count(entry.Count - (tube ? 1 : 0)), Counter(gun));
        gun.PlaysOf(SoundPaths.Fire.Value);
        gun.Game.Click(HudPaths.FireButton.Value);
        WorkByHandAfterTheShot(gun);
        StepUntil(gun, () => Counter(gun) == Count(entry.Count - (tube ? 2 : 1)), "the counter never fell");

        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
    }

    /// <summary>The flash is blown forward, never back over the gun, and the case falls to the bench as a real one does.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Racked), MemberType = typeof(EveryGun))]
    public void A_shot_flashes_ahead_of_the_muzzle_and_its_case_lands_within_a_second(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        var flash = GunPaths.Flash.Get<Engine.Particles.ParticleEmitter>(gun.World);
        var muzzleX = flash.Transform.Parent!.Position.X;
        RackFromTheStatusBar(gun);
        gun.Game.Host.StepSeconds(0.5);
        gun.PlaysOf(SoundPaths.Shell1.Value);

        gun.Game.Click(HudPaths.FireButton.Value);
        StepUntil(gun, () => flash.ParticleCount > 0, "no flash");
        var fired = gun.Now;
        foreach (var particle in flash.Live)
        {
            var centre = Vector3.Transform(particle.Position, flash.SimulationToWorld);
            Assert.True(centre.X - (particle.Size / 2f) >= muzzleX - (0.1f * particle.Size), $"the flash reaches back over the gun ({centre.X - (particle.Size / 2f):F2} against {muzzleX:F2})");
        }

        // A revolver keeps its cases until it is reloaded.
        if (!entry.Kit.Look.EjectsOnShot)
        {
            gun.Game.Host.StepSeconds(1);
            Assert.DoesNotContain(gun.Game.Host.Sounds.Plays, p => p.Source.StartsWith("sounds/shell", StringComparison.Ordinal) && p.TimeSeconds > fired);
            return;
        }

        // A gun worked by hand throws the case out when its action is worked after the shot.
        if (WorkByHandAfterTheShot(gun) is { } worked)
        {
            fired = worked;
        }

        StepUntil(gun, () => gun.Game.Host.Sounds.Plays.Any(p => p.Source.StartsWith("sounds/shell", StringComparison.Ordinal) && p.TimeSeconds > fired), "the case never landed");
        var landed = gun.Game.Host.Sounds.Plays.First(p => p.Source.StartsWith("sounds/shell", StringComparison.Ordinal) && p.TimeSeconds > fired).TimeSeconds;
        Assert.InRange(landed - fired, 0.2, 1.0);
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithMagazine), MemberType = typeof(EveryGun))]
    public void Reloading_from_the_status_bar_refills_the_gun(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        RackFromTheStatusBar(gun);
        gun.Game.Click(HudPaths.FireButton.Value);
        WorkByHandAfterTheShot(gun);
        StepUntil(gun, () => Prebacaj.countt == entry.Count - 1, "the gun never fired");

        // Out, then in once the reload's click lock has passed.
        gun.Game.Click(HudPaths.ReloadButton.Value);
        StepUntil(gun, () => Prebacaj.magOut, "the magazine never came out");
        gun.Game.Host.StepSeconds(1);
        gun.Game.Click(HudPaths.ReloadButton.Value);
        StepUntil(gun, () => Prebacaj.countt == entry.Count && !Prebacaj.magOut, "the reload never refilled the gun");

        Assert.Equal(Count(entry.Count), Counter(gun));
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_mode_button_steps_the_selector_where_the_gun_has_one(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        var hasSelector = EveryGun.Declares(entry, GunTags.Selector.Carrying<FireRate>());
        Assert.Equal(entry.SetModeOfFire, Prebacaj.modeOfFire);
        var icon = gun.Game.Get<Image>(HudPaths.RateIcon.Value);
        var startIcon = icon.Texture;

        gun.Game.Click(HudPaths.RateButton.Value);
        gun.Game.Host.StepSeconds(0.6);

        if (hasSelector)
        {
            Assert.NotEqual(entry.SetModeOfFire, Prebacaj.modeOfFire);
            Assert.NotSame(startIcon, icon.Texture);
            Assert.Single(gun.PlaysOf(SoundPaths.Selector.Value));
        }
        else
        {
            Assert.Equal(entry.SetModeOfFire, Prebacaj.modeOfFire);
        }
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_zoom_button_brings_the_view_to_the_gun_and_back(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        var camera = Camera.Main(gun.World)!;
        var normal = camera.OrthographicSize;

        gun.Game.Click(HudPaths.ZoomButton.Value);
        StepUntil(gun, () => camera.OrthographicSize == entry.Kit.Look.ZoomedSize, "the view never zoomed in");

        // Past the zoom's click lock.
        gun.Game.Host.StepSeconds(0.6);
        gun.Game.Click(HudPaths.ZoomButton.Value);
        StepUntil(gun, () => camera.OrthographicSize == normal, "the view never zoomed out");
    }

    /// <summary>The rack button, then the part back and home.</summary>
    private static void RackFromTheStatusBar(GunDriver gun)
    {
        gun.Game.Click(HudPaths.RackButton.Value);
        gun.Settle();
        Assert.True(Prebacaj.readyToFire, "the rack never chambered a round");
    }

    /// <summary>
    /// A gun worked by hand (the pump semantics of the racking and firing controllers: a pump, a bolt) counts a shot
    /// off when the next rack throws the case out, so its action is worked once the shot is over; a break-action
    /// throws its fired shell out when it is opened and the shell touched.
    /// </summary>
    /// <returns>When the rack began or the shell was touched, for such a gun; null for the others.</returns>
    private static double? WorkByHandAfterTheShot(GunDriver gun)
    {
        var controller = GunTags.Trigger.Get<Prebacaj>(gun.World);
        if (controller.specialGun.isSpecial)
        {
            // A break-action is broken open and the fired shell, the lower one, thrown out by hand.
            StepUntil(gun, () => !Prebacaj.readyToFire, "the shot never ended");
            var body = BreakActionNames.Body.Get<SpecialGun>(gun.World);
            gun.Game.Tap(body.SceneObject);
            gun.Game.Host.StepSeconds(0.6);
            var thrown = gun.Now;
            gun.Game.Tap(body.bullet1!);
            return thrown;
        }

        if (!controller.isShotgun)
        {
            return null;
        }

        StepUntil(gun, () => !Prebacaj.readyToFire && !Repertir.isOptions, "the shot never ended");
        var racked = gun.Now;
        RackFromTheStatusBar(gun);
        return racked;
    }

    private static string Count(int rounds) => "x " + rounds.ToString(CultureInfo.InvariantCulture);

    private static string Counter(GunDriver gun) => gun.Game.Get<Label>(HudPaths.Counter.Value).Text;

    private static void StepUntil(GunDriver gun, Func<bool> condition, string failure) =>
        Assert.True(gun.Game.Host.StepUntil(condition, FrameLimit), failure);
}
