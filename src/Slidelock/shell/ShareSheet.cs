using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Shell.Intents;

namespace Slidelock.Shell;

/// <summary>
/// The desktop's share sheet: the picture and its text, and ways to pass the picture on (open it, open its folder,
/// copy its path). While it is open it takes every touch and key: the buttons' shortcuts wait, and the back key closes
/// the sheet (the scene's back step sees it open). It is the activity that takes the scene's share intents.
/// </summary>
public sealed class ShareSheet : Component
{
    public const int PreviewWidth = 640;
    public const int PreviewHeight = 360;

    // One picture texture for the whole run, rewritten for each share.
    private static Texture? preview;

    public SceneObject? panel;
    public Label? titleTxt;
    public Label? messageTxt;
    public Label? fileTxt;
    public Image? picture;
    private readonly List<Selectable> paused = [];
    private readonly List<Selectable> scratch = [];

    public string? PicturePath { get; private set; }

    public bool IsOpen => panel is { ActiveSelf: true };

    public void Open(string title, string text, string picturePath)
    {
        PicturePath = picturePath;
        SetText(titleTxt, title);
        SetText(messageTxt, text);
        SetText(fileTxt, Path.GetFileName(picturePath));
        ShowPicture(picturePath);
        if (!IsOpen)
        {
            PauseTheScene();
            panel?.SetActive(true);
        }
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        panel?.SetActive(false);
        foreach (var s in paused)
        {
            if (!s.IsDestroyed)
            {
                s.Enabled = true;
            }
        }

        paused.Clear();
    }

    public void OpenPicture() => ShellLinks.Open(World, FileLink(PicturePath), "the picture");

    public void OpenFolder() => ShellLinks.Open(World, FileLink(Path.GetDirectoryName(PicturePath)), "the folder");

    public void CopyPicturePath()
    {
        var copied = PicturePath is not null && World.Platform.Clipboard.SetText(PicturePath);
        if (!copied)
        {
            World.Log.Write($"share: could not copy \"{PicturePath}\" to the clipboard");
        }

        Notice.Show(World, copied ? "Picture path copied." : "Could not copy the path.");
    }

    protected override void Wake() => ActivityHolder.currentActivity = new DesktopActivity(this);

    protected override void Destroyed()
    {
        if (ActivityHolder.currentActivity is DesktopActivity mine && mine.Sheet == this)
        {
            ActivityHolder.currentActivity = null;
        }
    }

    /// <summary>
    /// A file link to the whole path, each of its parts escaped on its own, so that what the opener unescapes is the
    /// path itself: a folder named "%2e%2e" stays that folder and is no step up, and a relative path is made whole.
    /// </summary>
    private static string FileLink(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "";
        }

        var link = new System.Text.StringBuilder("file://");
        foreach (var part in Path.GetFullPath(path).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            link.Append('/').Append(System.Uri.EscapeDataString(part));
        }

        return link.Length == "file://".Length ? "file:///" : link.ToString();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void ShowPicture(string path)
    {
        if (picture is null)
        {
            return;
        }

        try
        {
            preview = SharePictures.LoadPreview(path, PreviewWidth, PreviewHeight, preview);
            picture.Texture = preview;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The file was written and can still be passed on; only its picture is missing here.
            picture.Texture = null;
            World.Log.Write($"share: cannot show {path}: {e.Message}");
        }
    }

    /// <summary>Stops the other buttons' shortcuts; a key held now is left alone so its release still arrives.</summary>
    private void PauseTheScene()
    {
        scratch.Clear();
        World.FindComponents(scratch);
        foreach (var s in scratch)
        {
            if (s.Shortcut != Key.None && s.Enabled && !World.Input.GetKey(s.Shortcut) && !IsMine(s))
            {
                s.Enabled = false;
                paused.Add(s);
            }
        }

        scratch.Clear();
    }

    private bool IsMine(Component c)
    {
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            if (o == SceneObject)
            {
                return true;
            }
        }

        return false;
    }
}
