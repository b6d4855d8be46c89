/*
 * Checks on a headless host that a ClickLock frees itself by frame time, even when the component
 * it was set on is disabled.
 */
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Tests.Common;

public sealed class ClickLockTests
{
    [Theory]
    [InlineData(0.4, 24)]
    [InlineData(0.5, 30)]
    [InlineData(0.6, 36)]
    public void The_lock_holds_until_the_first_frame_at_or_past_its_wait_also_while_the_component_is_disabled(double waitSeconds, int frames)
    {
        Holder? holder = null;
        using var host = new HeadlessHost([new SceneDefinition("lock", w => holder = w.CreateObject("light").AddComponent<Holder>())]);
        host.Start();
        var disableM = new ClickLock();

        disableM.Set(holder!, waitSeconds);
        holder!.Enabled = false;
        Assert.True(disableM.IsSet);

        // The rows amount to 60 frames a second: 0.4 s is 24 frames, so the lock still holds after
        // 23 and is free after one more.
        host.Step(frames - 1);
        Assert.True(disableM.IsSet);
        host.Step();
        Assert.False(disableM.IsSet);
    }
}
