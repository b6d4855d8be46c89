using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built over-and-under two-shell gun that the game drives. The barrels hang from the hinge pin and
/// swing down about it; each chamber holds a shell object that is thrown out and replaced. Lengths are metres in the
/// root's frame, whose origin is on the lower bore's axis at the breech face.
/// </summary>
public sealed record BreakActionModel(
    SceneObject Root,
    SceneObject Body,
    SceneObject Barrels,
    SceneObject ForeEnd,
    SceneObject Hammer,
    SceneObject Trigger,
    SceneObject Bullet1,
    SceneObject Bullet2,
    SceneObject Shell1,
    SceneObject Shell2,
    SceneObject Zrno1,
    SceneObject Zrno2,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials,
    BreakActionForm Form)
{
    /// <summary>How far the barrels swing down about the hinge when the gun is broken open.</summary>
    public const float OpenDegrees = -30f;

    /// <summary>The hammer's turn back when cocked, degrees about z.</summary>
    public const float HammerCockedDegrees = 35f;

    public const float TriggerPullDegrees = -14f;

    /// <summary>
    /// How far a fresh shell stands out of its chamber before it is pushed home, along the bore: dropped in, it rests
    /// on its rim short of home, clear of the standing breech of the open action.
    /// </summary>
    public const float ShellWaitOut = 0.012f;

    /// <summary>How far the extractor lifts a shell out before it is thrown (barrel frame), and where a fresh one
    /// comes in from.</summary>
    public static Vector3 EjectLift => new(-0.045f, 0.004f, 0f);

    public static Vector3 FreshFrom => new(-0.13f, 0.07f, 0f);

    /// <summary>The lower muzzle's face in the barrels' own frame (they swing about the hinge), where the chokes thread in.</summary>
    public static Vector3 ChokeSeat => ChokeSeatOf(BreakActionForm.OverUnder);

    /// <summary>
    /// The muzzles' face in a form's barrels' frame, on the first barrel's axis's height (midway between barrels side
    /// by side), where the gun is seen turned.
    /// </summary>
    public static Vector3 ChokeSeatOf(BreakActionForm f) =>
        (f.Turned(new Vector3(f.Muzzle, 0f, 0f)) - f.Turned(new Vector3(f.Hinge.X, f.Hinge.Y, 0f))) * 0.001f;

    /// <summary>What the zoomed view centres on: the action and the breech.</summary>
    public static Vector3 ZoomFocus => new(-0.010f, 0.000f, 0f);
}
