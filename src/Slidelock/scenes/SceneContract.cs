using Slidelock.Engine.Animation;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Shell;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Scenes;

/// <summary>
/// What a built scene must hold for its components' look-ups to succeed: objects by path or by tag, each with the
/// component it must carry. <see cref="Check"/> lists what is missing, so a faulty scene is caught before it runs.
/// </summary>
public static class SceneContract
{
    private static readonly (string Path, Type? Carries)[] GunPaths =
    [
        ("Canvas/status/bullet_in", null),
        ("Canvas/status/Text", typeof(Label)),
        ("Canvas/status/button fire", typeof(Button)),
        ("Canvas/status/button reload", typeof(Button)),
        ("Canvas/status/bullet_in 1", typeof(Button)),
        ("Canvas/status/rate button", typeof(Button)),
        ("Canvas/status/rate button/rate status", typeof(Image)),
        ("Canvas/status/zoom button/zoom", typeof(Button)),
        ("Canvas/menu", typeof(MenuScript)),
        ("Canvas/menu/slider", typeof(Slider)),
        ("Canvas/menu/Unlimited", typeof(Toggle)),
        ("Canvas/menu/Screen Rotation", typeof(Toggle)),
        ("Canvas/menu/Smoke", typeof(Toggle)),
        ("Canvas/menu/Vibration", typeof(Toggle)),
        ("Canvas/menu/Shake", typeof(Toggle)),
        ("Canvas/options", typeof(Button)),
        ("Canvas/build", typeof(Button)),
        ("Canvas/share", typeof(Button)),
        ("Canvas/customize", typeof(Animator)),
        ("parts", typeof(ClipPlayer)),
        ("parts/pivot", null),
        ("sounds/fire", typeof(SoundSource)),
        ("sounds/no ammo", typeof(SoundSource)),
        ("sounds/fire silence", typeof(SoundSource)),
        ("sounds/rep pull", typeof(SoundSource)),
        ("sounds/rep release", typeof(SoundSource)),
        ("sounds/mag in", typeof(SoundSource)),
        ("sounds/mag out", typeof(SoundSource)),
        ("sounds/rate of fire", typeof(SoundSource)),
        ("sounds/shell 1", typeof(SoundSource)),
        ("sounds/shell 2", typeof(SoundSource)),
        ("muzzle flash/smoke", typeof(ParticleEmitter)),
        ("muzzle flash/flash", typeof(ParticleEmitter)),
        ("camera options", typeof(Camera)),
    ];

    private static readonly (string Tag, Type? Carries)[] GunTags =
    [
        ("ok", typeof(Prebacaj)),
        ("ok", typeof(GlobalTime)),
        ("ok", typeof(BoxCollider)),
        ("rep", typeof(Repertir)),
        ("rep", typeof(BoxCollider)),
        ("bullet", null),
        ("magazin", null),
        ("magazin bullet", null),
        ("eject shell", typeof(ParticleEmitter)),
        ("eject bullet", typeof(ParticleEmitter)),
        ("text", typeof(Label)),
        ("button options", typeof(Button)),
        ("button build", typeof(Button)),
        ("camera options", typeof(Camera)),
        ("MainCamera", typeof(Camera)),
    ];

    private static readonly (string Tag, Type? Carries)[] MenuTags =
    [
        ("scrollbar ui", typeof(ScrollbarWidget)),
        ("MainCamera", typeof(Camera)),
    ];

    /// <summary>What the scene now loaded lacks; empty when its contract holds.</summary>
    public static List<string> Check(World world)
    {
        var missing = new List<string>();
        if (world.SceneIndex == 0)
        {
            CheckTags(world, MenuTags, missing);
            if (world.FindComponent<StartSceneCS>() is null)
            {
                missing.Add("a StartSceneCS");
            }

            if (world.FindComponent<LoadingScreen>() is null && !LoadingScreen.InstanceExists())
            {
                missing.Add("a LoadingScreen");
            }

            return missing;
        }

        foreach (var (path, carries) in GunPaths)
        {
            var obj = world.Find(path);
            if (obj is null)
            {
                missing.Add($"object \"{path}\"");
            }
            else if (carries is not null && !Carries(obj, carries))
            {
                missing.Add($"{carries.Name} on \"{path}\"");
            }
        }

        CheckTags(world, GunTags, missing);
        if (world.FindWithTag("ok")?.GetComponent<Prebacaj>() is { isPistol: true, pistol.withHammer: true } && world.FindWithTag("hammer") is null)
        {
            missing.Add("an object tagged \"hammer\"");
        }

        return missing;
    }

    private static void CheckTags(World world, (string Tag, Type? Carries)[] tags, List<string> missing)
    {
        foreach (var (tag, carries) in tags)
        {
            // Hidden objects count: components hide some (the chambered round) as the scene starts.
            var obj = world.FindWithTag(tag) ?? AnyWithTag(world, tag);
            if (obj is null)
            {
                missing.Add($"an object tagged \"{tag}\"");
            }
            else if (carries is not null && !Carries(obj, carries))
            {
                missing.Add($"{carries.Name} on the object tagged \"{tag}\"");
            }
        }
    }

    private static SceneObject? AnyWithTag(World world, string tag)
    {
        foreach (var obj in world.Objects)
        {
            if (obj.Tag == tag && !obj.IsDestroyed)
            {
                return obj;
            }
        }

        return null;
    }

    private static bool Carries(SceneObject obj, Type type)
    {
        foreach (var c in obj.Components)
        {
            if (type.IsInstanceOfType(c))
            {
                return true;
            }
        }

        return false;
    }
}
