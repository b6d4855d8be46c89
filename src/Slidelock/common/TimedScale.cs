using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>Timed scales: <see cref="TimedPhase"/>s of the local scale.</summary>
public static class TimedScale
{
    public static TimedPhase Begin(Transform target, Vector3 start, Vector3 end, float rate) =>
        TimedPhase.Scale(target, start, end, rate);
}
