using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Physics;

/// <summary>An oriented box in its object's local space, the target of touch ray casts.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Distance along the ray to the box, or null. Works in local space, so rotation and scale are honoured.</summary>
    public float? Intersect(Ray ray, float maxDistance)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var dir = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return null;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return null;
            }
        }

        var tLocal = tMin >= 0 ? tMin : tMax;
        if (tLocal < 0)
        {
            return null;
        }

        var worldHit = Transform.TransformPoint(origin + (dir * tLocal));
        var distance = Vector3.Distance(ray.Origin, worldHit);
        return distance <= maxDistance ? distance : null;
    }

    /// <summary>World-space centre, where a script's touch on this object lands.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected internal override Component CopyForObject() => new BoxCollider { Center = Center, Size = Size };
}
