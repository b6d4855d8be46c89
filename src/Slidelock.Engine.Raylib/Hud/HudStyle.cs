using Raylib_cs;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>Colours and proportions of the widgets the renderer draws itself (switches, sliders, bars).</summary>
internal static class HudStyle
{
    public static readonly Color Accent = new(230, 158, 52, 255);
    public static readonly Color TrackOff = new(72, 76, 86, 255);
    public static readonly Color Knob = new(244, 244, 240, 255);
    public static readonly Color KnobShadow = new(0, 0, 0, 70);
    public static readonly Color SliderTrack = new(56, 60, 68, 235);
    public static readonly Color BarTrack = new(255, 255, 255, 28);
    public static readonly Color BarHandle = new(255, 255, 255, 105);
    public static readonly Color BarHandlePressed = new(255, 255, 255, 170);

    /// <summary>A switch is at most this tall (reference pixels) and this many times as wide as tall.</summary>
    public const float SwitchMaxHeight = 34f;
    public const float SwitchAspect = 1.8f;

    /// <summary>How much a pressed widget darkens, and how far an unusable one fades.</summary>
    public const float PressedShade = 0.78f;

    /// <summary>How far a hovered widget's face moves toward white, and the outline it gets.</summary>
    public const float HoverLift = 0.14f;

    public static readonly Slidelock.Engine.Rendering.Color HoverOutline = Slidelock.Engine.Rendering.Color.Rgb(0xe8a33d);

    /// <summary>The faint band behind a hovered row that has no face of its own (a switch's row).</summary>
    public static readonly Color HoverRow = new(255, 255, 255, 22);

    public const float UnusableAlpha = 0.45f;

    /// <summary>Spacing of wrapped lines, as a multiple of the font size.</summary>
    public const float LineSpacing = 1.18f;
}
