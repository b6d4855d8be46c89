using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>The options menu's switches as the preferences keep them: 1 is on, 0 off, under the option's key.</summary>
public static class OptionToggles
{
    /// <summary>A toggle's state, stored as 1 or 0 under its key.</summary>
    public static bool Store(World world, Toggle toggle, string key)
    {
        var on = toggle.IsOn;
        world.Platform.Prefs.SetInt(key, on ? 1 : 0);
        return on;
    }

    /// <summary>The stored flag shown on its toggle.</summary>
    public static bool Load(World world, Toggle toggle, string key, int defaultValue)
    {
        var on = world.Platform.Prefs.GetInt(key, defaultValue) == 1;
        toggle.IsOn = on;
        return on;
    }
}
