using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>
/// The rows of the controls overlay: what each key and the mouse do on this screen. A key a button carries is listed
/// only where the scene has that button, so a family's own keys (x-ray, field strip) appear with the family alone.
/// </summary>
public static class ControlsText
{
    public readonly record struct Row(string Input, string Does);

    public static IReadOnlyList<Row> ForMenu() =>
    [
        new("Mouse", "your finger: click a card to open its gun, or a button"),
        new("Wheel", "scroll the gun list under the pointer"),
        new("↑ ↓", "step through the gun list (the card in focus is outlined)"),
        new("Page Up, Page Down", "a screenful up or down the list"),
        new("Home, End", "the first or the last gun"),
        new("Enter", "open the gun in focus; in a dialog, press the button in focus"),
        new("Y, N", "answer a dialog yes or no"),
        new("Tab, ← →", "move the focus in a dialog or panel"),
        new("Esc", "close what is open; with nothing open, ask to quit"),
        .. Common(),
    ];

    /// <param name="shortcuts">The keys that buttons of this scene carry.</param>
    public static IReadOnlyList<Row> ForGun(GunFamily family, IReadOnlySet<Key> shortcuts)
    {
        ArgumentNullException.ThrowIfNull(shortcuts);
        var rows = new List<Row>();
        foreach (var line in MouseLines(family))
        {
            rows.Add(new("Mouse", line));
        }

        void Add(Key key, string does)
        {
            if (shortcuts.Contains(key))
            {
                rows.Add(new(Ui.KeyName(key), does));
            }
        }

        Add(Key.Space, family == GunFamily.Launcher ? "fire the loaded rocket" : "fire (hold it for automatic fire)");
        Add(Key.R, ReloadText(family));
        Add(Key.E, RackText(family));
        Add(Key.B, "step the fire mode (safe, single, automatic)");
        Add(Key.Z, "zoom in or out");
        Add(Key.X, "x-ray: the outer parts turn to glass");
        Add(Key.F, "field strip: drag the parts off in their order");
        Add(Key.V, "exploded view and back");
        Add(Key.G, "reassemble the gun");
        Add(Key.C, "the workshop: attachments, finish and parts");
        Add(Key.Tab, "options");
        Add(Key.P, "share a picture of the gun");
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

    private static string[] MouseLines(GunFamily family) => family switch
    {
        GunFamily.Revolver or GunFamily.SingleActionRevolver =>
        [
            "drag the hammer down to cock it; touch the trigger or FIRE to fire",
            "tap the cylinder to turn it one chamber",
        ],
        GunFamily.Shotgun =>
        [
            "drag the pump back and forward after each shot; touch the trigger to fire",
            "hold the loading port under the receiver to feed shells",
        ],
        GunFamily.BreakAction =>
        [
            "touch the action or stock to break it open or close it",
            "touch a shell to throw it out, again to push a fresh one home",
            "drag the hammer down to cock it; touch the trigger to fire",
        ],
        GunFamily.Launcher =>
        [
            "touch the rocket on the bench to load it",
            "then touch the trigger, the launcher or FIRE",
        ],
        GunFamily.BoltRifle =>
        [
            "drag the bolt back and home again after every shot",
            "touch the trigger or FIRE to fire; click a dropped magazine to put it back",
        ],
        _ =>
        [
            "drag the slide or charging handle back to chamber a round",
            "touch the trigger or FIRE to fire; click a dropped magazine to put it back",
        ],
    };

    private static string ReloadText(GunFamily family) => family switch
    {
        GunFamily.Launcher => "load the rocket",
        GunFamily.Revolver or GunFamily.SingleActionRevolver => "reload the cylinder",
        GunFamily.Shotgun => "hold it to feed shells one by one",
        GunFamily.BreakAction => "the full reload",
        _ => "magazine out and in",
    };

    private static string RackText(GunFamily family) => family switch
    {
        GunFamily.Revolver or GunFamily.SingleActionRevolver or GunFamily.BreakAction => "cock the hammer",
        GunFamily.Shotgun => "work the pump back and forward",
        GunFamily.BoltRifle => "work the bolt back and home",
        _ => "rack the slide or charging handle",
    };
}
