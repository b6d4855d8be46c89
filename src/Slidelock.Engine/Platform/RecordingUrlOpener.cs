namespace Slidelock.Engine.Platform;

/// <summary>Opens nothing: keeps every link it was asked to open, and answers as told (headless runs, tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];
    private readonly Queue<string> lateFailures = new();

    public RecordingUrlOpener(bool succeeds = true) => Succeeds = succeeds;

    /// <summary>What <see cref="Open"/> answers.</summary>
    public bool Succeeds { get; set; }

    /// <summary>Every link asked for, in order, whether or not it "opened".</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Links are taken at once but fail afterwards, as a desktop with no program for their scheme does.</summary>
    public bool FailsLater { get; set; }

    public bool Open(string url)
    {
        opened.Add(url);
        if (Succeeds && FailsLater)
        {
            lateFailures.Enqueue(url);
        }

        return Succeeds;
    }

    public bool TryTakeLateFailure(out string url) => lateFailures.TryDequeue(out url!);

    public void Clear() => opened.Clear();
}
