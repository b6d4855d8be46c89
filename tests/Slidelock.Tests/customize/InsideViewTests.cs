using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Kits.SlideAction;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The x-ray view and the field strip on the guns whose kit declares them, driven as a player would.</summary>
[Collection(SceneCollection.Name)]
public sealed partial class InsideViewTests
{
    /// <summary>Of the inside guns, those whose shot works the action: a recoil spring, and a case the extractor pulls as it runs back.</summary>
    public static TheoryData<string> SelfCycling =>
        EveryGun.Where("the inside guns whose shot works the action", g => g.Kit is SlideActionKit { HasInside: true, cycledByHand: false });

    private static GunEntry Gun(string scene) => EveryGun.Named(scene);

    private static XrayView Xray(World world) => InsideNames.View.Get<XrayView>(world);

    private static FieldStrip Strip(World world) => InsideNames.View.Get<FieldStrip>(world);

    /// <summary>Rounds the magazine draws: its cases' mesh, counted in rounds by the full magazine's.</summary>
    private static int ActiveRounds(XrayView xray)
    {
        var full = xray.caseMeshes[^1].TriangleCount / (xray.caseMeshes.Length - 1);
        return xray.stackCases!.Enabled ? xray.stackCases.Mesh!.TriangleCount / full : 0;
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithXrayAndMagazine), MemberType = typeof(EveryGun))]
    public void The_magazine_draws_as_many_rounds_as_it_holds_through_racks_shots_and_a_reload(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        host.Step();
        var xray = Xray(gun.World);
        var full = gun.Gun.Count;
        Assert.True(xray.On);
        Assert.Equal(full, ActiveRounds(xray));

        // The rack strips the top round into the chamber; the count still holds it.
        Cycle(gun);
        host.Step();
        Assert.Equal(full, Prebacaj.countt);
        Assert.Equal(full - 1, ActiveRounds(xray));

        // A shot takes a round off the count; the magazine gives up the next one only when the action cycles, by
        // itself or by hand, so what it holds is the count less a live round in the chamber, never a spent case.
        gun.TapTrigger();
        AfterShot(gun);
        Assert.Equal(full - 1, Prebacaj.countt);
        Assert.Equal(Prebacaj.countt - (Prebacaj.readyToFire ? 1 : 0), ActiveRounds(xray));
        Cycle(gun);
        host.Step();
        Assert.True(Prebacaj.readyToFire);
        Assert.Equal(Prebacaj.countt - 1, ActiveRounds(xray));

        // Out, the magazine holds nothing the count knows of; back in, it is full again.
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        Assert.True(Prebacaj.magOut);
        Assert.Equal(0, ActiveRounds(xray));
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        Assert.False(Prebacaj.magOut);
        Assert.Equal(Prebacaj.countt - 1, ActiveRounds(xray));
        Assert.Equal(xray.MagazineRounds(), xray.DrawnRounds);
    }

    [Theory]
    [MemberData(nameof(SelfCycling))]
    public void In_the_x_ray_the_action_works_the_parts_inside_the_spring_closes_and_the_extractor_holds_the_case(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        var xray = Xray(gun.World);
        var spring = xray.recoilSpring!;

        // Held back by the finger, the part closes the spring up; let go, it opens again.
        host.TouchDown(host.ScreenPointOf(gun.Rep));
        host.Step();
        for (var i = 0; i < 12; i++)
        {
            host.TouchMove(new Vector2(-20, 0));
            host.Step();
        }

        Assert.True(spring.LocalScale.X < 0.8f, "the spring closes as the part comes back");
        host.TouchUp();
        gun.Settle();
        host.Step();
        Assert.Equal(1f, spring.LocalScale.X, 3);

        // A shot in slow motion: the fired case rides back on the breech face, then is gone as the case flies.
        gun.SetSlowMotion(4f);
        host.StepSeconds(1);
        gun.TapTrigger();
        var held = false;
        for (var i = 0; i < 240 && !(held && !xray.heldCase!.ActiveSelf); i++)
        {
            host.Step();
            held |= xray.heldCase!.ActiveSelf;
        }

        Assert.True(held, $"the extractor held the case (count {Prebacaj.countt}, ready {Prebacaj.readyToFire})");
        gun.Settle();
        Assert.False(xray.heldCase!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithXray), MemberType = typeof(EveryGun))]
    public void The_x_ray_is_remembered_and_turns_the_shell_back_on_leaving(string scene)
    {
        var game = new GameHost().Start(Gun(scene));
        game.Host.Step();
        var xray = Xray(game.World);
        var shell = xray.shell[0];
        var solid = shell.Material;
        game.Host.KeyTap(Key.X);
        Assert.Equal(1, game.Host.Prefs.GetInt(XrayView.PrefKey, 0));
        Assert.NotSame(solid, shell.Material);
        Assert.Equal(Engine.Rendering.BlendMode.Alpha, shell.Material!.Blend);

        using var again = game.Restart().Start(Gun(scene));
        again.Host.Step();
        Assert.True(Xray(again.World).On);
        again.Host.KeyTap(Key.X);
        Assert.False(Xray(again.World).On);
        Assert.Equal(Engine.Rendering.BlendMode.Opaque, Xray(again.World).shell[0].Material!.Blend);
    }

    /// <summary>
    /// A camouflage finish does not stop the x-ray: painted in the workshop while the view is on, or saved and put back
    /// as the scene opens with the view remembered, every outer part is glass; leaving the view gives the paint back.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithXray), MemberType = typeof(EveryGun))]
    public void Painted_parts_turn_to_glass_in_the_x_ray_too(string scene)
    {
        var workshop = Workshop.Start(Gun(scene));
        var game = workshop.Game;
        game.Host.KeyTap(Key.X);
        workshop.Open("finish");
        workshop.Press("finish", "Woodland");
        workshop.Close();
        game.Host.Step(2);
        var xray = Xray(game.World);
        Assert.All(xray.shell, r => Assert.Equal(Engine.Rendering.BlendMode.Alpha, r.Material!.Blend));

        using var again = game.Restart().Start(Gun(scene));
        again.Host.Step(2);
        xray = Xray(again.World);
        Assert.True(xray.On);
        Assert.All(xray.shell, r => Assert.Equal(Engine.Rendering.BlendMode.Alpha, r.Material!.Blend));
        again.Host.KeyTap(Key.X);
        Assert.Contains(xray.shell, r => r.Material!.Name.StartsWith("camo woodland", StringComparison.Ordinal));
        Assert.All(xray.shell, r => Assert.Equal(Engine.Rendering.BlendMode.Opaque, r.Material!.Blend));
    }

    private static void TakeOff(GameHost game, FieldStrip strip, int step) => DragBy(game, strip, step, back: false);

    /// <summary>Drags a step's part the way it goes (a part turned in place by a finger's width), off or back on.</summary>
    private static void DragBy(GameHost game, FieldStrip strip, int step, bool back)
    {
        game.Host.StepUntil(() => !strip.Animating, 120);
        var way = strip.PullOf(step, back);
        var pixels = new Vector2(way.X, way.Y) / strip.UnitsPerPixel;
        if (pixels.Length() < 1f)
        {
            pixels = new Vector2(0, -150);
        }

        game.Drag(strip.steps[step].Handles[0], pixels, 12);
        game.Host.StepUntil(() => !strip.Animating, 120);
    }

    /// <summary>What a player sees and hears of the gun's state: its parts' places, the HUD's counter, icons and view.</summary>
    private sealed record Sight(
        string Counter, bool Indicator, bool Chambered, object? ModeIcon, float ViewSize,
        Vector3 Slide, Vector3 Magazine, Quaternion Selector, Quaternion Trigger, Quaternion Hammer);

    private static Sight Seen(GunDriver gun)
    {
        var w = gun.World;
        return new Sight(
            HudPaths.Counter.Get<Engine.Widgets.Label>(w).Text,
            HudPaths.ChamberIndicator.Require(w).ActiveSelf,
            GunTags.ChamberedRound.Find(w) is not null,
            HudPaths.RateIcon.Get<Engine.Widgets.Image>(w).Texture,
            Engine.Physics.Camera.Main(w)!.OrthographicSize,
            Seeable(GunTags.Rack.Find(w)?.Transform.LocalPosition ?? default),
            Seeable(GunTags.Magazine.Find(w)?.Transform.LocalPosition ?? default),
            Seeable(GunTags.Selector.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity),
            Seeable(gun.Trigger.Transform.LocalRotation),
            Seeable(GunTags.Hammer.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity));
    }

    // A part a player sees as still: what rounding error moves it is far below a pixel.
    private static Vector3 Seeable(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static Quaternion Seeable(Quaternion q) => new(MathF.Round(q.X, 4), MathF.Round(q.Y, 4), MathF.Round(q.Z, 4), MathF.Round(q.W, 4));

    private sealed record State(
        int Count, bool Ready, bool MagOut, bool Chamber, bool Indicator, int Mode, Vector3 Slide, Quaternion SlideTurn, Vector3 Magazine, Quaternion Hammer,
        bool Cocked, string Chambers);

    private static State Snapshot(GunDriver gun)
    {
        var w = gun.World;
        return new State(
            Prebacaj.countt,
            Prebacaj.readyToFire,
            Prebacaj.magOut,
            GunTags.ChamberedRound.Find(w) is not null,
            HudPaths.ChamberIndicator.Require(w).ActiveSelf,
            Prebacaj.modeOfFire,
            GunTags.Rack.Find(w)?.Transform.LocalPosition ?? default,
            GunTags.Rack.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity,
            GunTags.Magazine.Find(w)?.Transform.LocalPosition ?? default,
            GunTags.Hammer.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity,
            Prebacaj.nategnut,
            ChamberState.Of(w));
    }
}
