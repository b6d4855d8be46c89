using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>Timed moves: <see cref="TimedPhase"/>s of a position, local or world.</summary>
public static class TimedMove
{
    public static TimedPhase Begin(Transform target, Vector3 start, Vector3 end, float rate, TransformSpace space) =>
        TimedPhase.Move(target, start, end, rate, space);
}
