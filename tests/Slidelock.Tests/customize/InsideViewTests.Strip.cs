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

/// <summary>The field strip on the guns whose kit declares one: its order, its refusals, its exploded view.</summary>
public sealed partial class InsideViewTests
{
    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void A_part_dragged_out_of_order_stays_and_the_player_is_told_what_comes_first(string scene)
    {
        using var gun = new GunDriver(Gun(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.F);
        var strip = Strip(gun.World);
        Assert.True(strip.Active);
        // The racking part where a later step takes it (it comes later in every take-down than the magazine), else the
        // last step's part (a break-action's hammer and a revolver's stay on the gun).
        var late = LaterPart(gun.World, strip);
        var latePose = late.Transform.LocalPosition;
        gun.Game.Drag(late, new Vector2(-200, 0), 12);
        host.StepSeconds(0.5);
        Assert.Equal(0, strip.Stage);
        Assert.Equal(latePose, late.Transform.LocalPosition);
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

        // A gun worked by hand holds the shot's case, and its trigger, until the bolt goes round; a hammer the drag
        // did not cock is cocked by the rack key.
        if (!Prebacaj.readyToFire)
        {
            Cycle(gun);
        }

        gun.MakeReady();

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
        AssertShot(gun.World, before.Count);
        host.StepSeconds(MessageTimeout.HoldSeconds);
        Assert.Equal("", strip.Message);
    }

    /// <summary>What a player can touch on a gun that is part way through its take-down.</summary>
    public static TheoryData<string, string> StripsAndTouches()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in EveryGun.WithStrip)
        {
            // A part only where the gun has it: a pump has no selector, and its loading port stands for a magazine.
            var g = Gun(scene);
            var has = g.Kit.Contract(g).Select(e => e.Name).ToHashSet();
            foreach (var touched in new[] { "selector", "trigger", "magazine", "loading port", "fire button", "rack button", "reload button", "mode button", "zoom button" })
            {
                SceneName? part = touched switch { "selector" => GunTags.Selector, "magazine" => GunTags.Magazine, "loading port" => ShotgunNames.LoadingPort, _ => null };
                if (part is not { } named || has.Contains(named))
                {
                    data.Add(scene, touched);
                }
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
            case "loading port": gun.Game.Tap(ShotgunNames.LoadingPort.Require(gun.World)); break;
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
        var strip = Strip(gun.World);
        var first = strip.steps[0].Parts[0];
        var seated = (first.LocalPosition, first.LocalRotation);
        gun.Game.Click(InsideNames.ExplodedButton.Value);
        host.StepUntil(() => !strip.Animating, 120);
        Assert.Equal(strip.StepCount, strip.Stage);
        Assert.NotEqual(seated, (first.LocalPosition, first.LocalRotation));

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

    /// <summary>The racking part where the take-down moves it, else the part of its last step.</summary>
    private static SceneObject LaterPart(World world, FieldStrip strip)
    {
        var rack = GunTags.Rack.Find(world);
        for (var i = 1; rack is not null && i < strip.StepCount; i++)
        {
            if (strip.steps[i].Parts.Contains(rack.Transform))
            {
                return rack;
            }
        }

        return strip.steps[strip.StepCount - 1].Parts[0].SceneObject;
    }

    /// <summary>
    /// A full rack by hand: back past the travel and, on a gun whose part stays where the finger leaves it, forward
    /// again; a gun with no racking part (the single action's hammer) is cocked by its key.
    /// </summary>
    internal static void Cycle(GunDriver gun)
    {
        if (GunTags.Rack.Find(gun.World) is null)
        {
            gun.Game.Host.KeyTap(Key.E);
            gun.Game.Host.StepSeconds(1);
            return;
        }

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

    /// <summary>A shot was fired: it took a round off the count, or, from a tube, which it leaves as it was, the chambered shell.</summary>
    internal static void AssertShot(World world, int countBefore)
    {
        var tube = GunTags.Trigger.Get<Prebacaj>(world).tubeFed;
        Assert.Equal(tube ? countBefore : countBefore - 1, Prebacaj.countt);
        Assert.True(!tube || Prebacaj.isFired, "the chambered shell was not fired");
    }
}
