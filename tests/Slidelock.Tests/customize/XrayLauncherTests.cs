using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>The launcher in the x-ray: the rocket's motor in the tube, the hammer it cocks, and the motor burning as it leaves.</summary>
[Collection(SceneCollection.Name)]
public sealed class XrayLauncherTests
{
    [Fact]
    public void The_rocket_shows_in_the_tube_only_while_loaded_cocks_the_hammer_and_burns_as_it_leaves()
    {
        using var gun = new GunDriver(GunCatalog.All.Single(g => g.Kit.Family == Slidelock.Gun.GunFamily.Launcher));
        var host = gun.Game.Host;
        var world = gun.World;
        var launcher = GunTags.Trigger.Get<Launcher>(world);
        var works = InsideNames.View.Get<XrayLauncher>(world);
        var motor = launcher.seatedRound!.Transform.Find(LauncherProjectile.MotorName)!.SceneObject;
        var burn = launcher.rocket!.body!.Transform.Find(LauncherProjectile.BurnName)!.SceneObject;
        var hammerRest = works.hammer!.LocalRotation;
        host.KeyTap(Key.X);
        host.Step();
        Assert.True(InsideNames.View.Get<XrayView>(world).On);

        // Empty: no motor in the tube, the hammer down.
        Assert.False(motor.ActiveInHierarchy);
        Assert.False(works.Cocked);
        Assert.Equal(hammerRest, works.hammer.LocalRotation);

        host.KeyTap(Key.R);
        host.StepSeconds(1.5);
        Assert.True(launcher.isLoaded);
        Assert.True(motor.ActiveInHierarchy, "the seated rocket's motor shows through the tube");
        Assert.True(works.Cocked);
        Assert.NotEqual(hammerRest, works.hammer.LocalRotation);

        // Out of the x-ray the motor is hidden in the stem again, however loaded.
        host.KeyTap(Key.X);
        host.Step();
        Assert.False(motor.ActiveInHierarchy);
        host.KeyTap(Key.X);
        host.Step();

        host.KeyTap(Key.Space);
        var burned = false;
        var struck = false;
        for (var i = 0; i < 60 && !burned; i++)
        {
            host.Step();
            burned |= burn.ActiveInHierarchy;
            struck |= works.Struck;
        }

        Assert.True(burned, "the motor burns as the rocket leaves");
        Assert.True(struck, "the firing rod is forward on the primer");
        Assert.False(motor.ActiveInHierarchy);
        Assert.False(works.Cocked);

        // Spent and gone: nothing in the tube, nothing burning, the rod back.
        host.StepSeconds(1.5);
        Assert.False(launcher.isLoaded);
        Assert.False(burn.ActiveInHierarchy);
        Assert.False(motor.ActiveInHierarchy);
        Assert.False(works.Struck);
        Assert.Equal(hammerRest, works.hammer.LocalRotation);
    }
}
