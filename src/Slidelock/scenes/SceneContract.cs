using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Shell;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Scenes;

/// <summary>
/// What a built scene must hold for its components' look-ups to succeed: the template's entries and the gun kit's,
/// both made of the names the components look up by. <see cref="Check(World)"/> lists what is missing, so a faulty
/// scene is caught before it runs.
/// </summary>
public static class SceneContract
{
    private static readonly ContractEntry[] MenuEntries =
    [
        GunTags.Scrollbar.Carrying<ScrollbarWidget>(),
        GunTags.MainCamera.Carrying<Camera>(),
    ];

    /// <summary>What the scene now loaded lacks; empty when its contract holds.</summary>
    public static List<string> Check(World world)
    {
        if (GunCatalog.AtScene(world.SceneIndex) is { } gun)
        {
            return Check(world, gun);
        }

        var missing = new List<string>();
        CheckEntries(world, MenuEntries, missing);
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

    /// <summary>What a gun scene built for <paramref name="gun"/> lacks.</summary>
    public static List<string> Check(World world, GunEntry gun)
    {
        var missing = new List<string>();
        CheckEntries(world, Entries(gun), missing);
        return missing;
    }

    /// <summary>Every entry the scene now loaded promises: the menu's, or its gun's.</summary>
    public static IEnumerable<ContractEntry> Entries(World world) =>
        GunCatalog.AtScene(world.SceneIndex) is { } gun ? Entries(gun) : MenuEntries;

    /// <summary>A gun scene's entries: the template's, the kit's, its status bar's servers', its workshop's and its inside view's.</summary>
    public static IEnumerable<ContractEntry> Entries(GunEntry gun) =>
        GunScene.Contract.Concat(gun.Kit.Contract(gun)).Concat(StatusBarContract(gun.Kit.StatusBar))
            .Concat(WorkshopScene.Contract(gun.Kit.Workshop)).Concat(InsideScene.Contract(gun.Kit));

    private static IEnumerable<ContractEntry> StatusBarContract(Gun.StatusBar bar)
    {
        foreach (var (_, server) in bar.Declared())
        {
            yield return server.Contract;
        }
    }

    private static void CheckEntries(World world, IEnumerable<ContractEntry> entries, List<string> missing)
    {
        foreach (var (name, carries) in entries)
        {
            var obj = name.Kind == SceneNameKind.Path ? world.Find(name.Value) : AnyWithTag(world, name.Value);
            if (obj is null)
            {
                Add(missing, name.ToString());
            }
            else if (carries is not null && !Carries(obj, carries))
            {
                Add(missing, name.Kind == SceneNameKind.Path
                    ? $"{carries.Name} on \"{name.Value}\""
                    : $"{carries.Name} on the object tagged \"{name.Value}\"");
            }
        }
    }

    private static void Add(List<string> missing, string what)
    {
        if (!missing.Contains(what))
        {
            missing.Add(what);
        }
    }

    /// <summary>The first active object with the tag, else any: components hide some (the chambered round) as the scene starts.</summary>
    private static SceneObject? AnyWithTag(World world, string tag)
    {
        if (world.FindWithTag(tag) is { } active)
        {
            return active;
        }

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
