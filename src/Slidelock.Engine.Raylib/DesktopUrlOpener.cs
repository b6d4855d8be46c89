using System.Collections.Concurrent;
using System.Diagnostics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Raylib;

/// <summary>
/// Hands links to the desktop with <c>xdg-open</c>, started with an argument list (never through a shell) on a worker
/// so the frame never waits. Only the schemes the game uses pass. What goes wrong on the worker is logged on the main
/// thread at the next <see cref="FlushLog"/> (the window host calls it every frame).
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = ["http", "https", "market", "file"];
    private readonly DebugLog log;
    private readonly string command;
    private readonly ConcurrentQueue<string> pendingLines = new();
    private readonly ConcurrentQueue<string> lateFailures = new();

    public DesktopUrlOpener(DebugLog log, string command = "xdg-open")
    {
        this.log = log;
        this.command = command;
    }

    /// <summary>The last launch, for tests that need to wait for the worker.</summary>
    internal Task? LastLaunch { get; private set; }

    public bool Open(string url)
    {
        FlushLog();
        if (!IsAllowed(url))
        {
            log.Write($"url: refused \"{url}\": only http, https, market and file links are opened");
            return false;
        }

        if (FindOnPath(command) is not { } executable)
        {
            log.Write($"url: {command} was not found on PATH; cannot open {url}");
            return false;
        }

        LastLaunch = Task.Run(() => Launch(executable, url));
        return true;
    }

    public bool TryTakeLateFailure(out string url) => lateFailures.TryDequeue(out url!);

    public void FlushLog()
    {
        while (pendingLines.TryDequeue(out var line))
        {
            log.Write(line);
        }
    }

    public static bool IsAllowed(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        // A bare path parses as a file URI; only links that name their scheme pass.
        return url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase) &&
            Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) >= 0;
    }

    internal static string? FindOnPath(string name)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            return File.Exists(name) ? name : null;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private async Task Launch(string executable, string url)
    {
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                pendingLines.Enqueue($"url: {command} did not start for {url}");
                lateFailures.Enqueue(url);
                return;
            }

            await process.WaitForExitAsync().ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                // xdg-open answers this way when no program takes the link (a store link on a desktop without one).
                pendingLines.Enqueue($"url: {command} exited with code {process.ExitCode} for {url}");
                lateFailures.Enqueue(url);
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            pendingLines.Enqueue($"url: could not start {command} for {url}: {e.Message}");
            lateFailures.Enqueue(url);
        }
    }
}
