namespace Slidelock.Engine.Animation;

/// <summary>
/// The playback state of one clip on one <see cref="ClipPlayer"/>: where it is, how fast it goes, whether it plays.
/// Setting <see cref="Time"/> while the clip is stopped picks where its next play starts; while it plays, it seeks
/// (events between the old and new time are not sent).
/// </summary>
public sealed class ClipState
{
    private readonly ClipPlayer player;
    private float time;

    internal ClipState(ClipPlayer player, AnimationClip clip)
    {
        this.player = player;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Sampler = new ClipSampler(clip);
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Playback rate; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public ClipWrapMode WrapMode { get; set; }

    /// <summary>True while this clip is the one playing.</summary>
    public bool Enabled => player.Current == this;

    /// <summary>Seconds from the clip's start. Stopping a clip, or its reaching the end, sets it back to 0.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            if (!Enabled)
            {
                StartTimeChosen = true;
            }
        }
    }

    /// <summary><see cref="Time"/> as a fraction of <see cref="Length"/> (0 for an empty clip).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set => Time = value * Length;
    }

    internal ClipSampler Sampler { get; }
    internal bool StartTimeChosen { get; private set; }
    internal long StartedFrame { get; set; } = -1;
    internal bool SendEventsAtStart { get; set; }

    /// <summary>Where a play starts: the chosen time, else the start in the direction of <see cref="Speed"/>.</summary>
    internal float StartTime()
    {
        var start = StartTimeChosen ? time : 0f;
        StartTimeChosen = false;
        return Speed < 0f && start <= 0f ? Length : start;
    }

    internal void SetTimeSilently(float value) => time = value;

    internal void Rewind()
    {
        time = 0f;
        StartTimeChosen = false;
    }

    public override string ToString() => $"{Name} at {time:0.###}/{Length:0.###} s ×{Speed}";
}
