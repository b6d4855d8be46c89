using Slidelock.Engine.Platform;

namespace Slidelock.Shell;

/// <summary>
/// The privacy page's address: <see cref="DefaultAddress"/>, unless a one-line file named <see cref="SettingFile"/>
/// beside the preference file gives another http or https address, with no character that shows differently from
/// what it opens (control and formatting characters).
/// </summary>
public static class PrivacyPolicy
{
    public const string DefaultAddress = "https://slidelock.dev/privacy";
    public const string SettingFile = "privacy-url.txt";
    private const int MaxSettingBytes = 4096;

    public static string Address(PlatformServices platform)
    {
        var folder = Path.GetDirectoryName(platform.Prefs.FilePath);
        if (string.IsNullOrEmpty(folder))
        {
            return DefaultAddress;
        }

        var path = Path.Combine(folder, SettingFile);
        try
        {
            // A pipe would block the start and a device would never end: only a regular file, and only its first bytes.
            switch (RegularFile.TryRead(path, MaxSettingBytes, out var bytes))
            {
                case FileReadOutcome.Missing:
                    return DefaultAddress;
                case FileReadOutcome.NotRegular:
                    platform.Log.Write($"privacy: {path} is not a regular file; using {DefaultAddress}");
                    return DefaultAddress;
                case FileReadOutcome.TooLarge:
                    platform.Log.Write($"privacy: {path} is longer than {MaxSettingBytes} bytes; using {DefaultAddress}");
                    return DefaultAddress;
            }

            var text = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
            var end = text.AsSpan().IndexOfAny('\r', '\n');
            var line = (end < 0 ? text : text[..end]).Trim();
            if (HasHiddenCharacters(line))
            {
                // A NUL, an escape or a direction mark: the panel would show one address and the opener get another.
                platform.Log.Write($"privacy: {path} holds control or formatting characters; using {DefaultAddress}");
                return DefaultAddress;
            }

            if (IsWebAddress(line))
            {
                return line;
            }

            platform.Log.Write($"privacy: {path} holds no http or https address; using {DefaultAddress}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log.Write($"privacy: cannot read {path}: {e.Message}; using {DefaultAddress}");
        }

        return DefaultAddress;
    }

    private static bool HasHiddenCharacters(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsWebAddress(string text) =>
        System.Uri.TryCreate(text, UriKind.Absolute, out var uri) &&
        (uri.Scheme == System.Uri.UriSchemeHttps || uri.Scheme == System.Uri.UriSchemeHttp) &&
        text.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);
}
