/*
 * Pins down which links DesktopUrlOpener hands to the desktop and how it reports failure, either
 * at once through a false return and a log line, or later when the launched program has exited
 * badly. The tests that launch something write a small script to a temporary folder and pass its
 * path as the opener, so no browser starts. They await LastLaunch before checking results, because
 * a true return from Open does not mean the script has finished.
 */
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Raylib.Tests;

public sealed class DesktopUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("market://details?id=com.slidelock.game", true)]
    [InlineData("file:///tmp/shot.jpg", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/a", false)]
    [InlineData("/tmp/shot.jpg", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Only_the_games_schemes_are_handed_over(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopUrlOpener.IsAllowed(url));

    [Fact]
    public void A_refused_link_or_a_missing_opener_returns_false_and_says_why()
    {
        var log = new DebugLog();
        Assert.False(new DesktopUrlOpener(log).Open("javascript:alert(1)"));
        // The link is an allowed one, so the failure can only come from the opener's name. Both
        // openers share one log, which is why the order of the lines matters below.
        Assert.False(new DesktopUrlOpener(log, "slidelock-no-such-opener").Open("https://example.org"));

        var lines = log.TakeRecent();
        Assert.Equal(2, lines.Count);
        Assert.Contains("refused", lines[0], StringComparison.Ordinal);
        Assert.Contains("not found", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_link_reaches_the_opener_as_one_argument_untouched_by_any_shell()
    {
        // The fake opener needs /bin/sh and Unix file modes; on other systems the test returns
        // early and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("slidelock-opener-");
        var received = Path.Combine(folder.FullName, "received.txt");
        var marker = Path.Combine(folder.FullName, "marker");
        var opener = Path.Combine(folder.FullName, "fake-open");
        // Records the argument count, a bar and the first argument, so a link split at its space
        // would show a count above 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{received}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The space, quotes, semicolon and command substitution each mean something to a shell; if
        // one parsed the link, the text would change or a touch would create the marker.
        var url = $"https://example.org/a b?x=1&y='2';touch {marker};$(touch {marker})";
        var sut = new DesktopUrlOpener(new DebugLog(), opener);

        Assert.True(sut.Open(url));
        await sut.LastLaunch!.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("1|" + url, File.ReadAllText(received));
        Assert.False(File.Exists(marker));
        folder.Delete(true);
    }

    [Fact]
    public async Task A_link_the_desktop_then_fails_to_open_is_reported_as_a_late_failure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("slidelock-opener-");
        var opener = Path.Combine(folder.FullName, "fake-open");
        // The script starts normally, so Open answers true; only its exit code of 4 reveals the
        // failure.
        File.WriteAllText(opener, "#!/bin/sh\nexit 4\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var sut = new DesktopUrlOpener(new DebugLog(), opener);
        Assert.False(sut.TryTakeLateFailure(out _));

        Assert.True(sut.Open("market://details?id=com.slidelock.game"));
        await sut.LastLaunch!.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.True(sut.TryTakeLateFailure(out var failed));
        Assert.Equal("market://details?id=com.slidelock.game", failed);
        // Taking the failure clears it, so one failed link is reported once.
        Assert.False(sut.TryTakeLateFailure(out _));
        folder.Delete(true);
    }
}
