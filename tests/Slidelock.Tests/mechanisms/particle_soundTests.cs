/*
 * Drops shell cases onto the floor and checks that successive landings take the two shell sounds
 * in turn, each as a one-shot at its source's own volume.
 */
using Slidelock.Common.Names;
namespace Slidelock.Tests.Mechanisms;

[Collection(SceneCollection.Name)]
public sealed class particle_soundTests
{
    [Fact]
    public void Cases_that_land_alternate_the_two_shell_sounds()
    {
        // Cases that drop straight onto the floor just below, one landing each.
        using var f = MechanismFixture.Start(s => s.ShellEmitter.SetUpFall());
        for (var i = 0; i < 2; i++)
        {
            f.ShellEmitter.Emit(1);
            f.Step(30);
        }

        // These two cases leave together and must still take one sound each, giving 1, 2, 1, 2
        // over four landings.
        f.ShellEmitter.Emit(2);
        f.Step(30);

        var shells = f.Host.Sounds.Plays.Where(p => p.Source.StartsWith("sounds/shell", StringComparison.Ordinal)).ToList();
        Assert.Equal([SoundPaths.Shell1.Value, SoundPaths.Shell2.Value, SoundPaths.Shell1.Value, SoundPaths.Shell2.Value], shells.Select(p => p.Source));
        Assert.All(shells, p => Assert.True(p.OneShot && p.Volume == f.World.FindRequired(p.Source).GetRequiredComponent<Slidelock.Engine.Audio.SoundSource>().Volume));
    }
}
