using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// A whole live round as one mesh, for the ejection emitter that draws one mesh with one material: case and bullet
/// (or the shell's hull) share a two-texel texture of their own colours.
/// </summary>
public static class EjectedRound
{
    public static Mesh Build(Calibre calibre)
    {
        var second = calibre == Calibre.Shotgun ? CaseMesh.ShellHull() : CaseMesh.Bullet(calibre);
        return Merge(CaseMesh.Build(calibre), second, "live round " + calibre.ToString().ToLowerInvariant());
    }

    /// <summary>The brass's lighting with both parts' colours: the case's on the left texel, the other's on the right.</summary>
    public static Material Material(Calibre calibre, GunMaterials m)
    {
        var other = calibre == Calibre.Shotgun ? m.ShellHull.Color : m.Copper.Color;
        var brass = m.Brass.Color;
        var texture = new Texture(2, 1, [brass.R, brass.G, brass.B, 255, other.R, other.G, other.B, 255], "live round colours");
        var material = m.Brass.Clone("live round");
        material.Color = Color.White;
        material.Texture = texture;
        return material;
    }

    private static Mesh Merge(Mesh first, Mesh? second, string name)
    {
        var extra = second?.Positions.Length ?? 0;
        var positions = new Vector3[first.Positions.Length + extra];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var indices = new ushort[first.Indices.Length + (second?.Indices.Length ?? 0)];
        first.Positions.CopyTo(positions, 0);
        first.Normals.CopyTo(normals, 0);
        Array.Fill(uvs, new Vector2(0.25f, 0.5f), 0, first.Positions.Length);
        first.Indices.CopyTo(indices, 0);
        if (second is not null)
        {
            var offset = first.Positions.Length;
            second.Positions.CopyTo(positions, offset);
            second.Normals.CopyTo(normals, offset);
            Array.Fill(uvs, new Vector2(0.75f, 0.5f), offset, extra);
            for (var i = 0; i < second.Indices.Length; i++)
            {
                indices[first.Indices.Length + i] = checked((ushort)(second.Indices[i] + offset));
            }
        }

        return new Mesh(positions, normals, uvs, indices, name);
    }
}
