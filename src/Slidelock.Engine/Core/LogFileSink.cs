namespace Slidelock.Engine.Core;

/// <summary>
/// A log file as a sink of the <see cref="DebugLog"/>, each line written through at once. Logging never ends the game:
/// the first line the file cannot take (a full disk, a drive gone) gives the file up with one notice (standard error,
/// for a window), later lines are not tried, and nothing it does after that throws, its closing at exit included.
/// Lines may come from any thread.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    private readonly Lock gate = new();
    private readonly string path;
    private readonly Action<string> notice;
    private StreamWriter? writer;

    public LogFileSink(Stream stream, string path, Action<string> notice)
    {
        writer = new StreamWriter(stream) { AutoFlush = true };
        this.path = path;
        this.notice = notice;
    }

    /// <summary>Whether the file has been given up.</summary>
    public bool GaveUp
    {
        get
        {
            lock (gate)
            {
                return writer is null;
            }
        }
    }

    public void WriteLine(string line)
    {
        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (writer is not { } open)
            {
                return;
            }

            try
            {
                open.Dispose();
                writer = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
    }

    private void GiveUp(Exception e)
    {
        var open = writer;
        writer = null;
        try
        {
            notice($"log file {path} cannot be written ({e.Message}); the log goes on without it");
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // Standard error closed too: there is nowhere left to say it.
        }

        try
        {
            // Closing flushes what the file would not take and fails the same way; the handle is closed all the same.
            open?.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Given up already.
        }
    }
}
