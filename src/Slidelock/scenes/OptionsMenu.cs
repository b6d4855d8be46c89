using System.Numerics;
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
    public const float Width = 460f;
    public const float Height = 470f;
    public const float OpenX = -16f;
    public const float ClosedX = Width + 40f;
    public const float SlideSeconds = 0.25f;

    /// <summary>The key that shakes the "phone" on a desktop.</summary>
    public const Key ShakeKey = Key.K;

    public const string PhoneOnly = "(phones only)";

    public static MenuScript Build(SceneObject canvas)
    {
        // Opaque: the gun must not show through the rows.
        var menu = Ui.Panel(canvas, "menu", Ui.At(Ui.Right, ClosedX, 30, Width, Height), color: Theme.Panel with { A = 255 });
        menu.GetComponent<Image>()!.OutlineColor = Theme.ButtonOutline;
        menu.GetComponent<Image>()!.OutlineWidth = 1.5f;

        var clips = menu.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build("menu open", SlideSeconds).Position("", Axis.X, (0f, ClosedX), (SlideSeconds, OpenX)).Done());
        clips.AddClip(AnimationClip.Build("menu close", SlideSeconds).Position("", Axis.X, (0f, OpenX), (SlideSeconds, ClosedX)).Done());

        var title = Ui.Text(menu, "title", "Options", Ui.At(Ui.TopLeft, 24, -18, 300, 40), size: Theme.TitleSize, align: TextAlignment.Left, bold: true);

        var x = 24f;
        var width = Width - 48f;
        Ui.Toggle(menu, "Unlimited", "Unlimited ammunition", new Vector2(x, -74), width);
        Ui.Toggle(menu, "Smoke", "Smoke", new Vector2(x, -124), width);
        Ui.Toggle(menu, "Shake", "Shake to fire", new Vector2(x, -174), width, note: "(key " + Ui.KeyName(ShakeKey) + ")");
        // Kept and stored as on a phone, but a desktop has neither: the captions say so rather than seem broken.
        Ui.Toggle(menu, "Vibration", "Vibration", new Vector2(x, -224), width, note: PhoneOnly);
        Ui.Toggle(menu, "Screen Rotation", "Screen rotation", new Vector2(x, -274), width, note: PhoneOnly);

        var caption = Ui.Text(menu, "slow motion", "Slow-motion shots", Ui.At(Ui.TopLeft, x, -334, 300, 30), size: 20f, align: TextAlignment.Left);
        var slider = Ui.Slider(menu, "slider", new Vector2(x, -372), width - 90f, 1f, 4f);
        var readout = Ui.Text(menu, "slider value", "1.0×", Ui.At(Ui.TopRight, -24, -372, 80, 36), size: 22f, align: TextAlignment.Right, color: Theme.Accent, bold: true);
        readout.SceneObject.AddComponent(new SliderReadout { Source = slider });
        var hint = Ui.Text(menu, "hint", "Slows each shot: the action's cycle, the shot's sound, flash and smoke. Changes apply at once and are kept.", Ui.At(Ui.BottomLeft, x, 18, width, 44), size: 15f, align: TextAlignment.BottomLeft, color: Theme.TextDim);
        hint.Wrap = true;

        var script = menu.AddComponent(new MenuScript());
        menu.AddComponent(new KeyFocus { root = menu, isOpen = () => script.isOn, priority = 100 });
        return script;
    }
}
