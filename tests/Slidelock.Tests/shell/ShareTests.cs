/*
 * Presses the share button, or its key, in a headless gun scene and checks what comes of it: the
 * file on disk, the number of screen reads, the log, the notice and whether the overlay is back. A
 * share runs over several frames, so each press is followed by steps before the result is read.
 * The host's clock moves only when a test moves it, which makes the file names predictable. The
 * last test leaves the scene out and calls SharePictures.SaveNew directly with a writer that
 * fails.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Shell;
using StbImageSharp;

namespace Slidelock.Tests.Shell;

/// <summary>The share button of the gun scenes, on the headless host (the editor: the file is written, no sheet opens).</summary>
[Collection(SceneCollection.Name)]
public sealed class ShareTests
{
    /// <summary>
    /// The saved file's path follows this prefix in the log.
    /// </summary>
    private const string SavedLine = "share: saved ";

    /// <summary>
    /// Covers two gun scenes and both orientations, so swapped width and height would show in the
    /// 720 by 1280 case.
    /// </summary>
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 800, 450)]
    [InlineData(1, 720, 1280)]
    public void A_share_saves_a_jpeg_of_the_screen_named_by_the_local_time_without_the_overlay(int scene, int width, int height)
    {
        using var share = new ShareHost(scene, width, height);

        share.Click(HudPaths.Share.Value);
        share.Host.Step(2);

        var path = Path.Combine(share.DataPath, "2026-03-14-100509.jpg");
        Assert.True(File.Exists(path));
        using var file = File.OpenRead(path);
        // Only the image header is needed for the size; a file that is no image gives null and
        // fails here.
        var info = ImageInfo.FromStream(file)!.Value;
        Assert.Equal((width, height), (info.Width, info.Height));
        Assert.Equal(1, share.Screen.Reads);
        // These two flags tell how things stood when the screen was read, while the checks after
        // them look at the scene now. The overlay must have been off for the picture and be on
        // again afterwards.
        Assert.False(share.Screen.CameraWasOn);
        Assert.False(share.Screen.AnyCanvasWasOn);
        Assert.True(share.OptionsCamera.Enabled);
        Assert.True(share.Find("Canvas").GetRequiredComponent<Canvas>().Enabled);
        Assert.False(share.Find("Share Sheet/panel").ActiveSelf);
    }

    [Fact]
    public void Two_presses_in_one_frame_share_once_and_the_button_works_again_afterwards()
    {
        using var share = new ShareHost();
        var button = share.Find(HudPaths.Share.Value).GetRequiredComponent<Widget>().ScreenRect.Center;

        share.Host.TouchDown(button);
        share.Host.Step();
        share.Host.TouchUp();
        // The touch is released and P goes down with no step in between, so the next frame sees
        // both presses at once.
        share.Host.KeyDown(Key.P);
        share.Host.Step(3);
        share.Host.KeyUp(Key.P);
        Assert.Equal(1, share.Screen.Reads);
        Assert.Single(share.Host.LogLines, l => l.StartsWith(SavedLine, StringComparison.Ordinal));

        // Moving the clock on gives the next picture a time ending in 10 instead of 09, and so a
        // name of its own without a number added.
        share.Host.Clock.LocalNow = ShareHost.Now.AddSeconds(1);
        share.Click(HudPaths.Share.Value);
        share.Host.Step(2);
        Assert.Equal(2, share.Screen.Reads);
        Assert.Equal(2, Directory.GetFiles(share.DataPath, "*.jpg").Length);
    }

    [Fact]
    public void Shares_in_the_same_second_each_get_a_file_of_their_own_and_the_log_names_each()
    {
        using var share = new ShareHost();
        var first = Path.Combine(share.DataPath, "2026-03-14-100509.jpg");

        // The clock is left alone, so all three shares want the same name. The first gets it, the
        // second finds that and -2 taken and gets -3, and the third gets -4.
        for (var i = 0; i < 3; i++)
        {
            share.Click(HudPaths.Share.Value);
            share.Host.Step(2);
            if (i == 0)
            {
                // An earlier picture under the next name is kept as it is.
                File.WriteAllText(Path.Combine(share.DataPath, "2026-03-14-100509-2.jpg"), "earlier");
            }
        }

        Assert.Equal(3, share.Screen.Reads);
        Assert.Equal("earlier", File.ReadAllText(Path.Combine(share.DataPath, "2026-03-14-100509-2.jpg")));
        // Takes the text up to the first space as the path, which holds only while the data
        // folder's path has no space in it.
        var saved = share.Host.LogLines.Where(l => l.StartsWith(SavedLine, StringComparison.Ordinal)).Select(l => l[SavedLine.Length..].Split(' ')[0]).ToList();
        Assert.Equal([first, Path.Combine(share.DataPath, "2026-03-14-100509-3.jpg"), Path.Combine(share.DataPath, "2026-03-14-100509-4.jpg")], saved);
        Assert.All(saved, path =>
        {
            using var file = File.OpenRead(path);
            Assert.NotNull(ImageInfo.FromStream(file));
        });
    }

    [Fact]
    public void A_share_that_cannot_save_puts_the_overlay_back_frees_the_button_logs_once_and_tells_the_player()
    {
        // Declared before the host, so it is disposed after it: the blocking file stays in place
        // for as long as the scene runs.
        using var blocker = new TempFile();
        using var share = new ShareHost(dataPath: blocker.Path);

        share.Click(HudPaths.Share.Value);
        share.Host.Step(2);

        Assert.True(share.OptionsCamera.Enabled);
        Assert.True(share.Find("Canvas").GetRequiredComponent<Canvas>().Enabled);
        // Counted before the second press, since that share meets the same blocked folder.
        Assert.Single(share.Host.LogLines, l => l.StartsWith("share: could not share the picture", StringComparison.Ordinal));
        Assert.True(share.Find("Notice/toast").ActiveSelf);
        Assert.Equal("Could not share the picture.", share.Find("Notice/toast/Text").GetRequiredComponent<Label>().Text);

        share.Click(HudPaths.Share.Value);
        share.Host.Step(2);
        // The screen is read before saving is tried, so the failed first share counts as well; a
        // second read shows that the button was freed.
        Assert.Equal(2, share.Screen.Reads);
    }

    [Fact]
    public void A_share_without_the_options_camera_fails_at_once_and_can_be_tried_again()
    {
        using var share = new ShareHost();
        share.World.Destroy(share.Find("camera options"));
        share.Host.Step();

        share.Click(HudPaths.Share.Value);
        // No step separates the clicks. The second still gets through because the first share has
        // already ended in failure, unlike a share under way, which swallows another press.
        share.Click(HudPaths.Share.Value);

        Assert.Equal(0, share.Screen.Reads);
        Assert.Equal(2, share.Host.LogLines.Count(l => l.StartsWith("share: could not take down the options overlay", StringComparison.Ordinal)));
        Assert.True(share.Find("Canvas").GetRequiredComponent<Canvas>().Enabled);
        // With nothing saved the folder may not exist, and listing a missing folder throws.
        Assert.Empty(Directory.Exists(share.DataPath) ? Directory.GetFiles(share.DataPath) : []);
    }

    /// <summary>
    /// A disk that fills up halfway through the picture: the write fails, and neither the cut-off picture nor the
    /// file it was written to is left in the folder. A picture that was written is whole under its own name.
    /// </summary>
    [Fact]
    public void A_picture_the_disk_cannot_take_leaves_no_file_behind_and_one_it_can_is_whole()
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-share-").FullName;
        try
        {
            var jpeg = new byte[10_000];
            // Random bytes make any lost or changed part show in the comparison below; SaveNew
            // takes them though they are no JPEG.
            Random.Shared.NextBytes(jpeg);
            Assert.Throws<IOException>(() => SharePictures.SaveNew(folder, "2026-03-14-100509", jpeg, static (stream, bytes) =>
            {
                // Writes 5,000 of the 10,000 bytes and flushes them, so that there is a partial
                // file to clear away when the exception comes.
                stream.Write(bytes, 0, bytes.Length / 2);
                stream.Flush();
                throw new IOException("No space left on device");
            }));
            Assert.Empty(Directory.GetFiles(folder));

            var path = SharePictures.SaveNew(folder, "2026-03-14-100509", jpeg);
            // The plain name, not one ending in -2, shows that the failed try did not use the name
            // up.
            Assert.Equal(Path.Combine(folder, "2026-03-14-100509.jpg"), path);
            Assert.Equal(jpeg, File.ReadAllBytes(path));
            Assert.Equal([path], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A file where the data folder should be.</summary>
    private sealed class TempFile : IDisposable
    {
        /// <summary>
        /// GetTempFileName creates the empty file as well as naming it, so the path is taken from
        /// the start. The property hides the Path class here, hence the full name.
        /// </summary>
        public string Path { get; } = System.IO.Path.GetTempFileName();

        public void Dispose() => File.Delete(Path);
    }
}
