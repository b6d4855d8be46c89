using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Slidelock.Engine.Rendering.Texture;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>GPU copies of engine textures with mipmaps and trilinear filtering, re-uploaded when their version moves.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                var gpu = entry.Gpu;
                UpdateTexture(gpu, texture.Rgba);
                GenTextureMipmaps(ref gpu);
                entry = new Entry(gpu, texture.Version);
                textures[texture] = entry;
            }

            return entry.Gpu;
        }

        entry = new Entry(Upload(texture), texture.Version);
        textures.Add(texture, entry);
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            UnloadTexture(entry.Gpu);
        }

        textures.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }

        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    private readonly record struct Entry(Texture2D Gpu, int Version);
}
