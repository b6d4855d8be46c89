using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>
/// Which of a gun's parts a ray meets first, on the triangles each part draws: each renderer belongs to the nearest
/// of the parts it sits under, so a firing pin inside its slide is the pin. Glass (the x-ray's skin) counts only
/// where nothing solid lies behind it, so a part seen through the glass is that part, not the skin over it.
/// </summary>
public sealed class PartPicker
{
    private readonly MeshRenderer[] renderers;
    private readonly int[] owners;

    public PartPicker(IReadOnlyList<SceneObject> parts)
    {
        var index = new Dictionary<SceneObject, int>();
        for (var i = 0; i < parts.Count; i++)
        {
            index.TryAdd(parts[i], i);
        }

        var seen = new HashSet<MeshRenderer>();
        var found = new List<MeshRenderer>();
        var scratch = new List<MeshRenderer>();
        var owner = new List<int>();
        foreach (var part in parts)
        {
            scratch.Clear();
            part.GetComponentsInChildren(scratch);
            foreach (var r in scratch)
            {
                if (!seen.Add(r))
                {
                    continue;
                }

                for (var o = r.SceneObject; o is not null; o = o.Parent)
                {
                    if (index.TryGetValue(o, out var k))
                    {
                        found.Add(r);
                        owner.Add(k);
                        break;
                    }
                }
            }
        }

        renderers = [.. found];
        owners = [.. owner];
    }

    /// <summary>The index of the part the ray meets first, or −1.</summary>
    public int Pick(Ray ray)
    {
        var solid = -1;
        var solidT = float.PositiveInfinity;
        var glass = -1;
        var glassT = float.PositiveInfinity;
        for (var i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || r.Material is not { } material || material.Blend == BlendMode.Additive)
            {
                continue;
            }

            var isGlass = material.Blend == BlendMode.Alpha;
            var best = isGlass ? glassT : solidT;

            // The ray in the renderer's own frame: its parameter is the same in both, so hits compare across parts.
            var toLocal = r.Transform.WorldToLocalMatrix;
            var o = Vector3.Transform(ray.Origin, toLocal);
            var d = Vector3.TransformNormal(ray.Direction, toLocal);
            if (Slab(o, d, mesh.Bounds) is not { } entry || entry >= best)
            {
                continue;
            }

            if (Nearest(mesh, o, d, best) is { } t)
            {
                if (isGlass)
                {
                    glassT = t;
                    glass = owners[i];
                }
                else
                {
                    solidT = t;
                    solid = owners[i];
                }
            }
        }

        return solid >= 0 ? solid : glass;
    }

    /// <summary>Where the ray enters the box (0 when it starts inside), or null when it misses it.</summary>
    private static float? Slab(Vector3 o, Vector3 d, BoundingBox box)
    {
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = o[axis];
            var dir = d[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(dir) < 1e-12f)
            {
                if (origin < min || origin > max)
                {
                    return null;
                }

                continue;
            }

            var t1 = (min - origin) / dir;
            var t2 = (max - origin) / dir;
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

        return tMin;
    }

    /// <summary>The nearest triangle the ray meets before <paramref name="limit"/> (either face), or null.</summary>
    private static float? Nearest(Mesh mesh, Vector3 o, Vector3 d, float limit)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        var best = limit;
        var hit = false;
        for (var k = 0; k + 2 < idx.Length; k += 3)
        {
            var a = p[idx[k]];
            var e1 = p[idx[k + 1]] - a;
            var e2 = p[idx[k + 2]] - a;
            var h = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, h);
            if (MathF.Abs(det) < 1e-20f)
            {
                continue;
            }

            var inv = 1f / det;
            var s = o - a;
            var u = Vector3.Dot(s, h) * inv;
            if (u < 0f || u > 1f)
            {
                continue;
            }

            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(d, q) * inv;
            if (v < 0f || u + v > 1f)
            {
                continue;
            }

            var t = Vector3.Dot(e2, q) * inv;
            if (t >= 0f && t < best)
            {
                best = t;
                hit = true;
            }
        }

        return hit ? best : null;
    }
}
