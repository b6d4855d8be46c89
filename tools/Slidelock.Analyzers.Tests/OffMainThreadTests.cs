/*
 * Checks the analyzer's two errors through Analysed.Diagnostics, which compiles a small Game class
 * at src/Game.cs beside a given list. SL0001 is expected when work leaves the main thread in an
 * unlisted file, and SL0002 when a listed file does no such work. The last test is of another
 * kind: it reads the repository's real list from disk and checks its entries against the files
 * there.
 */
using Microsoft.CodeAnalysis;

namespace Slidelock.Analyzers.Tests;

public class OffMainThreadTests
{
    /// <summary>
    /// The comment takes the first line, which puts the entry on the second; the stale-entry test
    /// relies on that position.
    /// </summary>
    private const string Listed = "# the game's file\nsrc/Game.cs\n";

    /// <summary>
    /// With two dollar signs only the doubled braces are filled in, so the single ones stay as C#
    /// code. The parameters give the bodies something to await or continue.
    /// </summary>
    private static string Game(string body) => $$"""
        using System;
        using System.Collections.Generic;
        using System.IO;
        using System.Linq;
        using System.Threading;
        using System.Threading.Tasks;

        public static class Game
        {
            public static int Shared;

            public static async Task Go(IAsyncEnumerable<int> items, Stream stream, Task<int> task)
            {
                {{body}}
                await Task.CompletedTask;
            }
        }
        """;

    /// <summary>
    /// The second value is how the message must name the culprit: the type without its namespace,
    /// so both Timer classes read "new Timer". Task.Run is also caught when it is only turned into
    /// a delegate and not called.
    /// </summary>
    [Theory]
    [InlineData("Task.Run(() => Shared++);", "Task.Run")]
    [InlineData("Task.Factory.StartNew(() => Shared++);", "TaskFactory.StartNew")]
    [InlineData("task.ContinueWith(t => Shared = t.Result);", "Task.ContinueWith")]
    [InlineData("new Task(() => Shared++).Start();", "Task.Start")]
    [InlineData("new Thread(() => Shared++).Start();", "new Thread")]
    [InlineData("ThreadPool.QueueUserWorkItem(_ => Shared++);", "ThreadPool.QueueUserWorkItem")]
    [InlineData("using var timer = new Timer(_ => Shared++, null, 0, 10);", "new Timer")]
    [InlineData("using var timer = new System.Timers.Timer(10);", "new Timer")]
    [InlineData("Parallel.For(0, 4, i => Shared += i);", "Parallel.For")]
    [InlineData("Parallel.Invoke(() => Shared++);", "Parallel.Invoke")]
    [InlineData("Shared = new[] { 1, 2 }.AsParallel().Sum();", "ParallelEnumerable.AsParallel")]
    [InlineData("Func<Action, Task> start = Task.Run;", "Task.Run")]
    [InlineData("await foreach (var item in items) { Shared += item; }", "await")]
    [InlineData("await using var held = stream;", "await")]
    public async Task Work_started_off_the_main_thread_fails_the_build_unless_its_file_is_listed(string body, string named)
    {
        var unlisted = await Analysed.Diagnostics(Game(body), list: "");

        // The fixture's own closing await is flagged as well: one more SL0001, naming await.
        Assert.All(unlisted, d => Assert.Equal("SL0001", d.Id));
        Assert.Contains(unlisted, d => d.GetMessage().StartsWith(named + " runs code off the main thread", StringComparison.Ordinal));
        Assert.Contains(unlisted, d => d.GetMessage().StartsWith("await ", StringComparison.Ordinal));
        Assert.All(unlisted, d => Assert.Equal(Analysed.SourcePath, d.Location.SourceTree!.FilePath));

        // An empty result covers both rules: the entry silences SL0001, and being used it does not
        // raise SL0002.
        Assert.Empty(await Analysed.Diagnostics(Game(body), Listed));
    }

    [Fact]
    public async Task Waiting_for_work_and_calls_that_only_share_a_name_start_nothing()
    {
        // Near misses: a Run method on a type of the source's own, blocking waits, Thread.Yield
        // and tasks that are already finished. There is no await here, so the result can be wholly
        // empty.
        var source = """
            using System.Threading;
            using System.Threading.Tasks;

            public static class Game
            {
                public static int Go(Task<int> task, Runner runner)
                {
                    runner.Run();
                    task.Wait();
                    Thread.Yield();
                    var done = Task.FromResult(1).Result + Task.CompletedTask.Id;
                    return task.Result + done;
                }
            }

            public sealed class Runner
            {
                public void Run()
                {
                }
            }
            """;

        Assert.Empty(await Analysed.Diagnostics(source, list: ""));
    }

    [Fact]
    public async Task A_listed_file_that_runs_nothing_off_the_main_thread_fails_at_its_line_of_the_list()
    {
        var source = "public static class Game { public static int Go() => 1; }";

        // Nothing in this source marks the entry as used, so it is reported when the compilation
        // ends, and nothing else is.
        var stale = Assert.Single(await Analysed.Diagnostics(source, Listed));

        Assert.Equal("SL0002", stale.Id);
        Assert.StartsWith("src/Game.cs is in OffMainThread.txt", stale.GetMessage(), StringComparison.Ordinal);
        Assert.Equal(Analysed.Root + "OffMainThread.txt", stale.Location.GetLineSpan().Path);
        // Lines count from zero, so 1 is the second line of the list.
        Assert.Equal(1, stale.Location.GetLineSpan().StartLinePosition.Line);
    }

    [Fact]
    public void Every_file_the_repository_lists_exists()
    {
        // The build only sees the files it compiles: a listed file that was moved or deleted is caught here.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the nearest one holding the list; past the root,
        // Parent is null and the check below fails.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, OffMainThreadAnalyzer.ListFileName)))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        // Reads lines the way AllowList does: "src/A.cs # why" becomes "src/A.cs", and blank or
        // comment-only lines drop out.
        var entries = File.ReadAllLines(Path.Combine(folder.FullName, OffMainThreadAnalyzer.ListFileName))
            .Select(line => (line.Contains('#') ? line[..line.IndexOf('#')] : line).Trim())
            .Where(entry => entry.Length > 0)
            .ToList();

        // Assert.All passes on an empty list, so a list read as empty has to fail here.
        Assert.NotEmpty(entries);
        Assert.All(entries, entry => Assert.True(File.Exists(Path.Combine(folder.FullName, entry)), entry + " is listed but missing"));
    }
}
