using Slidelock.Common;
using Slidelock.Engine.Core;

namespace Slidelock.Tests.Common;

/// <summary>
/// A reused routine is one object shot after shot, but never restarted while the scheduler still steps it: a second
/// start while it runs gets a copy, and each runs its whole course.
/// </summary>
public sealed class ReusedRoutineTests
{
    [Fact]
    public void It_is_reused_once_ended_or_dropped_and_copied_while_it_runs()
    {
        using var h = new PhaseHost();
        var cached = new Countdown();

        var first = cached.Begin(h.Host.World, 3);
        Assert.Same(cached, first);
        h.Holder.RunRoutine(first);
        h.Host.Step();

        // Still stepping: a second start gets its own copy, and both finish their own counts.
        var second = cached.Begin(h.Host.World, 3);
        Assert.NotSame(cached, second);
        h.Holder.RunRoutine(second);
        h.Host.Step(5);
        Assert.Equal(3, first.Steps);
        Assert.Equal(3, second.Steps);

        // Ended: the same object again, from its first step.
        Assert.Same(cached, cached.Begin(h.Host.World, 2));
        h.Holder.RunRoutine(cached);
        h.Host.Step(4);
        Assert.Equal(2, cached.Steps);

        // Dropped by the scheduler part way (its component's routines stopped): free again two frames on.
        cached.Begin(h.Host.World, 10);
        h.Holder.RunRoutine(cached);
        h.Host.Step();
        h.Holder.StopAllRoutines();
        h.Host.Step(2);
        Assert.Same(cached, cached.Begin(h.Host.World, 1));
    }

    /// <summary>Counts its steps up to a given number.</summary>
    private sealed class Countdown : ReusedRoutine<Countdown>
    {
        private int target;

        public int Steps { get; private set; }

        public Countdown Begin(World world, int steps)
        {
            var routine = Claim(world);
            routine.target = steps;
            return routine;
        }

        protected override Countdown Fresh() => new();

        protected override void Restart() => Steps = 0;

        protected override bool Step() => ++Steps < target;
    }
}
