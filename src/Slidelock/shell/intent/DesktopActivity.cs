/*
 * Unwraps a chooser to the request inside it, checks that request's action, content type and
 * stream in turn, and hands the picture's path to the share sheet. Every mismatch throws before
 * the sheet is touched, so a refused intent leaves it as it was.
 */
namespace Slidelock.Shell.Intents;

/// <summary>
/// The desktop's stand-in for the phone's activity: a chooser of a picture sent with text opens the game's own share
/// sheet; anything else is refused.
/// </summary>
public sealed class DesktopActivity(ShareSheet sheet) : Activity
{
    public ShareSheet Sheet { get; } = sheet;

    public override void startActivity(Intent intent)
    {
        ArgumentNullException.ThrowIfNull(intent);
        var target = intent;
        var title = "";
        // Only one layer is unwrapped: a chooser inside a chooser fails the next check. A bare
        // send passes with an empty title.
        if (intent.Action == Intent.ACTION_CHOOSER)
        {
            target = intent.getParcelableExtra<Intent>(Intent.EXTRA_INTENT)
                ?? throw new ActivityNotFoundException("a chooser with nothing to choose for");
            title = intent.getStringExtra(Intent.EXTRA_TITLE) ?? "";
        }

        if (target.Action != Intent.ACTION_SEND)
        {
            throw new ActivityNotFoundException($"nothing here takes {target.Action ?? "an intent without an action"}");
        }

        if (target.Type is not { } type || !type.StartsWith("image/", StringComparison.Ordinal))
        {
            throw new ActivityNotFoundException($"nothing here shares {target.Type ?? "content of no type"}");
        }

        var path = target.getParcelableExtra<Uri>(Intent.EXTRA_STREAM)?.getPath();
        if (string.IsNullOrEmpty(path))
        {
            throw new ActivityNotFoundException("the picture to share is not a local file");
        }

        Sheet.Open(title, target.getStringExtra(Intent.EXTRA_TEXT) ?? "", path);
    }
}
