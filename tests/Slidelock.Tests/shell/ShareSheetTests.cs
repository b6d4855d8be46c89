/*
 * Drives the desktop share sheet from outside: a chooser intent goes to the current activity, the
 * host is stepped, and the scene's widgets, opened links, clipboard, log and loading state are
 * read back. Most tests start from SharedPicture, which presses the share button so that a real
 * file exists, and then send that path through Chooser. The sheet does not open from the button
 * press on this host, so the tests send the intent themselves. The current activity is static and
 * belongs to whichever scene is running, so the class joins the scene collection, whose tests do
 * not run in parallel.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Shell;
using Slidelock.Shell.Intents;
using IntentUri = Slidelock.Shell.Intents.Uri;

namespace Slidelock.Tests.Shell;

/// <summary>The desktop's chooser: the share intent as the window sends it, taken by the gun scene's share sheet.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShareSheetTests
{
    /// <summary>
    /// Object path of the sheet inside its panel. The panel above it is what is switched on and
    /// off, so open and closed are checked there.
    /// </summary>
    private const string Sheet = "Share Sheet/panel/sheet";

    [Fact]
    public void The_chooser_shows_the_picture_and_its_text_and_passes_the_file_on()
    {
        using var share = SharedPicture(out var path);

        ActivityHolder.currentActivity!.startActivity(Chooser(path));
        // The sheet is looked at only after a frame has run on the host, not straight after
        // startActivity.
        share.Host.Step();

        Assert.True(share.Find("Share Sheet/panel").ActiveSelf);
        Assert.Equal("Share on", Text(share, Sheet + "/title"));
        Assert.Equal("Here is how i build my gun!", Text(share, Sheet + "/text"));
        Assert.Equal("2026-03-14-100509.jpg", Text(share, Sheet + "/file"));
        // That single frame is all the time the sheet gets to load the file: a texture still
        // missing here fails the test.
        var picture = share.Find(Sheet + "/frame/picture").GetRequiredComponent<Image>().Texture!;
        Assert.Equal((640, 360), (picture.Width, picture.Height));

        share.Click(Sheet + "/buttons/open picture");
        share.Click(Sheet + "/buttons/open folder");
        // The order counts: the picture's link was opened first, the folder's second.
        Assert.Equal([new System.Uri(path).AbsoluteUri, new System.Uri(share.DataPath).AbsoluteUri], share.Host.Urls.Opened);

        share.Click(Sheet + "/buttons/copy path");
        Assert.Equal(path, share.Host.Clipboard.Text);
        Assert.Equal("Picture path copied.", Text(share, "Notice/toast/Text"));

        // From here the clipboard refuses, so the same button has to replace the success notice
        // with the failure one and also leave a log line.
        share.Host.Clipboard.Succeeds = false;
        share.Click(Sheet + "/buttons/copy path");
        Assert.Equal("Could not copy the path.", Text(share, "Notice/toast/Text"));
        Assert.Contains(share.Host.LogLines, l => l.StartsWith("share: could not copy", StringComparison.Ordinal));

        share.Click(Sheet + "/buttons/close");
        Assert.False(share.Find("Share Sheet/panel").ActiveSelf);
    }

    [Fact]
    public void While_the_sheet_is_open_the_gun_ignores_its_keys_and_the_back_key_closes_the_sheet_not_the_scene()
    {
        using var share = SharedPicture(out var path);
        ActivityHolder.currentActivity!.startActivity(Chooser(path));
        share.Host.Step();
        var menu = share.Find(HudPaths.Menu.Value).GetRequiredComponent<MenuScript>();

        // Tab is the key that opens the menu, as the end of this test proves once the sheet is
        // gone; without that later check, a dead key would pass here too.
        share.Host.KeyTap(Key.Tab);
        Assert.False(menu.isOn);

        // Escape is held for ten frames on purpose. If the sheet closed on the first and the scene
        // then read the key as still down, the gun scene would start to leave, which the scene
        // index and IsLoading would show.
        share.Host.KeyDown(Key.Escape);
        share.Host.Step(10);
        share.Host.KeyUp(Key.Escape);
        share.Host.Step(2);
        Assert.False(share.Find("Share Sheet/panel").ActiveSelf);
        Assert.Equal(1, share.World.SceneIndex);
        Assert.False(share.World.IsLoading);

        // With the sheet closed the keys work in layers again: Tab opens the menu, the first
        // Escape only closes it, and the next Escape starts loading another scene.
        share.Host.KeyTap(Key.Tab);
        Assert.True(menu.isOn);
        share.Host.KeyTap(Key.Escape);
        Assert.False(menu.isOn);
        Assert.False(share.World.IsLoading);
        share.Host.KeyDown(Key.Escape);
        share.Host.Step();
        Assert.True(share.World.IsLoading);
    }

    /// <summary>
    /// The first two cases vary the action, the third the type and the fourth the scheme of the
    /// stream. The refusal has to come as an exception out of startActivity itself, with the panel
    /// still closed.
    /// </summary>
    [Theory]
    [InlineData(Intent.ACTION_CHOOSER, "image/jpeg", "file://")]
    [InlineData("android.intent.action.VIEW", "image/jpeg", "file://")]
    [InlineData(Intent.ACTION_SEND, "text/plain", "file://")]
    [InlineData(Intent.ACTION_SEND, "image/jpeg", "https://example.org/")]
    public void The_desktop_takes_only_a_picture_file_sent_with_text(string action, string type, string scheme)
    {
        using var share = SharedPicture(out var path);
        var intent = new Intent().setAction(action).setType(type).putExtra(Intent.EXTRA_STREAM, IntentUri.parse(scheme + path));

        Assert.Throws<ActivityNotFoundException>(() => ActivityHolder.currentActivity!.startActivity(Intent.createChooser(intent, "Share on")));
        Assert.False(share.Find("Share Sheet/panel").ActiveSelf);
    }

    [Fact]
    public void The_menu_has_no_activity_to_take_a_share()
    {
        // Scene 0 is the menu; the other tests here run in scene 1.
        using var share = new ShareHost(scene: 0);
        Assert.Null(ActivityHolder.currentActivity);
    }

    /// <summary>A gun scene whose share button has saved a picture.</summary>
    /// <summary>
    /// The opener is given the picture and its folder whatever the data folder is called: each part of the path is
    /// escaped, so a folder named with escapes, spaces, '#' or '?' names itself and not a folder elsewhere, and a
    /// relative data folder is made whole.
    /// </summary>
    [Theory]
    [InlineData("%2e%2e/%2e%2e", false)]
    [InlineData("a b#c?d%", false)]
    [InlineData("data", true)]
    public void The_sheets_links_name_the_picture_and_its_folder_whatever_the_folder_is_called(string name, bool relative)
    {
        var root = Directory.CreateTempSubdirectory("slidelock-links-").FullName;
        // The relative case climbs from the working directory: from /work to /tmp/x/data it gives
        // ../tmp/x/data, which a file link cannot carry until it is made whole.
        var dataPath = relative ? Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(root, name)) : Path.Combine(root, name);
        try
        {
            using var share = new ShareHost(dataPath: dataPath);
            share.Click(HudPaths.Share.Value);
            share.Host.Step(2);
            var path = Path.Combine(Path.GetFullPath(dataPath), "2026-03-14-100509.jpg");
            Assert.True(File.Exists(path));

            // The chooser carries the path the share saved to, as the window's share sends it.
            var saved = share.Host.LogLines.Single(l => l.StartsWith("share: saved ", StringComparison.Ordinal))["share: saved ".Length..];
            // The log line holds the path followed by " (" and more text. Cutting at the last " ("
            // keeps folder names with spaces, such as "a b#c?d%", in one piece.
            ActivityHolder.currentActivity!.startActivity(Chooser(saved[..saved.LastIndexOf(" (", StringComparison.Ordinal)]));
            share.Host.Step();

            share.Click(Sheet + "/buttons/open picture");
            share.Click(Sheet + "/buttons/open folder");

            Assert.Equal([path, Path.GetFullPath(dataPath)], share.Host.Urls.Opened.Select(LocalPath));
            Assert.DoesNotContain(share.Host.LogLines, l => l.StartsWith("exception", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>The path a file link names, as an opener reads it: each part unescaped once, none a step up.</summary>
    private static string LocalPath(string link)
    {
        // Three slashes mean an empty host and a path from the root; a relative path would put its
        // first folder where the host belongs.
        Assert.StartsWith("file:///", link, StringComparison.Ordinal);
        var parts = link["file://".Length..].Split('/').Select(System.Uri.UnescapeDataString).ToList();
        Assert.DoesNotContain(parts, p => p is "." or "..");
        return string.Join('/', parts);
    }

    /// <summary>
    /// Hands back a running gun scene that the caller must dispose, with the picture already on
    /// disk. The file name is known beforehand because it comes from the host's clock, which stands
    /// still until a test sets it.
    /// </summary>
    private static ShareHost SharedPicture(out string path)
    {
        var share = new ShareHost();
        share.Click(HudPaths.Share.Value);
        share.Host.Step(2);
        path = Path.Combine(share.DataPath, "2026-03-14-100509.jpg");
        Assert.True(File.Exists(path));
        return share;
    }

    /// <summary>The chooser the share routine sends from the window.</summary>
    private static Intent Chooser(string path)
    {
        var intent = new Intent();
        intent.setAction(Intent.ACTION_SEND);
        intent.putExtra(Intent.EXTRA_STREAM, IntentUri.parse("file://" + path));
        intent.putExtra(Intent.EXTRA_TEXT, ShareeNew.ShareText);
        intent.setType("image/jpeg");
        return Intent.createChooser(intent, ShareeNew.ChooserTitle);
    }

    private static string Text(ShareHost share, string path) => share.Find(path).GetRequiredComponent<Label>().Text;
}
