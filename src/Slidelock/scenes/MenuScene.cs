/*
 * Builds the start scene in code: camera, canvas, the scrolling list of gun cards, the loading
 * overlay, and the dialogs and controls panel. BuildList makes the view and its scrollbar, has
 * BuildFilters lay out the chips, then makes a card for each gun and registers it with the filter
 * under its family. A click on a card hands its scene number to the StartSceneCS on the canvas, so
 * that component is created before the cards. Card places, content height and the filter's pitch
 * rest on the same two constants.
 */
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

/// <summary>
/// Scene 0: the gun list, under a row of family filters. The list takes the height the window gives it below the
/// filters, so a taller window shows more cards.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Height and gap together make the pitch of 248 from one card's top to the next.
    /// </summary>
    public const float CardHeight = 232f;
    public const float CardGap = 16f;

    /// <summary>
    /// ListTop and ListBottom are the strips kept free above and below the list. The filter row
    /// starts 134 down and is 40 high, so it ends at 174, 12 above the list's top at 186.
    /// </summary>
    private const float ListTop = 186f;
    private const float ListBottom = 70f;
    private const float ListWidth = 900f;
    /// <summary>
    /// The bar's middle, measured from the window's centre line. The list reaches 450 to the right
    /// and the bar spans 463 to 477, so they do not touch.
    /// </summary>
    private const float BarX = 470f;
    private const float BarWidth = 14f;
    private const float RowTop = 134f;
    private const float RowHeight = 40f;
    private const float ChipGap = 6f;

    public static void Build(World world) => Build(world, GunCatalog.All);

    /// <summary>The menu over a list of guns; the card of the gun at place i opens scene i + 1, as the catalog's do.</summary>
    public static void Build(World world, IReadOnlyList<GunEntry> guns)
    {
        // Checked first, so a null list fails before anything is added to the world.
        ArgumentNullException.ThrowIfNull(guns);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = GunTags.MainCamera.Value;
        camera.Transform.LocalPosition = new Vector3(0, 0, 50);
        camera.AddComponent(new Camera { OrthographicSize = 12f, Background = Color.Rgb(0x16191e) });

        var canvas = Ui.Canvas(world, "Canvas");
        var shell = canvas.AddComponent(new StartSceneCS());
        canvas.AddComponent(new MainActivity { hours = 6 });

        Ui.Text(canvas, "title", "SLIDELOCK", Ui.At(Ui.TopLeft, 60, -28, 600, 60), size: 54f, align: TextAlignment.Left, bold: true);
        Ui.Text(canvas, "subtitle", "Rack, fire and reload in slow motion or at speed. Pick a gun.", Ui.At(Ui.TopLeft, 62, -90, 700, 30), size: 20f, align: TextAlignment.Left, color: Theme.TextDim);
        Ui.Text(canvas, "hint", "Wheel or ↑ ↓: scroll  ·  ← →: family  ·  Enter: open  ·  Esc: quit  ·  F11: fullscreen  ·  F1: controls", Ui.At(Ui.Bottom, 0, 22, 900, 24), size: 16f, color: Theme.TextDim);

        BuildList(canvas, shell, guns);
        BuildLoadingScreen(world);
        ShellDialogs.AddToMenu(world, canvas);
        ControlsPanel.ForMenu(world);
    }

    private static void BuildList(SceneObject canvas, StartSceneCS shell, IReadOnlyList<GunEntry> guns)
    {
        var view = canvas.CreateChild("gun list");
        var viewWidget = Stretched(view, 0, ListWidth);
        viewWidget.ClipsChildren = true;
        view.AddComponent(new Image { Color = Color.Rgb(0x0f1114, 140), CornerRadius = 14f });
        var scroll = view.AddComponent(new ScrollView());

        var content = view.CreateChild("Content");
        var contentWidget = content.AddComponent(new Widget());
        contentWidget.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), Ui.Top);
        // One gap above the first card and one after each: 3 guns give 16 + 3 × 248 = 760, and an
        // empty list leaves 16. The width of 0 is added to anchors that span the view, so the
        // content is as wide as the view.
        contentWidget.Size = new Vector2(0, CardGap + (guns.Count * (CardHeight + CardGap)));
        contentWidget.BlocksTouches = false;
        scroll.Content = contentWidget;

        var bar = canvas.CreateChild("scrollbar");
        bar.Tag = GunTags.Scrollbar.Value;
        Stretched(bar, BarX, BarWidth);
        var scrollbar = bar.AddComponent(new ScrollbarWidget { TopToBottom = true });
        scroll.Scrollbar = scrollbar;

        // Before the scroll position is put back: that position belongs to the filtered list.
        var filter = BuildFilters(canvas, scroll, scrollbar);
        view.AddComponent(new GunListKeys());
        for (var i = 0; i < guns.Count; i++)
        {
            // The index passed on is the gun's place in the full list. Filtering does not renumber
            // the cards, so each keeps the scene it opens.
            var card = BuildCard(content, guns[i], i, shell);
            filter.AddCard(card, GunFilters.Of(guns[i]));
        }

        canvas.AddComponent(new ShellScrollbar { ScrllBar = scrollbar, ScrllRect = scroll });
    }

    /// <summary>A widget as wide as given, from below the filters down to above the hint line, whatever the window's height.</summary>
    private static Widget Stretched(SceneObject obj, float x, float width)
    {
        var w = obj.AddComponent(new Widget());
        // The anchors run from the window's bottom to its top, so the size's height is a
        // difference from the window's: minus 256. In a canvas 1080 high the widget is 824 high;
        // with its top moved down 186, it ends 70 above the bottom.
        w.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1), Ui.Top);
        w.Size = new Vector2(width, -(ListTop + ListBottom));
        w.BlocksTouches = true;
        obj.Transform.LocalPosition = new Vector3(x, -ListTop, 0);
        return w;
    }

    /// <summary>The chips over the list and its bar, each as wide as its caption wants, sharing the row's width.</summary>
    private static GunListFilter BuildFilters(SceneObject canvas, ScrollView scroll, ScrollbarWidget scrollbar)
    {
        // The row runs from the list's left edge at -450 to the bar's right edge at 477, so it is
        // 927 wide and centred at 13.5, not at 0.
        var left = -ListWidth / 2;
        var right = BarX + (BarWidth / 2);
        var row = Ui.Group(canvas, "filters", Ui.At(Ui.Top, (left + right) / 2, -RowTop, right - left, RowHeight));
        var rowWidget = row.GetRequiredComponent<Widget>();
        var filter = row.AddComponent(new GunListFilter
        {
            view = scroll,
            bar = scrollbar,
            row = rowWidget,
            cardPitch = CardHeight + CardGap,
            cardMargin = CardGap,
            chipColor = Theme.Button,
            chosenColor = Theme.Accent,
            captionColor = Theme.Text,
            chosenCaptionColor = Color.Rgb(0x16191e),
            emptyCaptionColor = Theme.ButtonOutline,
        });

        var filters = GunFilters.InRowOrder;
        var wants = new float[filters.Count];
        var wanted = 0f;
        for (var i = 0; i < filters.Count; i++)
        {
            // A caption's want is estimated from its length, not measured: 5 letters ask for 28 +
            // 45 = 73.
            wants[i] = 28f + (9f * GunFilters.Caption(filters[i]).Length);
            wanted += wants[i];
        }

        // Scales the wants so that chips and gaps fill the row exactly, stretching or squeezing
        // them all in proportion. With 8 filters the gaps take 42 of the 927; if the wants came to
        // 590, the share would be 1.5 and a want of 73 would become 109.5. The division needs at
        // least one filter.
        var share = (rowWidget.Size.X - (ChipGap * (filters.Count - 1))) / wanted;
        var x = 0f;
        for (var i = 0; i < filters.Count; i++)
        {
            var width = wants[i] * share;
            var chip = Ui.Button(row, filters[i].ToString(), GunFilters.Caption(filters[i]), Ui.At(Ui.Left, x, 0, width, RowHeight), fontSize: 16f);
            filter.AddChip(chip, filters[i]);
            x += width + ChipGap;
        }

        return filter;
    }

    private static SceneObject BuildCard(SceneObject content, GunEntry gun, int position, StartSceneCS shell)
    {
        // Scene 0 is this menu, so the card at place 0 opens scene 1. The guns must be listed in
        // scene order for a card to open its own gun.
        var index = position + 1;
        var card = content.CreateChild("gun " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Measured down from the content's top: the card at place 2 starts at 16 + 2 × 248 = 512.
        Ui.Place(card, Ui.At(Ui.Top, 0, -CardGap - (position * (CardHeight + CardGap)), 860, CardHeight), blocksTouches: true);
        card.AddComponent(new Image { Color = Theme.PanelLight, CornerRadius = 12f, OutlineColor = Theme.ButtonOutline, OutlineWidth = 1.5f });
        var button = card.AddComponent(new Button());
        button.OnClick.AddListener(() => shell.myLoadLevel(index));

        var picture = card.CreateChild("picture");
        Ui.Place(picture, Ui.At(Ui.Left, 16, 0, 520, CardHeight - 32));
        picture.AddComponent(new Image { Color = Color.Rgb(0x0d0f12), CornerRadius = 10f });
        // The preview is handed over as a function, so making the card does not itself build the
        // gun.
        picture.AddComponent(new CameraView { BuildSource = () => GunPreview.BuildApart(gun), BuildsAway = true });

        Ui.Text(card, "name", gun.Name, Ui.At(Ui.TopLeft, 560, -28, 290, 40), size: 30f, align: TextAlignment.Left, bold: true);
        Ui.Text(card, "kind", gun.Kind, Ui.At(Ui.TopLeft, 560, -70, 290, 26), size: 18f, align: TextAlignment.Left, color: Theme.Accent);
        var about = Ui.Text(card, "about", gun.About, Ui.At(Ui.TopLeft, 560, -104, 280, 96), size: 17f, align: TextAlignment.TopLeft, color: Theme.TextDim);
        about.Wrap = true;
        Ui.Text(card, "open", "Open  →", Ui.At(Ui.BottomRight, -24, 16, 160, 30), size: 20f, align: TextAlignment.Right, color: Theme.Accent, bold: true);
        return card;
    }

    private static void BuildLoadingScreen(World world)
    {
        // A root object of its own rather than a child of the menu's canvas. The LoadingScreen
        // component sits on this root and the picture on a child, so the overlay can be switched
        // off without switching off the component that holds it.
        var root = world.CreateObject("Loading Screen");
        var overlay = root.CreateChild("overlay");
        overlay.AddComponent(new Canvas { SortOrder = 1000 });
        var dim = overlay.CreateChild("dim");
        // The dim layer fills the overlay and takes touches, so a click while it is up does not
        // reach the cards beneath.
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
