/*
 * Checks what a player meets at start: the missing display message, the version, the format of log
 * lines and the remembered window. The first two go through GameMain.Run with a displayCheck that
 * answers false, so the tests open no window. The others call LogFile.Line and WindowPrefs
 * directly, with fixed times in place of the real clock. Files go to a temporary folder that
 * Dispose removes.
 */
using System.Text.RegularExpressions;
using Slidelock.App;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;

namespace Slidelock.Tests.App;

/// <summary>Starting clearly: the version, no display, the log's lines, and the window left as it was.</summary>
[Collection(SceneCollection.Name)]
public sealed partial class StartingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("slidelock-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_a_display_the_window_is_not_tried_one_line_says_why_and_the_last_log_is_kept()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        // Opening a log would move this text to the previous name, so finding it untouched proves
        // the run stopped before that step.
        File.WriteAllText(Path.Combine(data, LogFile.Name), "the run that went wrong\n");
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = GameMain.Run(["--prefs", Path.Combine(folder, "prefs.json")], TextReader.Null, stdout, stderr, data, displayCheck: () => false);

        Assert.Equal(GameMain.Usage, code);
        // Comparing the whole stream, newline included, rules out any second line.
        Assert.Equal(GameMain.NoDisplay + Environment.NewLine, stderr.ToString());
        Assert.Empty(stdout.ToString());
        Assert.Equal("the run that went wrong\n", File.ReadAllText(Path.Combine(data, LogFile.Name)));
        Assert.False(File.Exists(Path.Combine(data, LogFile.PreviousName)));
    }

    [Fact]
    public void The_version_is_printed_alone_and_is_the_projects_own()
    {
        using var stdout = new StringWriter();
        // The display check answers false here too, yet the exit code is 0: printing the version
        // does not depend on a display.
        var code = GameMain.Run(["--version"], TextReader.Null, stdout, TextWriter.Null, folder, displayCheck: () => false);
        Assert.Equal(0, code);
        Assert.Matches(VersionLine(), stdout.ToString());
        // ToString(3) keeps three parts of the assembly version and drops the revision, the same
        // shape the pattern expects.
        Assert.Equal(typeof(GameVersion).Assembly.GetName().Version!.ToString(3), GameVersion.Text);

        using var game = new GameHost().Start(0);
        Assert.Equal("Version " + GameVersion.Text, game.Get<Slidelock.Engine.Widgets.Label>("Info/panel/version").Text);
    }

    [Theory]
    [InlineData(LogLevel.Info, "INFO ")]
    [InlineData(LogLevel.Warning, "WARN ")]
    [InlineData(LogLevel.Error, "ERROR")]
    public void A_log_file_line_carries_the_time_to_the_millisecond_and_its_level(LogLevel level, string word)
    {
        // Single-digit parts show the zero padding: hour 9 becomes 09 and 42 milliseconds become
        // 042. The level words are padded to five characters, which keeps the messages in one
        // column.
        var at = new DateTime(2026, 3, 14, 9, 5, 7, 42, DateTimeKind.Local);
        Assert.Equal($"2026-03-14 09:05:07.042 {word} audio: no sound device", LogFile.Line(at, level, "audio: no sound device"));
    }

    [Fact]
    public void The_windows_place_and_full_screen_survive_a_restart_and_a_store_without_them_gives_none()
    {
        var path = Path.Combine(folder, "prefs.json");
        var log = new DebugLog();
        var prefs = new PreferenceStore(path, log, new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)));
        Assert.Null(WindowPrefs.Load(prefs));

        // A negative x is a legal place, as on a monitor left of the main one, and must come back
        // unchanged.
        WindowPrefs.Save(prefs, new WindowGeometry(-40, 1100, 1000, 600, true));
        // A second store on the same path sees only what reached the file, which is what a restart
        // would see.
        var again = new PreferenceStore(path, log, new FixedClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local)));
        Assert.Equal(new WindowGeometry(-40, 1100, 1000, 600, true), WindowPrefs.Load(again));

        // One unusable value discards the whole geometry: with a width of 0, Load returns null
        // although the other values are still stored.
        again.SetInt(WindowPrefs.Width, 0);
        Assert.Null(WindowPrefs.Load(again));
    }

    /// <summary>
    /// The optional \r accepts the line ending of either platform.
    /// </summary>
    [GeneratedRegex(@"^Slidelock \d+\.\d+\.\d+\r?\n$")]
    private static partial Regex VersionLine();
}
