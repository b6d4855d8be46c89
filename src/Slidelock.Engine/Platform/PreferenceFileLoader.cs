using System.Globalization;
using System.Text.Json;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Platform;

/// <summary>What was loaded, whether changes may be written over the file, and the bytes it was read from (if any).</summary>
internal readonly record struct LoadedPreferences(PreferenceDocument Document, bool WriteThrough, byte[]? Bytes = null);

/// <summary>
/// Reads the preference file defensively. A missing file is an empty store. A file that cannot be read or used for any
/// reason (too large, not a JSON object, a name that is no valid string, no permission to read it) is moved aside under
/// a dated name that never replaces an earlier one, the store starts from defaults and one line says so. A file never
/// read is never written over: when it cannot be moved aside, or it is no regular file at all (a pipe, a device, a
/// folder), it is left alone and this run's settings stay in memory.
/// </summary>
internal static class PreferenceFileLoader
{
    private const int MaxAsideAttempts = 1000;

    public static LoadedPreferences Load(string path, DebugLog log, IClock clock)
    {
        FileReadOutcome outcome;
        byte[] bytes;
        try
        {
            outcome = RegularFile.TryRead(path, PreferenceStore.MaxFileBytes, out bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return MoveAside(path, $"it cannot be read: {e.Message}", log, clock);
        }

        if (outcome is FileReadOutcome.Read or FileReadOutcome.Missing)
        {
            // Only beside a file this store writes can its own cut-short writes lie.
            AtomicFile.RemoveLeftovers(path);
        }

        switch (outcome)
        {
            case FileReadOutcome.Missing:
                return new(new PreferenceDocument(), true);
            case FileReadOutcome.NotRegular:
                log.Write($"preferences: {path} is not a regular file; it is left alone and this run's settings stay in memory");
                return new(new PreferenceDocument(), false);
            case FileReadOutcome.TooLarge:
                return MoveAside(path, $"it is more than {PreferenceStore.MaxFileBytes} bytes", log, clock);
        }

        try
        {
            var document = PreferenceDocument.Parse(bytes);

            // What cannot be written back (an unwritable kept value) counts as unreadable now, not at the first change.
            _ = document.Serialize(PreferenceStore.MaxFileBytes);
            return new(document, true, bytes);
        }
        catch (Exception e)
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

    private static LoadedPreferences MoveAside(string path, string reason, DebugLog log, IClock clock)
    {
        var now = clock.LocalNow;
        string? movedTo = null;
        string? failure = null;
        for (var attempt = 1; attempt <= MaxAsideAttempts && movedTo is null && failure is null; attempt++)
        {
            var candidate = AsideName(path, now, attempt);
            if (Path.Exists(candidate))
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
                if (!Path.Exists(candidate))
                {
                    failure = e.Message;
                }
            }
        }

        var outcome = movedTo is not null
            ? $"moved it to {movedTo}; starting from defaults"
            : $"could not move it aside ({failure ?? "every dated name is taken"}), so it is left alone and this run's settings stay in memory";
        log.Write($"preferences: {path} is unreadable ({reason}); {outcome}");
        return new(new PreferenceDocument(), movedTo is not null);
    }
}
