using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// Faces per pixel size (and weight), loaded on first use so text is drawn at its own size, unscaled and crisp.
/// Large sizes share buckets and are scaled a little (never by more than a few per cent, so bilinear filtering does;
/// mipmaps would cost a start-up's worth of time for nothing); without font data raylib's pixel font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int MaxFaces = 64;
    private readonly byte[]? regular;
    private readonly byte[]? bold;
    private readonly Dictionary<int, FontFace> faces = [];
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

        if (faces.Count >= MaxFaces)
        {
            // A window dragged through many sizes: reuse the nearest face rather than grow without bound.
            return Nearest(size, wantBold);
        }

        face = Load(data, size);
        faces.Add(key, face);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
        {
            UnloadFont(face.Font);
        }

        faces.Clear();
    }

    private static FontFace Load(byte[] data, int size)
    {
        var font = LoadFontFromMemory(".ttf", data, size, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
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
}
