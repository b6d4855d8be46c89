using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

/// <summary>A one-scene world at 60 frames a second, loaded and run for its first frame.</summary>
internal static class ParticleTestWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>Plays are kept as a headless host keeps them; without <paramref name="recordPlays"/> the world is left as a window has it.</summary>
    public static World Create(Action<World> build, bool recordPlays = true)
    {
        var platform = new PlatformServices(
            new DebugLog(),
            new PreferenceStore(),
            new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            new ParticleTestUrlOpener(),
            new SilentAudioDevice(),
            Path.Combine(Path.GetTempPath(), "slidelock-particle-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", build)], platform);
        if (recordPlays)
        {
            world.Particles.Recording = true;
            world.Sounds.Recording = true;
        }

        world.LoadScene(0);
        world.RunFrame(Frame);
        return world;
    }

    /// <summary>A world holding one emitter on an object named "fx", set up by <paramref name="setup"/>.</summary>
    public static (World World, ParticleEmitter Emitter) WithEmitter(Action<ParticleEmitter> setup)
    {
        ParticleEmitter? emitter = null;
        var world = Create(w =>
        {
            emitter = w.CreateObject("fx").AddComponent<ParticleEmitter>();
            setup(emitter);
        });
        return (world, emitter!);
    }

    public static void Run(this World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(Frame);
        }
    }
}
