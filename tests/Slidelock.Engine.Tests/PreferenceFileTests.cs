using System.Diagnostics;
using System.Text;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

/// <summary>The preference file as a hostile or careless user leaves it: odd file types, links, marks, sizes.</summary>
public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new();
    private readonly FixedClock clock = new(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local));

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("folder")]
    public void What_is_no_regular_file_is_never_opened_moved_or_replaced_and_settings_stay_in_memory(string kind)
    {
        switch (kind)
        {
            case "pipe":
                MakeFifo(PrefsPath);
                break;
            case "link to a device":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(PrefsPath);
                break;
        }

        var before = Describe(PrefsPath);

        // Opening a pipe for reading would wait for a writer forever; this returns at once.
        var prefs = Open();
        prefs.SetInt("screen", 2);

        Assert.Equal(2, prefs.GetInt("screen"));
        Assert.False(prefs.WritesThrough);
        Assert.Equal(before, Describe(PrefsPath));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        var line = Assert.Single(log.TakeRecent());
        Assert.Contains("not a regular file", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_whose_read_fails_is_moved_aside_before_anything_is_written()
    {
        // Reading the process's own memory at offset 0 fails with an I/O error even for root, for whom no
        // permission bit makes a file unreadable.
        File.CreateSymbolicLink(PrefsPath, "/proc/self/mem");

        var prefs = Open();
        prefs.SetInt("screen", 2);

        var aside = folder.File("prefs.broken-20240501-120000.json");
        Assert.Equal("/proc/self/mem", new FileInfo(aside).LinkTarget);
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(2, Open().GetInt("screen"));
        var line = Assert.Single(log.TakeRecent());
        Assert.Contains("cannot be read", line, StringComparison.Ordinal);
        Assert.Contains(aside, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_byte_order_mark_as_some_editors_save_it_is_read_past()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"ints\":{\"screen\":3},\"floats\":{\"slider\":0.5}}")]);

        var prefs = Open();

        Assert.Equal(3, prefs.GetInt("screen"));
        Assert.Equal(0.5f, prefs.GetFloat("slider"));
        Assert.Empty(log.TakeRecent());
        Assert.True(File.Exists(PrefsPath));
    }

    /// <summary>A settings file kept elsewhere and linked in (a dotfile manager's way) stays a link, its target written.</summary>
    [Fact]
    public void A_linked_settings_file_is_written_through_to_its_target_and_stays_a_link()
    {
        Directory.CreateDirectory(folder.File("dotfiles"));
        var target = folder.File("dotfiles/prefs.json");
        File.WriteAllText(target, "{\"ints\":{\"kept\":1}}");
        File.CreateSymbolicLink(PrefsPath, "dotfiles/prefs.json");

        Open().SetInt("screen", 2);

        Assert.Equal("dotfiles/prefs.json", new FileInfo(PrefsPath).LinkTarget);
        var reloaded = Open();
        Assert.Equal([1, 2], new[] { reloaded.GetInt("kept"), reloaded.GetInt("screen") });
        Assert.Contains("\"screen\"", File.ReadAllText(target), StringComparison.Ordinal);
        Assert.Empty(log.TakeRecent());
    }

    [Fact]
    public void A_link_left_under_the_temporary_name_is_replaced_not_written_through()
    {
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "not yours");
        File.CreateSymbolicLink(AtomicFile.TemporaryPathFor(PrefsPath), victim);

        Open().SetInt("screen", 1);

        Assert.Equal("not yours", File.ReadAllText(victim));
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(1, Open().GetInt("screen"));
        Assert.False(Path.Exists(AtomicFile.TemporaryPathFor(PrefsPath)));
    }

    /// <summary>
    /// A store near the reader's cap: indented it would pass the cap, so it is written without indentation; one that
    /// would pass it even so is not written at all, and the file on disk stays the last one the reader accepts.
    /// </summary>
    [Theory]
    [InlineData(60_000, true)]
    [InlineData(80_000, false)]
    public void The_writer_never_writes_a_file_the_reader_would_refuse(int keys, bool fits)
    {
        var json = new StringBuilder("{\"ints\":{");
        for (var i = 0; i < keys; i++)
        {
            json.Append(i == 0 ? "" : ",").Append("\"k").Append(i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture)).Append("\":1");
        }

        var text = json.Append("}}").ToString();
        if (!fits)
        {
            // At the cap already, so that any addition passes it.
            text = text[..^2] + "},\"pad\":\"" + new string('x', PreferenceStore.MaxFileBytes - text.Length - 10) + "\"}";
        }

        File.WriteAllText(PrefsPath, text);
        Assert.InRange(new FileInfo(PrefsPath).Length, 0, PreferenceStore.MaxFileBytes);

        var prefs = Open();
        Assert.Equal(keys, prefs.Snapshot().Count);
        prefs.SetInt("added", 7);

        Assert.InRange(new FileInfo(PrefsPath).Length, 0, PreferenceStore.MaxFileBytes);
        var again = Open();
        Assert.Equal(fits ? keys + 1 : keys, again.Snapshot().Count);
        Assert.Equal(fits ? 7 : 0, again.GetInt("added"));
        Assert.Equal(7, prefs.GetInt("added"));
        var lines = log.TakeRecent();
        Assert.Equal(fits ? 0 : 1, lines.Count(l => l.Contains("could not save", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.Contains("unreadable", StringComparison.Ordinal));
    }

    private static void MakeFifo(string path) => Run("mkfifo", path);

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {process.StandardError.ReadToEnd()}");
    }

    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        return $"{info.Attributes} {info.LinkTarget} {Directory.Exists(path)}";
    }

    private PreferenceStore Open() => new(PrefsPath, log, clock);
}
