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
public sealed class InsideViewTests
{
    /// <summary>Of the inside guns, those whose shot works the action: a recoil spring, and a case the extractor pulls as it runs back.</summary>
    public static TheoryData<string> SelfCycling =>
        EveryGun.Where("the inside guns whose shot works the action", g => g.Kit is SlideActionKit { HasInside: true, cycledByHand: false });

    /// <summary>Of the x-ray guns, those fed from a box magazine, whose stack the view draws.</summary>
    public static TheoryData<string> MagazineFed =>
        EveryGun.Where("the x-ray guns fed from a magazine", g => g.Kit.HasInside && EveryGun.Declares(g, GunTags.Magazine.Carrying<Reload>()));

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
    [MemberData(nameof(MagazineFed))]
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

    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void A_part_dragged_out_of_order_stays_and_the_player_is_told_what_comes_first(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.F);
        var strip = Strip(gun.World);
        Assert.True(strip.Active);
        var slidePose = gun.Rep.Transform.LocalPosition;

        // The racking part comes later in every take-down than the magazine.
        gun.Game.Drag(gun.Rep, new Vector2(-200, 0), 12);
        host.StepSeconds(0.5);
        Assert.Equal(0, strip.Stage);
        Assert.Equal(slidePose, gun.Rep.Transform.LocalPosition);
        Assert.Contains("first " + strip.steps[0].Doing, strip.Message);

        TakeOff(gun.Game, strip, 0);
        TakeOff(gun.Game, strip, 1);
        Assert.Equal(2, strip.Stage);

        // Two off: the magazine cannot go back before the second part does.
        gun.Game.Drag(strip.steps[0].Handles[0], new Vector2(40, 0), 4);
        host.StepSeconds(0.5);
        Assert.Equal(2, strip.Stage);
        Assert.Contains("put back the " + strip.steps[1].Name.ToLowerInvariant(), strip.Message);
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void Taken_down_and_put_back_the_gun_keeps_its_state_and_fires_only_when_whole(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        Cycle(gun);
        gun.TapTrigger();
        AfterShot(gun);

        // A gun worked by hand holds the shot's case, and its trigger, until the bolt goes round.
        if (!Prebacaj.readyToFire)
        {
            Cycle(gun);
        }

        var before = Snapshot(gun);
        gun.PlaysOf(SoundPaths.Fire.Value);

        host.KeyTap(Key.F);
        var strip = Strip(gun.World);
        for (var i = 0; i < strip.StepCount; i++)
        {
            TakeOff(gun.Game, strip, i);
            Assert.True(i + 1 == strip.Stage, $"step {i}: {strip.Message}");
            Assert.True(strip.steps[i].Label is null || strip.steps[i].Label!.ActiveSelf, "each part is named as it comes off");
        }

        // Apart, neither the trigger nor the fire, rack, reload or mode buttons work it, nor the panels open.
        gun.TapTrigger();
        host.KeyTap(Key.Space);
        host.KeyTap(Key.E);
        host.KeyTap(Key.R);
        host.KeyTap(Key.B);
        host.KeyTap(Key.C);
        host.KeyTap(Key.Tab);
        host.StepSeconds(1);
        Assert.Equal(before.Count, Prebacaj.countt);
        Assert.Equal(before.MagOut, Prebacaj.magOut);
        Assert.Equal(before.Mode, Prebacaj.modeOfFire);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        // While it is apart the line keeps telling the next step; once it is whole again the news clears by itself.
        host.StepSeconds(MessageTimeout.HoldSeconds + 0.5);
        Assert.NotEqual("", strip.Message);

        // One part back by hand, the rest by the button.
        var last = strip.StepCount - 1;
        DragBy(gun.Game, strip, last, back: true);
        Assert.Equal(last, strip.Stage);
        gun.Game.Click(InsideNames.ReassembleButton.Value);
        Assert.True(host.StepUntil(() => !strip.Active, 60 * 10), "reassembly never finished");
        Assert.Equal(before, Snapshot(gun));
        Assert.StartsWith("Reassembled", strip.Message);

        gun.TapTrigger();
        AfterShot(gun);
        Assert.Equal(before.Count - 1, Prebacaj.countt);
        host.StepSeconds(MessageTimeout.HoldSeconds);
        Assert.Equal("", strip.Message);
    }

    /// <summary>What a player can touch on a gun that is part way through its take-down.</summary>
    public static TheoryData<string, string> StripsAndTouches()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in EveryGun.WithStrip)
        {
            foreach (var touched in new[] { "selector", "trigger", "magazine", "fire button", "rack button", "reload button", "mode button", "zoom button" })
            {
                data.Add(scene, touched);
            }
        }

        return data;
    }

    /// <summary>
    /// With the magazine off and the rest still on, a touch on a part of the gun or a status-bar button neither
    /// fires, racks, reloads, switches the mode nor zooms: nothing sounds, nothing moves even for a moment, the
    /// counter and the icons stay as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(StripsAndTouches))]
    public void Mid_strip_a_touch_on_the_gun_or_a_status_bar_button_changes_nothing(string scene, string touched)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        gun.MakeReady();
        host.KeyTap(Key.F);
        var strip = Strip(gun.World);
        TakeOff(gun.Game, strip, 0);
        Assert.Equal(1, strip.Stage);

        // The part taken off has come to rest on the bench.
        host.StepSeconds(1);
        var before = Seen(gun);
        host.Sounds.Take();

        switch (touched)
        {
            case "selector": gun.Game.Tap(GunTags.Selector.Require(gun.World)); break;
            case "trigger": gun.TapTrigger(); break;
            case "magazine": gun.Game.Tap(GunTags.Magazine.Require(gun.World)); break;
            case "fire button": gun.Game.Click(HudPaths.FireButton.Value); break;
            case "rack button": gun.Game.Click(HudPaths.RackButton.Value); break;
            case "reload button": gun.Game.Click(HudPaths.ReloadButton.Value); break;
            case "mode button": gun.Game.Click(HudPaths.RateButton.Value); break;
            case "zoom button": gun.Game.Click(HudPaths.ZoomButton.Value); break;
        }

        // Every frame for a second: a part that moves and comes back (a trigger's pull, a slide's cycle) counts too.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(before, Seen(gun));
            host.Step();
        }

        Assert.Empty(host.Sounds.Take().Select(p => p.Source));
        Assert.Equal(1, strip.Stage);
    }

    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void The_exploded_view_lays_every_part_out_and_goes_back(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        var before = Snapshot(gun);
        gun.Game.Click(InsideNames.ExplodedButton.Value);
        var strip = Strip(gun.World);
        host.StepUntil(() => !strip.Animating, 120);
        Assert.Equal(strip.StepCount, strip.Stage);
        Assert.NotEqual(before.Magazine, GunTags.Magazine.Require(gun.World).Transform.LocalPosition);

        // Opened from the whole gun, back is the whole gun again, out of the take-down.
        gun.Game.Click(InsideNames.ExplodedButton.Value);
        host.StepUntil(() => !strip.Animating, 120);
        Assert.Equal(0, strip.Stage);
        Assert.False(strip.Active);
        Assert.Equal(before, Snapshot(gun));

        // Opened part-way through a take-down, back is where the take-down was.
        host.KeyTap(Key.F);
        TakeOff(gun.Game, strip, 0);
        gun.Game.Click(InsideNames.ExplodedButton.Value);
        host.StepUntil(() => !strip.Animating, 120);
        Assert.Equal(strip.StepCount, strip.Stage);
        gun.Game.Click(InsideNames.ExplodedButton.Value);
        host.StepUntil(() => !strip.Animating, 120);
        Assert.Equal(1, strip.Stage);
        Assert.True(strip.Active);
    }

    /// <summary>A full rack by hand: back past the travel and, on a gun whose part stays where the finger leaves it, forward again.</summary>
    internal static void Cycle(GunDriver gun)
    {
        var rest = gun.Rep.Transform.LocalPosition.X;
        gun.Game.Drag(gun.Rep, new Vector2(-240, 0), 12);
        gun.Game.Host.StepSeconds(0.3);
        if (gun.Rep.Transform.LocalPosition.X != rest)
        {
            gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        }

        gun.Settle();
    }

    /// <summary>
    /// Lets a shot run out. A self-cycling gun is home again well within the time; a gun worked by hand keeps its
    /// trigger locked on the spent case until the bolt goes round, so it never settles.
    /// </summary>
    internal static void AfterShot(GunDriver gun) => gun.Game.Host.StepSeconds(1);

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
            Seeable(gun.Rep.Transform.LocalPosition),
            Seeable(GunTags.Magazine.Require(w).Transform.LocalPosition),
            Seeable(GunTags.Selector.Require(w).Transform.LocalRotation),
            Seeable(gun.Trigger.Transform.LocalRotation),
            Seeable(GunTags.Hammer.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity));
    }

    // A part a player sees as still: what rounding error moves it is far below a pixel.
    private static Vector3 Seeable(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static Quaternion Seeable(Quaternion q) => new(MathF.Round(q.X, 4), MathF.Round(q.Y, 4), MathF.Round(q.Z, 4), MathF.Round(q.W, 4));

    private sealed record State(int Count, bool Ready, bool MagOut, bool Chamber, bool Indicator, int Mode, Vector3 Slide, Vector3 Magazine, Quaternion Hammer);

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
            gun.Rep.Transform.LocalPosition,
            GunTags.Magazine.Require(w).Transform.LocalPosition,
            GunTags.Hammer.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity);
    }
}
