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
    private Task<Camera>? building;

    /// <summary>The camera drawn; one given by <see cref="BuildSource"/> is built the first time it is asked for.</summary>
    public Camera? Source
    {
        get
        {
            if (source is null && building is { } away)
            {
                // Asked for before it is ready (a test, a script): it is worth the wait.
                building = null;
                source = away.GetAwaiter().GetResult();
            }
            else if (source is null && build is { } b)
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
            building = null;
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
            building = null;
        }
    }

    /// <summary>
    /// The source is built on a worker thread (<see cref="BuildAway"/>), in a world of its own that nothing else
    /// touches, so a model that takes tens of milliseconds to build never holds up a frame.
    /// </summary>
    public bool BuildsAway { get; set; }

    /// <summary>Whether the source camera is there now, or still waits to be built.</summary>
    public bool HasSource => source is not null || build is not null || building is not null;

    /// <summary>Whether the source camera has been made (asking <see cref="Source"/> makes one that waits).</summary>
    public bool SourceBuilt => source is not null;

    /// <summary>Whether a build away has started and is not done yet.</summary>
    public bool IsBuildingAway => building is { IsCompleted: false };

    /// <summary>
    /// Starts building the source on a worker thread the first time; true once it is there. A build that fails is
    /// logged and the view is left without a picture.
    /// </summary>
    public bool BuildAway()
    {
        if (source is not null)
        {
            return true;
        }

        if (building is null && build is { } b)
        {
            build = null;
            building = Task.Run(b);
        }

        if (building is not { IsCompleted: true } done)
        {
            return false;
        }

        building = null;
        if (done.IsCompletedSuccessfully)
        {
            source = done.Result;
            return true;
        }

        World.Log.Error($"{SceneObject.Path}: its picture could not be built: {done.Exception?.GetBaseException().Message}");
        return false;
    }

    /// <summary>Draw the picture once and keep it: the list's pictures never change while it is shown.</summary>
    public bool RenderOnce { get; set; } = true;
}
