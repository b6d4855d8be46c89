namespace Slidelock.Engine.Audio;

/// <summary>Keeps every play of every sound source since it was last read.</summary>
public sealed class SoundRecorder
{
    private readonly List<SoundPlay> plays = [];

    public IReadOnlyList<SoundPlay> Plays => plays;

    /// <summary>Off unless the host reads the plays back (the headless host, a script in the window).</summary>
    public bool Recording { get; set; }

    public void Add(SoundPlay play)
    {
        if (Recording && plays.Count < 100_000)
        {
            plays.Add(play);
        }
    }

    public List<SoundPlay> Take()
    {
        var copy = new List<SoundPlay>(plays);
        plays.Clear();
        return copy;
    }
}
