/*
 * Runs the lessons of the take-down on each gun that StripBench.Guns supplies, every test working
 * on a fresh StripBench. F enters the take-down, and TakeOff and PutBack then work steps by index:
 * off from 0 upwards, back from the highest down, since the strip holds to that order. Several
 * tests record a snapshot, chamber state or positions before touching the gun and compare them
 * once it is whole again. The later tests check what the player is shown: the hint frame, the
 * exploded view opened by V and the part names seen through the x-ray switched by X.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Customize;

/// <summary>The field strip's lessons: a loaded gun cleared and put back, the next part shown, every part named.</summary>
public sealed partial class FieldStripTests
{
    [Theory]
    [MemberData(nameof(Guns))]
    public void Taken_down_and_put_back_by_hand_a_loaded_gun_is_as_it_was_and_nothing_fires_while_apart(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Load();
        var before = b.Snapshot();
        // Throws away the sounds of loading, so the Take further down judges only what was heard
        // from the strip onwards.
        b.Host.Sounds.Take();
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        for (var i = 0; i < strip.StepCount; i++)
        {
            b.TakeOff(i);
        }

        // With all steps off, the trigger and the keys are tried together; the sound list and the
        // round count must both show that no shot came of it.
        b.Game.Tap(b.World.FindRequiredWithTag(GunTags.Trigger.Value));
        foreach (var key in new[] { Key.Space, Key.E, Key.R, Key.B })
        {
            b.Host.KeyTap(key);
        }

        b.Host.StepSeconds(1);
        Assert.DoesNotContain(b.Host.Sounds.Take(), p => p.Source == SoundPaths.Fire.Value);
        Assert.Equal(before.Count, Prebacaj.countt);

        // The last part off is the first back: with five steps, i runs 4, 3, 2, 1, 0.
        for (var i = strip.StepCount - 1; i >= 0; i--)
        {
            b.PutBack(i);
        }

        // No key is pressed here: putting back step 0 has to end the strip by itself within the
        // limit.
        Assert.True(b.Host.StepUntil(() => !strip.Active, 120), "the strip never ended once the gun was whole");
        Assert.Equal("Reassembled: the gun works again", strip.Message);
        // Compared before the trigger is tapped again, because the shot below changes the state
        // the snapshot holds.
        Assert.Equal(before, b.Snapshot());

        b.Game.Tap(b.World.FindRequiredWithTag(GunTags.Trigger.Value));
        b.Host.StepSeconds(1);
        // A count of 8 must now be 7, except on a tube-fed gun, where the count stays and the
        // chambered shell must be marked as fired.
        InsideViewTests.AssertShot(b.World, before.Count);
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_loaded_gun_throws_its_round_onto_the_bench_as_the_action_opens_and_takes_it_back_as_it_closes(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Load();
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        // The clearing step is the first one with a part that IsThrown reports; FindIndex gives -1
        // if there is none, which the next line turns into a readable failure.
        var clears = Array.FindIndex(strip.steps, s => s.Parts.Where((_, j) => s.IsThrown(j)).Any());
        Assert.True(clears >= 0, "no step clears the chamber");

        // Every live round in a chamber: one chambered round, or a shell in each barrel.
        var rounds = Array.FindAll(ChamberState.Rounds(strip), ChamberState.Live);
        for (var i = 0; i < clears; i++)
        {
            b.TakeOff(i);
        }

        // Read with the steps before the clearing one already off. The gun is in that same state
        // when the rounds are checked back in their chambers at the end, so the positions can be
        // compared directly.
        var chambers = Array.ConvertAll(rounds, r => r.Position);
        b.TakeOff(clears);
        var c = strip.steps[clears];
        // Only the beginning of the message is compared, as more text may follow the loaded
        // wording.
        Assert.Equal(c.DoneLoaded, strip.Message[..c.DoneLoaded!.Length]);
        for (var k = 0; k < rounds.Length; k++)
        {
            var round = rounds[k];
            Assert.True(round.SceneObject.ActiveInHierarchy, "the round vanished");
            // Measured on the screen rather than in the world, so the throw has to be visible:
            // were CommitPixels 40, the round would have to land more than 80 px from its chamber.
            var flown = Vector2.Distance(b.ScreenOf(round.Position), b.ScreenOf(chambers[k]));
            Assert.True(flown > 2f * b.CommitPixels, $"the round moved only {flown:F0} px");
            Assert.NotNull(b.PointOn(round));
        }

        // While the action is held open its spring is drawn held short.
        for (var j = 0; j < c.Parts.Length; j++)
        {
            if (c.ScaleOf(j) != Vector3.One)
            {
                Assert.Equal(c.ScaleOf(j).X, c.Parts[j].LocalScale.X, 4);
            }
        }

        // On the bench it stays, whatever comes off after it (the barrels it came out of too); closing the action
        // takes it back into the chamber.
        var onBench = Array.ConvertAll(rounds, r => r.Position);
        for (var i = clears + 1; i < strip.StepCount; i++)
        {
            b.TakeOff(i);
            // Checked after each single step, so a failure names the step that dragged the round
            // along.
            for (var k = 0; k < rounds.Length; k++)
            {
                Assert.True(Vector3.Distance(onBench[k], rounds[k].Position) < 1e-4f, $"the round on the bench moved as \"{strip.steps[i].Name}\" came off");
            }
        }

        for (var i = strip.StepCount - 1; i > clears; i--)
        {
            b.PutBack(i);
        }

        // Told as it goes back (a gun cleared by its first step is whole again at once, and says so).
        b.Settle();
        // The drag is written out instead of calling PutBack so the message can be read before the
        // parts settle. The extra 12 px carry it past the commit distance.
        b.Drag(b.PointOnStep(clears), b.PullDirection(clears, back: true) * (b.CommitPixels + 12f));
        Assert.StartsWith(c.UndoneLoaded!, strip.Message);
        b.Settle();
        for (var k = 0; k < rounds.Length; k++)
        {
            Assert.True(Vector3.Distance(chambers[k], rounds[k].Position) < 1e-4f, "the round did not go back into the chamber");
        }

        // Closing the action must also let the springs out again, so each part of the step returns
        // to full scale.
        for (var j = 0; j < c.Parts.Length; j++)
        {
            Assert.Equal(Vector3.One, c.Parts[j].LocalScale);
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void An_empty_gun_is_told_its_chamber_is_empty_and_throws_nothing(string scene)
    {
        // A gun that starts with its shells in has them fired first: what is left is no live round.
        using var b = new StripBench(StripBench.Entry(scene));
        b.Empty();
        var before = ChamberState.Of(b.World);
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        var clears = Array.FindIndex(strip.steps, s => s.Parts.Where((_, j) => s.IsThrown(j)).Any());
        // The bound is inclusive: the clearing step itself has to come off before its message can
        // be read.
        for (var i = 0; i <= clears; i++)
        {
            b.TakeOff(i);
        }

        Assert.StartsWith(strip.steps[clears].Done, strip.Message);
        // If both wordings were the same, the check above could not tell an empty chamber from a
        // loaded one.
        Assert.NotEqual(strip.steps[clears].Done, strip.steps[clears].DoneLoaded);
        Assert.False(ChamberState.AnyLive(strip), "a live round came out of an empty gun");
        // G puts everything back from part way through, and the chamber must then match its state
        // before the strip, with no round added or lost.
        b.Host.KeyTap(Key.G);
        Assert.True(b.Host.StepUntil(() => !strip.Active, 600), "the gun never came back together");
        Assert.Equal(before, ChamberState.Of(b.World));
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void The_next_part_is_framed_and_named_and_once_all_are_off_the_last_one_to_put_back(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        // Runs one pass beyond the last step. With five steps, passes 0 to 4 expect "Next: " and
        // the step of that index, and pass 5, with everything off, expects "Put back: " and step
        // 4.
        for (var i = 0; i <= strip.StepCount; i++)
        {
            b.Settle();
            b.Host.Step();
            var shown = i < strip.StepCount ? i : i - 1;
            Assert.Equal(shown, strip.HintStep);
            Assert.Equal((i < strip.StepCount ? "Next: " : "Put back: ") + strip.steps[shown].Name, strip.HintText);
            // The ray's origin turns the screen point into world coordinates, the units HintFrame
            // is in; depth plays no part in the check.
            var point = b.Camera.ScreenPointToRay(b.PointOnStep(shown), b.Screen).Origin;
            var (min, max) = strip.HintFrame;
            Assert.True(point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y, $"the frame misses \"{strip.steps[shown].Name}\"");

            if (i < strip.StepCount)
            {
                // A finger on the part: the frame gives way to the part itself.
                b.Host.TouchDown(b.PointOnStep(i));
                b.Host.Step();
                // A HintStep of -1 means that no step is framed.
                Assert.Equal(-1, strip.HintStep);
                // The finger lifts without having moved, so step i is still on the gun when
                // TakeOff draws it.
                b.Host.TouchUp();
                b.Host.Step();
                b.TakeOff(i);
            }
        }

        // Putting it back by hand, the part to put back next is the one shown.
        b.PutBack(strip.StepCount - 1);
        b.Host.Step();
        // With five steps, putting back step 4 moves the hint to step 3. This needs a gun with at
        // least two steps.
        Assert.Equal(strip.StepCount - 2, strip.HintStep);
        Assert.Equal("Put back: " + strip.steps[strip.StepCount - 2].Name, strip.HintText);
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void The_exploded_view_lays_out_every_part_the_model_draws_each_named_under_the_pointer(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        var strip = b.Strip;
        var before = b.Snapshot();
        b.Host.KeyTap(Key.V);
        b.Settle();
        Assert.True(strip.Exploded);

        // Whatever the model draws belongs to a named part.
        var named = strip.Parts.Select(p => p.Transform.SceneObject).ToHashSet();
        // The parent of the first step's lead part serves as the model's root; the search below it
        // leaves out inactive objects and, in the loop, disabled renderers.
        var model = strip.steps[0].Parts[0].Parent!;
        var renderers = new List<Engine.Rendering.MeshRenderer>();
        model.SceneObject.GetComponentsInChildren(renderers, includeInactive: false);
        foreach (var r in renderers.Where(r => r.Enabled))
        {
            var o = r.SceneObject;
            // A mesh may sit below the object that carries the name, so the walk climbs until it
            // meets a named ancestor. Reaching null means the mesh belongs to no named part.
            while (o is not null && !named.Contains(o))
            {
                o = o.Parent;
            }

            Assert.True(o is not null, $"{r.SceneObject.Path} is drawn but has no name");
        }

        // Every part on the screen stands on its own where the pointer can find it, and says its name there.
        var widgets = (WidgetSystem)b.World.PointerOverWidget;
        foreach (var part in strip.Parts)
        {
            var (min, max) = b.ScreenBounds(part.Transform);
            // Skips a part that is inactive, has empty bounds (min beyond max) or lies wholly
            // outside the screen. One that straddles the edge is still tested: on a 1280 px
            // screen, bounds from 1200 to 1400 count, while 1300 to 1400 do not.
            if (!part.Transform.SceneObject.ActiveInHierarchy || min.X > max.X || max.X < 0 || min.X > b.Screen.X || max.Y < 0 || min.Y > b.Screen.Y)
            {
                continue;
            }

            // Points under a widget are refused, because there the pointer is on the widget and no
            // part name is shown.
            var p = b.PointOn(part.Transform, q => !widgets.HitTest(q, out _));
            Assert.True(p is not null, $"{part.Title} is hidden in the exploded view");
            b.Host.Input.FeedPointer(p!.Value, false);
            b.Host.Step();
            Assert.Same(part, b.Names.Shown);
            Assert.Equal(part.Title, b.Game.Get<Label>(StripNames.PartName.Value + "/Text").Text);
        }

        b.Host.KeyTap(Key.V);
        Assert.True(b.Host.StepUntil(() => !strip.Active, 600), "the exploded view never closed");
        Assert.Equal(before, b.Snapshot());
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void In_the_x_ray_a_part_hidden_inside_says_its_name_under_the_pointer_and_without_it_nothing_does(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        var strip = b.Strip;
        var names = b.Names;
        b.Host.KeyTap(Key.X);
        var inside = b.Xray.insideParts.Select(o => o.Transform).ToHashSet();
        // First throws when nothing matches, so each gun must have at least one inside part that
        // can be pointed at while the x-ray is on.
        var hidden = strip.Parts.First(p => inside.Contains(p.Transform) && b.PointOn(p.Transform) is not null);
        var point = b.PointOn(hidden.Transform)!.Value;
        b.Host.Input.FeedPointer(point, false);
        b.Host.Step();
        Assert.Same(hidden, names.Shown);
        var panel = b.Game.Get<Widget>(StripNames.PartName.Value).ScreenRect;
        // The panel must sit just above the pointer and span it sideways: for a pointer at (400,
        // 200), its lower edge lies between 200 and 260 and its sides fall on either side of 400.
        Assert.True(panel.Min.Y > point.Y && panel.Min.Y - point.Y < 60f && panel.Min.X < point.X && panel.Max.X > point.X, "the name is not by the pointer");

        // With the x-ray off, the very same pixel must give no name, which shows that the name
        // came from seeing inside.
        b.Host.KeyTap(Key.X);
        b.Host.Input.FeedPointer(point, false);
        b.Host.Step();
        Assert.Null(names.Shown);
        Assert.False(b.Game.Find(StripNames.PartName.Value).ActiveSelf);

        // The x-ray goes back on first; otherwise the missing name below could be put down to the
        // x-ray being off rather than to the button.
        b.Host.KeyTap(Key.X);
        // Over a button, the button is what the pointer is on.
        b.Host.Input.FeedPointer(b.Game.Get<Widget>(InsideNames.XrayButton.Value).ScreenRect.Center, false);
        b.Host.Step();
        Assert.Null(names.Shown);
    }
}
