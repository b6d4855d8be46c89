using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// A routine a component runs again and again (on every shot of automatic fire): one object, made once and begun
/// afresh each time, where an iterator method would be a new object a time. A routine that stepped in the last frame
/// is still running, so asking for it again then gives a fresh copy rather than restarting it under the scheduler's
/// feet; one that stopped stepping (its component's routines stopped, the scene left) is free again.
/// </summary>
public abstract class ReusedRoutine<T> : IEnumerator where T : ReusedRoutine<T>
{
    private World? world;
    private long lastStep = long.MinValue;
    private bool done = true;

    /// <summary>This one if it is free, else a new one of its kind, ready to be begun.</summary>
    protected T Claim(World owner)
    {
        var busy = !done && lastStep >= owner.Time.FrameCount - 1;
        var routine = busy ? Fresh() : (T)this;
        routine.world = owner;
        routine.done = false;
        routine.lastStep = owner.Time.FrameCount;
        routine.Restart();
        return routine;
    }

    public object? Current => null;

    public bool MoveNext()
    {
        if (done)
        {
            return false;
        }

        lastStep = world?.Time.FrameCount ?? lastStep;
        if (Step())
        {
            return true;
        }

        done = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException("begin it again instead");

    /// <summary>A new routine of this kind, for when this one is still running.</summary>
    protected abstract T Fresh();

    /// <summary>Back to its first step.</summary>
    protected abstract void Restart();

    /// <summary>Runs as far as its next wait; false once it has ended.</summary>
    protected abstract bool Step();
}
