using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Widgets;

/// <summary>A filled rectangle, optionally textured, with rounded corners and an outline.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }

    /// <summary>A texture drawn at this aspect, letterboxed inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
