using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built pump shotgun that the game drives. The pump (fore-end, action bars and bolt) slides back
/// along local −x; shells are pushed up through the loading port under the receiver into the tube magazine.
/// Lengths are metres in the root's frame, whose origin is on the bore axis at the breech face.
/// </summary>
public sealed record ShotgunModel(
    SceneObject Root,
    SceneObject Receiver,
    SceneObject Pump,
    SceneObject Trigger,
    SceneObject ChamberedShell,
    SceneObject LoadingPort,
    SceneObject ShellPoint,
    SceneObject ShellTemplate,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials,
    ShotgunForm Form)
{
    /// <summary>How far the pump travels back from rest.</summary>
    public const float PumpTravel = 0.090f;

    /// <summary>How far short of full travel the pull ejects.</summary>
    public const float PumpPullShortOfEnd = 0.012f;

    /// <summary>How far below the chamber a shell starts as the bolt carries it home.</summary>
    public const float ChamberRise = 0.020f;

    /// <summary>A full trigger pull, degrees about z.</summary>
    public const float TriggerPullDegrees = -16f;

    /// <summary>A shell being loaded starts this far below the port, then is thumbed forward into the tube.</summary>
    public const float LoadRise = 0.048f;

    public const float LoadPush = 0.075f;

    /// <summary>The stock's side face toward the viewer, behind the wrist, where a shell carrier straps on.</summary>
    public static Vector3 StockSide => new(-0.400f, -0.050f, 0.019f);

    /// <summary>What the zoomed view centres on: the receiver, from the port down to the loading port.</summary>
    public static Vector3 ZoomFocus => new(-0.050f, -0.030f, 0f);
}
