using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>Timed turns: <see cref="TimedPhase"/>s of a rotation, local or world.</summary>
public static class TimedTurn
{
    public static TimedPhase Begin(Transform target, Quaternion start, Quaternion end, float rate, TransformSpace space) =>
        TimedPhase.Turn(target, start, end, rate, space);
}
