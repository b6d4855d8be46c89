using Slidelock.Common.Names;
using System.Collections;
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Widgets;
using Slidelock.Shell.Intents;

namespace Slidelock.Shell;

/// <summary>
/// Shares a picture of the gun as built: drops the options overlay for one frame, reads the drawn screen, saves it as
/// a JPEG named by the local time in the app's data folder (never over an earlier one), and (not in the editor) offers it through a chooser (see docs/glossary.md). One
/// share at a time. A step that fails puts the overlay back, frees the button, logs one line and tells the player.
/// </summary>
public sealed class ShareeNew : Component
{
    public const string ShareText = "Here is how i build my gun!";
    public const string ChooserTitle = "Share on";
    public const int JpegQuality = 75;

    private bool isProcessing;
    private Camera? optionsCamera;

    // The HUD is not drawn by a camera here, so its canvases are what stands for the overlay in the picture.
    private readonly List<Canvas> hiddenCanvases = [];

    public void StartSharing()
    {
        if (!isProcessing)
        {
            StartRoutine(Share());
        }
    }

    private IEnumerator Share()
    {
        isProcessing = true;
        if (!Attempt("take down the options overlay", TakeDownOverlay))
        {
            yield break;
        }

        yield return Wait.EndOfFrame;

        if (Attempt("share the picture", SaveAndSend))
        {
            Restore();
        }
    }

    private void TakeDownOverlay()
    {
        var holder = World.FindByName(GunPaths.OptionsCameraName)
            ?? throw new MissingReferenceException($"no object named \"{GunPaths.OptionsCameraName}\"");
        optionsCamera = holder.GetRequiredComponent<Camera>();
        optionsCamera.Enabled = false;
        HideCanvases();
    }

    private void SaveAndSend()
    {
        var picture = World.Platform.ScreenCapture.Read();
        var jpeg = SharePictures.EncodeJpeg(picture, JpegQuality);
        var stamp = World.Platform.Clock.LocalNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(World.Platform.PersistentDataPath);
        var path = SharePictures.SaveNew(World.Platform.PersistentDataPath, stamp, jpeg);
        World.Log.Write($"share: saved {path} ({picture.Width}×{picture.Height})");
        if (!World.Platform.IsHeadless)
        {
            Send(path);
        }
    }

    private static void Send(string path)
    {
        var intent = new Intent();
        intent.setAction(Intent.ACTION_SEND);
        var uri = Intents.Uri.parse("file://" + path);
        intent.putExtra(Intent.EXTRA_STREAM, uri);
        intent.putExtra(Intent.EXTRA_TEXT, ShareText);
        intent.setType("image/jpeg");
        var currentActivity = ActivityHolder.currentActivity
            ?? throw new ActivityNotFoundException("no activity is running to take the share");
        var chooser = Intent.createChooser(intent, ChooserTitle);
        currentActivity.startActivity(chooser);
    }

    /// <summary>Runs one step; when it throws, undoes what the share changed, logs one line, tells the player and answers false.</summary>
    private bool Attempt(string what, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            Restore();
            World.Log.Write($"share: could not {what}: {e.GetType().Name}: {e.Message}");
            Notice.Show(World, "Could not share the picture.");
            return false;
        }
    }

    private void HideCanvases()
    {
        hiddenCanvases.Clear();
        World.FindComponents(hiddenCanvases);
        for (var i = hiddenCanvases.Count - 1; i >= 0; i--)
        {
            if (hiddenCanvases[i].Enabled)
            {
                hiddenCanvases[i].Enabled = false;
            }
            else
            {
                hiddenCanvases.RemoveAt(i);
            }
        }
    }

    private void Restore()
    {
        isProcessing = false;
        if (optionsCamera is { IsDestroyed: false })
        {
            optionsCamera.Enabled = true;
        }

        optionsCamera = null;

        foreach (var canvas in hiddenCanvases)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.Enabled = true;
            }
        }

        hiddenCanvases.Clear();
    }
}
