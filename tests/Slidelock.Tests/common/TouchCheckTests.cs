/*
 * Checks which touches TouchCheck.Hits accepts for a target object. The constructor builds and
 * starts a scene with two cameras and several box colliders, and each test aims a touch at a
 * screen point and asks about one target. Most tests call Hits directly with a Touch made by hand;
 * the last one sends taps through the host and reads what the TouchRecorder on the trigger saw.
 */
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;

namespace Slidelock.Tests.Common;

public sealed class TouchCheckTests : IDisposable
{
    private readonly HeadlessHost host;

    public TouchCheckTests()
    {
        host = new HeadlessHost([new SceneDefinition("touch", w =>
        {
            var main = w.CreateObject("Main Camera");
            // The side camera has no such tag, so it is used only when a test passes it by name.
            main.Tag = "MainCamera";
            main.Transform.LocalPosition = new Vector3(0, 0, 10);
            main.AddComponent<Camera>();
            var side = w.CreateObject("side camera");
            side.Transform.LocalPosition = new Vector3(6, 0, 10);
            side.AddComponent<Camera>();

            var trigger = Part(w, null, "trigger", Vector3.Zero);
            trigger.AddComponent<TouchRecorder>();
            Part(w, trigger, "trigger guard", new Vector3(3, 0, 0));
            Part(w, null, "behind", new Vector3(-3, 0, 0));
            Part(w, null, "in front", new Vector3(-3, 0, 2));
            Part(w, null, "off to the side", new Vector3(6, 0, 0));
            // The main camera stands at z = 10, so this part is 1005 units in front of it, just
            // beyond the reach of 1000.
            Part(w, null, "too far", new Vector3(0, 3, -995));
        })]);
        host.Start();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("trigger", "trigger", true)]
    [InlineData("trigger/trigger guard", "trigger", false)]
    [InlineData("trigger/trigger guard", "trigger/trigger guard", true)]
    [InlineData("in front", "behind", false)]
    [InlineData("in front", "in front", true)]
    [InlineData("too far", "too far", false)]
    public void Only_the_nearest_hit_within_1000_units_on_the_target_itself_counts(string touchedAt, string target, bool hits)
    {
        // The far part's point is projected straight through the main camera, so the touch is
        // aimed at it and the miss comes from its distance.
        var point = touchedAt == "too far" ? ThroughMainCamera(new Vector3(0, 3, -995)) : host.ScreenPointOf(touchedAt);

        Assert.Equal(hits, TouchCheck.Hits(host.World, Began(point), host.World.FindRequired(target)));
    }

    [Fact]
    public void The_began_phase_and_the_widget_test_are_asked_for_separately()
    {
        var trigger = host.World.FindRequired("trigger");
        var at = host.ScreenPointOf("trigger");
        var moved = new Touch(0, at, Vector2.One, TouchPhase.Moved);

        Assert.True(TouchCheck.Hits(host.World, moved, trigger));
        Assert.False(TouchCheck.Hits(host.World, moved, trigger, mustBegin: true));

        // Only finger 0 is reported over a widget. The same touch is refused when the caller asks
        // for the widget test, while finger 1 at the same point still hits.
        host.World.PointerOverWidget = new FakeWidgets(0);
        Assert.True(TouchCheck.Hits(host.World, Began(at), trigger));
        Assert.False(TouchCheck.Hits(host.World, Began(at), trigger, notOverWidget: true));
        Assert.True(TouchCheck.Hits(host.World, Began(at) with { FingerId = 1 }, trigger, notOverWidget: true));
    }

    [Fact]
    public void Another_camera_can_be_named_and_without_a_main_camera_nothing_is_touched()
    {
        // One screen point serves both cameras: the main one at x = 0 sees the trigger there, the
        // side one at x = 6 the part beside it.
        var centre = host.Platform.Screen.Size / 2;
        var side = host.World.FindRequired("side camera").GetComponent<Camera>();

        Assert.True(TouchCheck.Hits(host.World, Began(centre), host.World.FindRequired("off to the side"), camera: side));
        Assert.True(TouchCheck.Hits(host.World, Began(centre), host.World.FindRequired("trigger")));

        // The side camera is still active here but does not step in for the missing main camera.
        host.World.FindRequired("Main Camera").SetActive(false);
        Assert.False(TouchCheck.Hits(host.World, Began(centre), host.World.FindRequired("trigger")));
    }

    [Fact]
    public void A_component_checking_its_own_object_sees_a_tap_once_in_its_began_frame()
    {
        host.Tap(host.ScreenPointOf("trigger"));
        host.Tap(host.ScreenPointOf("behind"));

        // Frame 1 is the start and each tap takes two frames, down then up. Only the first tap's
        // Began frame is a hit; its Ended frame and the tap on another part are seen but do not
        // count.
        Assert.Equal(["2 Began True", "3 Ended False", "4 Began False", "5 Ended False"], host.World.FindRequired("trigger").GetComponent<TouchRecorder>()!.Seen);
    }

    private static SceneObject Part(World w, SceneObject? parent, string name, Vector3 at)
    {
        var part = parent is null ? w.CreateObject(name) : parent.CreateChild(name);
        // The world position is set after parenting, so the coordinates in the scene list are
        // world coordinates for the child as well.
        part.Transform.Position = at;
        part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// Finger 0 is the one the widget test covers, and a test that needs another finger changes it
    /// on the copy.
    /// </summary>
    private static Touch Began(Vector2 at) => new(0, at, Vector2.Zero, TouchPhase.Began);

    private Vector2 ThroughMainCamera(Vector3 world) => Camera.Main(host.World)!.WorldToScreenPoint(world, host.Platform.Screen.Size);
}
