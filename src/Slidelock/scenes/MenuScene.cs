using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;
using Color = Slidelock.Engine.Rendering.Color;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;
using ShellScrollbar = Slidelock.Shell.Scrollbar;

namespace Slidelock.Scenes;

/// <summary>Scene 0: the gun list.</summary>
public static class MenuScene
{
    public const float CardHeight = 232f;
    public const float CardGap = 16f;

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = GunTags.MainCamera.Value;
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        camera.AddComponent(new Camera { OrthographicSize = 12f, Background = Color.Rgb(0x16191e) });

        var canvas = Ui.Canvas(world, "Canvas");
        var shell = canvas.AddComponent(new StartSceneCS());
        canvas.AddComponent(new MainActivity { hours = 6 });

        Ui.Text(canvas, "title", "SLIDELOCK", Ui.At(Ui.TopLeft, 60, -40, 600, 60), size: 54f, align: TextAlignment.Left, bold: true);
        Ui.Text(canvas, "subtitle", "Rack, fire and reload in slow motion or at speed. Pick a gun.", Ui.At(Ui.TopLeft, 62, -104, 700, 30), size: 20f, align: TextAlignment.Left, color: Theme.TextDim);
        Ui.Text(canvas, "hint", "Mouse: your finger  ·  Wheel or ↑ ↓: scroll  ·  Enter: open  ·  Esc: quit  ·  F11: fullscreen  ·  F1: controls", Ui.At(Ui.Bottom, 0, 22, 900, 24), size: 16f, color: Theme.TextDim);

        BuildList(world, canvas, shell);
        BuildLoadingScreen(world);
        ShellDialogs.AddToMenu(world, canvas);
        ControlsPanel.ForMenu(world);
    }

    private static void BuildList(World world, SceneObject canvas, StartSceneCS shell)
    {
        var view = canvas.CreateChild("gun list");
        var viewWidget = Ui.Place(view, Ui.At(Ui.Top, 0, -150, 900, 500), blocksTouches: true);
        viewWidget.ClipsChildren = true;
        view.AddComponent(new Image { Color = Color.Rgb(0x0f1114, 140), CornerRadius = 14f });
        var scroll = view.AddComponent(new ScrollView());
        view.AddComponent(new GunListKeys());

        var content = view.CreateChild("Content");
        var contentWidget = content.AddComponent(new Widget());
        contentWidget.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), Ui.Top);
        var guns = GunCatalog.All;
        contentWidget.Size = new Vector2(0, CardGap + (guns.Count * (CardHeight + CardGap)));
        contentWidget.BlocksTouches = false;
        scroll.Content = contentWidget;

        for (var i = 0; i < guns.Count; i++)
        {
            BuildCard(world, content, guns[i], i, shell);
        }

        var bar = canvas.CreateChild("scrollbar");
        bar.Tag = GunTags.Scrollbar.Value;
        var barWidget = Ui.Place(bar, Ui.At(Ui.Top, 470, -150, 14, 500), blocksTouches: true);
        var scrollbar = bar.AddComponent(new ScrollbarWidget { TopToBottom = true });
        scroll.Scrollbar = scrollbar;
        canvas.AddComponent(new ShellScrollbar { ScrllBar = scrollbar, ScrllRect = scroll });
    }

    private static void BuildCard(World world, SceneObject content, GunEntry gun, int position, StartSceneCS shell)
    {
        var index = GunCatalog.SceneIndexOf(gun);
        var card = content.CreateChild("gun " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var w = Ui.Place(card, Ui.At(Ui.Top, 0, -CardGap - (position * (CardHeight + CardGap)), 860, CardHeight), blocksTouches: true);
        card.AddComponent(new Image { Color = Theme.PanelLight, CornerRadius = 12f, OutlineColor = Theme.ButtonOutline, OutlineWidth = 1.5f });
        var button = card.AddComponent(new Button());
        button.OnClick.AddListener(() => shell.myLoadLevel(index));

        var picture = card.CreateChild("picture");
        Ui.Place(picture, Ui.At(Ui.Left, 16, 0, 520, CardHeight - 32));
        picture.AddComponent(new Image { Color = Color.Rgb(0x0d0f12), CornerRadius = 10f });
        picture.AddComponent(new CameraView { BuildSource = () => GunPreview.Build(world, gun, position) });

        Ui.Text(card, "name", gun.Name, Ui.At(Ui.TopLeft, 560, -28, 290, 40), size: 30f, align: TextAlignment.Left, bold: true);
        Ui.Text(card, "kind", gun.Kind, Ui.At(Ui.TopLeft, 560, -70, 290, 26), size: 18f, align: TextAlignment.Left, color: Theme.Accent);
        var about = Ui.Text(card, "about", gun.About, Ui.At(Ui.TopLeft, 560, -104, 280, 96), size: 17f, align: TextAlignment.TopLeft, color: Theme.TextDim);
        about.Wrap = true;
        Ui.Text(card, "open", "Open  →", Ui.At(Ui.BottomRight, -24, 16, 160, 30), size: 20f, align: TextAlignment.Right, color: Theme.Accent, bold: true);
    }

    private static void BuildLoadingScreen(World world)
    {
        var root = world.CreateObject("Loading Screen");
        var overlay = root.CreateChild("overlay");
        overlay.AddComponent(new Canvas { SortOrder = 1000 });
        var dim = overlay.CreateChild("dim");
        Ui.Fill(dim, 0, blocksTouches: true);
        dim.AddComponent(new Image { Color = Color.Rgb(0x0b0c0f, 245) });
        var spinner = overlay.CreateChild("spinner");
        Ui.Place(spinner, Ui.At(Ui.Middle, 0, 20, 64, 64));
        spinner.AddComponent(new Image { Color = Theme.Accent, CornerRadius = 6f });
        spinner.AddComponent(new Loading());
        Ui.Text(overlay, "caption", "Loading…", Ui.At(Ui.Middle, 0, -50, 300, 30), size: 22f, color: Theme.TextDim);
        root.AddComponent(new LoadingScreen { loadingScreenImage = overlay });
    }
}
