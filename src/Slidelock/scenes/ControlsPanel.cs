/*
 * Builds the controls overlay as a hidden panel on its own canvas and leaves the rows to be made
 * when the overlay runs fill. ForMenu and ForGun both go through Build and differ in title and row
 * source: fixed rows for the menu, rows filtered by the scene's buttons for a gun.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Scenes;

/// <summary>"Controls": the overlay that lists the screen's keys and mouse actions, above every other panel.</summary>
public static class ControlsPanel
{
    public const int SortOrder = 960;
    public const float Width = 1040f;
    public const float Height = 660f;
    public const float RowHeight = 22f;
    public const float FirstRowY = -74f;
    /// <summary>
    /// Between FirstRowY and this margin 660 - 74 - 76 = 510 units remain, enough for 23 rows of
    /// 22.
    /// </summary>
    public const float BottomRoom = 76f;

    public static ControlsOverlay Build(World world, string title, Func<IReadOnlyList<ControlsText.Row>> rows)
    {
        var root = Ui.Canvas(world, "Controls", SortOrder);
        var panel = root.CreateChild("panel");
        ShellLook.Dimmer(panel);
        var box = ShellLook.Box(panel, "box", new Vector2(Width, Height));
        Ui.Text(box, "title", title, Ui.At(Ui.TopLeft, 30, -20, Width - 60, 40), size: 28f, align: TextAlignment.Left, bold: true);
        Ui.Text(box, "hint", "F1 or ? closes this list", Ui.At(Ui.TopRight, -30, -28, 300, 24), size: 16f, align: TextAlignment.Right, color: Theme.TextDim);
        panel.SetActive(false);

        var overlay = root.AddComponent(new ControlsOverlay { panel = panel });
        // rows() is called when fill runs, not during Build, so ForGun sees the buttons the scene
        // has by then. fill only adds texts, so a second run would lay new rows over the first.
        overlay.fill = () =>
        {
            var y = FirstRowY;
            var i = 0;
            foreach (var row in rows())
            {
                // The index keeps the names apart: "key 0" goes with "does 0".
                Ui.Text(box, "key " + i, row.Input, Ui.At(Ui.TopLeft, 30, y, 230, RowHeight), size: 18f, align: TextAlignment.Left, color: Theme.Accent, bold: true);
                Ui.Text(box, "does " + i, row.Does, Ui.At(Ui.TopLeft, 270, y, Width - 300, RowHeight), size: 18f, align: TextAlignment.Left);
                y -= RowHeight;
                i++;
            }
        };

        Ui.Button(box, "close", "Close", Ui.At(Ui.BottomRight, -24, 20, 130, 48), color: Theme.AccentDark).OnClick.AddListener(overlay.Close);
        return overlay;
    }

    public static ControlsOverlay ForMenu(World world) => Build(world, "Controls: the gun list", ControlsText.ForMenu);

    public static ControlsOverlay ForGun(World world, GunEntry gun) => Build(world, "Controls: " + gun.Name, () =>
    {
        var buttons = new List<Selectable>();
        world.FindComponents(buttons);
        // A set, so a key carried by several buttons counts once.
        var keys = new HashSet<Key>();
        foreach (var b in buttons)
        {
            if (b.Shortcut != Key.None)
            {
                keys.Add(b.Shortcut);
            }
        }

        // A gun without a selector keeps its mode button hidden: B does nothing there.
        if (gun.Kit.StatusBar.Mode is null)
        {
            keys.Remove(Key.B);
        }

        return ControlsText.ForGun(gun.Kit.Controls, keys);
    });
}
