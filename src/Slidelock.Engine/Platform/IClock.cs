namespace Slidelock.Engine.Platform;

/// <summary>Local wall-clock time, settable in tests.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
}
