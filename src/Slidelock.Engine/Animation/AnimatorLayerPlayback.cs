namespace Slidelock.Engine.Animation;

/// <summary>Where one animator is in one layer of its controller.</summary>
internal sealed class AnimatorLayerPlayback : IPlaybackSerial
{
    private readonly ClipSampler?[] samplers;

    public AnimatorLayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        samplers = new ClipSampler?[layer.States.Count];
        for (var i = 0; i < samplers.Length; i++)
        {
            if (layer.States[i].Clip is { } clip)
            {
                samplers[i] = new ClipSampler(clip);
            }
        }
    }

    public AnimatorLayer Layer { get; }
    public AnimatorState? State { get; set; }

    /// <summary>Clip seconds since the state was entered, times speed; not folded for looping states.</summary>
    public float Time { get; set; }

    public long EnteredFrame { get; set; } = -1;

    /// <summary>The next update shows the state where it is instead of moving it (it was just entered).</summary>
    public bool Hold { get; set; }

    public bool SendEventsAtStart { get; set; }
    public bool NeedsBind { get; set; }
    public int Serial { get; set; }
    public int PlaybackSerial => Serial;
    public ClipSampler? Sampler => State is null ? null : samplers[State.Index];
    public float NormalizedTime => State is null ? 0f : Time / State.Length;

    /// <summary>The clip time to show: folded into one pass when looping, else held within the clip.</summary>
    public float ClipTime(float speed)
    {
        if (State?.Clip is not { } clip)
        {
            return 0f;
        }

        return State.Loop ? ClipEventSpan.Wrap(Time, clip.Length, speed < 0f) : Math.Clamp(Time, 0f, clip.Length);
    }
}
