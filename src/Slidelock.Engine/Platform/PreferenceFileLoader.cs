using System.Globalization;
using System.Text.Json;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Platform;

/// <summary>
/// Reads the preference file defensively. A missing file is an empty store. A file that is too large or is not a JSON
/// object is moved aside under a dated name that never replaces an earlier one, the store starts from defaults and
/// one line says so; a file that cannot be opened at all is left where it is, with one line.
/// </summary>
internal static class PreferenceFileLoader
{
    private const int MaxAsideAttempts = 1000;

    public static PreferenceDocument Load(string path, DebugLog log, IClock clock)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return new PreferenceDocument();
            }

            bytes = ReadCapped(path);
        }
        catch (InvalidDataException e)
        {
            return MoveAside(path, e.Message, log, clock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"preferences: could not read {path} ({e.Message}); starting from defaults");
            return new PreferenceDocument();
        }

        try
        {
            return PreferenceDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return MoveAside(path, e.Message, log, clock);
        }
    }

    /// <summary>The name a broken file is moved to: "prefs.broken-20240501-120000.json", then "-2", "-3"… if taken.</summary>
    public static string AsideName(string path, DateTime localNow, int attempt)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var suffix = attempt == 1 ? "" : "-" + attempt.ToString(CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"{stem}.broken-{stamp}{suffix}{Path.GetExtension(path)}");
    }

    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > PreferenceStore.MaxFileBytes)
        {
            throw new InvalidDataException($"it is {stream.Length} bytes, more than {PreferenceStore.MaxFileBytes}");
        }

        // Read at most one byte past the cap in case the file grows while it is read.
        var buffer = new byte[(int)stream.Length + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }

        if (total > PreferenceStore.MaxFileBytes)
        {
            throw new InvalidDataException($"it grew past {PreferenceStore.MaxFileBytes} bytes while being read");
        }

        return buffer[..total];
    }

    private static PreferenceDocument MoveAside(string path, string reason, DebugLog log, IClock clock)
    {
        var now = clock.LocalNow;
        string? movedTo = null;
        string? failure = null;
        for (var attempt = 1; attempt <= MaxAsideAttempts && movedTo is null && failure is null; attempt++)
        {
            var candidate = AsideName(path, now, attempt);
            if (File.Exists(candidate))
            {
                continue;
            }

            try
            {
                File.Move(path, candidate, overwrite: false);
                movedTo = candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Taken in the meantime: try the next name; anything else is reported.
                if (!File.Exists(candidate))
                {
                    failure = e.Message;
                }
            }
        }

        var outcome = movedTo is not null
            ? $"moved it to {movedTo}"
            : $"could not move it aside ({failure ?? "every dated name is taken"}), so the next change overwrites it";
        log.Write($"preferences: {path} is unreadable ({reason}); {outcome}; starting from defaults");
        return new PreferenceDocument();
    }
}
