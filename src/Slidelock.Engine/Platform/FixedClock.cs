namespace Slidelock.Engine.Platform;

/// <summary>A clock that shows whatever it is set to.</summary>
public sealed class FixedClock(DateTime localNow) : IClock
{
    public DateTime LocalNow { get; set; } = localNow;
}
