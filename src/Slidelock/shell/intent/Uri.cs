namespace Slidelock.Shell.Intents;

/// <summary>A link as an intent carries it: the text as given, read back by scheme and path, never checked or changed.</summary>
public sealed class Uri
{
    private const string FilePrefix = "file://";
    private readonly string text;

    private Uri(string text) => this.text = text;

    public static Uri parse(string uriString) => new(uriString ?? throw new ArgumentNullException(nameof(uriString)));

    /// <summary>The part before the first colon, or null when there is none.</summary>
    public string? getScheme()
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 ? text[..colon] : null;
    }

    /// <summary>For a file link, the local path after "file://"; null for any other link.</summary>
    public string? getPath() =>
        text.StartsWith(FilePrefix, StringComparison.OrdinalIgnoreCase) ? text[FilePrefix.Length..] : null;

    public override string ToString() => text;
}
