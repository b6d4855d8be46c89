using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// Roll-marks and engraved text: each inked run of a glyph row is a flat quad facing +z (the viewer's side), lying a
/// hair off the face it marks so it never fights that face for depth. Lengths in millimetres, like the part code.
/// </summary>
public static class Engraving
{
    /// <summary>How far off its face a marking lies.</summary>
    public const float LiftMm = 0.06f;

    /// <summary>Width of <paramref name="text"/> set <paramref name="heightMm"/> high, in millimetres.</summary>
    public static float Width(string text, float heightMm) =>
        text.Length == 0 ? 0f : ((text.Length * (MarkingFont.Columns + 1)) - 1) * heightMm / MarkingFont.Rows;

    /// <summary>
    /// Sets <paramref name="text"/> with its bottom left corner at (<paramref name="xMm"/>, <paramref name="yMm"/>) on
    /// the face at <paramref name="faceZMm"/>, turned by <paramref name="degrees"/> about that corner.
    /// </summary>
    public static void Add(MeshBuilder b, string text, float xMm, float yMm, float faceZMm, float heightMm, float degrees = 0f)
    {
        var pixel = heightMm / MarkingFont.Rows;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var origin = new Vector2(xMm, yMm);
        var z = (faceZMm + LiftMm) * 0.001f;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = MarkingFont.Glyph(text[i]);
            var left = i * (MarkingFont.Columns + 1);
            for (var row = 0; row < MarkingFont.Rows; row++)
            {
                var line = glyph[row];
                var bottom = (MarkingFont.Rows - 1 - row) * pixel;
                var col = 0;
                while (col < line.Length)
                {
                    if (line[col] != '#')
                    {
                        col++;
                        continue;
                    }

                    var start = col;
                    while (col < line.Length && line[col] == '#')
                    {
                        col++;
                    }

                    Quad(b, origin, turn, (left + start) * pixel, bottom, (left + col) * pixel, bottom + pixel, z);
                }
            }
        }
    }

    private static void Quad(MeshBuilder b, Vector2 origin, Matrix3x2 turn, float x0, float y0, float x1, float y1, float z)
    {
        Vector3 At(float x, float y)
        {
            var p = (origin + Vector2.Transform(new Vector2(x, y), turn)) * 0.001f;
            return new Vector3(p, z);
        }

        var a = b.AddVertex(At(x0, y0), Vector3.UnitZ, new Vector2(0f, 0f));
        var c = b.AddVertex(At(x1, y0), Vector3.UnitZ, new Vector2(1f, 0f));
        var d = b.AddVertex(At(x1, y1), Vector3.UnitZ, new Vector2(1f, 1f));
        var e = b.AddVertex(At(x0, y1), Vector3.UnitZ, new Vector2(0f, 1f));
        b.AddQuad(a, c, d, e);
    }
}
