using System.Numerics;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>Which way a mesh's triangles turn as seen from the side their normals face, read once at upload.</summary>
public enum Winding
{
    /// <summary>Counter-clockwise fronts (GL's default): back faces can be culled.</summary>
    CounterClockwise,

    /// <summary>Clockwise fronts: front-face culling hides the far side.</summary>
    Clockwise,

    /// <summary>Mixed or open: drawn two-sided.</summary>
    Mixed,
}

public static class WindingOf
{
    /// <summary>
    /// Compares each triangle's turning with its vertex normals. Culling halves the triangles rasterized, but only a
    /// mesh that agrees almost everywhere is culled; anything else is drawn two-sided rather than with holes.
    /// </summary>
    public static Winding Classify(EngineMesh mesh)
    {
        var agree = 0;
        var disagree = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var facing = Vector3.Dot(face, n[a] + n[b] + n[c]);
            if (facing > 1e-12f)
            {
                agree++;
            }
            else if (facing < -1e-12f)
            {
                disagree++;
            }
        }

        var total = agree + disagree;
        if (total == 0)
        {
            return Winding.Mixed;
        }

        return agree >= total * 0.98 ? Winding.CounterClockwise : disagree >= total * 0.98 ? Winding.Clockwise : Winding.Mixed;
    }
}
