using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Scenes;

/// <summary>The "sounds" object of a gun scene: one source per sound the mechanisms look up by path.</summary>
public static class GunSounds
{
    public static void Build(World world, GunFamily family)
    {
        var set = GunSoundSet.For(family);
        var root = world.CreateObject("sounds");
        Add(root, "fire", set.Shot);
        Add(root, "fire silence", set.Suppressed);
        Add(root, "no ammo", set.Dry);
        Add(root, "rep pull", set.Pull);
        Add(root, "rep release", set.Release);
        Add(root, "hammer", set.HammerCock);
        Add(root, "mag in", set.MagIn);
        Add(root, "mag out", set.MagOut);
        Add(root, "rate of fire", set.Selector);
        Add(root, "shell 1", set.ShellLand1, 0.6f);
        Add(root, "shell 2", set.ShellLand2, 0.6f);
        Add(root, "zoom", set.ZoomTick, 0.5f);
    }

    private static void Add(SceneObject root, string name, SoundClip clip, float volume = 1f) =>
        root.CreateChild(name).AddComponent(new SoundSource { Clip = clip }).Volume = volume;
}
