using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Widgets;

/// <summary>A text label drawn inside its widget's rectangle.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }

    /// <summary>Wraps words onto new lines that fit the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
