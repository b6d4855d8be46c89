/*
 * Carries the nearest collider a ray cast struck, and where.
 */
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Physics;

public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    /// <summary>
    /// Throws on a miss's default value, whose Collider is null.
    /// </summary>
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
