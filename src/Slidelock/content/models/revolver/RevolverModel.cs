using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built revolver that the game drives. Lengths are metres in the root's frame (x to the muzzle, y up,
/// z toward the viewer, who sees the right side).
/// </summary>
public sealed record RevolverModel(
    SceneObject Root,
    SceneObject Cylinder,
    SceneObject Hammer,
    SceneObject Trigger,
    SceneObject? Gate,
    SceneObject EjectorHead,
    SceneObject SpentCases,
    SceneObject FreshRounds,
    SceneObject MuzzlePoint,
    SceneObject EjectionPoint,
    SceneObject CounterPoint,
    BoundingBox Bounds,
    GunMaterials Materials,
    RevolverDesign Design)
{
    /// <summary>The hammer's turn about z when fully cocked: a 30-pixel drag turns it all the way.</summary>
    public const float HammerCockedDegrees = 30f;

    /// <summary>A trigger pull: a turn about z (negative, the blade swings back).</summary>
    public const float TriggerPullDegrees = -14f;

    /// <summary>
    /// How far a swung-out cylinder sits from its seat: down below the frame and out to the side the viewer sees, so
    /// its chambers and the rounds going in stay in sight.
    /// </summary>
    public Vector3 SwingOut => new Vector3(0f, -(Design.CylinderRadius * 1.6f), Design.CylinderRadius * 1.25f) * 0.001f;

    /// <summary>How far back the ejector pushes the cases, and where fresh rounds start behind the cylinder.</summary>
    public float EjectorStroke => Design.CylinderLength * 0.5f * 0.001f;

    public float LoadStart => -Design.CylinderLength * 1.2f * 0.001f;

    /// <summary>The loading gate's turn about x when open: out toward the viewer and down.</summary>
    public const float GateOpenDegrees = 80f;

    /// <summary>The zoomed view looks at the action: hammer, cylinder and trigger.</summary>
    public Vector3 ZoomFocus => new Vector3(Design.CylinderLength * 0.3f, Design.CylinderAxisY - 10f, 0f) * 0.001f;
}
