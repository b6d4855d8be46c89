using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Physics;

/// <summary>Ray casts against the enabled box colliders of active objects, nearest first.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;
    private readonly List<BoxCollider> colliders = [];

    internal PhysicsWorld(World world) => this.world = world;

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        colliders.Clear();
        world.FindComponents(colliders);
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c.Intersect(ray, maxDistance) is { } d && d < best)
            {
                best = d;
                hit = new RaycastHit(c, ray.GetPoint(d), d);
            }
        }

        colliders.Clear();
        return best < float.PositiveInfinity;
    }

    /// <summary>The touch check: a ray from the camera through a screen point hits this object's collider first.</summary>
    public bool ScreenRayHits(Camera camera, Vector2 screenPoint, SceneObject target, float maxDistance = 1000f) =>
        Raycast(camera.ScreenPointToRay(screenPoint, world.Platform.Screen.Size), maxDistance, out var hit) &&
        hit.SceneObject == target;
}
