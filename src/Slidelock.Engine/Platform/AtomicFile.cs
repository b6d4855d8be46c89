using System.Globalization;

namespace Slidelock.Engine.Platform;

/// <summary>
/// Replaces a file so that a crash at any instant leaves either the old contents or the new, never an empty or half
/// file: the bytes go to a temporary file in the same folder, which is flushed to the disk and renamed over the old
/// one (a rename within one file system is atomic), and then the folder is synced so that the rename itself lasts.
/// The temporary file is always created new (O_EXCL), so whatever waits under its name, a link above all, is removed
/// rather than written through; its name carries the process id, so two running copies never rename each other's.
/// </summary>
internal static class AtomicFile
{
    public static string TemporaryPathFor(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}.tmp");

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot write.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(directory);
        var temporary = TemporaryPathFor(path);
        var stream = CreateNew(temporary);
        try
        {
            using (stream)
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        DirectoryFlush.TryFlush(directory);
    }

    /// <summary>
    /// Deletes the temporary files that writes cut short (a crash, a kill) left beside the file, this build's and the
    /// older fixed name; links among them are removed, not followed. A temporary file named by a process that is still
    /// running is another copy's write under way, and is left to it.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, name + ".*"))
            {
                var leftoverName = Path.GetFileName(leftover.AsSpan());
                if (leftoverName.Length <= name.Length + 1 || !leftoverName.StartsWith(name + ".", StringComparison.Ordinal))
                {
                    continue;
                }

                var middle = leftoverName[(name.Length + 1)..];
                if (middle.SequenceEqual("tmp") ||
                    (middle.EndsWith(".tmp", StringComparison.Ordinal) && IsNumber(middle[..^4]) && !IsRunning(middle[..^4])))
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has nothing this could tidy.
        }
    }

    private static FileStream CreateNew(string temporary)
    {
        try
        {
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(temporary) || IsLink(temporary))
        {
            // No other live process has this id: it is a leftover or something planted. A folder there is not removed.
            File.Delete(temporary);
            return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    private static bool IsRunning(ReadOnlySpan<char> processId)
    {
        if (!int.TryParse(processId, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            return false;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static bool IsNumber(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return text.Length > 0;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed at the next start anyway.
        }
    }
}
