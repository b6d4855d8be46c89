using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>Turns the loading overlay's spinner at 100 degrees per second.</summary>
public sealed class Loading : Component
{
    protected override void FrameUpdate() =>
        Transform.Rotate(new Vector3(0, 0, -1), 100f * World.Time.DeltaSeconds);
}
