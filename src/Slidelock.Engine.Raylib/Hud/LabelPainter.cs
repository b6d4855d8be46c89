/*
 * Draws a label inside a box: FontCache supplies the face, a TextLines kept per label supplies the
 * line ranges and widths, and the alignment places first the whole block, then each line. Nothing
 * is clipped here, so text too large for the box runs past its edges.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>Lays out and draws labels: size from the canvas scale, alignment, word wrap, whole-pixel positions.</summary>
internal sealed class LabelPainter(FontCache fonts)
{
    /// <summary>
    /// Keys are held weakly, so a label's layout can be collected with the label and needs no
    /// removal.
    /// </summary>
    private readonly ConditionalWeakTable<Label, TextLines> layouts = [];

    /// <summary>Set while a recorded frame draws its widgets.</summary>
    public FrameRecording? Recording { get; set; }

    public void Draw(Label label, Rectangle box, float scale, WidgetLook look)
    {
        if (label.Text.Length == 0 || label.Color.A == 0)
        {
            return;
        }

        var wanted = label.FontSize * scale;
        if (wanted < 1f)
        {
            return;
        }

        var face = fonts.Get(wanted, label.Bold);

        // A face loaded at the size itself is drawn unscaled; only the large shared buckets scale.
        var size = face.BaseSize == FontCache.Bucket(wanted) && FontCache.Bucket(wanted) == (int)MathF.Round(wanted)
            ? face.BaseSize
            : MathF.Round(wanted);
        var lines = layouts.GetValue(label, static _ => new TextLines());
        lines.Update(label.Text, face, size, box.Width, label.Wrap);

        var advance = MathF.Round(size * HudStyle.LineSpacing);
        // The last line adds only its size: at size 20 the advance is 24, so three lines take 20 +
        // 48 = 68.
        var blockHeight = size + ((lines.Count - 1) * advance);
        var y = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => box.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box.Y + box.Height - blockHeight,
            _ => box.Y + ((box.Height - blockHeight) * 0.5f),
        };
        var color = look.Apply(ColorConvert.ToRaylib(label.Color));
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, width) = lines[i];
            var x = label.Alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => box.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box.X + box.Width - width,
                _ => box.X + ((box.Width - width) * 0.5f),
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y + (i * advance)));
            // With no recording set, the substring isn't even allocated.
            Recording?.Texts.Add(new RecordedText(label.Text[start..end], at, size, color, label.Bold));
            face.DrawLine(label.Text, start, end, at, size, color);
        }
    }
}
