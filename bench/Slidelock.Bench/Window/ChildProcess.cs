/*
 * Runs a program to its end and captures both output streams. Run returns whatever the exit code
 * is and throws only when the program cannot start or exceeds the limit; chaining Checked turns a
 * non-zero code into an exception.
 */
using System.Diagnostics;

namespace Slidelock.Bench.Window;

/// <summary>One run of another program: its exit code, what it printed, and the wall time from start to exit.</summary>
public sealed record ChildProcess(int ExitCode, string Output, string Errors, double ElapsedMs, long StartTimestamp)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static ChildProcess Run(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        // Taken before the launch, so the elapsed time includes creating the process.
        var start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        // Both reads start before the wait: a child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran longer than {Limit}");
        }

        // Read before the results below, which may still wait for the streams to finish.
        var elapsed = Stopwatch.GetElapsedTime(start);
        return new ChildProcess(process.ExitCode, output.Result, errors.Result, elapsed.TotalMilliseconds, start);
    }

    /// <summary>Throws with the child's own error output when it failed.</summary>
    public ChildProcess Checked(string what) =>
        ExitCode == 0 ? this : throw new InvalidOperationException($"{what} exited with {ExitCode}: {Errors.Trim()} {LastLine(Output)}");

    /// <summary>
    /// Split yields at least one element, so empty output gives an empty string.
    /// </summary>
    private static string LastLine(string text) => text.TrimEnd().Split('\n')[^1];
}
