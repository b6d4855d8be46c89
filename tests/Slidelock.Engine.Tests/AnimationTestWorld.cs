using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

/// <summary>
/// A one-scene world, loaded and run for its first frame. Frames last 1/64 s, a binary fraction, so that clip
/// times add up exactly and a test can name the frame on which something happens.
/// </summary>
internal static class AnimationTestWorld
{
    public const float Frame = 1f / 64f;

    public static World Create(Action<World> build)
    {
        var platform = new PlatformServices(
            new DebugLog(),
            new PreferenceStore(),
            new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            new AnimationTestUrlOpener(),
            new SilentAudioDevice(),
            Path.Combine(Path.GetTempPath(), "slidelock-animation-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", build)], platform);
        world.LoadScene(0);
        world.RunFrame(Frame);
        return world;
    }

    public static void Advance(this World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(Frame);
        }
    }

    /// <summary>Frames run until <paramref name="done"/> holds, at most <paramref name="limit"/>; −1 if it never did.</summary>
    public static int AdvanceUntil(this World world, Func<bool> done, int limit = 1000)
    {
        for (var i = 1; i <= limit; i++)
        {
            world.RunFrame(Frame);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }
}
