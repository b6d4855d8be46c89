using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>
/// Theory data of the catalog's guns, by scene name (what xunit shows for each case): every gun, or those whose kit
/// declares a thing. Each set is the catalog filtered by <see cref="Where"/>, and an empty set is an error, not a test
/// that silently runs on nothing.
/// </summary>
public static class EveryGun
{
    public static TheoryData<string> Scenes => Where("every gun", _ => true);

    /// <summary>The guns whose kit declares a racking part (the launcher has none, nor a count to lower).</summary>
    public static TheoryData<string> Racked => Declaring(GunTags.Rack.Carrying<Repertir>());

    /// <summary>The guns whose kit declares a detachable magazine.</summary>
    public static TheoryData<string> WithMagazine => Declaring(GunTags.Magazine.Carrying<Reload>());

    /// <summary>The guns whose kit declares an x-ray view of the parts inside.</summary>
    public static TheoryData<string> WithXray => Where("the guns whose kit declares an inside view", g => g.Kit.HasInside);

    /// <summary>Of the guns with an x-ray, those whose rounds stand in a detachable magazine.</summary>
    public static TheoryData<string> WithXrayAndMagazine =>
        Where("the inside guns with a detachable magazine", g => g.Kit.HasInside && Declares(g, GunTags.Magazine.Carrying<Reload>()));

    /// <summary>The guns whose kit declares an inside view that comes apart: the x-ray and the field strip.</summary>
    public static TheoryData<string> WithStrip => Where("the guns whose kit declares a field strip", g => g.Kit.HasInside && g.Kit.HasStrip);

    /// <summary>The guns that start in automatic.</summary>
    public static TheoryData<string> Automatic => Where("the guns that start in automatic", g => g.SetModeOfFire == 3);

    /// <summary>The menu and every gun scene, by scene index.</summary>
    public static TheoryData<int> SceneIndexes
    {
        get
        {
            var data = new TheoryData<int> { 0 };
            foreach (var scene in Scenes)
            {
                data.Add(GunCatalog.SceneIndexOf(Named(scene)));
            }

            return data;
        }
    }

    public static GunEntry Named(string scene)
    {
        foreach (var gun in GunCatalog.All)
        {
            if (gun.Scene == scene)
            {
                return gun;
            }
        }

        throw new ArgumentException($"no gun scene \"{scene}\"", nameof(scene));
    }

    /// <summary>Whether the gun's kit declares the entry.</summary>
    public static bool Declares(GunEntry gun, ContractEntry entry) => gun.Kit.Contract(gun).Contains(entry);

    /// <summary>The guns whose kit declares the entry.</summary>
    public static TheoryData<string> Declaring(ContractEntry entry) =>
        Where($"the guns whose kit declares {entry.Name} carrying {entry.Carries?.Name ?? "nothing"}", g => Declares(g, entry));

    /// <summary>The catalog's guns that pass the filter, in catalog order; throws, naming the set, when none does.</summary>
    public static TheoryData<string> Where(string what, Func<GunEntry, bool> filter)
    {
        var data = new TheoryData<string>();
        foreach (var gun in GunCatalog.All)
        {
            if (filter(gun))
            {
                data.Add(gun.Scene);
            }
        }

        return data.Count > 0 ? data : throw new InvalidOperationException($"no gun in the catalog is one of {what}");
    }
}
