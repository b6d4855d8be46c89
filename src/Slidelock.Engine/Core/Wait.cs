namespace Slidelock.Engine.Core;

/// <summary>
/// What a timed routine yields. <c>yield return null</c> waits one frame; a <see cref="TimedRoutine"/> or a nested
/// iterator waits for that routine to end. Anything else is a programming error and ends the routine with an exception.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the end-of-frame step, once the frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits at least the given game time; resumes on the first frame at or past it.</summary>
    public static Wait Seconds(double delaySeconds) => new SecondsWait(delaySeconds);

    internal sealed class SecondsWait(double delaySeconds) : Wait
    {
        public double DelaySeconds { get; } = delaySeconds;
    }

    internal sealed class EndOfFrameWait : Wait;
}
