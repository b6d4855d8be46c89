/*
 * Holds the shared palette and sizes that Ui falls back on when a scene passes none of its own.
 */
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes.Layout;

/// <summary>The HUD's colours and sizes, in one place so every scene looks of a piece.</summary>
public static class Theme
{
    public static readonly Color Panel = Color.Rgb(0x14171c, 225);
    /// <summary>
    /// Slightly see-through at 235 of 255; ShellLook.Box raises the alpha to 255 for dialogs.
    /// </summary>
    public static readonly Color PanelLight = Color.Rgb(0x232831, 235);
    public static readonly Color Button = Color.Rgb(0x2b313b, 235);
    public static readonly Color ButtonOutline = Color.Rgb(0x4a5361);
    public static readonly Color Accent = Color.Rgb(0xe8a33d);
    public static readonly Color AccentDark = Color.Rgb(0x8a5d1c);
    public static readonly Color Fire = Color.Rgb(0xb8332b, 240);
    public static readonly Color Text = Color.Rgb(0xf2f2ef);
    public static readonly Color TextDim = Color.Rgb(0x9aa3ad);
    public static readonly Color Brass = Color.Rgb(0xd9a84a);
    /// <summary>
    /// Black at 150 of 255, about 59% cover, so the scene stays faintly visible.
    /// </summary>
    public static readonly Color Dimmer = Color.Rgb(0x000000, 150);

    /// <summary>
    /// These must stay const, since Ui uses some of them as default parameter values.
    /// </summary>
    public const float Radius = 10f;
    public const float LabelSize = 22f;
    public const float SmallSize = 15f;
    public const float TitleSize = 34f;
}
