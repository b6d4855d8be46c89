using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Scenes;

/// <summary>The app shell's dialogs, links, sharing and advert hooks, added to the menu and to each gun scene.</summary>
public static class ShellDialogs
{
    public const int NoticeSortOrder = 950;

    /// <summary>The menu's exit confirmation, rate, more-games and info buttons, the pop-up and its manager.</summary>
    public static void AddToMenu(World world, SceneObject canvas)
    {
        // The manager and its pop-up come first, so the pop-up's own back-key step runs before the menu's in a frame.
        ShellPopUp.Build(world);
        var info = ShellInfoPanel.Build(world, world.Platform.PackageIdentifier);
        canvas.AddComponent(new BackStep());
        var manager = canvas.AddComponent(new MainManager { infopanel = info.SceneObject });

        var rate = TopButton(canvas, "rate", "Rate us", -368, 150);
        rate.OnClick.AddListener(manager.RateApp);
        var more = TopButton(canvas, "more games", "More games", -184, 170);
        more.OnClick.AddListener(manager.MoreApps);
        var about = TopButton(canvas, "info", "About", -20, 150);
        about.OnClick.AddListener(info.ShowInfo);

        var privacy = Ui.Button(canvas, "privacy", "Privacy", Ui.At(Ui.BottomRight, -20, 14, 110, 34), color: Theme.Panel, fontSize: Theme.SmallSize);
        privacy.OnClick.AddListener(info.SceneObject.GetRequiredComponent<morerate>().OpenLinkPrivacy);

        var ads = world.CreateObject("ads");
        ads.AddComponent(new AdmobSample());
        ads.AddComponent(new CounterMainActivityAd());
        world.CreateObject("settings").AddComponent(new SoundSettings());
        BuildNotice(world);
    }

    /// <summary>A gun scene's share button and the advert hooks on its trigger object.</summary>
    public static void AddToGun(World world, SceneObject canvas, SceneObject trigger)
    {
        trigger.AddComponent(new CallAds());
        trigger.AddComponent(new AdmobSample());

        var share = Ui.Button(canvas, HudPaths.Share.Leaf, "Share", Ui.At(Ui.TopRight, -368, -18, 130, 52), Key.P);
        var sharer = share.SceneObject.AddComponent(new ShareeNew());
        share.OnClick.AddListener(sharer.StartSharing);

        ShellShareSheet.Build(world);
        var settings = world.CreateObject("settings");
        settings.AddComponent(new SoundSettings());
        settings.AddComponent(new Common.FlashSettings());

        // Above the status bar and the line over it (the strip's message, the chamber hint): it covers none of them.
        BuildNotice(world, GunHud.StatusHeight + 66f);
    }

    private static Button TopButton(SceneObject canvas, string name, string caption, float x, float width)
    {
        var button = Ui.Button(canvas, name, caption, Ui.At(Ui.TopRight, x, -18, width, 52));
        return button;
    }

    private static void BuildNotice(World world, float lift = 10f)
    {
        var root = Ui.Canvas(world, "Notice", NoticeSortOrder);
        // Low on the screen, clear of every dialog's box.
        var toast = Ui.Panel(root, "toast", Ui.At(Ui.Bottom, 0, lift, 520, 44), color: Theme.Panel with { A = 255 }, radius: 22f);
        var look = toast.GetComponent<Image>()!;
        look.OutlineColor = Theme.Accent;
        look.OutlineWidth = 1.5f;

        // A notice informs; touches pass through it.
        var toastWidget = toast.GetComponent<Widget>()!;
        toastWidget.BlocksTouches = false;
        var text = Ui.Caption(toast, "", 20f);
        toast.SetActive(false);
        root.AddComponent(new Notice { toast = toast, text = text });
    }
}
