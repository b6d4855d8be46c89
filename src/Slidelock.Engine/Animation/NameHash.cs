namespace Slidelock.Engine.Animation;

/// <summary>
/// The 32-bit FNV-1a hash of a name's UTF-8 bytes, read as an int: the same on every run and platform, so that
/// hashes may be kept in statics or written down. Ill-formed UTF-16 hashes as U+FFFD, as the UTF-8 encoder writes it.
/// </summary>
internal static class NameHash
{
    private const uint OffsetBasis = 2166136261u;
    private const uint Prime = 16777619u;

    public static int Of(string name)
    {
        var hash = OffsetBasis;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < count; i++)
            {
                hash = (hash ^ utf8[i]) * Prime;
            }
        }

        return unchecked((int)hash);
    }
}
