using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// Faces per pixel size (and weight), loaded on first use so text is drawn at its own size, unscaled and crisp.
/// Large sizes share buckets and are scaled a little (never by more than a few per cent, so bilinear filtering does;
/// mipmaps would cost a start-up's worth of time for nothing); without font data raylib's pixel font stands in.
/// Once any face is loaded, a new size is rasterised on another core and the nearest loaded face stands in for the
/// frame or two that takes (a new scene asked for half a dozen sizes in its first frame, 1 to 3 ms each); only the
/// atlas's upload is left to the frame.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxFaces = 64;
    private readonly byte[]? regular;
    private readonly byte[]? bold;
    private const int Padding = 4;
    private readonly Dictionary<int, FontFace> faces = [];
    private readonly Dictionary<int, Task<Rasterised>> rasterising = [];
    private FontFace? fallback;

    public FontCache(byte[]? regular, byte[]? bold)
    {
        this.regular = regular is { Length: > 0 } ? regular : null;
        this.bold = bold is { Length: > 0 } ? bold : this.regular;
    }

    public static int Bucket(float pixelSize)
    {
        var px = (int)MathF.Round(pixelSize);
        return px switch
        {
            < 6 => 6,
            <= 48 => px,
            <= 96 => (px + 1) / 2 * 2,
            _ => Math.Min(192, (px + 4) / 8 * 8),
        };
    }

    public FontFace Get(float pixelSize, bool wantBold)
    {
        var data = wantBold ? bold : regular;
        if (data is null)
        {
            return fallback ??= DefaultFace();
        }

        var size = Bucket(pixelSize);
        var key = (size * 2) + (wantBold ? 1 : 0);
        if (faces.TryGetValue(key, out var face))
        {
            return face;
        }

        if (rasterising.TryGetValue(key, out var task))
        {
            if (!task.IsCompleted)
            {
                return Nearest(size, wantBold);
            }

            rasterising.Remove(key);
            face = Upload(task.Result);
            faces.Add(key, face);
            return face;
        }

        if (faces.Count + rasterising.Count >= MaxFaces)
        {
            // A window dragged through many sizes: reuse the nearest face rather than grow without bound.
            return Nearest(size, wantBold);
        }

        if (faces.Count == 0)
        {
            face = Upload(Rasterise(data, size));
            faces.Add(key, face);
            return face;
        }

        rasterising.Add(key, RasteriseElsewhere(data, size));
        return Nearest(size, wantBold);
    }

    // Its own method so that the closure is made only for a new size, not on every look-up.
    private static Task<Rasterised> RasteriseElsewhere(byte[] data, int size) => Task.Run(() => Rasterise(data, size));

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            // raylib's own font (standing in for unreadable data) is raylib's to unload.
            if (face.Owned)
            {
                UnloadFont(face.Font);
            }
        }

        faces.Clear();
        foreach (var task in rasterising.Values)
        {
            task.Wait();
            task.Result.Free();
        }

        rasterising.Clear();
    }

    /// <summary>The glyphs and the atlas of one size, made without GL, so on any thread.</summary>
    private static unsafe Rasterised Rasterise(byte[] data, int size)
    {
        var count = GlyphSet.Codepoints.Length;
        fixed (byte* file = data)
        fixed (int* codepoints = GlyphSet.Codepoints)
        {
            var glyphs = LoadFontData(file, data.Length, size, codepoints, count, FontType.Default);
            Rectangle* recs = null;
            var atlas = glyphs is null ? default : GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
            return new Rasterised(size, count, glyphs, recs, atlas);
        }
    }

    /// <summary>The atlas to the GPU and the face around it, as raylib's own loader finishes a font.</summary>
    private unsafe FontFace Upload(Rasterised r)
    {
        if (r.Glyphs is null)
        {
            // Font data raylib cannot read: its own pixel font, as its loader would give.
            return fallback ??= DefaultFace();
        }

        var font = new Font
        {
            BaseSize = r.Size,
            GlyphCount = r.Count,
            GlyphPadding = Padding,
            Texture = LoadTextureFromImage(r.Atlas),
            Recs = r.Recs,
            Glyphs = r.Glyphs,
        };

        // Each glyph keeps its picture as a piece of the atlas, which is what unloading the font frees.
        for (var i = 0; i < r.Count; i++)
        {
            UnloadImage(r.Glyphs[i].Image);
            r.Glyphs[i].Image = ImageFromImage(r.Atlas, r.Recs[i]);
        }

        UnloadImage(r.Atlas);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, GlyphSet.IndexOfChar, GlyphSet.Codepoints, owned: true);
    }

    private static unsafe FontFace DefaultFace()
    {
        var font = GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        var index = new short[char.MaxValue + 1];
        Array.Fill(index, (short)-1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
            if (codepoints[i] is >= 0 and <= char.MaxValue)
            {
                index[codepoints[i]] = (short)i;
            }
        }

        var question = index['?'];
        for (var i = 0; i < index.Length; i++)
        {
            if (index[i] < 0)
            {
                index[i] = question;
            }
        }

        return new FontFace(font, index, codepoints, owned: false);
    }

    private FontFace Nearest(int size, bool wantBold)
    {
        FontFace? best = null;
        var bestDistance = int.MaxValue;
        foreach (var (key, face) in faces)
        {
            var distance = Math.Abs((key / 2) - size);
            if ((key & 1) == (wantBold ? 1 : 0) && distance < bestDistance)
            {
                best = face;
                bestDistance = distance;
            }
        }

        if (best is not null)
        {
            return best;
        }

        foreach (var face in faces.Values)
        {
            return face;
        }

        return fallback ??= DefaultFace();
    }

    private readonly unsafe struct Rasterised(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size { get; } = size;
        public int Count { get; } = count;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;

        public void Free()
        {
            if (Glyphs is not null)
            {
                UnloadFontData(Glyphs, Count);
                MemFree(Recs);
                UnloadImage(Atlas);
            }
        }
    }
}
