using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// Shows what a camera sees inside the widget's rectangle (a model's picture in a list). The source camera is drawn
/// only here, never to the screen on its own.
/// </summary>
public sealed class CameraView : Component
{
    private Camera? source;
    private Func<Camera>? build;

    /// <summary>The camera drawn; one given by <see cref="BuildSource"/> is built the first time it is asked for.</summary>
    public Camera? Source
    {
        get
        {
            if (source is null && build is { } b)
            {
                build = null;
                source = b();
            }

            return source;
        }

        set
        {
            source = value;
            build = null;
        }
    }

    /// <summary>
    /// Builds the source only when something asks for it: a list's model costs its scene load tens of milliseconds,
    /// and a picture kept from an earlier visit never needs it.
    /// </summary>
    public Func<Camera>? BuildSource
    {
        get => build;
        set
        {
            build = value;
            source = null;
        }
    }

    /// <summary>Whether the source camera is there now, or still waits to be built.</summary>
    public bool HasSource => source is not null || build is not null;

    /// <summary>Whether the source camera has been made (asking <see cref="Source"/> makes one that waits).</summary>
    public bool SourceBuilt => source is not null;

    /// <summary>Draw the picture once and keep it: the list's pictures never change while it is shown.</summary>
    public bool RenderOnce { get; set; } = true;
}
