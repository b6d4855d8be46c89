namespace Slidelock.Engine.Platform;

/// <summary>Opens nothing: keeps every link it was asked to open, and answers as told (headless runs, tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public RecordingUrlOpener(bool succeeds = true) => Succeeds = succeeds;

    /// <summary>What <see cref="Open"/> answers.</summary>
    public bool Succeeds { get; set; }

    /// <summary>Every link asked for, in order, whether or not it "opened".</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        opened.Add(url);
        return Succeeds;
    }

    public void Clear() => opened.Clear();
}
