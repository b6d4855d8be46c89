/*
 * Writes real log files in a temporary folder and reads them back to check rotation, crash
 * reports, links and failed writes. LogFile.Open starts a new log in a folder, while LogFile.Over
 * wraps a stream the test supplies. A DebugLog passes its lines to the file through AddSink, so
 * the sink has to be added before the first line that should be kept.
 */
using Slidelock.App;
using Slidelock.Engine.Core;

namespace Slidelock.Tests.App;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("slidelock-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_start_keeps_the_previous_runs_log_beside_the_new_one_and_a_crash_is_written_to_it()
    {
        for (var run = 1; run <= 3; run++)
        {
            var log = new DebugLog();
            // The using sits inside the loop, so each pass closes its file before the next one
            // opens the log again.
            using var file = LogFile.Open(folder, TextWriter.Null, out var failure);
            Assert.Null(failure);
            log.AddSink(file!.WriteLine);
            log.Write($"run {run}");
            if (run == 3)
            {
                // Guarded turns the exception into an exit code and writes it to the log, whose
                // sink is still the open file.
                var code = GameMain.Guarded(log, () => throw new InvalidOperationException("the window could not open"));
                Assert.Equal(GameMain.Crashed, code);
            }
        }

        // One earlier log is kept: the third start replaced run 1 with run 2 under the previous
        // name.
        Assert.Equal("run 2", File.ReadAllText(Path.Combine(folder, LogFile.PreviousName)).Trim());
        var last = File.ReadAllLines(Path.Combine(folder, LogFile.Name));
        Assert.Equal("run 3", last[0]);
        Assert.StartsWith("unhandled exception: System.InvalidOperationException: the window could not open", last[1], StringComparison.Ordinal);
        // The throwing lambda's stack frame carries the name of the method around it, so finding
        // that name shows the stack trace was logged too.
        Assert.Contains(last, l => l.Contains(nameof(Each_start_keeps_the_previous_runs_log_beside_the_new_one_and_a_crash_is_written_to_it), StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_in_the_logs_place_is_moved_aside_and_its_target_never_written()
    {
        var victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "not yours");
        File.CreateSymbolicLink(Path.Combine(folder, LogFile.Name), victim);

        // The block closes the file before the asserts read it, so the line has reached the disk
        // by then.
        using (var file = LogFile.Open(folder, TextWriter.Null, out _))
        {
            file!.WriteLine("a line");
        }

        Assert.Equal("not yours", File.ReadAllText(victim));
        Assert.Equal("a line", File.ReadAllText(Path.Combine(folder, LogFile.Name)).Trim());
    }

    /// <summary>
    /// /dev/full answers every write as a full disk does. The file is given up at the first line it cannot take, with
    /// one line on standard error; the game's own log goes on, and closing the file at exit throws nothing.
    /// </summary>
    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_line_on_standard_error_and_never_throws()
    {
        var stderr = new StringWriter();
        var log = new DebugLog();
        var kept = new List<string>();
        // This sink comes before the file's and counts the lines the log still delivers once the
        // file has failed.
        log.AddSink(kept.Add);
        var file = LogFile.Over(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), "/dev/full", stderr);
        log.AddSink(file.WriteLine);

        for (var i = 0; i < 3; i++)
        {
            // Each line is 5007 characters, more than the FileStream's default 4096-byte buffer,
            // so it cannot simply wait there unwritten.
            log.Write($"line {i} " + new string('x', 5000));
        }

        file.Dispose();

        Assert.Equal(3, kept.Count);
        var notice = Assert.Single(stderr.ToString().ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("log file /dev/full cannot be written", notice, StringComparison.Ordinal);
    }
}
