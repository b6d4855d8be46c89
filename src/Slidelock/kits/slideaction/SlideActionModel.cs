using Slidelock.Engine.Core;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// A slide-action gun's model: a part racked back along its local −x that comes forward on its own (a slide or a
/// bolt carrier), a trigger, and the magazine, release, selector and hammer where the gun has them.
/// </summary>
public sealed record SlideActionModel : GunModel
{
    public required SceneObject Trigger { get; init; }

    /// <summary>What the finger drags to rack.</summary>
    public required SceneObject RackingPart { get; init; }

    /// <summary>What the shot drives back (usually the racking part).</summary>
    public required SceneObject RecoilPart { get; init; }

    public required SceneObject ChamberedRound { get; init; }
    public SceneObject? Hammer { get; init; }
    public SceneObject? Magazine { get; init; }

    /// <summary>The top round in the magazine, hidden while the magazine is out.</summary>
    public SceneObject? MagazineRound { get; init; }

    public SceneObject? MagazineRelease { get; init; }
    public SceneObject? Selector { get; init; }

    /// <summary>
    /// A bolt-action's bolt body and handle (children of the racking part): the body holds still while the handle
    /// lifts over the first stretch of the pull. Null on guns whose racking part simply slides.
    /// </summary>
    public SceneObject? BoltBody { get; init; }

    public SceneObject? BoltHandle { get; init; }

    public required SlideActionGeometry Geometry { get; init; }

    /// <summary>The parts inside, for the x-ray view and the take-down; null for a gun without them.</summary>
    public Content.Models.InsideParts? Inside { get; init; }

    /// <summary>How the gun comes apart, in order; empty for a gun that is not taken down.</summary>
    public IReadOnlyList<TakeDownStep> TakeDown { get; init; } = [];

    /// <summary>How much wider the view opens in the take-down, to make room on the bench.</summary>
    public float TakeDownZoom { get; init; } = 1.6f;
}
