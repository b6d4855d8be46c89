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

        Ui.Text(canvas, "title", "SLIDELOCK", Ui.TopLeft, new Vector2(60, -40), new Vector2(600, 60), 54f, TextAlignment.Left, Theme.Text, bold: true)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        Ui.Text(canvas, "subtitle", "Rack, fire and reload in slow motion or at speed. Pick a gun.", Ui.TopLeft, new Vector2(62, -104), new Vector2(700, 30), 20f, TextAlignment.Left, Theme.TextDim)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        Ui.Text(canvas, "hint", "Mouse: your finger  ·  Wheel or ↑ ↓: scroll  ·  Enter: open  ·  Esc: quit  ·  F11: fullscreen", Ui.Bottom, new Vector2(0, 22), new Vector2(900, 24), 16f, TextAlignment.Center, Theme.TextDim);

        BuildList(world, canvas, shell);
        BuildLoadingScreen(world);
        ShellDialogs.AddToMenu(world, canvas);
    }

    private static void BuildList(World world, SceneObject canvas, StartSceneCS shell)
    {
        var view = canvas.CreateChild("gun list");
        var viewWidget = Ui.Place(view, Ui.Top, new Vector2(0, -150), new Vector2(900, 500), blocksTouches: true);
        viewWidget.Pivot = Ui.Top;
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
        var barWidget = Ui.Place(bar, Ui.Top, new Vector2(470, -150), new Vector2(14, 500), blocksTouches: true);
        barWidget.Pivot = Ui.Top;
        var scrollbar = bar.AddComponent(new ScrollbarWidget { TopToBottom = true });
        scroll.Scrollbar = scrollbar;
        canvas.AddComponent(new ShellScrollbar { ScrllBar = scrollbar, ScrllRect = scroll });
    }

    private static void BuildCard(World world, SceneObject content, GunEntry gun, int position, StartSceneCS shell)
    {
        var index = GunCatalog.SceneIndexOf(gun);
        var card = content.CreateChild("gun " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var w = Ui.Place(card, Ui.Top, new Vector2(0, -CardGap - (position * (CardHeight + CardGap))), new Vector2(860, CardHeight), blocksTouches: true);
        w.Pivot = Ui.Top;
        card.AddComponent(new Image { Color = Theme.PanelLight, CornerRadius = 12f, OutlineColor = Theme.ButtonOutline, OutlineWidth = 1.5f });
        var button = card.AddComponent(new Button());
        button.OnClick.AddListener(() => shell.myLoadLevel(index));

        var picture = card.CreateChild("picture");
        Ui.Place(picture, Ui.Left, new Vector2(16, 0), new Vector2(520, CardHeight - 32)).Pivot = Ui.Left;
        picture.AddComponent(new Image { Color = Color.Rgb(0x0d0f12), CornerRadius = 10f });
        picture.AddComponent(new CameraView { Source = GunPreview.Build(world, gun, position) });

        Ui.Text(card, "name", gun.Name, Ui.TopLeft, new Vector2(560, -28), new Vector2(290, 40), 30f, TextAlignment.Left, Theme.Text, bold: true)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        Ui.Text(card, "kind", gun.Kind, Ui.TopLeft, new Vector2(560, -70), new Vector2(290, 26), 18f, TextAlignment.Left, Theme.Accent)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var about = Ui.Text(card, "about", gun.About, Ui.TopLeft, new Vector2(560, -104), new Vector2(280, 96), 17f, TextAlignment.TopLeft, Theme.TextDim);
        about.Wrap = true;
        about.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        Ui.Text(card, "open", "Open  →", Ui.BottomRight, new Vector2(-24, 16), new Vector2(160, 30), 20f, TextAlignment.Right, Theme.Accent, bold: true)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.BottomRight;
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
        Ui.Place(spinner, Ui.Middle, new Vector2(0, 20), new Vector2(64, 64));
        spinner.AddComponent(new Image { Color = Theme.Accent, CornerRadius = 6f });
        spinner.AddComponent(new Loading());
        Ui.Text(overlay, "caption", "Loading…", Ui.Middle, new Vector2(0, -50), new Vector2(300, 30), 22f, TextAlignment.Center, Theme.TextDim);
        root.AddComponent(new LoadingScreen { loadingScreenImage = overlay });
    }
}
