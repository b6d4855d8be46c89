using Slidelock.Common.Names;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>Theory data of every gun in the catalog, by scene name (what xunit shows for each case).</summary>
public static class EveryGun
{
    public static TheoryData<string> Scenes
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var gun in GunCatalog.All)
            {
                data.Add(gun.Scene);
            }

            return data;
        }
    }

    /// <summary>The guns whose kit declares a racking part (the launcher has none, nor a count to lower).</summary>
    public static TheoryData<string> Racked => Having(GunTags.Rack.Carrying<Repertir>());

    /// <summary>The guns whose kit declares a detachable magazine.</summary>
    public static TheoryData<string> WithMagazine => Having(GunTags.Magazine.Carrying<Reload>());

    /// <summary>The guns whose kit declares an inside view: the x-ray and the field strip.</summary>
    public static TheoryData<string> Stripped
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var gun in GunCatalog.All)
            {
                if (gun.Kit.HasInside)
                {
                    data.Add(gun.Scene);
                }
            }

            return data;
        }
    }

    /// <summary>The guns that start in automatic.</summary>
    public static TheoryData<string> Automatic
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var gun in GunCatalog.All)
            {
                if (gun.SetModeOfFire == 3)
                {
                    data.Add(gun.Scene);
                }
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

    private static TheoryData<string> Having(ContractEntry entry)
    {
        var data = new TheoryData<string>();
        foreach (var gun in GunCatalog.All)
        {
            if (gun.Kit.Contract(gun).Contains(entry))
            {
                data.Add(gun.Scene);
            }
        }

        return data;
    }
}
