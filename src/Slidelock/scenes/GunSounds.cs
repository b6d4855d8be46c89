using Slidelock.Common.Names;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Scenes;

/// <summary>The "sounds" object of a gun scene: one source per sound the mechanisms look up by path.</summary>
public static class GunSounds
{
    /// <exception cref="InvalidOperationException">The gun's family has no voice of its own.</exception>
    public static void Build(World world, GunEntry gun)
    {
        GunSoundSet set;
        try
        {
            set = GunSoundSet.For(gun.Kit.Voice);
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidOperationException($"{gun.Name} (scene \"{gun.Scene}\"): {e.Message}", e);
        }

        var root = world.CreateObject(SoundPaths.RootName);
        // Every report a new take: the source picks among them, never the same twice running.
        // A suppressor built into the gun makes every report the suppressed one.
        Add(root, SoundPaths.Fire, gun.Kit.Voice.Integral ? set.SuppressedTakes : set.ShotTakes);
        Add(root, SoundPaths.Suppressed, set.SuppressedTakes);
        Add(root, SoundPaths.Dry, set.Dry);
        Add(root, SoundPaths.RackPull, set.Pull);
        Add(root, SoundPaths.RackRelease, set.Release);
        Add(root, SoundPaths.Hammer, set.HammerCock);
        Add(root, SoundPaths.MagazineIn, set.MagIn);
        Add(root, SoundPaths.MagazineOut, set.MagOut);
        Add(root, SoundPaths.Selector, set.Selector);
        Add(root, SoundPaths.Shell1, set.ShellLand1, 0.6f);
        Add(root, SoundPaths.Shell2, set.ShellLand2, 0.6f);
        Add(root, SoundPaths.Zoom, set.ZoomTick, 0.5f);
        Add(root, SoundPaths.LightSwitch, set.Selector, 0.5f);
        Add(root, SoundPaths.ShellFeed, set.ShellFeed);
        Add(root, SoundPaths.BreakOpen, set.BreakOpen);
        Add(root, SoundPaths.BreakStop, set.BreakStop);
        Add(root, SoundPaths.BreakClose, set.BreakClose);
        Add(root, SoundPaths.ShellOut, set.ShellOut);
        Add(root, SoundPaths.ShellHome, set.ShellHome);
    }

    private static void Add(SceneObject root, SceneName sound, IReadOnlyList<SoundClip> takes) =>
        root.CreateChild(sound.Leaf).AddComponent(new SoundSource { Takes = takes });

    private static void Add(SceneObject root, SceneName sound, SoundClip clip, float volume = 1f) =>
        root.CreateChild(sound.Leaf).AddComponent(new SoundSource { Clip = clip }).Volume = volume;
}
