/*
 * Checks calling operations on an object's components by name. TwoListeners puts two Listener
 * components on one object with a Probe between them, and tests send messages to that object and
 * compare what each listener heard. Both lists matter, since a message must reach the second
 * listener even if the first one throws.
 */
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class SendMessageTests
{
    [Fact]
    public void A_message_reaches_every_component_of_the_object_that_has_the_operation_public_or_private()
    {
        var (host, target, first, second) = TwoListeners();
        using (host)
        {
            target.SendMessage("CallInterstitialShow");
            target.SendMessage("Quietly");
            target.SendMessage("NobodyHasThis");

            Assert.Equal(["show", "quietly"], first.Heard);
            Assert.Equal(["show", "quietly"], second.Heard);
        }
    }

    [Fact]
    public void With_and_without_an_argument_pick_their_own_overload_whichever_comes_first()
    {
        var (host, target, first, _) = TwoListeners();
        using (host)
        {
            // The same name is sent with, without and again with an argument, so a lookup
            // remembered by name alone would pick the wrong overload.
            target.SendMessage("Count", 3);
            target.SendMessage("Count");
            target.SendMessage("Count", 4);

            Assert.Equal(["count 3", "count", "count 4"], first.Heard);
            Assert.Empty(host.LogLines);
        }
    }

    [Fact]
    public void An_operation_that_returns_a_routine_is_started_and_one_that_throws_is_logged_without_stopping_the_rest()
    {
        var (host, target, first, second) = TwoListeners();
        using (host)
        {
            target.SendMessage("Breaks");
            target.SendMessage("Later");
            // The routine's first step has already run inside SendMessage, before any frame is
            // stepped.
            Assert.Equal(["later 0"], first.Heard);

            host.Step();

            Assert.Equal(["later 0", "later 1"], first.Heard);
            Assert.Equal(["later 0", "later 1"], second.Heard);
            // One line for each listener: the throw in the first did not keep the message from the
            // second.
            Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("exception in message Breaks of Listener on target: ArithmeticException", StringComparison.Ordinal)));
        }
    }

    private static (Hosting.HeadlessHost, SceneObject, Listener, Listener) TwoListeners()
    {
        SceneObject? target = null;
        var host = TestHost.Started(w =>
        {
            target = w.CreateObject("target");
            target.AddComponent<Listener>();
            target.AddComponent<Probe>();
            target.AddComponent<Listener>();
        });
        var listeners = new List<Listener>();
        // The search includes the object itself, which is where both listeners sit; it has no
        // children.
        target!.GetComponentsInChildren(listeners);
        return (host, target, listeners[0], listeners[1]);
    }
}
