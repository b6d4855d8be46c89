using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A component's click lock (its <c>disableM</c>): set when an action starts and cleared by a routine on the component
/// after a fixed wait (0.4 s for lights, 0.5 s for the zoom, 0.6 s for moving parts and the magazine); while it is set
/// the component ignores its touches and buttons (see docs/glossary.md). The routine runs on while the component is disabled but ends with
/// its object, as every routine does, so a lock set just before the object goes inactive stays set.
/// </summary>
public sealed class ClickLock
{
    public bool IsSet { get; private set; }

    /// <summary>Sets the lock and starts, on <paramref name="owner"/>, the routine that clears it after the wait.</summary>
    public void Set(Component owner, double waitSeconds)
    {
        IsSet = true;
        owner.StartRoutine(ClearAfter(waitSeconds));
    }

    private IEnumerator ClearAfter(double waitSeconds)
    {
        yield return Wait.Seconds(waitSeconds);
        IsSet = false;
    }
}
