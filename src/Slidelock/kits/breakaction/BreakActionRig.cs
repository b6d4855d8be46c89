using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.BreakAction;

/// <summary>A two-shell gun's model as its kit needs it: the body with its barrels, the hammer, the trigger, two shells (see docs/glossary.md).</summary>
public sealed record BreakActionRig : GunModel
{
    public required SceneObject Body { get; init; }
    public required SceneObject Barrels { get; init; }
    public required SceneObject ForeEnd { get; init; }
    public required SceneObject Hammer { get; init; }
    public required SceneObject Trigger { get; init; }
    public required SceneObject Bullet1 { get; init; }
    public required SceneObject Bullet2 { get; init; }
    public required SceneObject Shell1 { get; init; }
    public required SceneObject Shell2 { get; init; }
    public required SceneObject Zrno1 { get; init; }
    public required SceneObject Zrno2 { get; init; }

    /// <summary>Degrees: the barrels' swing open, the hammer's cock, the trigger's pull.</summary>
    public required float OpenDegrees { get; init; }

    public required float HammerCockedDegrees { get; init; }
    public required float TriggerPullDegrees { get; init; }

    /// <summary>Metres in the barrels' frame, from a shell's seat: where a fresh one waits, the extractor's lift, where
    /// a fresh one comes from.</summary>
    public required float ShellWaitOut { get; init; }

    public required Vector3 EjectLift { get; init; }
    public required Vector3 FreshFrom { get; init; }
}
