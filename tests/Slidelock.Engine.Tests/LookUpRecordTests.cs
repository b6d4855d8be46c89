using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class LookUpRecordTests
{
    /// <summary>
    /// The build's look-ups and those of the components' wake and scene start are kept with who made them, and the
    /// components asked of objects then; nothing after the scene has started, and nothing at all unless asked for.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_record_holds_what_the_load_and_the_starts_look_up_and_nothing_later(bool recording)
    {
        using var host = TestHost.Unstarted(w =>
        {
            w.Find("early");
            var gun = w.CreateObject("gun");
            gun.Tag = "ok";
            gun.AddComponent(new Probe
            {
                Label = "waker",
                OnWake = p => p.World.Find("gun/missing"),
                OnStart = p => p.World.FindWithTag("ok")!.GetComponent<Probe>(),
                OnUpdate = p => p.World.FindByName("gun"),
            });
        });
        host.World.LookUps.Recording = recording;

        host.Start();
        host.Step(3);

        var lookUps = host.World.LookUps.Entries.Select(l => (l.Kind, l.Name, l.Found?.Name, l.By is null ? null : ((Probe)l.By).Label)).ToList();
        if (!recording)
        {
            Assert.Empty(lookUps);
            Assert.Empty(host.World.LookUps.Asks);
            return;
        }

        Assert.Equal(
            [
                (LookUpKind.Path, "early", null, null),
                (LookUpKind.Path, "gun/missing", null, "waker"),
                (LookUpKind.Tag, "ok", "gun", "waker"),
            ],
            lookUps);
        var ask = Assert.Single(host.World.LookUps.Asks);
        Assert.Equal(("gun", typeof(Probe), true), (ask.Of.Name, ask.Wanted, ask.Found));
    }
}
