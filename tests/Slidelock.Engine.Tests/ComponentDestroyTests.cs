/*
 * Checks what World.Destroy does to a single component while a sibling on the same object goes on.
 * The journal stamps each entry with its frame number, and the assertions read the order of events
 * from those stamps.
 */
using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class ComponentDestroyTests
{
    [Fact]
    public void Destroying_one_component_ends_it_at_once_and_leaves_its_object_and_the_others_running()
    {
        var journal = new List<string>();
        Probe? gone = null;
        Probe? stays = null;
        using var host = TestHost.Started(w =>
        {
            var holder = w.CreateObject("holder");
            gone = holder.AddComponent(new Probe { Label = "gone", Journal = journal, NotesPhysics = false });
            stays = holder.AddComponent(new Probe { Label = "stays", Journal = journal, NotesPhysics = false });
        });
        // The host has already run frame 1, so the routine is started between frames and Step(3)
        // below covers frames 2 to 4.
        var routine = gone!.StartRoutine(Ticks(gone));

        // From the other component's update, before the routine pass of the same frame.
        stays!.OnUpdate = p =>
        {
            if (p.World.Time.FrameCount == 3)
            {
                p.World.Destroy(gone);
                p.World.Destroy(gone);
            }
        };
        host.Step(3);

        Assert.True(routine.IsDone);
        Assert.True(gone.IsDestroyed);
        // Destroy was called twice, yet each ending is noted once. The prefix "gone.d" picks out
        // just the deactivated and destroyed entries.
        Assert.Equal(["gone.deactivated@3", "gone.destroyed@3"], journal.FindAll(e => e.StartsWith("gone.d", StringComparison.Ordinal)));
        Assert.DoesNotContain("gone.tick@3", journal);
        Assert.DoesNotContain("gone.update@4", journal);
        Assert.Contains("stays.update@4", journal);
        Assert.Same(stays, stays.SceneObject.GetComponent<Probe>());
        Assert.Equal([stays], stays.SceneObject.Components);
        Assert.False(stays.SceneObject.IsDestroyed);
    }

    private static IEnumerator Ticks(Probe probe)
    {
        while (true)
        {
            probe.Note("tick");
            yield return null;
        }
    }
}
