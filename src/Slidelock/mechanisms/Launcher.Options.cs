using Slidelock.Common.Names;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The options menu on the launcher, stored under the same keys as every gun's: slow motion stretches the shot and
/// its explosion, smoke switches the back-blast's and the blast's smoke, shake fires, and unlimited ammunition lays
/// the next rocket in the tube by itself.
/// </summary>
public sealed partial class Launcher : IGunOptions
{
    private Toggle? toogleAmmo;
    private Toggle? toogleSmoke;
    private Toggle? toogleShake;
    private Toggle? toogleVibrate;
    private Toggle? toogleScreen;
    private Slider? slider;
    private bool smoke = true;

    /// <summary>The slow-motion factor: waits are multiplied by it, clip, sound and effect speeds divided by it.</summary>
    public float sliderValue() => slider?.Value ?? 1f;

    public void SetTime() => World.Platform.Prefs.SetFloat("slider", sliderValue());

    public void SetOptionAmmo() => Prebacaj.ammo = OptionToggles.Store(World, toogleAmmo!, "ammo");

    public void SetOptionSmoke() => smoke = OptionToggles.Store(World, toogleSmoke!, "smoke");

    public void SetOptionShake() => Prebacaj.shake = OptionToggles.Store(World, toogleShake!, "shake");

    public void SetOptionVibrate() => OptionToggles.Store(World, toogleVibrate!, "vibrate");

    public void setScreenOrientation()
    {
        World.Platform.Screen.AutorotateToLandscapeRight = OptionToggles.Store(World, toogleScreen!, "screen");
        World.Platform.Screen.Orientation = ScreenOrientation.AutoRotation;
    }

    private void LoadOptions()
    {
        var world = World;
        toogleAmmo = HudPaths.Unlimited.Get<Toggle>(world);
        toogleSmoke = HudPaths.Smoke.Get<Toggle>(world);
        toogleShake = HudPaths.Shake.Get<Toggle>(world);
        toogleVibrate = HudPaths.Vibration.Get<Toggle>(world);
        toogleScreen = HudPaths.ScreenRotation.Get<Toggle>(world);
        slider = HudPaths.Slider.Get<Slider>(world);
        slider.Value = world.Platform.Prefs.GetFloat("slider", 0f);
        Prebacaj.slider = slider;

        Prebacaj.ammo = OptionToggles.Load(world, toogleAmmo, "ammo", 0);
        smoke = OptionToggles.Load(world, toogleSmoke, "smoke", 1);
        Prebacaj.shake = OptionToggles.Load(world, toogleShake, "shake", 0);
        OptionToggles.Load(world, toogleVibrate, "vibrate", 0);
        world.Platform.Screen.AutorotateToLandscapeRight = OptionToggles.Load(world, toogleScreen, "screen", 0);
    }

    /// <summary>Smoke is what the alpha-blended effects draw; the flashes and flames add light and always play.</summary>
    private bool Plays(Engine.Particles.ParticleEmitter e) => smoke || e.Material?.Blend != BlendMode.Alpha;
}
