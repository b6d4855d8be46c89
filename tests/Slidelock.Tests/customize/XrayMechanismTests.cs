using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The x-ray follows what the mechanisms keep and never changes it; the bolt-action's turn bolt in it.</summary>
[Collection(SceneCollection.Name)]
public sealed class XrayMechanismTests
{
    private sealed record State(int Count, bool Ready, bool MagOut, bool Cocked, int Mode, bool Chamber, Vector3 Round, Vector3 Rack, Vector3 Magazine);

    /// <summary>
    /// The same moves with the view off and on leave the gun in the same state at every step: the counts, the chamber,
    /// and every part the mechanisms move, where they moved it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithStrip), MemberType = typeof(EveryGun))]
    public void The_x_ray_changes_nothing_the_mechanisms_keep(string scene)
    {
        Assert.Equal(Play(scene, xray: false), Play(scene, xray: true));
    }

    private static List<State> Play(string scene, bool xray)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        // Both runs spend the frames of the key's tap, so that a key read on the fixed steps (a pump's loading
        // port) falls on the same steps in each.
        if (xray)
        {
            host.KeyTap(Key.X);
        }
        else
        {
            host.Step(2);
        }

        var states = new List<State> { Snapshot(gun) };
        InsideViewTests.Cycle(gun);
        states.Add(Snapshot(gun));
        gun.TapTrigger();
        InsideViewTests.AfterShot(gun);
        states.Add(Snapshot(gun));
        InsideViewTests.Cycle(gun);
        states.Add(Snapshot(gun));
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        states.Add(Snapshot(gun));
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        InsideViewTests.Cycle(gun);
        states.Add(Snapshot(gun));
        Assert.Equal(xray, InsideNames.View.Get<XrayView>(gun.World).On);
        return states;
    }

    private static State Snapshot(GunDriver gun)
    {
        var w = gun.World;
        var round = GunTags.ChamberedRound.Find(w);
        return new State(
            Prebacaj.countt,
            Prebacaj.readyToFire,
            Prebacaj.magOut,
            Prebacaj.nategnut,
            Prebacaj.modeOfFire,
            round is not null,
            round?.Transform.LocalPosition ?? default,
            GunTags.Rack.Find(w)?.Transform.LocalPosition ?? default,
            w.FindWithTag("magazin")?.Transform.LocalPosition ?? default);
    }

    /// <summary>
    /// Lifting the handle turns the lugs with it and cams the striker back; closed, it stays cocked until a pull of the
    /// trigger, a dry pull from the fire button or a shot drops it; on safe a pull leaves it cocked.
    /// </summary>
    [Fact]
    public void The_bolt_actions_lugs_turn_with_its_handle_and_the_lift_cocks_the_striker_that_the_trigger_drops()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        var bolt = InsideNames.View.Get<XrayBolt>(gun.World);
        var striker = bolt.striker!;
        var spring = bolt.mainspring!;
        var fired = striker.LocalPosition;
        var locked = bolt.lugs!.LocalRotation;
        var searDown = bolt.sear!.LocalRotation;
        Assert.False(bolt.Cocked);

        // The magazine out, so the bolt closes on an empty chamber. Part way up, the lugs have turned as far as the
        // handle and the striker has come part of the way.
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        host.TouchDown(host.ScreenPointOf(gun.Rep));
        host.Step();
        host.TouchMove(new Vector2(-8, 0));
        host.Step();
        Assert.InRange(bolt.Lift, 0.1f, 0.9f);
        Assert.Equal(bolt.handle!.LocalRotation, bolt.lugs.LocalRotation);
        Assert.InRange(fired.X - striker.LocalPosition.X, bolt.cockTravel * 0.05f, bolt.cockTravel * 0.95f);

        // All the way round and home: locked again, the striker held back on the sear, its spring closed up.
        host.TouchMove(new Vector2(-232, 0));
        host.Step();
        host.TouchUp();
        host.Step();
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Settle();
        Assert.True(bolt.Cocked);
        Assert.Equal(0f, bolt.Lift, 3);
        Assert.True(Quaternion.Dot(locked, bolt.lugs.LocalRotation) > 0.9999f, "the lugs are back in their recesses");
        Assert.Equal(fired.X - bolt.cockTravel, striker.LocalPosition.X, 4);
        Assert.True(spring.LocalScale.X < 1f, "the mainspring is compressed");
        Assert.NotEqual(searDown, bolt.sear.LocalRotation);

        // The fire button turns no trigger: its dry click is the striker falling on an empty chamber.
        Assert.False(Prebacaj.readyToFire);
        gun.PlaysOf(SoundPaths.Dry.Value);
        host.KeyTap(Key.Space);
        host.StepSeconds(0.3);
        Assert.NotEmpty(gun.PlaysOf(SoundPaths.Dry.Value));
        Assert.False(bolt.Cocked);
        Assert.Equal(fired, striker.LocalPosition);
        Assert.Equal(1f, spring.LocalScale.X, 4);
        Assert.Equal(searDown, bolt.sear.LocalRotation);

        // Loaded and worked again; on safe the trigger's pull holds, on fire the shot lets it go.
        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        InsideViewTests.Cycle(gun);
        Assert.True(bolt.Cocked);
        Assert.True(Prebacaj.readyToFire);
        host.KeyTap(Key.B);
        host.Step();
        Assert.Equal(1, Prebacaj.modeOfFire);
        gun.TapTrigger();
        host.StepSeconds(0.3);
        Assert.True(bolt.Cocked);
        host.KeyTap(Key.B);
        host.Step();
        gun.PlaysOf(SoundPaths.Fire.Value);
        gun.TapTrigger();
        InsideViewTests.AfterShot(gun);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.False(bolt.Cocked);
        Assert.Equal(fired, striker.LocalPosition);
    }

    /// <summary>
    /// After a shot the chamber holds the case without its bullet, which is no round of the magazine's; drawing the bolt
    /// back brings it out on the extractor, and the pull throws it clear before the next round comes up.
    /// </summary>
    [Fact]
    public void The_bolt_actions_spent_case_stays_in_the_chamber_until_the_extractor_draws_it_out()
    {
        using var gun = new GunDriver(GunCatalog.BoltRifle);
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        var xray = InsideNames.View.Get<XrayView>(gun.World);
        InsideViewTests.Cycle(gun);
        var round = GunTags.ChamberedRound.Require(gun.World);
        var bullet = round.Transform.Find("bullet")!.SceneObject.GetRequiredComponent<MeshRenderer>();
        var brass = round.Transform.Find("case")!.SceneObject.GetRequiredComponent<MeshRenderer>();
        Assert.True(bullet.Enabled);
        Assert.Equal(Prebacaj.countt - 1, xray.DrawnRounds);

        gun.TapTrigger();
        InsideViewTests.AfterShot(gun);
        Assert.True(round.ActiveSelf);
        Assert.False(bullet.Enabled, "a spent case has no bullet");
        Assert.True(brass.Enabled);
        Assert.Equal(Prebacaj.countt, xray.DrawnRounds);

        // Past the lift and short of the pull point, the case has left the chamber on the bolt's face.
        host.TouchDown(host.ScreenPointOf(gun.Rep));
        host.Step();
        host.TouchMove(new Vector2(-60, 0));
        host.Step();
        Assert.True(xray.heldCase!.ActiveSelf, "the extractor holds the case");
        Assert.False(brass.Enabled);
        Assert.True(round.ActiveSelf);

        // At the back it is thrown out; forward, a live round comes up and is drawn whole.
        host.TouchMove(new Vector2(-180, 0));
        host.Step();
        Assert.False(round.ActiveSelf);
        Assert.False(xray.heldCase.ActiveSelf);
        host.TouchUp();
        host.Step();
        gun.Game.Drag(gun.Rep, new Vector2(240, 0), 12);
        gun.Settle();
        Assert.True(Prebacaj.readyToFire);
        Assert.True(bullet.Enabled && brass.Enabled);
        Assert.Equal(Prebacaj.countt - 1, xray.DrawnRounds);

        // Leaving the view gives the chambered round back all its meshes.
        gun.TapTrigger();
        InsideViewTests.AfterShot(gun);
        Assert.False(bullet.Enabled);
        host.KeyTap(Key.X);
        Assert.True(bullet.Enabled);
    }

    /// <summary>
    /// The pump's tube draws the shells its count holds, the count being the tube's alone: a stroke takes one out into
    /// the chamber, a shot takes none (its hull stays in the chamber until the next stroke), the loading port puts them
    /// back one by one; the follower and spring stand behind the last one drawn.
    /// </summary>
    [Fact]
    public void The_pumps_tube_draws_the_shells_it_holds_through_strokes_shots_and_feeding()
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        var xray = InsideNames.View.Get<XrayView>(gun.World);
        void Drawn(int shells, bool chamber)
        {
            host.Step();
            Assert.Equal(shells, Prebacaj.countt);
            Assert.Equal(shells, xray.DrawnRounds);
            Assert.Same(xray.caseMeshes[shells], xray.stackCases!.Mesh);
            Assert.Equal(shells > 0, xray.stackCases.Enabled);
            Assert.Equal(xray.followerPositions[shells], xray.follower!.Transform.LocalPosition);
            Assert.Equal(chamber, GunTags.ChamberedRound.Find(gun.World) is not null);
        }

        Drawn(6, chamber: false);
        InsideViewTests.Cycle(gun);
        Drawn(5, chamber: true);
        Assert.True(Prebacaj.readyToFire);

        gun.TapTrigger();
        InsideViewTests.AfterShot(gun);
        Drawn(5, chamber: true);
        InsideViewTests.Cycle(gun);
        Drawn(4, chamber: true);

        // Fed through the port until the tube is full, then a stroke that throws the live shell out and chambers the next.
        host.KeyDown(Key.R);
        host.StepSeconds(2);
        host.KeyUp(Key.R);
        Drawn(6, chamber: true);
        InsideViewTests.Cycle(gun);
        Drawn(5, chamber: true);

        // Worked dry: the last stroke chambers the last shell and the tube draws none.
        for (var i = 0; i < 5; i++)
        {
            InsideViewTests.Cycle(gun);
        }

        Drawn(0, chamber: true);
    }

    /// <summary>
    /// Drawn by hand, the pump lets the next shell out onto the lifter, which tips it up to the bore's line at the rear;
    /// on the way forward the chamber takes it and the lifter drops. The shell on its way is still one of the count's,
    /// so the x-ray draws the count at every point of the stroke, the tube one fewer.
    /// </summary>
    [Fact]
    public void The_pumps_lifter_carries_the_next_shell_up_and_the_drawn_shells_stay_the_count()
    {
        using var gun = new GunDriver(GunCatalog.Shotgun);
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        var xray = InsideNames.View.Get<XrayView>(gun.World);
        var lifter = InsideNames.View.Get<XrayLifter>(gun.World);
        var rest = lifter.lifter!.LocalRotation;
        var stack = () => xray.caseMeshes.ToList().IndexOf(xray.stackCases!.Mesh!);

        host.TouchDown(host.ScreenPointOf(gun.Rep));
        host.Step();
        for (var i = 0; i < 12; i++)
        {
            host.TouchMove(new Vector2(-20, 0));
            host.Step();
        }

        Assert.True(lifter.liftedShell!.ActiveSelf, "the shell is on the lifter");
        Assert.NotEqual(rest, lifter.lifter.LocalRotation);
        Assert.Equal(6, Prebacaj.countt);
        Assert.Equal((6, 5), (xray.DrawnRounds, stack()));

        for (var i = 0; i < 12; i++)
        {
            host.TouchMove(new Vector2(20, 0));
            host.Step();
            Assert.Equal(Prebacaj.countt, xray.DrawnRounds);
        }

        host.TouchUp();
        gun.Settle();
        Assert.False(lifter.liftedShell.ActiveSelf);
        Assert.Equal(rest, lifter.lifter.LocalRotation);
        Assert.Equal((5, 5, 5), (Prebacaj.countt, xray.DrawnRounds, stack()));
        Assert.NotNull(GunTags.ChamberedRound.Find(gun.World));
    }
}
