using System.Collections;

namespace Slidelock.Engine.Core;

/// <summary>A running iterator started on a component. It ends when its steps end, when stopped, or with its object.</summary>
public sealed class TimedRoutine
{
    internal TimedRoutine(Component owner, IEnumerator steps, long order)
    {
        Owner = owner;
        Steps = steps;
        Order = order;
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal IEnumerator Steps { get; }
    internal long Order { get; }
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
