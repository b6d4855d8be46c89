/*
 * Draws 3D text as flat screen text once the camera has left 3D mode. Collect lists the texts each
 * frame; DrawOverWorld filters them per camera, and Draw projects two points to find a pixel size,
 * lays out the lines and places the block around the projected origin by its anchor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Slidelock.Engine.Core;
using Slidelock.Engine.Raylib.Hud;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// 3D text drawn as screen text: each text's origin and line height are projected through the camera and the text is
/// drawn flat at that point and size, after the camera's meshes (so it is never hidden behind them).
/// </summary>
internal sealed class TextMeshPass(FontCache fonts) : IWorldPass
{
    private readonly List<TextMesh> all = [];
    /// <summary>
    /// Weak keys let a layout go with its text, so nothing has to remove entries.
    /// </summary>
    private readonly ConditionalWeakTable<TextMesh, TextLines> layouts = [];

    public void Collect(World world)
    {
        all.Clear();
        world.FindComponents(all);
    }

    public void DrawInWorld(in CameraFrame view, RenderStats stats)
    {
    }

    public void DrawOverWorld(in CameraFrame view, RenderStats stats)
    {
        foreach (var text in all)
        {
            if (text.Text.Length > 0 && text.Color.A > 0 && text.IsActiveAndEnabled && view.Sees(text.Layer))
            {
                Draw(text, view);
            }
        }
    }

    private void Draw(TextMesh text, in CameraFrame view)
    {
        var m = text.Transform.WorldMatrix;
        var origin = m.Translation;
        // An origin at or before the near plane has no usable projection, so the text is skipped.
        if (view.DepthOf(origin) <= view.Camera.Near)
        {
            return;
        }

        // TransformNormal applies rotation and scale but no translation: a FontSize of 0.5 under
        // scale 2 reaches 1 unit from the origin.
        var top = origin + Vector3.TransformNormal(Vector3.UnitY * text.FontSize, m);
        var screen = view.ScreenSize;
        var o = view.Camera.WorldToScreenPoint(origin, screen);
        var t = view.Camera.WorldToScreenPoint(top, screen);
        // Rounded to whole pixels before the size test: 1.4 becomes 1 and is dropped, 1.6 becomes
        // 2 and is drawn.
        var size = MathF.Round(Vector2.Distance(o, t));
        if (size < 2f)
        {
            return;
        }

        var face = fonts.Get(size, text.Bold);
        var lines = layouts.GetValue(text, static _ => new TextLines());
        lines.Update(text.Text, face, size, float.MaxValue, false);
        var width = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            width = MathF.Max(width, lines[i].Width);
        }

        var advance = MathF.Round(size * HudStyle.LineSpacing);
        // The last line adds only its own size: three lines of size 20 with advance 24 make 20 +
        // 48 = 68.
        var height = size + ((lines.Count - 1) * advance);
        var pivot = TextMesh.Pivot(text.Anchor);
        var left = o.X - (pivot.X * width);
        // Projected Y grows upwards and drawing Y downwards, hence the flip. With screen height
        // 720, o.Y 200 and height 68, pivot 1 puts the top at 520 and pivot 0 at 452.
        var topY = screen.Y - o.Y - ((1f - pivot.Y) * height);
        var color = ColorConvert.ToRaylib(text.Color);
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, lineWidth) = lines[i];
            // Shorter lines align by the same pivot: a 60-pixel line in a 100-pixel block moves 20
            // at pivot 0.5.
            var x = left + ((width - lineWidth) * pivot.X);
            face.DrawLine(text.Text, start, end, new Vector2(MathF.Round(x), MathF.Round(topY + (i * advance))), size, color);
        }
    }
}
