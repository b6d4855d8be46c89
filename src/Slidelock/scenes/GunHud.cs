/*
 * Lays out the canvas of a gun scene from the gun's entry and its kit. Build makes the canvas and
 * one exit component, then has its helpers add the top bar, the status bar and the chamber hint as
 * children. Only the menu button gets its click handler here; the other controls are created under
 * names from HudPaths, and some with tags from GunTags, by which the rest of the scene finds them.
 * GunScene lists many of those names and tags in its Contract, so a renamed or dropped object
 * breaks code beyond this class.
 */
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
    /// <summary>
    /// Height of the status bar in canvas units; the chamber hint's low position is measured from
    /// it too, so both move together.
    /// </summary>
    public const float StatusHeight = 112f;

    /// <summary>
    /// Returns the canvas because GunScene.Build goes on to hang the options menu, workshop panel
    /// and dialogs on it. The fire-mode icon also gets its texture only after this call.
    /// </summary>
    public static SceneObject Build(World world, GunEntry gun)
    {
        var canvas = Ui.Canvas(world, HudPaths.CanvasName);
        canvas.AddComponent(new BackStep());
        var back = canvas.AddComponent(new exit());
        BuildTopBar(canvas, gun, back);
        BuildStatus(canvas, gun.Kit.StatusBar);
        BuildChamberHint(canvas, gun);
        return canvas;
    }

    private static void BuildTopBar(SceneObject canvas, GunEntry gun, exit back)
    {
        // Esc is read by the scene's exit component itself; the button only shows the key.
        var menu = Ui.Button(canvas, "main menu", "←  Menu", Ui.At(Ui.TopLeft, 20, -18, 150, 52));
        Ui.KeyHint(menu.SceneObject, Key.Escape);
        // Shares the canvas's one exit component, so a click leaves through the same object that
        // reads Esc.
        menu.OnClick.AddListener(back.MainMenu);

        var title = Ui.Text(canvas, "gun name", gun.Name, Ui.At(Ui.TopLeft, 190, -20, 520, 30), size: 28f, align: TextAlignment.Left, bold: true);
        var kind = Ui.Text(canvas, "gun kind", gun.Kind, Ui.At(Ui.TopLeft, 191, -52, 520, 22), size: 17f, align: TextAlignment.Left, color: Theme.TextDim);

        var options = Ui.Button(canvas, HudPaths.Options.Leaf, "Options", Ui.At(Ui.TopRight, -20, -18, 150, 52), Key.Tab);
        // The contract looks this button up by tag as well as by path, so it needs both.
        options.SceneObject.Tag = GunTags.OptionsButton.Value;

        var build = Ui.Button(canvas, HudPaths.Build.Leaf, "Customize", Ui.At(Ui.TopRight, -184, -18, 170, 52), Key.C);
        build.SceneObject.Tag = GunTags.BuildButton.Value;
    }

    /// <summary>
    /// Low over the gun, just above the status bar: clear of the slide and charging handle it tells the player to
    /// drag (or high, for a family loaded from below), and it lets touches through to the gun beneath.
    /// </summary>
    private static void BuildChamberHint(SceneObject canvas, GunEntry gun)
    {
        var holder = canvas.CreateChild(HudPaths.ChamberHint.Leaf);
        // The component sits on the holder and the visible box is a child, so the box can be
        // hidden while the component's own object stays active.
        holder.AddComponent(new ChamberHint { family = gun.Kit.Family });
        var panel = holder.CreateChild("panel");
        if (gun.Kit.Look.ChamberHintAtTop)
        {
            // The top bar's buttons end 18 + 52 = 70 below the edge, so the hint starts 30 beneath
            // them.
            Ui.Place(panel, Ui.At(Ui.Top, 0, -100, 820, 50));
        }
        else
        {
            Ui.Place(panel, Ui.At(Ui.Bottom, 0, StatusHeight + 10, 820, 50));
        }
        panel.AddComponent(new Image { Color = Color.Rgb(0x3b3223, 240), CornerRadius = Theme.Radius, OutlineColor = Theme.Accent, OutlineWidth = 2f });
        Ui.Caption(panel, gun.Kit.Look.ChamberHint, 22f, color: Theme.Text, bold: true);
    }

    private static void BuildStatus(SceneObject canvas, StatusBar declared)
    {
        var status = canvas.CreateChild(HudPaths.StatusName);
        var bar = Ui.Fill(status, 0, blocksTouches: true);
        // Anchors stretch the bar across the canvas's bottom edge, so its Size adds 0 to the width
        // and sets only the height.
        bar.SetAnchors(new Vector2(0, 0), new Vector2(1, 0), Ui.Bottom);
        bar.Size = new Vector2(0, StatusHeight);
        status.AddComponent(new Image { Color = Theme.Panel });

        var roundIcon = Ui.Icon(status, HudPaths.CounterIcon.Leaf, Ui.At(Ui.Left, 34, 0, 16, 52), Theme.Brass, radius: 5f);
        var count = Ui.Text(status, HudPaths.Counter.Leaf, "x 0", Ui.At(Ui.Left, 62, 2, 170, 64), size: 46f, align: TextAlignment.Left, bold: true);
        count.SceneObject.Tag = GunTags.Counter.Value;

        var chamber = status.CreateChild(HudPaths.ChamberIndicator.Leaf);
        // The counter's box ends at 62 + 170 = 232, so a wider counter would run into this
        // indicator.
        Ui.Place(chamber, Ui.At(Ui.Left, 236, 0, 150, 60));
        chamber.AddComponent(new Image { Color = Color.Rgb(0x3b3223, 235), CornerRadius = 8f, OutlineColor = Theme.Accent, OutlineWidth = 2f });
        Ui.Icon(chamber, "round", Ui.At(Ui.Left, 14, 0, 34, 12), Theme.Brass, radius: 4f);
        Ui.Text(chamber, HudPaths.ChamberCaption.Leaf, "CHAMBERED", Ui.At(Ui.Right, -10, 0, 104, 24), size: Theme.SmallSize, align: TextAlignment.Right, color: Theme.Accent, bold: true);

        // Offsets count from the right edge with gaps of 14: fire ends at 20 + 150 = 170, reload
        // starts at 184, and each further step is 116 + 14 = 130, giving 314 and 444. Changing
        // this width means redoing those offsets by hand.
        var size = new Vector2(116, 78);
        var y = 0f;
        var fire = Ui.Button(status, HudPaths.FireButton.Leaf, "FIRE", Ui.At(Ui.Right, -20, y, 150, 84), Key.Space, color: Theme.Fire, fontSize: 28f);
        fire.SceneObject.AddComponent(new HeldFireKey());
        Ui.Button(status, HudPaths.ReloadButton.Leaf, "Reload", new Spot(Ui.Right, new Vector2(-184, y), size), Key.R);
        Ui.Button(status, HudPaths.RackButton.Leaf, declared.RackCaption, new Spot(Ui.Right, new Vector2(-314, y), size), Key.E);

        var rate = Ui.Button(status, HudPaths.RateButton.Leaf, "", new Spot(Ui.Right, new Vector2(-444, y), size), Key.B);
        var icon = rate.SceneObject.CreateChild(HudPaths.RateIcon.Leaf);
        Ui.Place(icon, Ui.At(Ui.Left, 8, -2, 40, 44));
        icon.AddComponent(new Image { Color = Color.White, PreserveAspect = true });
        var word = Ui.Text(rate.SceneObject, "caption", "", Ui.At(Ui.Right, -8, -2, 62, 26), size: 19f, align: TextAlignment.Right, bold: true);
        rate.SceneObject.AddComponent(new RateCaption { caption = word });

        // A gun without a selector shows no mode button: the zoom takes its place.
        var zoomGroup = status.CreateChild(HudPaths.ZoomGroup.Leaf);
        // Beside a mode button the zoom starts at 444 + 116 + 14 = 574; otherwise it moves up to
        // 444.
        Ui.Place(zoomGroup, Ui.At(Ui.Right, declared.Mode is null ? -444 : -574, y, 78, 78));
        if (declared.Mode is null)
        {
            // The button is switched off rather than left out, because GunScene looks up its icon
            // for every gun and the contract lists both.
            rate.SceneObject.SetActive(false);
        }

        var zoom = Ui.Button(zoomGroup, HudPaths.ZoomButton.Leaf, "", Ui.At(Ui.Middle, 0, 0, 78, 78), Key.Z, fontSize: 40f);
        // The plus sign is a Label on the button's own object, where the contract expects one, so
        // the caption passed above is empty.
        zoom.SceneObject.AddComponent(new Label { Text = "+", FontSize = 44f, Color = Theme.Text, Bold = true });
    }
}
