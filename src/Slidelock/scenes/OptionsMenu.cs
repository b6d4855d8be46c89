using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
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
        var menu = Ui.Panel(canvas, "menu", Ui.Right, new Vector2(ClosedX, 30), new Vector2(Width, Height), Theme.Panel with { A = 255 });
        menu.GetComponent<Image>()!.OutlineColor = Theme.ButtonOutline;
        menu.GetComponent<Image>()!.OutlineWidth = 1.5f;
        menu.GetComponent<Widget>()!.Pivot = Ui.Right;

        var clips = menu.AddComponent(new ClipPlayer());
        clips.AddClip(AnimationClip.Build("menu open", SlideSeconds).Position("", Axis.X, (0f, ClosedX), (SlideSeconds, OpenX)).Done());
        clips.AddClip(AnimationClip.Build("menu close", SlideSeconds).Position("", Axis.X, (0f, OpenX), (SlideSeconds, ClosedX)).Done());

        var title = Ui.Text(menu, "title", "Options", Ui.TopLeft, new Vector2(24, -18), new Vector2(300, 40), Theme.TitleSize, TextAlignment.Left, bold: true);
        title.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;

        var x = 24f;
        var width = Width - 48f;
        Ui.Toggle(menu, "Unlimited", "Unlimited ammunition", new Vector2(x, -74), width);
        Ui.Toggle(menu, "Smoke", "Smoke", new Vector2(x, -124), width);
        Ui.Toggle(menu, "Shake", "Shake to fire", new Vector2(x, -174), width, note: "(key " + Ui.KeyName(ShakeKey) + ")");
        // Kept and stored as on a phone, but a desktop has neither: the captions say so rather than seem broken.
        Ui.Toggle(menu, "Vibration", "Vibration", new Vector2(x, -224), width, note: PhoneOnly);
        Ui.Toggle(menu, "Screen Rotation", "Screen rotation", new Vector2(x, -274), width, note: PhoneOnly);

        var caption = Ui.Text(menu, "slow motion", "Slow-motion shots", Ui.TopLeft, new Vector2(x, -334), new Vector2(300, 30), 20f, TextAlignment.Left);
        caption.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var slider = Ui.Slider(menu, "slider", new Vector2(x, -372), width - 90f, 1f, 4f);
        var readout = Ui.Text(menu, "slider value", "1.0×", Ui.TopRight, new Vector2(-24, -372), new Vector2(80, 36), 22f, TextAlignment.Right, Theme.Accent, bold: true);
        readout.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopRight;
        readout.SceneObject.AddComponent(new SliderReadout { Source = slider });
        var hint = Ui.Text(menu, "hint", "Slows each shot: the action's cycle, the shot's sound, flash and smoke. Changes apply at once and are kept.", Ui.BottomLeft, new Vector2(x, 18), new Vector2(width, 44), 15f, TextAlignment.BottomLeft, Theme.TextDim);
        hint.Wrap = true;
        hint.SceneObject.GetComponent<Widget>()!.Pivot = Ui.BottomLeft;

        return menu.AddComponent(new MenuScript());
    }
}
