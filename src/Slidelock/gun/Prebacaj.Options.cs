/*
 * Moves option values between the menu's widgets, the stored preferences and the fields that
 * firing reads. LoadOptions sets toggles and fields from storage; each toggle's setter then reads
 * its widget and stores 1 or 0.
 */
using Slidelock.Engine.Platform;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>The options menu: each change applies at once and is stored.</summary>
public sealed partial class Prebacaj
{
    /// <summary>The slow-motion factor: timings are multiplied by it, clip and sound speeds divided by it.</summary>
    public float sliderValue() => slider?.Value ?? 1f;

    /// <summary>
    /// Only stores the value; timings read the slider live. At 2, a 0.15 s base cycle makes
    /// DisableSprite's gate 0.15 * 2 * 0.5 = 0.15 s.
    /// </summary>
    public void SetTime() => World.Platform.Prefs.SetFloat("slider", sliderValue());

    public void SetOptionAmmo() => ammo = Store(toogleAmmo, "ammo");

    public void SetOptionSmoke() => smoke = Store(toogleSmoke, "smoke");

    public void setScreenOrientation()
    {
        var on = Store(toogleScreen, "screen");
        World.Platform.Screen.AutorotateToLandscapeRight = on;
        World.Platform.Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    public void SetOptionVibrate() => vibrate = Store(toogleVibrate, "vibrate");

    public void SetOptionShake() => shake = Store(toogleShake, "shake");

    /// <summary>
    /// The toggle must be assigned, since OptionToggles reads it without a null check.
    /// </summary>
    private bool Store(Toggle? toggle, string key) => OptionToggles.Store(World, toggle!, key);

    private bool Load(Toggle? toggle, string key, int defaultValue) => OptionToggles.Load(World, toggle!, key, defaultValue);

    private void LoadOptions()
    {
        ammo = Load(toogleAmmo, "ammo", 0);

        var screen = World.Platform.Screen;
        screen.AutorotateToLandscapeRight = Load(toogleScreen, "screen", 0);
        screen.Orientation = ScreenOrientation.AutoRotation;

        // Smoke alone defaults to on when nothing is stored.
        smoke = Load(toogleSmoke, "smoke", 1);
        vibrate = Load(toogleVibrate, "vibrate", 0);
        shake = Load(toogleShake, "shake", 0);
    }
}
