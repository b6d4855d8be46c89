using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Slidelock.Engine.Rendering.Texture;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies of engine textures with mipmaps and trilinear filtering, re-uploaded when their version moves. The
/// cache does not keep engine textures alive: one that went with its scene is unloaded at the next <see cref="Sweep"/>.
/// </summary>
/// <param name="software">
/// A GL that rasterises on the CPU gets no mipmaps and bilinear filtering: llvmpipe pays for a mipmapped texture on
/// every pixel it covers, most of a 1920×1080 frame's work, while the gun's small textures are mostly seen magnified.
/// </param>
internal sealed class TextureCache(bool software = false) : IDisposable
{
    private static readonly Action<Entry> Unload = entry => UnloadTexture(entry.Gpu);
    private readonly WeakKeyed<EngineTexture, Entry> textures = new();

    public int Count => textures.Count;

    /// <param name="mipmaps">Off for widget pictures, drawn near their own size: mipmaps there cost upload time only.</param>
    public Texture2D Get(EngineTexture texture, bool mipmaps = true)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                var gpu = entry.Gpu;
                UpdateTexture(gpu, texture.Rgba);
                if (gpu.Mipmaps > 1)
                {
                    GenTextureMipmaps(ref gpu);
                }

                entry = new Entry(gpu, texture.Version);
                textures.Set(texture, entry);
            }

            return entry.Gpu;
        }

        entry = new Entry(Upload(texture, mipmaps && !software), texture.Version);
        textures.Add(texture, entry);
        return entry.Gpu;
    }

    /// <summary>Unloads the copies of textures nothing refers to any more; returns how many went.</summary>
    public int Sweep() => textures.Sweep(Unload);

    public void Dispose() => textures.ReleaseAll(Unload);

    private static unsafe Texture2D Upload(EngineTexture texture, bool mipmaps)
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

        if (mipmaps)
        {
            GenTextureMipmaps(ref gpu);
            SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(gpu, TextureFilter.Bilinear);
        }

        SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

    private readonly record struct Entry(Texture2D Gpu, int Version);
}
