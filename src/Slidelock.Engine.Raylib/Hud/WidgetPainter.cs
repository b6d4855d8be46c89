/*
 * Draws single widgets' visuals with raylib, in screen pixels. The public methods work separately:
 * each takes a widget's rectangle and scale, derives its shapes from them, and sends them to the
 * shared ShapePainter or, for textured images, straight to raylib. Colours go through the caller's
 * WidgetLook last, after any pressed or hover tint; the hover row alone takes no look. Shapes are
 * painted back to front, so the order of calls within a method decides what covers what.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Raylib.Drawing;
using Slidelock.Engine.Widgets;
using static Raylib_cs.Raylib;
using EngineImage = Slidelock.Engine.Widgets.Image;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>Draws widgets' own visuals: images, switches, sliders and scrollbars, in screen pixels.</summary>
internal sealed class WidgetPainter(TextureCache textures, ShapePainter shapes)
{
    /// <summary>Set while a recorded frame draws its widgets.</summary>
    public FrameRecording? Recording { get; set; }

    /// <summary>
    /// Pressed wins over hovered for the fill, but the hover outline colour depends on hovered
    /// alone. A textured image is drawn as a plain quad; the corner radius then shapes only its
    /// outline.
    /// </summary>
    public void DrawImage(EngineImage image, Rectangle box, float scale, bool pressed, WidgetLook look, bool hovered = false)
    {
        var color = ColorConvert.ToRaylib(image.Color);
        if (pressed)
        {
            color = ColorConvert.Scale(color, HudStyle.PressedShade);
        }
        else if (hovered)
        {
            // The white target keeps the image's own alpha, so hovering brightens the colour
            // without changing its opacity.
            color = ColorConvert.Lerp(color, new Color(255, 255, 255, (int)color.A), HudStyle.HoverLift);
        }

        color = look.Apply(color);
        var radius = image.CornerRadius * scale;
        // A visible outline is at least 1 pixel wide, however small the scale: width 2 at scale
        // 0.2 rounds to 0 and becomes 1. The test reads the image's own outline colour, so
        // hovering recolours an outline but never adds one.
        var border = image.OutlineWidth > 0 && image.OutlineColor.A > 0 ? MathF.Max(1f, MathF.Round(image.OutlineWidth * scale)) : 0f;
        var outline = look.Apply(ColorConvert.ToRaylib(hovered ? HudStyle.HoverOutline : image.OutlineColor));
        if (image.Texture is { } texture)
        {
            var gpu = textures.Get(texture, mipmaps: false);
            var dest = image.PreserveAspect ? Fit(box, texture.Width, texture.Height) : box;
            // The quad is recorded with the same rectangle and tint as the draw call below; keep
            // the two in step.
            Recording?.Quads.Add(new RecordedQuad(dest, color));
            DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), dest, Vector2.Zero, 0f, color);
            if (border > 0)
            {
                // The fill has zero alpha so that only the border lands on the texture. It follows
                // the whole box, not the fitted picture, when the aspect is preserved.
                shapes.RoundedRect(box, radius, new Color(outline.R, outline.G, outline.B, (byte)0), border, outline);
            }
        }
        else if (color.A > 0 || border > 0)
        {
            shapes.RoundedRect(box, radius, color, border, outline);
        }
    }

    /// <summary>A switch at the right end of the toggle's rectangle; any label of the toggle takes the rest.</summary>
    public void DrawHoverRow(Rectangle box, float scale) =>
        shapes.RoundedRect(new Rectangle(box.X - (6f * scale), box.Y, box.Width + (12f * scale), box.Height), 8f * scale, HudStyle.HoverRow);

    public void DrawToggle(Toggle toggle, Rectangle box, float scale, WidgetLook look)
    {
        var height = MathF.Min(box.Height, HudStyle.SwitchMaxHeight * scale);
        var width = height * HudStyle.SwitchAspect;
        // In a narrow box the width sets the size and the height is recomputed from it, so the
        // switch keeps its aspect.
        if (width > box.Width)
        {
            width = box.Width;
            height = width / HudStyle.SwitchAspect;
        }

        var track = new Rectangle(
            MathF.Round(box.X + box.Width - width),
            MathF.Round(box.Y + ((box.Height - height) * 0.5f)),
            MathF.Round(width),
            MathF.Round(height));
        var on = toggle.IsOn;
        var trackColor = on ? HudStyle.Accent : HudStyle.TrackOff;
        if (toggle.IsPressed)
        {
            trackColor = ColorConvert.Scale(trackColor, HudStyle.PressedShade);
        }

        shapes.RoundedRect(track, track.Height * 0.5f, look.Apply(trackColor));
        var inset = MathF.Max(2f, MathF.Round(track.Height * 0.1f));
        var knobRadius = (track.Height * 0.5f) - inset;
        // The knob rests one inset from the track's end. For a track at x 100, 80 wide and 40
        // high, the inset is 4 and the radius 16, so the centre is at 160 when on and 120 when
        // off.
        var cx = on ? track.X + track.Width - inset - knobRadius : track.X + inset + knobRadius;
        var centre = new Vector2(cx, track.Y + (track.Height * 0.5f));
        shapes.Circle(centre + new Vector2(0, 1.5f * scale), knobRadius, look.Apply(HudStyle.KnobShadow), 3f * scale);
        shapes.Circle(centre, knobRadius, look.Apply(HudStyle.Knob));
    }

    public void DrawSlider(Slider slider, Rectangle box, float scale, WidgetLook look)
    {
        // A box 40 high gives a track 8 high, centred on the box; below a height of about 20 the
        // minimum of 4 pixels holds.
        var trackHeight = MathF.Max(4f, MathF.Round(box.Height * 0.2f));
        var cy = box.Y + (box.Height * 0.5f);
        var track = new Rectangle(box.X, MathF.Round(cy - (trackHeight * 0.5f)), box.Width, trackHeight);
        shapes.RoundedRect(track, trackHeight * 0.5f, look.Apply(HudStyle.SliderTrack));

        // The handle sits where a touch sets the value (the engine maps the full width), so it may overhang the ends.
        var x = box.X + (Math.Clamp(slider.NormalizedValue, 0f, 1f) * box.Width);
        // At or within half a pixel of the left end there is no filled part. For a box at x 100,
        // 200 wide, a value of 0.25 puts x at 150 and fills 50 pixels.
        if (x > box.X + 0.5f)
        {
            shapes.RoundedRect(track with { Width = x - box.X }, trackHeight * 0.5f, look.Apply(HudStyle.Accent));
        }

        var radius = MathF.Max(6f, MathF.Min(box.Height * 0.42f, 16f * scale));
        var centre = new Vector2(x, cy);
        if (slider.IsPressed)
        {
            // The halo is drawn before the knob so that it shows only as a ring around it.
            shapes.Circle(centre, radius * 1.45f, look.Apply(HudStyle.Accent with { A = 70 }));
        }

        shapes.Circle(centre + new Vector2(0, 1.5f * scale), radius, look.Apply(HudStyle.KnobShadow), 3f * scale);
        shapes.Circle(centre, radius, look.Apply(HudStyle.Knob));
    }

    /// <summary>
    /// Takes the widget rectangle rather than a screen box because the bar computes its handle from
    /// that rectangle; both are then converted the same way.
    /// </summary>
    public void DrawScrollbar(Scrollbar bar, WidgetRect rect, float scale, float screenHeight, WidgetLook look)
    {
        var box = ScreenBox.From(rect, scale, screenHeight);
        shapes.RoundedRect(box, box.Width * 0.5f, look.Apply(HudStyle.BarTrack));
        var handle = ScreenBox.From(bar.HandleRect(rect), scale, screenHeight);
        var inset = MathF.Max(1f, MathF.Round(box.Width * 0.15f));
        // The inset comes off all four sides: a bar 20 wide has an inset of 3 and a handle 14
        // wide. A very short handle can drop to zero or below, and is then not drawn.
        handle = new Rectangle(handle.X + inset, handle.Y + inset, handle.Width - (2 * inset), handle.Height - (2 * inset));
        if (handle.Width > 0 && handle.Height > 0)
        {
            shapes.RoundedRect(handle, handle.Width * 0.5f, look.Apply(bar.IsPressed ? HudStyle.BarHandlePressed : HudStyle.BarHandle));
        }
    }

    /// <summary>
    /// The smaller of the two ratios fits the whole picture in the box, enlarging it if need be. A
    /// 50×50 texture in a 200×100 box gets scale 2, so it is 100×100 and starts 50 pixels in from
    /// the left.
    /// </summary>
    private static Rectangle Fit(Rectangle box, int width, int height)
    {
        var scale = MathF.Min(box.Width / width, box.Height / height);
        var w = MathF.Round(width * scale);
        var h = MathF.Round(height * scale);
        return new Rectangle(
            MathF.Round(box.X + ((box.Width - w) * 0.5f)),
            MathF.Round(box.Y + ((box.Height - h) * 0.5f)),
            w,
            h);
    }
}
