/*
 * Drives each break-action gun through a refused and then an accepted field strip: open the gun,
 * press F and expect a message, close it, press F again and expect the strip to start.
 */
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;
using Slidelock.Kits.BreakAction;
using Slidelock.Mechanisms;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The two-shell guns' field strip where it differs: a gun standing open is closed before it comes apart.</summary>
[Collection(SceneCollection.Name)]
public sealed class BreakActionStripTests
{
    public static TheoryData<string> Guns => EveryGun.Where("the break-action guns", g => g.Kit is BreakActionKit);

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_gun_standing_open_is_closed_before_it_comes_apart(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        var body = BreakActionNames.Body.Get<SpecialGun>(gun.World);
        var strip = InsideNames.View.Get<FieldStrip>(gun.World);
        gun.Game.Tap(BreakActionNames.Body.Require(gun.World));
        host.StepSeconds(1);
        // Proves the tap really opened the gun; without this, the refusal below could have some
        // other cause.
        Assert.True(body.isOn);

        host.KeyTap(Key.F);
        Assert.False(strip.Active);
        Assert.Equal("Not now: close the gun first", strip.Message);

        // The same tap now closes the gun, and the one-second step lets that movement finish
        // before F is pressed.
        gun.Game.Tap(BreakActionNames.Body.Require(gun.World));
        host.StepSeconds(1);
        host.KeyTap(Key.F);
        Assert.True(strip.Active);
    }
}
