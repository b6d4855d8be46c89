/*
 * Drives the break-action guns by key, trigger and touch, and reads the inner parts through the
 * XrayBreakAction component that Works looks up. Rest positions are recorded before anything
 * moves, and later positions are checked as offsets from them, using the travel distances the
 * component holds. Each test is one continuous run in which a phase starts from the state the
 * previous one left, so its steps cannot be reordered. The round count is static, and the shared
 * collection keeps these tests from running in parallel with the others in it.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Kits.BreakAction;
using Slidelock.Mechanisms;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The two-shell guns in the x-ray: each shell's charge by its primer, the pin that struck, the works the barrels' swing moves.</summary>
[Collection(SceneCollection.Name)]
public sealed class XrayBreakActionTests
{
    /// <summary>
    /// Chosen by kit type, so a gun given a BreakActionKit joins both theories without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Guns => EveryGun.Where("the break-action guns", g => g.Kit is BreakActionKit);

    private static XrayBreakAction Works(GunDriver gun) => InsideNames.View.Get<XrayBreakAction>(gun.World);

    /// <summary>
    /// ActiveInHierarchy takes the parents into account, so a charge under a hidden parent reads as
    /// not showing. Index 0 is the shell fired first.
    /// </summary>
    private static bool[] Charges(XrayBreakAction w) => Array.ConvertAll(w.charges, c => c.ActiveInHierarchy);

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_shells_charge_shows_until_it_is_fired_the_pin_that_fired_it_stands_forward_and_a_reload_fills_both(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        var w = Works(gun);
        // Must be read before the first shot, as a pin stays forward once it has struck.
        var pinsAtRest = Array.ConvertAll(w.firingPins, p => p.LocalPosition);
        // The x-ray is still off here, so neither charge shows although both shells are loaded;
        // the X key then reveals them.
        Assert.Equal([false, false], Charges(w));
        host.KeyTap(Key.X);
        host.Step();
        Assert.Equal([true, true], Charges(w));

        // Cocked, the mainspring closes up; the shot takes the first shell's charge and drives its pin forward.
        gun.MakeReady();
        Assert.True(w.mainspring!.LocalScale.X < 0.8f, "the mainspring did not close as the hammer was cocked");
        gun.TapTrigger();
        host.StepSeconds(1);
        // The count stands at 1 after the first of two shots and is back at 2 after the reload.
        Assert.Equal(1, Prebacaj.countt);
        Assert.Equal([false, true], Charges(w));
        Assert.Equal(pinsAtRest[0] + new Vector3(w.pinJump, 0f, 0f), w.firingPins[0].LocalPosition);
        Assert.Equal(pinsAtRest[1], w.firingPins[1].LocalPosition);
        // A scale of 1 is the relaxed spring, so the shot has released what cocking compressed.
        Assert.Equal(1f, w.mainspring.LocalScale.X, 3);

        // Cocked again, the pin springs back; the second shot is the other barrel's.
        gun.MakeReady();
        // A second has passed since the shot with the pin still forward, so it is the cocking that
        // returns it.
        Assert.Equal(pinsAtRest[0], w.firingPins[0].LocalPosition);
        gun.TapTrigger();
        host.StepSeconds(1);
        Assert.Equal([false, false], Charges(w));
        Assert.Equal(pinsAtRest[1] + new Vector3(w.pinJump, 0f, 0f), w.firingPins[1].LocalPosition);

        // A full reload: the fired hulls out, fresh shells in, each with its charge.
        host.KeyTap(Key.R);
        // StepUntil returns false if the limit of 600 runs out, so a stuck reload fails here
        // instead of hanging.
        Assert.True(host.StepUntil(() => !Body(gun).isReloading, 600), "the reload never finished");
        Assert.Equal(2, Prebacaj.countt);
        Assert.Equal([true, true], Charges(w));
        // The second pin was left forward by the last shot, and the reload alone has to bring it
        // back.
        Assert.Equal(pinsAtRest, Array.ConvertAll(w.firingPins, p => p.LocalPosition));

        // Out of the x-ray, nothing inside shows.
        host.KeyTap(Key.X);
        host.Step();
        Assert.Equal([false, false], Charges(w));
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Breaking_open_draws_the_lockup_bolt_first_and_the_extractor_with_the_swing(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        host.KeyTap(Key.X);
        host.Step();
        var w = Works(gun);
        var bolt = w.lockupBolt!.LocalPosition;
        var extractor = w.extractor!.LocalPosition;

        gun.Game.Tap(BreakActionNames.Body.Require(gun.World));
        // Open runs from 0 for closed to 1 for fully open. Stopping between 0.3 and 0.7 catches
        // the moment when the order of the parts can be told apart.
        Assert.True(host.StepUntil(() => w.Open is > 0.3f and < 0.7f, 120), "the barrels never swung part way");
        // Part way through the swing the bolt has already made its full travel, while the
        // extractor has covered only 20 to 80 percent of its own.
        Assert.Equal(bolt.X - w.boltTravel, w.lockupBolt.LocalPosition.X, 4);
        Assert.InRange(extractor.X - w.extractor.LocalPosition.X, w.extractorTravel * 0.2f, w.extractorTravel * 0.8f);

        host.StepSeconds(1);
        Assert.Equal(1f, w.Open, 3);
        Assert.Equal(extractor.X - w.extractorTravel, w.extractor.LocalPosition.X, 4);

        // The same touch that opened the barrels closes them.
        gun.Game.Tap(BreakActionNames.Body.Require(gun.World));
        host.StepSeconds(1.5);
        Assert.Equal(0f, w.Open, 3);
        Assert.Equal(bolt, w.lockupBolt.LocalPosition);
        Assert.True(Vector3.Distance(extractor, w.extractor.LocalPosition) < 1e-5f, "the extractor is not back in the monoblock");
    }

    /// <summary>
    /// Looks the component up on each call, so the reload wait reads the current flag every time
    /// its condition is tested.
    /// </summary>
    private static SpecialGun Body(GunDriver gun) => BreakActionNames.Body.Get<SpecialGun>(gun.World);
}
