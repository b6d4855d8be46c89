/*
 * Pairs a loaded font with a managed table of glyph advances, so text is measured without reading
 * native glyph data again. A character goes through indexOfChar to a glyph index, which then picks
 * its advance or its codepoint. DrawLine moves the pen with the same Advance that line breaking
 * measures with, so drawn and measured widths agree.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>One loaded font at one pixel size, with its advances read once for managed layout.</summary>
internal sealed class FontFace : IGlyphAdvances
{
    private readonly float[] advances;
    private readonly short[] indexOfChar;
    private readonly int[] codepoints;

    public FontFace(Font font, short[] indexOfChar, int[] codepoints, bool owned)
    {
        Font = font;
        Owned = owned;
        this.indexOfChar = indexOfChar;
        this.codepoints = codepoints;
        advances = new float[font.GlyphCount];
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var advance = font.Glyphs[i].AdvanceX;
                // A zero advance is replaced by the glyph's atlas width, so the pen still moves.
                advances[i] = advance != 0 ? advance : font.Recs[i].Width;
            }
        }
    }

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;
    public bool Owned { get; }

    public float Advance(char c, float scale)
    {
        var i = indexOfChar[c];
        return i >= 0 && i < advances.Length ? advances[i] * scale : 0f;
    }

    /// <summary>Draws one line at a whole-pixel top-left position and returns the pen's end.</summary>
    public float DrawLine(string text, int start, int end, Vector2 topLeft, float pixelSize, Color color)
    {
        var scale = pixelSize / BaseSize;
        var x = topLeft.X;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (c != ' ')
            {
                var index = indexOfChar[c];
                var codepoint = index >= 0 && index < codepoints.Length ? codepoints[index] : '?';
                // Only the drawn position is rounded; x keeps its fraction, so rounding errors
                // don't build up along the line.
                DrawTextCodepoint(Font, codepoint, new Vector2(MathF.Round(x), topLeft.Y), pixelSize, color);
            }

            x += Advance(c, scale);
        }

        return x;
    }
}
