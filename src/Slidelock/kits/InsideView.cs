using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Kits.SlideAction;

namespace Slidelock.Kits;

/// <summary>
/// A gun's inside view as its kit's build hands it to the scene: the parts inside (built from the model), how the gun
/// comes apart, and the outer parts whose state the x-ray follows. The scene builds the x-ray, the field strip and
/// their buttons from this alone (<see cref="Scenes.InsideScene"/>), whatever the family. Lengths are metres in the
/// model's frame, as the model gives them.
/// </summary>
public sealed record InsideView
{
    public required InsideParts Parts { get; init; }

    /// <summary>How it comes apart, in its real order; none for a gun that only opens to the x-ray.</summary>
    public IReadOnlyList<TakeDownStep> TakeDown { get; init; } = [];

    /// <summary>Whether it comes apart at all: a field strip, its buttons and its bench.</summary>
    public bool HasStrip => TakeDown.Count > 0;

    /// <summary>How much wider the view opens in the take-down, to make room on the bench.</summary>
    public float BenchZoom { get; init; } = 1.6f;

    public required SceneObject Trigger { get; init; }

    /// <summary>How far the trigger turns on a full pull (either sign).</summary>
    public required float TriggerPullDegrees { get; init; }

    /// <summary>What the player racks, and its travel: the springs, hammer and extractor follow it.</summary>
    public SceneObject? RackingPart { get; init; }

    public float RackTravel { get; init; }

    /// <summary>An exposed hammer the x-ray reads (a gun without one may have <see cref="InsideParts.InnerHammer"/>).</summary>
    public SceneObject? Hammer { get; init; }

    public float HammerCockedDegrees { get; init; }

    public SceneObject? ChamberedRound { get; init; }

    /// <summary>The model's own top round in the magazine, which the x-ray's drawn stack stands in for.</summary>
    public SceneObject? MagazineRound { get; init; }

    /// <summary>A shot leaves its case in the chamber until the player works the action.</summary>
    public bool CycledByHand { get; init; }

    /// <summary>The count holds the chambered round too; a tube's count is the tube alone, which a chambered shell has left.</summary>
    public bool CountHoldsChamber { get; init; } = true;

    /// <summary>
    /// Adds the family's own x-ray components to the view's object, for works the common x-ray does not move (a turn
    /// bolt's lugs and striker): given that object, the x-ray beside them and the model's fit.
    /// </summary>
    public Action<SceneObject, XrayView, ModelFit>? AddToView { get; init; }
}
