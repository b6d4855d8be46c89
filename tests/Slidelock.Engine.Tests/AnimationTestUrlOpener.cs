using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Tests;

/// <summary>Takes every link and opens nothing.</summary>
internal sealed class AnimationTestUrlOpener : IUrlOpener
{
    public bool Open(string url) => true;
}
