/*
 * Builds the options panel, parked beyond the right edge, and the two clips that slide it in and
 * out. The toggles and sliders are created under the leaf names in HudPaths, by which other code
 * can find them, so a row's name must stay in step with its path. The MenuScript comes last and is
 * returned to the caller; the key focus added beside it asks that script whether the panel is
 * open.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Shell;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>"Canvas/menu": the options panel that slides in from the right.</summary>
public static class OptionsMenu
{
    /// <summary>
    /// Wide enough for two columns of 354 and three margins of 24.
    /// </summary>
    public const float Width = 780f;
    public const float Height = 470f;
    /// <summary>
    /// X is measured from the canvas's right edge, positive to the right. Open leaves a margin of
    /// 16; closed is 780 + 40 = 820, which takes the whole panel past the edge with 40 to spare.
    /// </summary>
    public const float OpenX = -16f;
    public const float ClosedX = Width + 40f;
    public const float SlideSeconds = 0.25f;

    /// <summary>The key that shakes the "phone" on a desktop.</summary>
    public const Key ShakeKey = Key.K;

    public const string PhoneOnly = "kept for a phone; a desktop has neither";

    /// <summary>
    /// Adds the panel to the given canvas in its closed place, where the opening clip starts.
    /// </summary>
    public static MenuScript Build(SceneObject canvas)
    {
        // Opaque: the gun must not show through the rows.
        var menu = Ui.Panel(canvas, HudPaths.Menu.Leaf, Ui.At(Ui.Right, ClosedX, 30, Width, Height), color: Theme.Panel with { A = 255 });
        menu.GetComponent<Image>()!.OutlineColor = Theme.ButtonOutline;
        menu.GetComponent<Image>()!.OutlineWidth = 1.5f;

        var clips = menu.AddComponent(new ClipPlayer());
        // The two clips mirror each other and start where the other ends, so the panel does not
        // jump between them. Both use the constants that also place the panel; changing a position
        // in one spot only would bring a jump back.
        clips.AddClip(AnimationClip.Build("menu open", SlideSeconds).Position("", Axis.X, (0f, ClosedX), (SlideSeconds, OpenX)).Done());
        clips.AddClip(AnimationClip.Build("menu close", SlideSeconds).Position("", Axis.X, (0f, OpenX), (SlideSeconds, ClosedX)).Done());

        var title = Ui.Text(menu, "title", "Options", Ui.At(Ui.TopLeft, 24, -18, 300, 40), size: Theme.TitleSize, align: TextAlignment.Left, bold: true);

        // Two columns: the gun's own settings on the left, the sound and the phone's on the right.
        var x = 24f;
        // (780 - 72) / 2 = 354. The right column then starts at 24 + 354 + 24 = 402 and ends at
        // 756, which leaves the last 24 as margin.
        var column = (Width - 72f) / 2f;
        var right = x + column + 24f;
        Ui.Toggle(menu, HudPaths.Unlimited.Leaf, "Unlimited ammunition", new Vector2(x, -70), column);
        Ui.Toggle(menu, HudPaths.Smoke.Leaf, "Smoke", new Vector2(x, -116), column);
        Ui.Toggle(menu, HudPaths.Shake.Leaf, "Shake to fire", new Vector2(x, -162), column, note: "(key " + Ui.KeyName(ShakeKey) + ")");
        Ui.Toggle(menu, HudPaths.ReduceFlashes.Leaf, "Reduce flashes", new Vector2(x, -208), column);

        Ui.Text(menu, "slow motion", "Slow-motion shots", Ui.At(Ui.TopLeft, x, -262, 300, 30), size: 20f, align: TextAlignment.Left);
        // The slider gives up 90 of the column to its readout: it is 264 wide, then come a gap of
        // 10 and the 80 of the number, which ends at the column's edge.
        var slider = Ui.Slider(menu, HudPaths.Slider.Leaf, new Vector2(x, -296), column - 90f, 1f, 4f);
        var readout = Ui.Text(menu, "slider value", "1.0×", Ui.At(Ui.TopLeft, x + column - 80f, -296, 80, 36), size: 22f, align: TextAlignment.Right, color: Theme.Accent, bold: true);
        readout.SceneObject.AddComponent(new SliderReadout { Source = slider });

        Ui.Text(menu, "volume caption", "Volume", Ui.At(Ui.TopLeft, right, -76, 300, 30), size: 20f, align: TextAlignment.Left);
        var volume = Ui.Slider(menu, HudPaths.Volume.Leaf, new Vector2(right, -110), column - 90f, 0f, SoundSettings.VolumeSteps);
        // Restricts the slider to whole steps between 0 and VolumeSteps.
        volume.WholeNumbers = true;
        var volumeReadout = Ui.Text(menu, "volume value", "100%", Ui.At(Ui.TopRight, -24, -110, 80, 36), size: 22f, align: TextAlignment.Right, color: Theme.Accent, bold: true);
        volumeReadout.SceneObject.AddComponent(new SliderReadout { Source = volume, Suffix = "%", Format = "0" });
        Ui.Toggle(menu, HudPaths.Mute.Leaf, "Mute", new Vector2(right, -152), column, note: "(key " + Ui.KeyName(SoundSettings.MuteKey) + ")");

        // Kept and stored as on a phone, but a desktop has neither: grouped apart and greyed rather than seem broken.
        Ui.Text(menu, "phone", "Phone", Ui.At(Ui.TopLeft, right, -212, 120, 30), size: 20f, align: TextAlignment.Left, bold: true);
        Ui.Text(menu, "phone note", PhoneOnly, Ui.At(Ui.TopLeft, right, -240, column, 24), size: 15f, align: TextAlignment.Left, color: Theme.TextDim);
        // Greyed but still created under their usual names, so a look-up by path finds them as it
        // does the working rows.
        Ui.Toggle(menu, HudPaths.Vibration.Leaf, "Vibration", new Vector2(right, -266), column).Usable = false;
        Ui.Toggle(menu, HudPaths.ScreenRotation.Leaf, "Screen rotation", new Vector2(right, -312), column).Usable = false;

        var hint = Ui.Text(menu, "hint", "Slow motion slows each shot: the action's cycle, the shot's sound, flash and smoke. Reduce flashes dims and shortens muzzle and explosion flashes. Changes apply at once and are kept.", Ui.At(Ui.BottomLeft, x, 18, Width - 48f, 60), size: 15f, align: TextAlignment.BottomLeft, color: Theme.TextDim);
        hint.Wrap = true;

        var script = menu.AddComponent(new MenuScript());
        // isOpen is a function, not a value, so the focus can read the script's current state each
        // time it asks; the script therefore has to exist before this line.
        menu.AddComponent(new KeyFocus { root = menu, isOpen = () => script.isOn, priority = 100 });
        return script;
    }
}
