using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>Surfaces only attachments use: lens glass, the light's beam and glow, the laser's line and dot.</summary>
internal static class AttachmentLooks
{
    public static Material Lens() => new() { Name = "lens", Color = Color.Rgb(0x3a6f86), Specular = 1f, Shininess = 90f };

    public static Material Beam() => new() { Name = "light beam", Color = Color.Rgb(0x2c2a22), Unlit = true, Blend = BlendMode.Additive, Specular = 0f };

    public static Material LaserLine() => new() { Name = "laser line", Color = Color.Rgb(0xd01010), Unlit = true, Blend = BlendMode.Additive, Specular = 0f };

    public static Material Emitter(uint rgb) => new() { Name = "emitter", Color = Color.Rgb(rgb), Unlit = true, Specular = 0f };

    public static Material Dot(uint rgb) => new() { Name = "reticle", Color = Color.Rgb(rgb), Unlit = true, Specular = 0f };

    /// <summary>A soft round glow, bright at the centre, for a light's spot or a laser's dot on the backdrop.</summary>
    public static Texture Glow(string name, Color tint, int size = 64) => new PixelCanvas(size, size).Fill((u, v) =>
    {
        var x = (u * 2f) - 1f;
        var y = (v * 2f) - 1f;
        var r = MathF.Sqrt((x * x) + (y * y));
        var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.8f);
        return new Color(tint.R, tint.G, tint.B, (byte)MathF.Round(a * tint.A));
    }).ToTexture(name);

    public static Material Painted(GunMaterials m) => m.Anodized;
}
