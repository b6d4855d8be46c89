using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>
/// Binds the status bar's buttons to what the gun's kit says serves them (<see cref="StatusBar"/>), and the options
/// widgets and the top bar's panels to their components (see docs/glossary.md).
/// </summary>
public sealed class SetUpButton : Component
{
    /// <summary>What the gun's kit says serves each status-bar button.</summary>
    public StatusBar statusBar = new();

    private Button? options;
    private Button? build;
    private Toggle? unlimited;
    private Toggle? smoke;
    private Toggle? vibration;
    private Toggle? shake;
    private Toggle? screenRotation;
    private Slider? slider;

    protected override void SceneStart()
    {
        var world = World;
        foreach (var (button, server) in statusBar.Declared())
        {
            server.Bind(world, button.Get<Button>(world));
        }

        unlimited = HudPaths.Unlimited.Get<Toggle>(world);
        slider = HudPaths.Slider.Get<Slider>(world);
        smoke = HudPaths.Smoke.Get<Toggle>(world);
        vibration = HudPaths.Vibration.Get<Toggle>(world);
        shake = HudPaths.Shake.Get<Toggle>(world);
        screenRotation = HudPaths.ScreenRotation.Get<Toggle>(world);
        options = HudPaths.Options.Get<Button>(world);
        build = HudPaths.Build.Get<Button>(world);

        if (GunTags.Trigger.Find(world)?.GetComponent<IGunOptions>() is { } controller)
        {
            // The widgets' values are dropped: each operation reads its widget itself.
            unlimited.OnValueChanged.AddListener(_ => controller.SetOptionAmmo());
            slider.OnValueChanged.AddListener(_ => controller.SetTime());
            smoke.OnValueChanged.AddListener(_ => controller.SetOptionSmoke());
            vibration.OnValueChanged.AddListener(_ => controller.SetOptionVibrate());
            shake.OnValueChanged.AddListener(_ => controller.SetOptionShake());
            screenRotation.OnValueChanged.AddListener(_ => controller.setScreenOrientation());
        }

        if (HudPaths.Menu.Find(world)?.GetComponent<MenuScript>() is { } menu)
        {
            options.OnClick.AddListener(menu.ShowHideMenu);
        }

        if (HudPaths.Customize.Find(world)?.GetComponent<CustomizePopUp>() is { } customize)
        {
            build.OnClick.AddListener(customize.ShowHide);
        }
    }
}
