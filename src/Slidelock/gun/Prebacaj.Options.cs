using Slidelock.Engine.Platform;

namespace Slidelock.Gun;

/// <summary>The options menu: each change applies at once and is stored.</summary>
public sealed partial class Prebacaj
{
    /// <summary>The slow-motion factor: timings are multiplied by it, clip and sound speeds divided by it.</summary>
    public float sliderValue() => slider?.Value ?? 1f;

    public void SetTime() => World.Platform.Prefs.SetFloat("slider", sliderValue());

    public void SetOptionAmmo()
    {
        ammo = toogleAmmo!.IsOn;
        World.Platform.Prefs.SetInt("ammo", ammo ? 1 : 0);
    }

    public void SetOptionSmoke()
    {
        smoke = toogleSmoke!.IsOn;
        World.Platform.Prefs.SetInt("smoke", smoke ? 1 : 0);
    }

    public void setScreenOrientation()
    {
        var on = toogleScreen!.IsOn;
        World.Platform.Screen.AutorotateToLandscapeRight = on;
        World.Platform.Screen.Orientation = ScreenOrientation.AutoRotation;
        World.Platform.Prefs.SetInt("screen", on ? 1 : 0);
    }

    public void SetOptionVibrate()
    {
        vibrate = toogleVibrate!.IsOn;
        World.Platform.Prefs.SetInt("vibrate", vibrate ? 1 : 0);
    }

    public void SetOptionShake()
    {
        shake = toogleShake!.IsOn;
        World.Platform.Prefs.SetInt("shake", shake ? 1 : 0);
    }

    private void LoadOptions()
    {
        var prefs = World.Platform.Prefs;
        var screen = World.Platform.Screen;

        var ammoOn = prefs.GetInt("ammo", 0) == 1;
        toogleAmmo!.IsOn = ammoOn;
        ammo = ammoOn;

        var screenOn = prefs.GetInt("screen", 0) == 1;
        toogleScreen!.IsOn = screenOn;
        screen.AutorotateToLandscapeRight = screenOn;
        screen.Orientation = ScreenOrientation.AutoRotation;

        var smokeOn = prefs.GetInt("smoke", 1) == 1;
        toogleSmoke!.IsOn = smokeOn;
        smoke = smokeOn;

        var vibrateOn = prefs.GetInt("vibrate", 0) == 1;
        toogleVibrate!.IsOn = vibrateOn;
        vibrate = vibrateOn;

        var shakeOn = prefs.GetInt("shake", 0) == 1;
        toogleShake!.IsOn = shakeOn;
        shake = shakeOn;
    }
}
