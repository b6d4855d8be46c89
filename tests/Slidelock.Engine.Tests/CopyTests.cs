/*
 * Checks World.Copy on a template that lives in a running scene: the copy's tree, placement and
 * settings, its waking when the template is inactive, and the refusal of a component type that
 * cannot be copied. Each test builds the template inside the scene callback and makes the copy
 * after the first frame has run, so the copy joins a world that is already going.
 */
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Tests;

public sealed class CopyTests
{
    [Fact]
    public void A_copy_is_a_new_tree_at_the_given_place_that_plays_its_own_clips()
    {
        SceneObject? template = null;
        using var host = TestHost.Started(w =>
        {
            var holder = w.CreateObject("holder");
            // The parent is moved so that a copy which kept the template's parent or its offset
            // would miss the position checked below.
            holder.Transform.LocalPosition = new Vector3(5, 0, 0);
            template = holder.CreateChild("round");
            template.Tag = "ammo";
            template.Transform.LocalScale = new Vector3(2, 2, 2);
            var body = template.CreateChild("body");
            body.Transform.LocalPosition = new Vector3(1, 0, 0);
            body.AddComponent(new MeshRenderer { Mesh = new Mesh([], [], [], []) });
            var hidden = template.CreateChild("tip");
            hidden.SetActive(false);
            template.AddComponent(new BoxCollider { Center = Vector3.UnitY, Size = new Vector3(1, 2, 3) });
            // The clip names its target by the child path "body", which is looked up under the
            // object holding the player; that is what lets the copied player drive the copied
            // child.
            template.AddComponent(new ClipPlayer()).AddClip(AnimationClip.Build("in", 0.5f)
                .Position("body", Axis.X, (0f, 3f), (0.5f, 1f))
                .Done());
        });
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        var copy = host.World.Copy(template!, new Vector3(0, 4, 0), turn);
        copy.GetComponent<ClipPlayer>()!.Play("in");
        // A quarter second is half of the 0.5 s clip, so X should be near 2, midway between the
        // keys 3 and 1. The range checked below leaves room for the exact frame on which the clip
        // began.
        host.StepSeconds(0.25);

        Assert.Null(copy.Parent);
        Assert.Equal("ammo", copy.Tag);
        Assert.Equal(new Vector3(0, 4, 0), copy.Transform.Position);
        // The dot product of two equal unit quaternions is 1; the margin allows for rounding where
        // an exact comparison could fail.
        Assert.True(Quaternion.Dot(turn, copy.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.False(copy.Find("tip")!.ActiveSelf);
        // The mesh is shared between template and copy, not duplicated, so a change to its data
        // would show in both.
        Assert.Same(template!.Find("body")!.GetComponent<MeshRenderer>()!.Mesh, copy.Find("body")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(new Vector3(1, 2, 3), copy.GetComponent<BoxCollider>()!.Size);

        // The copy's clip moves the copy's child only; the template stays where it was.
        Assert.InRange(copy.Find("body")!.Transform.LocalPosition.X, 1.5f, 2.5f);
        Assert.Equal(1f, template.Find("body")!.Transform.LocalPosition.X);
        Assert.False(template.GetComponent<ClipPlayer>()!.IsPlaying);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_wakes_when_shown()
    {
        SceneObject? template = null;
        using var host = TestHost.Started(w =>
        {
            template = w.CreateObject("template");
            template.SetActive(false);
            template.CreateChild("part").AddComponent(new ClipPlayer());
        });

        var copy = host.World.Copy(template!, Vector3.Zero, Quaternion.Identity);
        var player = copy.Find("part")!.GetComponent<ClipPlayer>()!;

        Assert.False(copy.ActiveSelf);
        Assert.Equal(LoadState.Created, player.State);
        // Activation wakes the component inside this call: the state is read on the next line with
        // no frame run between.
        copy.SetActive(true);
        Assert.Equal(LoadState.Awake, player.State);
    }

    [Fact]
    public void A_template_with_a_component_that_cannot_be_copied_is_refused()
    {
        SceneObject? template = null;
        using var host = TestHost.Started(w =>
        {
            template = w.CreateObject("template");
            template.AddComponent(new Probe());
        });

        // The message has to name the offending component type, so that whoever called Copy can
        // tell which one stopped it.
        var e = Assert.Throws<NotSupportedException>(() => host.World.Copy(template!, Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Probe", e.Message, StringComparison.Ordinal);
    }
}
