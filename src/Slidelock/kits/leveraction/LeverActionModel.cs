using Slidelock.Engine.Core;

namespace Slidelock.Kits.LeverAction;

/// <summary>
/// A lever-action's model as its kit needs it: the action the lever drives, the lever and the hammer it cocks, the
/// trigger, and the loading gate with its round.
/// </summary>
public sealed record LeverActionModel : GunModel
{
    public required SceneObject Trigger { get; init; }

    /// <summary>The bolt's carrier, which the lever draws back along local −x; the racking part.</summary>
    public required SceneObject Action { get; init; }

    public required SceneObject Lever { get; init; }
    public required SceneObject Hammer { get; init; }
    public required SceneObject ChamberedRound { get; init; }

    /// <summary>The loading target, and where and what a loaded round's copy is.</summary>
    public required SceneObject LoadingGate { get; init; }

    public required SceneObject RoundPoint { get; init; }
    public required SceneObject RoundTemplate { get; init; }

    /// <summary>Bolt travel, pull point, chamber rise; metres as the model is drawn.</summary>
    public required float BoltTravel { get; init; }

    public required float PullShortOfEnd { get; init; }
    public required float ChamberRise { get; init; }

    /// <summary>The lever's throw, the hammer's cock and push-over, the trigger's pull; degrees.</summary>
    public required float LeverSwingDegrees { get; init; }

    public required float HammerCockedDegrees { get; init; }
    public required float HammerPushedDegrees { get; init; }
    public required float TriggerPullDegrees { get; init; }

    /// <summary>How far a loaded round is pushed forward into the tube, from where the model lays it beside the gate.</summary>
    public required float LoadPush { get; init; }
}
