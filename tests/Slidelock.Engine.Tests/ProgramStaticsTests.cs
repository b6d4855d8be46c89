/*
 * Checks that static state in this test assembly can be captured and put back, with StaticsFixture
 * as the state being changed. The constructor asks for the program-start values before a test
 * runs, and Dispose restores them afterwards, because static fields outlive the test and a change
 * would leak into the next one. In between, a test works on a snapshot of its own or leaves the
 * restoring to a host.
 */
using System.Reflection;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Engine.Tests;

public sealed class ProgramStaticsTests : IDisposable
{
    private static readonly Assembly[] ThisAssembly = [typeof(StaticsFixture).Assembly];

    // Taken before any test here changes anything, and put back after each.
    public ProgramStaticsTests() => ProgramStatics.AtProgramStart(ThisAssembly);

    public void Dispose() => ProgramStatics.AtProgramStart(ThisAssembly).RestoreAll();

    [Fact]
    public void A_restore_puts_back_fields_auto_properties_events_and_array_contents()
    {
        // Mess assigns a different list, so the restore has to bring back this very object, not an
        // equal one.
        var items = StaticsFixture.Items;
        var snapshot = ProgramStatics.Capture(ThisAssembly);
        StaticsFixture.Mess();

        snapshot.RestoreAll();

        Assert.Equal(5, StaticsFixture.Counter);
        Assert.Equal([1, 2, 3], StaticsFixture.Slots);
        Assert.Equal("start", StaticsFixture.Name);
        Assert.False(StaticsFixture.HasListeners);
        Assert.Same(items, StaticsFixture.Items);
    }

    [Fact]
    public void Each_restore_hands_out_a_fresh_copy_of_an_array_so_later_changes_are_undone_too()
    {
        var snapshot = ProgramStatics.Capture(ThisAssembly);
        snapshot.RestoreAll();
        // Writes into the array that the first restore handed out. If that were the snapshot's own
        // copy, the second restore would give 1, 50, 3.
        StaticsFixture.Slots[1] = 50;

        snapshot.RestoreAll();

        Assert.Equal([1, 2, 3], StaticsFixture.Slots);
    }

    [Fact]
    public void Only_changeable_fields_of_the_programs_own_classes_are_taken()
    {
        var names = ProgramStatics.Capture(ThisAssembly).Fields.Select(f => $"{f.DeclaringType!.Name}.{f.Name}").ToList();

        Assert.Contains("StaticsFixture.Counter", names);
        Assert.Contains("StaticsFixture.Slots", names);
        Assert.Contains("StaticsFixture.<Name>k__BackingField", names);
        Assert.Contains("StaticsFixture.Fired", names);
        Assert.DoesNotContain("StaticsFixture.Fixed", names);
        Assert.DoesNotContain("StaticsFixture.Constant", names);
        // Entries read type, dot, field, so the '<' test looks at the type name; the backing field
        // of Name passes because its entry starts with StaticsFixture.
        Assert.DoesNotContain(names, n => n.StartsWith('<') || n.StartsWith("BrokenStatics", StringComparison.Ordinal));
    }

    [Fact]
    public void The_program_start_values_are_taken_once_per_process_and_every_host_start_puts_them_back()
    {
        // The host asks for the start values after these changes; it must not take them for the start.
        StaticsFixture.Mess();

        // Constructing the host is enough to restore the values; Start is not called here.
        using var host = new HeadlessHost([new SceneDefinition("empty", _ => { })], new HeadlessHostOptions { StaticsAssemblies = ThisAssembly });

        Assert.Equal(5, StaticsFixture.Counter);
        Assert.Equal([1, 2, 3], StaticsFixture.Slots);
        Assert.False(StaticsFixture.HasListeners);
    }
}
