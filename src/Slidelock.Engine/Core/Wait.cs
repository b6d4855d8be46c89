namespace Slidelock.Engine.Core;

/// <summary>
/// What a timed routine yields. <c>yield return null</c> waits one frame; a <see cref="TimedRoutine"/> or a nested
/// iterator waits for that routine to end. Anything else is a programming error and ends the routine with an exception.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the end-of-frame step, once the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    private const int MostKeptDelays = 256;

    // A wait holds nothing but its delay, so one per delay serves every routine: shots wait the same few delays over
    // and over. Bounded, since a slow-motion slider dragged through its range makes a new delay at every step.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<double, SecondsWait> KeptDelays = new();

    /// <summary>Waits at least the given game time; resumes on the first frame at or past it.</summary>
    public static Wait Seconds(double delaySeconds)
    {
        if (KeptDelays.TryGetValue(delaySeconds, out var kept))
        {
            return kept;
        }

        var wait = new SecondsWait(delaySeconds);
        if (KeptDelays.Count < MostKeptDelays)
        {
            KeptDelays.TryAdd(delaySeconds, wait);
        }

        return wait;
    }

    internal sealed class SecondsWait(double delaySeconds) : Wait
    {
        public double DelaySeconds { get; } = delaySeconds;
    }

    internal sealed class EndOfFrameWait : Wait;
}
