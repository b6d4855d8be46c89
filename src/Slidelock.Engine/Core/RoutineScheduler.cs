using System.Collections;

namespace Slidelock.Engine.Core;

/// <summary>Resumes timed routines in start order, once per frame, and at the end of the frame for those that asked.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<TimedRoutine> running = [];
    private readonly List<TimedRoutine> scratch = [];
    private readonly Stack<TimedRoutine> spares = new();
    private long nextOrder;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Routines still running (one that ended in this frame is only dropped from the list at the pass's end).</summary>
    public int Count
    {
        get
        {
            var live = 0;
            foreach (var r in running)
            {
                if (!r.IsDone)
                {
                    live++;
                }
            }

            return live;
        }
    }

    internal TimedRoutine Start(Component owner, IEnumerator steps)
    {
        var routine = new TimedRoutine(owner, steps, nextOrder++);
        // The routine comes back already done and without a step, so another routine that waits
        // for it is not held up.
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Write($"routine not started: {owner.SceneObject.Path} is inactive");
            routine.IsDone = true;
            return routine;
        }

        // Listed before its first step, so that one it starts from there comes after it, as it was started after it.
        running.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>
    /// Starts a routine whose handle nobody keeps (nobody stops it or waits for it by handle): the same as
    /// <see cref="Start"/>, except that its bookkeeping is reused once it ends, so a shot's routines allocate only
    /// their iterators.
    /// </summary>
    internal void StartDetached(Component owner, IEnumerator steps)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            world.Log.Write($"routine not started: {owner.SceneObject.Path} is inactive");
            return;
        }

        TimedRoutine routine;
        if (spares.Count > 0)
        {
            routine = spares.Pop();
            routine.Reuse(owner, steps, nextOrder++);
        }
        else
        {
            routine = new TimedRoutine(owner, steps, nextOrder++);
            routine.Reuse(owner, steps, routine.Order);
        }

        running.Add(routine);
        Step(routine);
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>The per-frame resume pass; a routine that has already stepped in this frame waits for the next.</summary>
    internal void ResumeFrame(double nowSeconds)
    {
        var frame = world.Time.FrameCount;
        // Fixed before the loop, so routines appended by a step are not visited in this pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone || !Alive(r))
            {
                r.IsDone = true;
                continue;
            }

            // Started or resumed earlier in this frame: its next step belongs to a later frame.
            if (r.LastStepFrame == frame)
            {
                continue;
            }

            // The 1e-9 slack ends a wait on time when rounding leaves the clock just short. A
            // nested routine sits after its parent in the list, so when it ends in this pass, the
            // parent resumes in the next one. End-of-frame waits are left to ResumeEndOfFrame.
            var due = r.WaitKind switch
            {
                RoutineWaitKind.NextFrame => true,
                RoutineWaitKind.Seconds => nowSeconds + 1e-9 >= r.ResumeAtSeconds,
                RoutineWaitKind.Routine => r.WaitingFor is null || r.WaitingFor.IsDone,
                _ => false,
            };
            if (due)
            {
                Step(r);
            }
        }

        Compact();
    }

    /// <summary>
    /// Has no check of LastStepFrame, so a routine that yielded an end-of-frame wait earlier in
    /// this frame still resumes in it. One that yields the same wait again here is not in scratch
    /// and waits for the next pass.
    /// </summary>
    internal void ResumeEndOfFrame()
    {
        scratch.Clear();
        foreach (var r in running)
        {
            if (!r.IsDone && r.WaitKind == RoutineWaitKind.EndOfFrame)
            {
                scratch.Add(r);
            }
        }

        foreach (var r in scratch)
        {
            if (Alive(r))
            {
                Step(r);
            }
            else
            {
                r.IsDone = true;
            }
        }

        scratch.Clear();
        Compact();
    }

    /// <summary>Ends routines whose objects went inactive or were destroyed.</summary>
    internal void EndRoutinesOf(SceneObject obj)
    {
        foreach (var r in running)
        {
            // Matches owners on this very object, not on its children.
            if (r.Owner.SceneObject == obj)
            {
                r.IsDone = true;
            }
        }
    }

    internal void Clear()
    {
        foreach (var r in running)
        {
            r.IsDone = true;
            Spare(r);
        }

        running.Clear();
    }

    private static bool Alive(TimedRoutine r) => !r.Owner.IsDestroyed && r.Owner.SceneObject.ActiveInHierarchy;

    private void Step(TimedRoutine r)
    {
        r.LastStepFrame = world.Time.FrameCount;
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            world.ReportException(e, r.Owner, "routine");
            r.IsDone = true;
            return;
        }

        // The step may have stopped its own routine; the yielded value is then dropped, and a
        // nested iterator in it is not started.
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return;
        }

        switch (r.Steps.Current)
        {
            case null:
                r.WaitKind = RoutineWaitKind.NextFrame;
                break;
            case Wait.SecondsWait s:
                r.WaitKind = RoutineWaitKind.Seconds;
                // Counted from the current frame's time: 0.5 s yielded at 2.0 is due at 2.5 and
                // resumes in the first pass at or after that.
                r.ResumeAtSeconds = world.Time.NowSeconds + s.DelaySeconds;
                break;
            case Wait.EndOfFrameWait:
                r.WaitKind = RoutineWaitKind.EndOfFrame;
                break;
            case TimedRoutine other:
                r.WaitKind = RoutineWaitKind.Routine;
                r.WaitingFor = other;
                break;
            case IEnumerator nested:
                r.WaitKind = RoutineWaitKind.Routine;
                // Runs the nested iterator's first step right here, inside the parent's step.
                r.WaitingFor = Start(r.Owner, nested);
                break;
            default:
                world.ReportException(
                    new InvalidOperationException($"a routine yielded {r.Steps.Current.GetType().Name}, which the scheduler does not understand"),
                    r.Owner,
                    "routine");
                r.IsDone = true;
                break;
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            if (!running[read].IsDone)
            {
                running[write++] = running[read];
            }
            else
            {
                Spare(running[read]);
            }
        }

        running.RemoveRange(write, running.Count - write);
    }

    private void Spare(TimedRoutine r)
    {
        if (r.Detached)
        {
            r.Release();
            spares.Push(r);
        }
    }
}
