using System.Diagnostics.CodeAnalysis;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Platform;

/// <summary>What the game reaches outside itself: storage, clock, links, the log, the screen, sound and quitting.</summary>
public sealed class PlatformServices
{
    private readonly IScreenCapture blankCapture;
    private readonly IScreenCapture? screenCapture;

    public PlatformServices(DebugLog log, PreferenceStore prefs, IClock clock, IUrlOpener urlOpener, IAudioDevice audio, string persistentDataPath)
    {
        Log = log;
        Prefs = prefs;
        Clock = clock;
        UrlOpener = urlOpener;
        Audio = audio;
        PersistentDataPath = persistentDataPath;
        blankCapture = new BlankScreenCapture(Screen);
    }

    public DebugLog Log { get; }
    public PreferenceStore Prefs { get; }
    public IClock Clock { get; }
    public IUrlOpener UrlOpener { get; }
    public IAudioDevice Audio { get; }
    public ScreenSettings Screen { get; } = new();

    /// <summary>Reads the drawn frame; left unset (or null), a black picture of the screen's size.</summary>
    [AllowNull]
    public IScreenCapture ScreenCapture
    {
        get => screenCapture ?? blankCapture;
        init => screenCapture = value;
    }

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public string PersistentDataPath { get; }
    public string PackageIdentifier { get; init; } = "com.slidelock.game";

    /// <summary>True when running without a window (tests, scripts): the engine's editor, for code that cares.</summary>
    public bool IsHeadless { get; init; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>A link handed over earlier that the desktop failed to open, one per call; logged once taken.</summary>
    public bool TakeLateUrlFailure(out string url)
    {
        if (!UrlOpener.TryTakeLateFailure(out url))
        {
            return false;
        }

        Log.Write($"could not open {url}");
        return true;
    }

    public bool OpenUrl(string url)
    {
        var ok = UrlOpener.Open(url);
        if (!ok)
        {
            Log.Write($"could not open {url}");
        }

        return ok;
    }
}
