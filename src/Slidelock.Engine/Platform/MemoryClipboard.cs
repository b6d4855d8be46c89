namespace Slidelock.Engine.Platform;

/// <summary>A clipboard that keeps what it was given (headless runs, tests), and answers as told.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public MemoryClipboard(bool succeeds = true) => Succeeds = succeeds;

    /// <summary>What <see cref="SetText"/> answers.</summary>
    public bool Succeeds { get; set; }

    /// <summary>The last text that got there; null until one did.</summary>
    public string? Text { get; private set; }

    public bool SetText(string text)
    {
        if (Succeeds)
        {
            Text = text;
        }

        return Succeeds;
    }
}
