using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Mechanisms;

namespace Slidelock.Gun;

/// <summary>Binds the status bar's buttons and the options widgets to the components that serve them.</summary>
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
        fire = world.FindRequired("Canvas/status/button fire").GetRequiredComponent<Button>();
        reload = world.FindRequired("Canvas/status/button reload").GetRequiredComponent<Button>();
        rack = world.FindRequired("Canvas/status/bullet_in 1").GetRequiredComponent<Button>();
        rate = world.FindRequired("Canvas/status/rate button").GetRequiredComponent<Button>();
        zoom = world.FindRequired("Canvas/status/zoom button/zoom").GetRequiredComponent<Button>();
        unlimited = world.FindRequired("Canvas/menu/Unlimited").GetRequiredComponent<Toggle>();
        slider = world.FindRequired("Canvas/menu/slider").GetRequiredComponent<Slider>();
        smoke = world.FindRequired("Canvas/menu/Smoke").GetRequiredComponent<Toggle>();
        vibration = world.FindRequired("Canvas/menu/Vibration").GetRequiredComponent<Toggle>();
        shake = world.FindRequired("Canvas/menu/Shake").GetRequiredComponent<Toggle>();
        screenRotation = world.FindRequired("Canvas/menu/Screen Rotation").GetRequiredComponent<Toggle>();
        options = world.FindRequired("Canvas/options").GetRequiredComponent<Button>();
        build = world.FindRequired("Canvas/build").GetRequiredComponent<Button>();

        var ok = world.FindWithTag("ok");
        var prebacaj = ok?.GetComponent<Prebacaj>();
        if (ok is not null && prebacaj is not null)
        {
            fire.OnClick.AddListener(prebacaj.FireClick);
        }

        if (world.FindWithTag("magazin")?.GetComponent<Reload>() is { } magazine && prebacaj is { specialGun.isSpecial: true })
        {
            reload.OnClick.AddListener(magazine.magazineClick);
        }

        if (world.FindWithTag("rep")?.GetComponent<Repertir>() is { } repertir)
        {
            rack.OnClick.AddListener(repertir.ClickDetectTarget);
        }

        if (world.FindWithTag("rate of fire")?.GetComponent<FireRate>() is { } selector)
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

        if (world.Find("Canvas/menu")?.GetComponent<MenuScript>() is { } menu)
        {
            options.OnClick.AddListener(menu.ShowHideMenu);
        }

        if (world.Find("Canvas/customize")?.GetComponent<CustomizePopUp>() is { } customize)
        {
            build.OnClick.AddListener(customize.ShowHide);
        }
    }
}
