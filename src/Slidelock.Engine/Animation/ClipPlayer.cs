using Slidelock.Engine.Core;

namespace Slidelock.Engine.Animation;

/// <summary>
/// Plays named clips on its object and its children, one at a time: playing a clip stops the one playing.
/// <see cref="Play"/> shows the start pose at once; each per-frame update then moves the clip by frame time ×
/// speed (not in the frame it was started), samples it, sends the events it passed, and stops it after showing
/// the final pose when a once clip reaches its end (or its start, played backwards).
/// </summary>
public sealed class ClipPlayer : Component, IPlaybackSerial
{
    private readonly List<ClipState> states = [];
    private int serial;

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The clip playing now, if any.</summary>
    public ClipState? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    int IPlaybackSerial.PlaybackSerial => serial;

    /// <exception cref="MissingReferenceException">The player has no clip of that name.</exception>
    public ClipState this[string name] =>
        GetState(name) ?? throw new MissingReferenceException($"{SceneObject.Path} has no clip \"{name}\"");

    /// <summary>Adds a clip, or replaces the one of the same name (stopping it if it plays).</summary>
    public ClipState AddClip(AnimationClip clip)
    {
        var state = new ClipState(this, clip);
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == clip.Name)
            {
                if (Current == states[i])
                {
                    Stop();
                }

                states[i] = state;
                return state;
            }
        }

        states.Add(state);
        return state;
    }

    public ClipState? GetState(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return states[i];
            }
        }

        return null;
    }

    public bool HasClip(string name) => GetState(name) is not null;

    public bool IsPlayingClip(string name) => Current is { } c && c.Name == name;

    /// <summary>
    /// Starts the clip, stopping any other. It starts where its time was set while it was stopped; otherwise from
    /// its start (its end when its speed is negative), also when it is already playing.
    /// </summary>
    /// <exception cref="MissingReferenceException">The player has no clip of that name.</exception>
    public void Play(string name)
    {
        var state = this[name];
        var start = state.StartTime();
        Current = state;
        serial++;
        state.SetTimeSilently(start);
        state.StartedFrame = World.Time.FrameCount;
        state.SendEventsAtStart = true;
        state.Sampler.Bind(Transform);
        state.Sampler.Sample(Sampled(state, start));
    }

    /// <summary>Stops every clip; their times go back to 0 and the pose stays as it is.</summary>
    public void Stop()
    {
        foreach (var state in states)
        {
            state.Rewind();
        }

        Current = null;
        serial++;
    }

    public void Stop(string name)
    {
        var state = this[name];
        state.Rewind();
        if (Current == state)
        {
            Current = null;
            serial++;
        }
    }

    protected internal override void FrameUpdate()
    {
        if (Current is not { } state)
        {
            return;
        }

        var from = state.Time;
        var step = state.StartedFrame == World.Time.FrameCount ? 0f : World.Time.DeltaSeconds * state.Speed;
        var to = from + step;
        var length = state.Length;
        var includeFrom = state.SendEventsAtStart;
        state.SendEventsAtStart = false;
        var backwards = step < 0f || (step == 0f && state.Speed < 0f);
        var ends = false;
        if (state.WrapMode == ClipWrapMode.Loop && length > 0f)
        {
            state.SetTimeSilently(ClipEventSpan.Wrap(to, length, backwards));
        }
        else
        {
            var clamped = Math.Clamp(to, 0f, length);
            ends = state.WrapMode == ClipWrapMode.Once && (backwards ? clamped <= 0f : clamped >= length);
            to = clamped;
            state.SetTimeSilently(clamped);
        }

        state.Sampler.Sample(Sampled(state, state.Time));
        var mine = serial;
        var events = state.Clip.EventArray;
        var finished = state.WrapMode == ClipWrapMode.Loop && length > 0f
            ? ClipEventSpan.FireLooped(events, SceneObject, from, from + step, length, backwards, includeFrom, this)
            : ClipEventSpan.Fire(events, SceneObject, from, to, includeFrom, this);
        if (finished && ends && serial == mine)
        {
            state.Rewind();
            Current = null;
            serial++;
        }
    }

    /// <summary>The same clips at the same speeds and wrap modes, none playing.</summary>
    protected internal override Component CopyForObject()
    {
        var copy = new ClipPlayer();
        foreach (var state in states)
        {
            var made = copy.AddClip(state.Clip);
            made.Speed = state.Speed;
            made.WrapMode = state.WrapMode;
        }

        return copy;
    }

    private static float Sampled(ClipState state, float time) =>
        state.WrapMode == ClipWrapMode.Loop ? ClipEventSpan.Wrap(time, state.Length, state.Speed < 0f) : Math.Clamp(time, 0f, state.Length);
}
