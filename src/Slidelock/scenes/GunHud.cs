using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;
using Color = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Scenes;

/// <summary>
/// A gun scene's canvas: the status bar along the bottom (counter, chamber indicator, fire, reload, rack, fire mode,
/// zoom), the top bar (menu, options, customize) and the two panels.
/// </summary>
public static class GunHud
{
    public const float StatusHeight = 112f;

    public static SceneObject Build(World world, GunEntry gun)
    {
        var canvas = Ui.Canvas(world, HudPaths.CanvasName);
        canvas.AddComponent(new BackStep());
        var back = canvas.AddComponent(new exit());
        BuildTopBar(canvas, gun, back);
        BuildStatus(canvas);
        BuildChamberHint(canvas, gun);
        return canvas;
    }

    private static void BuildTopBar(SceneObject canvas, GunEntry gun, exit back)
    {
        // Esc is read by the scene's exit component itself; the button only shows the key.
        var menu = Ui.Button(canvas, "main menu", "←  Menu", Ui.TopLeft, new Vector2(20, -18), new Vector2(150, 52));
        Ui.KeyHint(menu.SceneObject, Key.Escape);
        menu.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        menu.OnClick.AddListener(back.MainMenu);

        var title = Ui.Text(canvas, "gun name", gun.Name, Ui.TopLeft, new Vector2(190, -20), new Vector2(520, 30), 28f, TextAlignment.Left, Theme.Text, bold: true);
        title.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var kind = Ui.Text(canvas, "gun kind", gun.Kind, Ui.TopLeft, new Vector2(191, -52), new Vector2(520, 22), 17f, TextAlignment.Left, Theme.TextDim);
        kind.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;

        var options = Ui.Button(canvas, "options", "Options", Ui.TopRight, new Vector2(-20, -18), new Vector2(150, 52), Key.Tab);
        options.SceneObject.Tag = GunTags.OptionsButton.Value;
        options.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopRight;

        var build = Ui.Button(canvas, "build", "Customize", Ui.TopRight, new Vector2(-184, -18), new Vector2(170, 52), Key.C);
        build.SceneObject.Tag = GunTags.BuildButton.Value;
        build.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopRight;
    }

    /// <summary>
    /// Low over the gun, just above the status bar: clear of the slide and charging handle it tells the player to
    /// drag (or high, for a family loaded from below), and it lets touches through to the gun beneath.
    /// </summary>
    private static void BuildChamberHint(SceneObject canvas, GunEntry gun)
    {
        var holder = canvas.CreateChild("chamber hint");
        holder.AddComponent(new ChamberHint { family = gun.Kit.Family });
        var panel = holder.CreateChild("panel");
        if (gun.Kit.Look.ChamberHintAtTop)
        {
            Ui.Place(panel, Ui.Top, new Vector2(0, -100), new Vector2(820, 50)).Pivot = Ui.Top;
        }
        else
        {
            Ui.Place(panel, Ui.Bottom, new Vector2(0, StatusHeight + 10), new Vector2(820, 50)).Pivot = Ui.Bottom;
        }
        panel.AddComponent(new Image { Color = Color.Rgb(0x3b3223, 240), CornerRadius = Theme.Radius, OutlineColor = Theme.Accent, OutlineWidth = 2f });
        Ui.Caption(panel, gun.Kit.Look.ChamberHint, 22f, color: Theme.Text, bold: true);
    }

    private static void BuildStatus(SceneObject canvas)
    {
        var status = canvas.CreateChild(HudPaths.StatusName);
        var bar = Ui.Fill(status, 0, blocksTouches: true);
        bar.SetAnchors(new Vector2(0, 0), new Vector2(1, 0), Ui.Bottom);
        bar.Size = new Vector2(0, StatusHeight);
        status.AddComponent(new Image { Color = Theme.Panel });

        var roundIcon = Ui.Icon(status, "round icon", Ui.Left, new Vector2(34, 0), new Vector2(16, 52), Theme.Brass, 5f);
        roundIcon.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;
        var count = Ui.Text(status, "Text", "x 0", Ui.Left, new Vector2(62, 2), new Vector2(170, 64), 46f, TextAlignment.Left, Theme.Text, bold: true);
        count.SceneObject.Tag = GunTags.Counter.Value;
        count.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;

        var chamber = status.CreateChild("bullet_in");
        Ui.Place(chamber, Ui.Left, new Vector2(236, 0), new Vector2(150, 60)).Pivot = Ui.Left;
        chamber.AddComponent(new Image { Color = Color.Rgb(0x3b3223, 235), CornerRadius = 8f, OutlineColor = Theme.Accent, OutlineWidth = 2f });
        Ui.Icon(chamber, "round", Ui.Left, new Vector2(14, 0), new Vector2(34, 12), Theme.Brass, 4f).SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;
        Ui.Text(chamber, "caption", "CHAMBERED", Ui.Right, new Vector2(-10, 0), new Vector2(96, 24), 14f, TextAlignment.Right, Theme.Accent, bold: true)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;

        var size = new Vector2(116, 78);
        var y = 0f;
        var fire = Ui.Button(status, "button fire", "FIRE", Ui.Right, new Vector2(-20, y), new Vector2(150, 84), Key.Space, Theme.Fire, 28f);
        fire.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;
        fire.SceneObject.AddComponent(new HeldFireKey());
        Ui.Button(status, "button reload", "Reload", Ui.Right, new Vector2(-184, y), size, Key.R)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;
        Ui.Button(status, "bullet_in 1", "Rack", Ui.Right, new Vector2(-314, y), size, Key.E)
            .SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;

        var rate = Ui.Button(status, "rate button", "", Ui.Right, new Vector2(-444, y), size, Key.B);
        rate.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;
        var icon = rate.SceneObject.CreateChild("rate status");
        Ui.Place(icon, Ui.Left, new Vector2(8, -2), new Vector2(40, 44)).Pivot = Ui.Left;
        icon.AddComponent(new Image { Color = Color.White, PreserveAspect = true });
        var word = Ui.Text(rate.SceneObject, "caption", "", Ui.Right, new Vector2(-8, -2), new Vector2(62, 26), 19f, TextAlignment.Right, Theme.Text, bold: true);
        word.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;
        rate.SceneObject.AddComponent(new RateCaption { caption = word });

        var zoomGroup = status.CreateChild("zoom button");
        Ui.Place(zoomGroup, Ui.Right, new Vector2(-574, y), new Vector2(78, 78)).Pivot = Ui.Right;
        var zoom = Ui.Button(zoomGroup, "zoom", "", Ui.Middle, Vector2.Zero, new Vector2(78, 78), Key.Z, fontSize: 40f);
        zoom.SceneObject.AddComponent(new Label { Text = "+", FontSize = 44f, Color = Theme.Text, Bold = true });
    }
}
