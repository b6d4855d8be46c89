/*
 * Keeps lines as start, exclusive end and width within the original string, so no substrings are
 * made. Update returns early when its inputs match the stored ones; otherwise it splits the text
 * at newlines and hands each paragraph to BreakParagraph, which reads the wrap and maxWidth fields
 * just stored. Update must run before Count or the indexer describes the current text.
 */
namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// A label's text broken into lines for one face, size and width; kept until any of those change so steady frames
/// measure nothing.
/// </summary>
internal sealed class TextLines
{
    private readonly List<(int Start, int End, float Width)> lines = [];
    private string? text;
    private IGlyphAdvances? face;
    private float pixelSize;
    private float maxWidth;
    private bool wrap;

    public int Count => lines.Count;

    public (int Start, int End, float Width) this[int index] => lines[index];

    /// <summary>Breaks the text at newlines and, when wrapping, between words so each line fits the width.</summary>
    public void Update(string value, IGlyphAdvances font, float size, float width, bool wrapWords)
    {
        // Width matters only when wrapping, so resizing an unwrapped label's box keeps its lines.
        if ((ReferenceEquals(value, text) || string.Equals(value, text, StringComparison.Ordinal)) && font == face && size == pixelSize && wrapWords == wrap &&
            (!wrapWords || width == maxWidth))
        {
            return;
        }

        text = value;
        face = font;
        pixelSize = size;
        maxWidth = width;
        wrap = wrapWords;
        lines.Clear();
        var scale = size / font.BaseSize;
        var lineStart = 0;
        // The loop runs one past the end to close the last paragraph: empty text gives one empty
        // line, and "a\n" gives two lines.
        for (var i = 0; i <= value.Length; i++)
        {
            if (i == value.Length || value[i] == '\n')
            {
                BreakParagraph(value, lineStart, i, font, scale);
                lineStart = i + 1;
            }
        }
    }

    private void BreakParagraph(string value, int start, int end, IGlyphAdvances font, float scale)
    {
        if (!wrap)
        {
            lines.Add((start, end, Measure(value, start, end, font, scale)));
            return;
        }

        var lineStart = start;
        var lineWidth = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = start; i < end; i++)
        {
            var c = value[i];
            if (c == ' ')
            {
                lastBreak = i;
                // Taken before the space's advance is added, so a line ending here doesn't count
                // that space.
                widthAtBreak = lineWidth;
            }

            var advance = font.Advance(c, scale);
            // A space never starts a new line but may hang past the width, and i > lineStart
            // leaves at least one character on each wrapped line, however narrow the box.
            if (lineWidth + advance > maxWidth && i > lineStart && c != ' ')
            {
                if (lastBreak > lineStart)
                {
                    lines.Add((lineStart, lastBreak, widthAtBreak));
                    lineStart = lastBreak + 1;
                    // Characters after the break were already passed, so they are measured again
                    // for the new line. With advances of 10 and a width of 50, "aaa bbb" overflows
                    // at the second b: the first line is 30 wide, and the next restarts at 10
                    // before that b is added.
                    lineWidth = Measure(value, lineStart, i, font, scale);
                }
                else
                {
                    // One word longer than the line: break inside it.
                    lines.Add((lineStart, i, lineWidth));
                    lineStart = i;
                    lineWidth = 0f;
                }

                lastBreak = -1;
            }

            lineWidth += advance;
        }

        lines.Add((lineStart, end, TrimmedWidth(value, lineStart, end, lineWidth, font, scale)));
    }

    private static float Measure(string value, int start, int end, IGlyphAdvances font, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += font.Advance(value[i], scale);
        }

        return width;
    }

    /// <summary>
    /// Takes trailing spaces out of the width only, not the range, so they don't shift centred or
    /// right-aligned text.
    /// </summary>
    private static float TrimmedWidth(string value, int start, int end, float width, IGlyphAdvances font, float scale)
    {
        for (var i = end - 1; i >= start && value[i] == ' '; i--)
        {
            width -= font.Advance(' ', scale);
        }

        return width;
    }
}
