/*
 * Makes the materials that attachments need beyond the shared gun set. Each call returns a new
 * Material, so a caller may change one without touching another; the light beams rely on this when
 * they give every cone and spot ring its own scaled colour.
 */
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>Surfaces only attachments use: lens glass, the light's beam, emitters, the laser's line, a sight's dot.</summary>
internal static class AttachmentLooks
{
    public static Material Lens() => new() { Name = "lens", Color = Color.Rgb(0x3a6f86), Specular = 1f, Shininess = 90f };

    public static Material Beam() => new() { Name = "light beam", Color = Color.Rgb(0x2c2a22), Unlit = true, Blend = BlendMode.Additive, Specular = 0f };

    public static Material LaserLine() => new() { Name = "laser line", Color = Color.Rgb(0xd01010), Unlit = true, Blend = BlendMode.Additive, Specular = 0f };

    public static Material Emitter(uint rgb) => new() { Name = "emitter", Color = Color.Rgb(rgb), Unlit = true, Specular = 0f };

    public static Material Dot(uint rgb) => new() { Name = "reticle", Color = Color.Rgb(rgb), Unlit = true, Specular = 0f };
}
