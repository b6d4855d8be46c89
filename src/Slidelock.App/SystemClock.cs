using Slidelock.Engine.Platform;

namespace Slidelock.App;

/// <summary>The desktop's local time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}
