using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// Rounded rectangles and circles with smooth edges: the distance field only along the edge, a plain fill inside.
/// Without the shader it falls back to raylib's own shapes, which are only as smooth as the display's MSAA.
/// </summary>
internal sealed class ShapePainter : IDisposable
{
    private readonly Shader shader;
    private readonly bool available;
    private readonly int quadSizeLoc;
    private readonly int halfSizeLoc;
    private readonly int radiusLoc;
    private readonly int borderLoc;
    private readonly int borderColorLoc;
    private readonly int softnessLoc;
    private readonly Texture2D white = new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public ShapePainter(Action<string> log)
    {
        shader = LoadShaderFromMemory(ShapeShaderSource.Vertex, ShapeShaderSource.Fragment);
        available = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!available)
        {
            log("renderer: the widget shape shader did not compile; using raylib's shapes");
            return;
        }

        quadSizeLoc = GetShaderLocation(shader, "quadSize");
        halfSizeLoc = GetShaderLocation(shader, "halfSize");
        radiusLoc = GetShaderLocation(shader, "radius");
        borderLoc = GetShaderLocation(shader, "border");
        borderColorLoc = GetShaderLocation(shader, "borderColor");
        softnessLoc = GetShaderLocation(shader, "softness");
    }

    /// <summary>A filled rounded rectangle in screen pixels, with an optional border inside its edge.</summary>
    /// <summary>Set while a recorded frame draws its widgets.</summary>
    public FrameRecording? Recording { get; set; }

    public void RoundedRect(Rectangle box, float radius, Color fill, float border = 0f, Color borderColor = default, float softness = 1f)
    {
        if (box.Width <= 0 || box.Height <= 0)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        Recording?.Boxes.Add(new RecordedBox(box, radius, fill, border, borderColor));
        if (!available)
        {
            Fallback(box, radius, fill, border, borderColor);
            return;
        }

        // A plain box (the status bar) needs no distance field: raylib's rectangle is the same picture.
        if (radius <= 0f && border <= 0f && softness <= 1f && IsWhole(box))
        {
            DrawRectangleRec(box, fill);
            return;
        }

        // The quad reaches past the shape so its antialiased (or soft) edge is not cut off.
        var pad = MathF.Ceiling(softness) + 1f;
        var quad = new Rectangle(box.X - pad, box.Y - pad, box.Width + (2 * pad), box.Height + (2 * pad));
        BeginShaderMode(shader);
        SetShaderValue(shader, quadSizeLoc, new Vector2(quad.Width, quad.Height), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, halfSizeLoc, new Vector2(box.Width * 0.5f, box.Height * 0.5f), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, radiusLoc, radius, ShaderUniformDataType.Float);
        SetShaderValue(shader, borderLoc, border, ShaderUniformDataType.Float);
        SetShaderValue(shader, borderColorLoc, Normalized(borderColor), ShaderUniformDataType.Vec4);
        SetShaderValue(shader, softnessLoc, softness, ShaderUniformDataType.Float);

        // Only the band where the corners, the border and the edge live needs the field; inside it the shape is its
        // fill, drawn plainly (on a software rasteriser the field over a whole button costs more than the button).
        var inset = MathF.Ceiling(MathF.Max(radius, border) + pad);
        var inner = new Rectangle(quad.X + inset, quad.Y + inset, quad.Width - (2 * inset), quad.Height - (2 * inset));
        if (inner.Width < 8f || inner.Height < 8f)
        {
            Part(quad, quad, fill);
            EndShaderMode();
            return;
        }

        Part(quad, new Rectangle(quad.X, quad.Y, quad.Width, inset), fill);
        Part(quad, new Rectangle(quad.X, inner.Y + inner.Height, quad.Width, inset), fill);
        Part(quad, new Rectangle(quad.X, inner.Y, inset, inner.Height), fill);
        Part(quad, new Rectangle(inner.X + inner.Width, inner.Y, inset, inner.Height), fill);
        EndShaderMode();
        if (fill.A > 0)
        {
            DrawRectangleRec(inner, fill);
        }
    }

    private static bool IsWhole(Rectangle r) =>
        r.X == MathF.Round(r.X) && r.Y == MathF.Round(r.Y) && r.Width == MathF.Round(r.Width) && r.Height == MathF.Round(r.Height);

    /// <summary>One piece of the shape's quad, with its texture coordinates as the piece's place in the whole.</summary>
    private void Part(Rectangle quad, Rectangle piece, Color fill)
    {
        var source = new Rectangle((piece.X - quad.X) / quad.Width, (piece.Y - quad.Y) / quad.Height, piece.Width / quad.Width, piece.Height / quad.Height);
        DrawTexturePro(white, source, piece, Vector2.Zero, 0f, fill);
    }

    public void Circle(Vector2 centre, float radius, Color fill, float softness = 1f) =>
        RoundedRect(new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), radius, fill, softness: softness);

    public void Dispose()
    {
        if (available)
        {
            UnloadShader(shader);
        }
    }

    private static Vector4 Normalized(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static void Fallback(Rectangle box, float radius, Color fill, float border, Color borderColor)
    {
        var roundness = ScreenBox.Roundness(box, radius);
        if (fill.A > 0)
        {
            DrawRectangleRounded(box, roundness, 0, fill);
        }

        if (border > 0 && borderColor.A > 0)
        {
            // raylib strokes outside the rectangle it is given: inset it so the outline stays inside.
            var inner = new Rectangle(box.X + border, box.Y + border, box.Width - (2 * border), box.Height - (2 * border));
            DrawRectangleRoundedLinesEx(inner, ScreenBox.Roundness(inner, MathF.Max(0, radius - border)), 0, border, borderColor);
        }
    }
}
