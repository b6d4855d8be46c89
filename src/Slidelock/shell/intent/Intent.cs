namespace Slidelock.Shell.Intents;

/// <summary>
/// A request to the platform: an action, a content type and named extras. The action and extra names are the phone's
/// own, so a request reads the same here as it would there.
/// </summary>
public sealed class Intent
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string ACTION_CHOOSER = "android.intent.action.CHOOSER";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_TITLE = "android.intent.extra.TITLE";
    public const string EXTRA_INTENT = "android.intent.extra.INTENT";

    private readonly Dictionary<string, object> extras = new(StringComparer.Ordinal);

    public string? Action { get; private set; }

    /// <summary>The MIME type of what is sent.</summary>
    public string? Type { get; private set; }

    /// <summary>A chooser: asks the player which app should take <paramref name="target"/>, under a title.</summary>
    public static Intent createChooser(Intent target, string title)
    {
        ArgumentNullException.ThrowIfNull(target);
        var chooser = new Intent().setAction(ACTION_CHOOSER);
        chooser.extras[EXTRA_INTENT] = target;
        chooser.extras[EXTRA_TITLE] = title;
        return chooser;
    }

    public Intent setAction(string action)
    {
        Action = action;
        return this;
    }

    public Intent setType(string type)
    {
        Type = type;
        return this;
    }

    public Intent putExtra(string name, string value) => Put(name, value);

    public Intent putExtra(string name, Uri value) => Put(name, value);

    public string? getStringExtra(string name) => extras.GetValueOrDefault(name) as string;

    /// <summary>An extra that is not text (a link, an intent); null when it is absent or of another kind.</summary>
    public T? getParcelableExtra<T>(string name) where T : class => extras.GetValueOrDefault(name) as T;

    private Intent Put(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        extras[name] = value;
        return this;
    }
}
