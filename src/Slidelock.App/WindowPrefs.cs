using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;

namespace Slidelock.App;

/// <summary>The window's place, size and full screen, kept in the preferences from one run to the next.</summary>
public static class WindowPrefs
{
    public const string X = "WindowX";
    public const string Y = "WindowY";
    public const string Width = "WindowWidth";
    public const string Height = "WindowHeight";
    public const string Fullscreen = "Fullscreen";

    /// <summary>What the last run left; null before the first (or after a store that lost the size).</summary>
    public static WindowGeometry? Load(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(Width) || !prefs.HasKey(Height))
        {
            return null;
        }

        var width = prefs.GetInt(Width);
        var height = prefs.GetInt(Height);
        return width <= 0 || height <= 0
            ? null
            : new WindowGeometry(prefs.GetInt(X), prefs.GetInt(Y), width, height, prefs.GetInt(Fullscreen) != 0);
    }

    public static void Save(PreferenceStore prefs, WindowGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (geometry.Width <= 0 || geometry.Height <= 0 || Load(prefs) == geometry)
        {
            return;
        }

        prefs.SetInt(X, geometry.X);
        prefs.SetInt(Y, geometry.Y);
        prefs.SetInt(Width, geometry.Width);
        prefs.SetInt(Height, geometry.Height);
        prefs.SetInt(Fullscreen, geometry.Fullscreen ? 1 : 0);
    }
}
