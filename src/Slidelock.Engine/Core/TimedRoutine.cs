using System.Collections;

namespace Slidelock.Engine.Core;

/// <summary>A running iterator started on a component. It ends when its steps end, when stopped, or with its object.</summary>
public sealed class TimedRoutine
{
    private Component? owner;

    internal TimedRoutine(Component owner, IEnumerator steps, long order)
    {
        this.owner = owner;
        Steps = steps;
        Order = order;
    }

    public Component Owner => owner ?? throw new InvalidOperationException("an ended detached routine has no owner");
    public bool IsDone { get; internal set; }

    internal IEnumerator Steps { get; private set; }
    internal long Order { get; private set; }

    /// <summary>Started detached: nobody outside the scheduler holds it, so it is reused once it has ended.</summary>
    internal bool Detached { get; private set; }

    /// <summary>A detached routine taken from the scheduler's spares, as fresh as a new one.</summary>
    internal void Reuse(Component owner, IEnumerator steps, long order)
    {
        this.owner = owner;
        Steps = steps;
        Order = order;
        Detached = true;
        IsDone = false;
        WaitKind = RoutineWaitKind.NextFrame;
        ResumeAtSeconds = 0;
        WaitingFor = null;
        LastStepFrame = -1;
    }

    /// <summary>Lets go of the iterator and the owner of an ended detached routine while it waits to be reused, so a left scene is not kept.</summary>
    internal void Release()
    {
        owner = null;
        Steps = EmptySteps;
        WaitingFor = null;
    }

    private static readonly IEnumerator EmptySteps = Array.Empty<object>().GetEnumerator();
    internal RoutineWaitKind WaitKind { get; set; }
    internal double ResumeAtSeconds { get; set; }
    internal TimedRoutine? WaitingFor { get; set; }
    internal long LastStepFrame { get; set; } = -1;

    public void Stop() => IsDone = true;
}

internal enum RoutineWaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Routine,
}
