using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Mechanisms;

/// <summary>
/// On a bolt-action gun's racking part: the first stretch of a pull only turns the handle up (the bolt body is held
/// where it is), the rest draws the bolt back; a push reverses it, so the handle drops as the bolt closes. The
/// racking controller moves the part; this only reads where it is.
/// </summary>
public sealed class BoltLift : Component
{
    public SceneObject? body;
    public SceneObject? handle;

    /// <summary>How much of the drag goes into the lift, in scene units.</summary>
    public float liftTravel;

    /// <summary>The handle's turn about its own x (the bore axis) when fully lifted.</summary>
    public float liftDegrees;

    private float restX;
    private Vector3 bodyRest;

    protected override void SceneStart()
    {
        restX = Transform.LocalPosition.X;
        bodyRest = body!.Transform.LocalPosition;
    }

    protected override void FrameUpdate() => Follow();

    /// <summary>Poses the body and the handle for where the part is now.</summary>
    public void Follow()
    {
        var lift = Math.Clamp(restX - Transform.LocalPosition.X, 0f, liftTravel);
        body!.Transform.LocalPosition = bodyRest with { X = bodyRest.X + lift };
        var t = liftTravel > 0f ? lift / liftTravel : 1f;
        handle!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, liftDegrees * t * MathF.PI / 180f);
    }
}
