/*
 * Puts together the rows of the controls list as plain text pairs, in the order they are shown.
 * ForMenu is a fixed list; ForGun starts with the gun's own mouse lines, then adds the keys found
 * in the caller's set, then rows that need no button. Both end with the rows of Common.
 */
using Slidelock.Engine.Input;
using Slidelock.Kits;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>
/// The rows of the controls overlay: what each key and the mouse do on this screen. A key a button carries is listed
/// only where the scene has that button, so a family's own keys (x-ray, field strip) appear with the family alone.
/// </summary>
public static class ControlsText
{
    /// <summary>
    /// Input is drawn as the bold left column and Does as the text beside it.
    /// </summary>
    public readonly record struct Row(string Input, string Does);

    public static IReadOnlyList<Row> ForMenu() =>
    [
        new("Mouse", "your finger: click a card to open its gun, or a button"),
        new("Wheel", "scroll the gun list under the pointer; over the filters, the next or last family"),
        new("← →", "the family filter before or after; a click chooses one"),
        new("↑ ↓", "step through the gun list (the card in focus is outlined)"),
        new("Page Up, Page Down", "a screenful up or down the list"),
        new("Home, End", "the first or the last gun"),
        new("Enter", "open the gun in focus; in a dialog, press the button in focus"),
        new("Y, N", "answer a dialog yes or no"),
        new("Tab, ← →", "in a dialog or panel, move the focus"),
        new("Esc", "close what is open; with nothing open, ask to quit"),
        .. Common(),
    ];

    /// <param name="shortcuts">The keys that buttons of this scene carry.</param>
    public static IReadOnlyList<Row> ForGun(GunControls controls, IReadOnlySet<Key> shortcuts)
    {
        ArgumentNullException.ThrowIfNull(controls);
        ArgumentNullException.ThrowIfNull(shortcuts);
        var rows = new List<Row>();
        // Each mouse line gets a row of its own, so a gun with two lines shows "Mouse" twice.
        foreach (var line in controls.Mouse)
        {
            rows.Add(new("Mouse", line));
        }

        // Drops a key that is not in shortcuts, so the calls below fix the order and the set
        // decides which rows survive. With only Space and R in the set and two mouse lines, the
        // list has 2 + 2 + 3 + 4 = 11 rows.
        void Add(Key key, string does)
        {
            if (shortcuts.Contains(key))
            {
                rows.Add(new(Ui.KeyName(key), does));
            }
        }

        Add(Key.Space, controls.Fire);
        Add(Key.R, controls.Reload);
        Add(Key.E, controls.Rack);
        // ForGun in ControlsPanel takes B out of the set for a gun without a mode display, and
        // this row goes with it.
        Add(Key.B, "step the fire mode (safe, single, automatic)");
        Add(Key.Z, "zoom in or out");
        Add(Key.X, "x-ray: the outer parts turn to glass");
        Add(Key.F, "field strip: drag the parts off in their order");
        Add(Key.V, "exploded view and back");
        Add(Key.G, "reassemble the gun");
        Add(Key.T, "the challenge: a timed field strip and reassembly");
        Add(Key.C, "the workshop: attachments, finish and parts");
        Add(Key.Tab, "options");
        Add(Key.P, "share a picture of the gun");
        // From here on rows are added without asking shortcuts, so they show for any gun.
        rows.Add(new("K", "shake the \"phone\" (fires when Shake to fire is on)"));
        rows.Add(new("↑ ↓ ← →, Enter", "move the focus in a dialog or panel and press it"));
        rows.Add(new("Esc", "close what is open; with nothing open, hold it for the menu"));
        rows.AddRange(Common());
        return rows;
    }

    private static Row[] Common() =>
    [
        new("M", "mute and unmute"),
        new("-  =", "master volume down and up"),
        new("F11", "full screen and back"),
        new("F1, ?", "this list, and away again"),
    ];
}
