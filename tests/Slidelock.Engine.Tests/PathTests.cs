/*
 * Checks that an object's Path joins the names from its root down to itself with slashes, and that
 * the string is kept between reads. A rename or move of the object or an ancestor must show in the
 * next read, while an unchanged path must come back as the same string.
 */
namespace Slidelock.Engine.Tests;

public sealed class PathTests
{
    [Fact]
    public void Path_follows_every_rename_and_move_above_the_object()
    {
        using var host = TestHost.Started(_ => { });
        var world = host.World;
        var gun = world.CreateObject("gun");
        var slide = gun.CreateChild("slide");
        var pin = slide.CreateChild("pin");
        Assert.Equal("gun/slide/pin", pin.Path);

        gun.Name = "rifle";
        Assert.Equal("rifle/slide/pin", pin.Path);

        slide.Transform.SetParent(world.CreateObject("bench").Transform);
        Assert.Equal("bench/slide/pin", pin.Path);

        slide.Transform.SetParent(null);
        Assert.Equal("slide/pin", pin.Path);

        pin.Name = "spring";
        Assert.Equal("slide/spring", pin.Path);
    }

    [Fact]
    public void Reading_an_unchanged_path_again_allocates_nothing()
    {
        using var host = TestHost.Started(_ => { });
        var sound = host.World.CreateObject("sounds").CreateChild("fire");
        // This first read builds the string before counting starts.
        var first = sound.Path;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Assert.Same(first, sound.Path);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
