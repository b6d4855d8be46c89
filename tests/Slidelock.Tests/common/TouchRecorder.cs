using Slidelock.Common;
using Slidelock.Engine.Core;

namespace Slidelock.Tests.Common;

/// <summary>Runs the began-phase touch check on its own object for every touch of every frame.</summary>
internal sealed class TouchRecorder : Component
{
    public List<string> Seen { get; } = [];

    protected override void FrameUpdate()
    {
        for (var i = 0; i < World.Input.TouchCount; i++)
        {
            var touch = World.Input.GetTouch(i);
            Seen.Add($"{World.Time.FrameCount} {touch.Phase} {this.IsTouched(touch, mustBegin: true)}");
        }
    }
}
