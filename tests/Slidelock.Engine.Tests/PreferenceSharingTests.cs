/*
 * Runs several PreferenceStore instances on one path in a temporary folder to stand in for
 * separate copies of the game. Results are checked through the disk: one store writes, then a
 * fresh one from Open reads, so a value held just in the writer's memory would fail. The first
 * test interleaves two long-lived stores. The second uses real child processes, because whether a
 * temporary file may be removed depends on the process id in its name.
 */
using System.Diagnostics;
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

/// <summary>Two copies of the game on one settings file: neither loses the other's changes, nor removes its live files.</summary>
public sealed class PreferenceSharingTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    private readonly FixedClock clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local));

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_copy_saves_its_own_changes_over_the_others_and_the_others_are_kept()
    {
        // A log of its own, so the notice about the other copy can be counted per store; the
        // second store writes to the shared log.
        var firstLog = new DebugLog();
        var first = new PreferenceStore(PrefsPath, firstLog, clock);
        var second = Open();

        first.SetInt("first", 1);
        second.SetInt("second", 2);
        Assert.Equal(new Dictionary<string, object> { ["first"] = 1, ["second"] = 2 }, Open().Snapshot());

        // A key both change ends as the last one set it; one the other deleted stays deleted.
        first.SetInt("both", 1);
        second.SetInt("both", 2);
        second.DeleteKey("first");
        first.SetFloat("slider", 0.5f);
        Assert.Equal(new Dictionary<string, object> { ["second"] = 2, ["both"] = 2, ["slider"] = 0.5f }, Open().Snapshot());

        // Having saved, a copy reads what the other saved.
        Assert.Equal(2, first.GetInt("second"));
        Assert.False(first.HasKey("first"));
        Assert.Single(firstLog.TakeRecent(), l => l.Contains("another copy", StringComparison.Ordinal));
        Assert.Single(log.TakeRecent(), l => l.Contains("another copy", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_temporary_files_whose_process_is_gone_are_tidied_at_start()
    {
        // Sleeps far longer than the test needs, so its id belongs to a live process until the
        // finally block kills it.
        using var running = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        int gone;
        using (var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!)
        {
            // The id must belong to a finished process before it goes into a file name, or the
            // file would count as live.
            ended.WaitForExit();
            gone = ended.Id;
        }

        try
        {
            Open().SetInt("saved", 1);
            var live = Temporary(running.Id);
            var left = Temporary(gone);
            File.WriteAllText(live, "{\"ints\":{\"half");
            File.WriteAllText(left, "{\"ints\":{\"half");

            // Opening does the tidying; reading 1 also shows that neither half-written file was
            // taken for the settings.
            Assert.Equal(1, Open().GetInt("saved"));

            Assert.True(File.Exists(live));
            Assert.False(File.Exists(left));
        }
        finally
        {
            running.Kill();
        }
    }

    /// <summary>
    /// Gives names such as prefs.json.4321.tmp. The id has to stand in this place for the store to
    /// tell whose file it is.
    /// </summary>
    private string Temporary(int processId) => PrefsPath + "." + processId.ToString(CultureInfo.InvariantCulture) + ".tmp";

    private PreferenceStore Open() => new(PrefsPath, log, clock);
}
