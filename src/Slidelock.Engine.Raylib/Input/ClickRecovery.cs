namespace Slidelock.Engine.Raylib.Input;

/// <summary>
/// Finds the clicks raylib's polled button state lost: a press and its release that reached one poll together leave
/// the button up before and after, so neither edge shows. The raw events counted every press and release; each edge
/// raylib did see accounts for one of them, and a press and release left over while raylib saw nothing at all is a
/// click to replay. Leftovers that find no partner within a few frames are forgotten, so a miscount never turns into
/// a click much later. At most one click is replayed every other frame, the fastest a touch can begin and end.
/// </summary>
internal sealed class ClickRecovery
{
    private const int ForgetAfterFrames = 3;
    private int pendingPresses;
    private int pendingReleases;
    private int quietFrames;
    private bool replayedLastFrame;

    /// <summary>Clicks replayed so far (the log and tests read it).</summary>
    public long Replayed { get; private set; }

    /// <summary>Drops whatever was counted and not yet matched.</summary>
    public void Forget()
    {
        pendingPresses = 0;
        pendingReleases = 0;
    }

    /// <param name="rawPresses">Raw presses since the last frame that began over the window.</param>
    /// <param name="rawReleases">Raw releases since the last frame.</param>
    /// <returns>Whether a click lost by raylib is to be fed this frame.</returns>
    public bool Step(int rawPresses, int rawReleases, bool pressed, bool released, bool down)
    {
        pendingPresses += rawPresses;
        pendingReleases += rawReleases;
        if (pressed)
        {
            pendingPresses = Math.Max(0, pendingPresses - 1);
        }

        if (released)
        {
            pendingReleases = Math.Max(0, pendingReleases - 1);
        }

        quietFrames = rawPresses + rawReleases > 0 ? 0 : quietFrames + 1;
        var replay = !pressed && !released && !down && !replayedLastFrame && pendingPresses > 0 && pendingReleases > 0;
        if (replay)
        {
            pendingPresses--;
            pendingReleases--;
            Replayed++;
        }
        else if (quietFrames >= ForgetAfterFrames)
        {
            pendingPresses = 0;
            pendingReleases = 0;
        }

        replayedLastFrame = replay;
        return replay;
    }
}
