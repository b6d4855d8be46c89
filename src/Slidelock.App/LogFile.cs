using Slidelock.Engine.Core;

namespace Slidelock.App;

/// <summary>
/// The window's log file in the data folder. The previous run's log is kept beside it, so the run that went wrong is
/// still there to read after the game is started again to look.
/// </summary>
public static class LogFile
{
    public const string Name = "slidelock.log";
    public const string PreviousName = "slidelock.previous.log";

    /// <summary>One line of the file: the local time to the millisecond, the level, the text.</summary>
    public static string Line(DateTime local, Slidelock.Engine.Core.LogLevel level, string text)
    {
        var word = level switch
        {
            Slidelock.Engine.Core.LogLevel.Warning => "WARN ",
            Slidelock.Engine.Core.LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return local.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + word + " " + text;
    }

    /// <summary>
    /// Keeps the last log as the previous one and opens a new one; null (and the reason) when it cannot. A file that
    /// later cannot be written is given up with one line on <paramref name="stderr"/>.
    /// </summary>
    public static LogFileSink? Open(string dataFolder, TextWriter stderr, out string? failure)
    {
        var path = System.IO.Path.Combine(dataFolder, Name);
        try
        {
            if (System.IO.Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                File.Move(path, System.IO.Path.Combine(dataFolder, PreviousName), overwrite: true);
            }

            // Created new: whatever else got there since (a link, a pipe) is not opened, let alone written through.
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            failure = null;
            return Over(stream, path, stderr);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>The log file over an open stream at <paramref name="path"/>.</summary>
    public static LogFileSink Over(Stream stream, string path, TextWriter stderr) => new(stream, path, stderr.WriteLine);
}
