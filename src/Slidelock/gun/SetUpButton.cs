using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>Binds the status bar's buttons and the options widgets to the components that serve them (see docs/glossary.md).</summary>
public sealed class SetUpButton : Component
{
    private Button? fire;
    private Button? reload;
    private Button? rack;
    private Button? rate;
    private Button? zoom;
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
        fire = HudPaths.FireButton.Get<Button>(world);
        reload = HudPaths.ReloadButton.Get<Button>(world);
        rack = HudPaths.RackButton.Get<Button>(world);
        rate = HudPaths.RateButton.Get<Button>(world);
        zoom = HudPaths.ZoomButton.Get<Button>(world);
        unlimited = HudPaths.Unlimited.Get<Toggle>(world);
        slider = HudPaths.Slider.Get<Slider>(world);
        smoke = HudPaths.Smoke.Get<Toggle>(world);
        vibration = HudPaths.Vibration.Get<Toggle>(world);
        shake = HudPaths.Shake.Get<Toggle>(world);
        screenRotation = HudPaths.ScreenRotation.Get<Toggle>(world);
        options = HudPaths.Options.Get<Button>(world);
        build = HudPaths.Build.Get<Button>(world);

        var ok = GunTags.Trigger.Find(world);
        var prebacaj = ok?.GetComponent<Prebacaj>();
        if (ok is not null && prebacaj is not null)
        {
            fire.OnClick.AddListener(prebacaj.FireClick);
        }

        if (GunTags.Magazine.Find(world)?.GetComponent<Reload>() is { } magazine && prebacaj is { specialGun.isSpecial: true })
        {
            reload.OnClick.AddListener(magazine.magazineClick);
        }

        if (GunTags.Rack.Find(world)?.GetComponent<Repertir>() is { } repertir)
        {
            rack.OnClick.AddListener(repertir.ClickDetectTarget);
        }

        if (GunTags.Selector.Find(world)?.GetComponent<FireRate>() is { } selector)
        {
            rate.OnClick.AddListener(selector.SetMode);
        }

        if (Camera.Main(world)?.GetComponent<CameraIn>() is { } cameraIn)
        {
            zoom.OnClick.AddListener(cameraIn.mZoom);
        }

        if (ok is not null && prebacaj is not null)
        {
            // The widgets' values are dropped: each operation reads its widget itself.
            unlimited.OnValueChanged.AddListener(_ => prebacaj.SetOptionAmmo());
            slider.OnValueChanged.AddListener(_ => prebacaj.SetTime());
            smoke.OnValueChanged.AddListener(_ => prebacaj.SetOptionSmoke());
            vibration.OnValueChanged.AddListener(_ => prebacaj.SetOptionVibrate());
            shake.OnValueChanged.AddListener(_ => prebacaj.SetOptionShake());
            screenRotation.OnValueChanged.AddListener(_ => prebacaj.setScreenOrientation());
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
