namespace Slidelock.Engine.Raylib.Input;

/// <summary>
/// Finds the clicks raylib's polled button state lost: a press and its release that reached one poll together leave
/// the button up before and after, so neither edge shows. The raw events counted every press and release; each edge
/// raylib did see accounts for one of them, and a press and release left over while raylib saw nothing at all is a
/// click to replay. A raw event is judged a frame after it is read, once raylib has polled everything that came
/// before it (the pointer's move onto the window, into its place), so the click lands where it was made and only if
/// the pointer was on the window. Leftovers that find no partner within a few frames are forgotten, so a miscount
/// never turns into a click much later. At most one click is replayed every other frame, the fastest a touch can
/// begin and end.
/// </summary>
internal sealed class ClickRecovery
{
    private const int ForgetAfterFrames = 4;
    private int freshPresses;
    private int freshReleases;
    private int agedPresses;
    private int agedReleases;
    private int quietFrames;
    private bool replayedLastFrame;

    /// <summary>Clicks replayed so far (the log and tests read it).</summary>
    public long Replayed { get; private set; }

    /// <summary>Drops whatever was counted and not yet matched.</summary>
    public void Forget()
    {
        freshPresses = freshReleases = agedPresses = agedReleases = 0;
    }

    /// <param name="rawPresses">Raw presses read since the last frame.</param>
    /// <param name="rawReleases">Raw releases read since the last frame.</param>
    /// <param name="onWindow">Whether the pointer is over the window now.</param>
    /// <returns>Whether a click lost by raylib is to be fed this frame.</returns>
    public bool Step(int rawPresses, int rawReleases, bool pressed, bool released, bool down, bool onWindow)
    {
        agedPresses += freshPresses;
        agedReleases += freshReleases;
        freshPresses = rawPresses;
        freshReleases = rawReleases;
        if (pressed)
        {
            Consume(ref agedPresses, ref freshPresses);
        }

        if (released)
        {
            Consume(ref agedReleases, ref freshReleases);
        }

        quietFrames = rawPresses + rawReleases > 0 ? 0 : quietFrames + 1;
        var replay = !pressed && !released && !down && !replayedLastFrame && agedPresses > 0 && agedReleases > 0;
        if (replay && !onWindow)
        {
            // Made somewhere else on the desktop: not ours to replay.
            Forget();
            replay = false;
        }
        else if (replay)
        {
            agedPresses--;
            agedReleases--;
            Replayed++;
        }
        else if (quietFrames >= ForgetAfterFrames)
        {
            Forget();
        }

        replayedLastFrame = replay;
        return replay;
    }

    private static void Consume(ref int aged, ref int fresh)
    {
        if (aged > 0)
        {
            aged--;
        }
        else if (fresh > 0)
        {
            fresh--;
        }
    }
}
