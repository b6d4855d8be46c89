using Slidelock.Engine.Core;

namespace Slidelock.Kits.PumpAction;

/// <summary>A pump shotgun's model as its kit needs it: the pump, the trigger, and the loading port with its shell.</summary>
public sealed record PumpActionModel : GunModel
{
    public required SceneObject Trigger { get; init; }

    /// <summary>The fore-end with the bars and bolt it drives; it slides back along local −x.</summary>
    public required SceneObject Pump { get; init; }

    public required SceneObject ChamberedShell { get; init; }

    /// <summary>The loading target, and where and what a loaded shell's copy is.</summary>
    public required SceneObject LoadingPort { get; init; }

    public required SceneObject ShellPoint { get; init; }
    public required SceneObject ShellTemplate { get; init; }

    /// <summary>Pump travel, pull point, chamber rise, trigger pull; metres and degrees as the model is drawn.</summary>
    public required float PumpTravel { get; init; }

    public required float PullShortOfEnd { get; init; }
    public required float ChamberRise { get; init; }
    public required float TriggerPullDegrees { get; init; }

    /// <summary>How far below the port a loaded shell starts, and how far it is pushed forward into the tube.</summary>
    public required float LoadRise { get; init; }

    public required float LoadPush { get; init; }
}
