using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Revolves a profile of (radius, distance along the axis) points about an axis: sights' pins, screws,
/// barrels, cases and bullets. List the profile so that the solid lies on its left when walked
/// (for a solid rod: from the axis at the start, out, along, and back to the axis at the end).
/// </summary>
public static class Lathe
{
    public static void Add(MeshBuilder builder, IReadOnlyList<Vector2> profile, Vector3 origin, Vector3 axis, int segments = 24, float creaseDegrees = 40f, float uvScale = 5f)
    {
        if (profile.Count < 2)
        {
            return;
        }

        axis = Vector3.Normalize(axis);
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, axis));
        var v = Vector3.Cross(axis, u);
        var crease = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var edgeCount = profile.Count - 1;
        var edgeNormals = new Vector2[edgeCount];
        for (var k = 0; k < edgeCount; k++)
        {
            var d = profile[k + 1] - profile[k];
            var n = new Vector2(d.Y, -d.X);
            edgeNormals[k] = n.LengthSquared() > 1e-18f ? Vector2.Normalize(n) : Vector2.UnitX;
        }

        var along = 0f;
        for (var k = 0; k < edgeCount; k++)
        {
            var p0 = profile[k];
            var p1 = profile[k + 1];
            var length = Vector2.Distance(p0, p1);
            if (length < 1e-9f)
            {
                continue;
            }

            var n0 = VertexNormal(edgeNormals, k, k, crease);
            var n1 = VertexNormal(edgeNormals, k + 1, k, crease);
            var first = builder.VertexCount;
            for (var j = 0; j <= segments; j++)
            {
                var angle = 2f * MathF.PI * j / segments;
                var radial = (MathF.Cos(angle) * u) + (MathF.Sin(angle) * v);
                var uvU = (float)j / segments;
                builder.AddVertex(origin + (axis * p0.Y) + (radial * p0.X), (axis * n0.Y) + (radial * n0.X), new Vector2(uvU, along * uvScale));
                builder.AddVertex(origin + (axis * p1.Y) + (radial * p1.X), (axis * n1.Y) + (radial * n1.X), new Vector2(uvU, (along + length) * uvScale));
            }

            for (var j = 0; j < segments; j++)
            {
                var a0 = first + (2 * j);
                var a1 = a0 + 2;
                var b0 = a0 + 1;
                var b1 = a1 + 1;

                // Skip the triangle that collapses where the profile touches the axis.
                if (p0.X > 1e-9f)
                {
                    builder.AddTriangle(a0, a1, b1);
                }

                if (p1.X > 1e-9f)
                {
                    builder.AddTriangle(a0, b1, b0);
                }
            }

            along += length;
        }
    }

    /// <summary>Normal at profile point i seen from edge e: shared with the neighbour edge when the turn is gentle.</summary>
    private static Vector2 VertexNormal(Vector2[] edgeNormals, int i, int edge, float crease)
    {
        var other = i == edge ? edge - 1 : edge + 1;
        if (other < 0 || other >= edgeNormals.Length)
        {
            return edgeNormals[edge];
        }

        if (Vector2.Dot(edgeNormals[edge], edgeNormals[other]) < crease)
        {
            return edgeNormals[edge];
        }

        return Vector2.Normalize(edgeNormals[edge] + edgeNormals[other]);
    }

    /// <summary>Profile points from millimetre pairs (radius, along), for readable part code.</summary>
    public static List<Vector2> Profile(params float[] radiusAlongPairs)
    {
        var points = new List<Vector2>(radiusAlongPairs.Length / 2);
        for (var i = 0; i + 1 < radiusAlongPairs.Length; i += 2)
        {
            points.Add(new Vector2(radiusAlongPairs[i], radiusAlongPairs[i + 1]) * 0.001f);
        }

        return points;
    }
}
