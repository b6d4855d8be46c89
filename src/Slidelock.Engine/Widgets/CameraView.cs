using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// Shows what a camera sees inside the widget's rectangle (a model's picture in a list). The source camera is drawn
/// only here, never to the screen on its own.
/// </summary>
public sealed class CameraView : Component
{
    public Camera? Source { get; set; }

    /// <summary>Draw the picture once and keep it: the list's pictures never change while it is shown.</summary>
    public bool RenderOnce { get; set; } = true;
}
