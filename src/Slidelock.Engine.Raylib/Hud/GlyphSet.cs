namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// The characters the game's fonts carry: printable ASCII and the few others its texts use. Every face is loaded with
/// this list in this order, so one table maps a character to its glyph index in any face.
/// </summary>
internal static class GlyphSet
{
    private const string Extras = "°×•–—−“”‘’„…±·²³µ½¼¾‹›«»←→↑↓↺↻≈≤≥∞θ©®™§✓✔✕✗★☆●○■□▶◀äöüÄÖÜßéèêàâçñčćšžđČĆŠŽĐ€£";

    public static readonly int[] Codepoints = Build();

    /// <summary>Glyph index per UTF-16 unit; characters not carried show as '?'.</summary>
    public static readonly short[] IndexOfChar = BuildIndex(Codepoints);

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        foreach (var c in Extras)
        {
            if (!list.Contains(c))
            {
                list.Add(c);
            }
        }

        return [.. list];
    }

    private static short[] BuildIndex(int[] codepoints)
    {
        var question = (short)Array.IndexOf(codepoints, '?');
        var index = new short[char.MaxValue + 1];
        Array.Fill(index, question);
        for (var i = 0; i < codepoints.Length; i++)
        {
            index[codepoints[i]] = (short)i;
        }

        return index;
    }
}
