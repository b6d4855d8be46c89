/*
 * Drives the take-down by touch and checks the rules of moving parts: how far a drag must go,
 * which way a part may be drawn, what moves together and what is refused out of turn. Each test
 * opens a StripBench and presses F, then walks the steps in order, since step i can only come off
 * when Stage equals i. Putting back step 0 makes the gun whole and ends the strip, so tests that
 * put parts back press F again before going on. Most checks compare a lead part's position,
 * Parts[0] of its step, before and after a drag.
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

/// <summary>
/// The field strip as a new player meets it, on every gun the catalog gives one: parts that follow the finger and
/// come off after a short drag, groups that come as one, the order kept both ways, a loaded gun cleared first, the
/// next part shown, every part laid out and named.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed partial class FieldStripTests
{
    public static TheoryData<string> Guns => StripBench.Guns();

    /// <summary>
    /// Pairs each gun with three screen sizes, so two guns would give six rows. The sizes share one
    /// 16:9 shape, so what varies is how many pixels the same gun covers.
    /// </summary>
    public static TheoryData<string, int, int> GunsOnScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in StripBench.Guns())
        {
            data.Add(scene, 800, 450);
            data.Add(scene, 1280, 720);
            data.Add(scene, 1920, 1080);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GunsOnScreens))]
    public void Each_part_follows_the_finger_from_the_first_pixels_and_comes_off_past_a_short_drag(string scene, int width, int height)
    {
        using var b = new StripBench(StripBench.Entry(scene), width, height);
        b.Empty();
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        for (var i = 0; i < strip.StepCount; i++)
        {
            b.Settle();
            var lead = strip.steps[i].Parts[0];
            var start = b.PointOnStep(i);
            var way = b.PullDirection(i);
            // The pose is taken before the finger lands; both the first movement and the return
            // after letting go are measured against it.
            var (position, rotation) = (lead.Position, lead.Rotation);

            b.Host.TouchDown(start);
            b.Host.Step();
            b.Host.TouchMove(way * 6f);
            b.Host.Step();
            // Dividing by UnitsPerPixel turns world distance into pixels: 0.05 units at 0.01 per
            // pixel is 5 px. More than 3 of the 6 px dragged must show, while a part that turns in
            // place passes on its changed rotation instead.
            var followed = Vector3.Distance(lead.Position, position) / strip.UnitsPerPixel;
            Assert.True(followed > 3f || lead.Rotation != rotation, $"\"{strip.steps[i].Name}\" held still under a 6 px drag (moved {followed:F1} px)");

            // Let go short of the distance (or of most of a rail shorter than it): it goes back where it was.
            var reach = strip.steps[i].Along is null ? b.CommitPixels : MathF.Min(b.CommitPixels, 0.8f * strip.PullOf(i).Length() / strip.UnitsPerPixel);
            b.Host.TouchMove(way * (reach - 16f));
            b.Host.Step();
            b.Host.TouchUp();
            b.Host.Step();
            b.Settle();
            Assert.Equal(i, strip.Stage);
            Assert.True(Vector3.Distance(lead.Position, position) < 1e-4f, $"\"{strip.steps[i].Name}\" did not go back after a short drag");

            // A gun that starts with its shells in says so as it throws them out.
            var loaded = ChamberState.AnyLive(strip);
            b.TakeOff(i, start);
            var s = strip.steps[i];
            Assert.StartsWith(loaded && s.DoneLoaded is { } l ? l : s.Done, strip.Message);
            // A step with no pull only turns its part, which stays on the gun, so its message must
            // not claim that something came off.
            if (strip.PullOf(i) == Vector3.Zero)
            {
                Assert.DoesNotContain(" off", s.Done);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void A_free_part_comes_off_whichever_way_it_is_drawn_and_one_on_a_rail_only_along_it(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        Vector2[] ways = [Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY];
        for (var i = 0; i < strip.StepCount; i++)
        {
            b.Settle();
            var s = strip.steps[i];
            // A zero pull marks a step that turns in place; it has no direction to test and goes
            // straight to the plain TakeOff at the end of the loop.
            var turned = strip.PullOf(i) == Vector3.Zero;
            if (s.Along is null && !turned)
            {
                // Up first: the part the top of the screen once kept from being lifted.
                b.TakeOff(i, null);
                b.PutBack(i);
                if (!strip.Active)
                {
                    // Put back whole, the gun left the take-down: in again.
                    b.Host.KeyTap(Key.F);
                }

                // The direction changes with the step: 0 goes up, 1 left, 2 right, 3 down, and 4
                // up again.
                b.Drag(b.PointOnStep(i), ways[i % ways.Length] * (b.CommitPixels + 12f));
                b.Settle();
                Assert.True(strip.Stage == i + 1, $"\"{s.Name}\" did not come off drawn {ways[i % ways.Length]}");
                // The free part is already off at this point, so the TakeOff below must not run
                // for it.
                continue;
            }

            if (!turned)
            {
                var lead = s.Parts[0].Position;
                // Three times the commit distance, but against the rail: length alone must not
                // free the part.
                b.Drag(b.PointOnStep(i), -b.PullDirection(i) * (b.CommitPixels * 3f));
                b.Settle();
                Assert.Equal(i, strip.Stage);
                Assert.True(Vector3.Distance(lead, s.Parts[0].Position) < 1e-4f, $"\"{s.Name}\" left its rail");
            }

            b.TakeOff(i);
        }
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Any_piece_of_a_group_takes_the_group_off_and_puts_it_back(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        var pieces = 0;
        for (var i = 0; i < strip.StepCount; i++)
        {
            // The group is what goes the lead part's way when the step is done: taken off once by the lead to see.
            var s = strip.steps[i];
            var before = s.Parts.Select(p => p.Position).ToArray();
            var lead = before[0];
            b.TakeOff(i);
            var way = s.Parts[0].Position - lead;
            // A piece belongs to the group if its own shift matches the lead's to within 0.001. If
            // the lead moved (0, 2, 0), a piece that moved the same counts and one that moved (1,
            // 2, 0) does not. Thrown rounds are left out, and Distinct keeps a transform listed
            // twice from being tried twice.
            var group = s.Parts.Where((p, j) => j > 0 && !s.IsThrown(j) && Vector3.Distance(p.Position - before[j], way) < 1e-3f).Distinct().ToArray();
            b.PutBack(i);
            foreach (var piece in group)
            {
                b.Settle();
                // Putting back step 0 ended the strip, so it is entered again before the next
                // piece is tried.
                if (!strip.Active)
                {
                    b.Host.KeyTap(Key.F);
                }

                // Passes over the lead, already tried above, and pieces with no point on the
                // screen to take hold of.
                if (piece == s.Parts[0] || b.PointOn(piece) is not { } on)
                {
                    continue;
                }

                b.TakeOff(i, on);
                // The finger holds the piece, but it is the lead that is measured: if it went its
                // full way, the group came along.
                Assert.True(Vector3.Distance(lead + way, s.Parts[0].Position) < 1e-3f, $"\"{s.Name}\" did not come off whole by its {piece.SceneObject.Name}");

                // Back by the same piece, unless the next step takes it on from there (the next step comes first).
                var nextTakesIt = i + 1 < strip.StepCount && strip.steps[i + 1].Parts.Contains(piece);
                b.PutBack(i, nextTakesIt ? null : b.PointOn(piece));
                Assert.True(Vector3.Distance(lead, s.Parts[0].Position) < 1e-4f, $"\"{s.Name}\" did not come back whole by its {piece.SceneObject.Name}");
                pieces++;
            }

            // Leaves step i off, because the next step cannot be worked before it.
            b.TakeOff(i);
        }

        // Without this, a gun on which every piece was skipped would pass with nothing tested.
        Assert.True(pieces > 0, "no step carried a second piece that shows");
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Out_of_turn_a_part_stays_both_ways_and_each_try_is_counted(string scene)
    {
        using var b = new StripBench(StripBench.Entry(scene));
        b.Host.KeyTap(Key.F);
        var strip = b.Strip;
        var tries = 0;
        for (var stage = 0; stage <= strip.StepCount; stage++)
        {
            for (var k = 0; k < strip.StepCount; k++)
            {
                // Two steps are in turn at any stage: the next to come off, and the last one off,
                // which may go back. With five steps and stage 2, steps 2 and 1 are skipped, step
                // 0 is tried backwards and steps 3 and 4 are tried outwards.
                if (k == stage || k == stage - 1 || ClearPointOn(b, k, stage) is not { } p)
                {
                    continue;
                }

                b.Settle();
                var lead = strip.steps[k].Parts[0];
                var (position, rotation) = (lead.Position, lead.Rotation);
                b.Drag(p, b.PullDirection(k, back: k < stage) * (b.CommitPixels * 2f));
                b.Settle();
                tries++;
                Assert.Equal(stage, strip.Stage);
                // OutOfTurn runs on through the whole take-down, so each refused drag must add
                // exactly one.
                Assert.Equal(tries, strip.OutOfTurn);
                Assert.StartsWith("Not yet: first ", strip.Message);
                // A step still on the gun is held up by the next one to take off; a step already
                // off waits for the last one taken. Both indexes stay in range, as k > stage
                // implies stage < StepCount and k < stage implies stage is at least 1.
                Assert.Contains(k > stage ? strip.steps[stage].Doing : "put back the " + strip.steps[stage - 1].Name.ToLowerInvariant(), strip.Message);
                Assert.True(Vector3.Distance(position, lead.Position) < 1e-4f && rotation == lead.Rotation, $"\"{strip.steps[k].Name}\" moved out of turn");
            }

            if (stage < strip.StepCount)
            {
                b.TakeOff(stage);
            }
        }

        Assert.True(tries >= strip.StepCount, $"only {tries} parts could be tried out of turn");
    }

    /// <summary>A point on a piece step <paramref name="k"/> moves that neither the next step nor the last one off covers.</summary>
    private static Vector2? ClearPointOn(StripBench b, int k, int stage)
    {
        var strip = b.Strip;
        var near = new List<Transform>();
        var boxes = new List<Engine.Physics.BoxCollider>();
        // These are the two steps a drag could rightly move. At either end of the take-down one of
        // them does not exist and is skipped.
        foreach (var n in new[] { stage, stage - 1 })
        {
            if (n < 0 || n >= strip.StepCount)
            {
                continue;
            }

            near.AddRange(strip.steps[n].Parts);
            boxes.AddRange(strip.steps[n].Handles.Select(h => h.GetComponent<Engine.Physics.BoxCollider>()).OfType<Engine.Physics.BoxCollider>());
        }

        bool Clear(Vector2 p)
        {
            var ray = b.Camera.ScreenPointToRay(p, b.Screen);
            // A touch inside the handle box of a step that is in turn could take hold of that step
            // instead, so such a point is no use.
            if (boxes.Any(c => c.Intersect(ray, 1000f) is not null))
            {
                return false;
            }

            // The part under the point may be a child of one the near steps move, so its ancestors
            // are checked too. Where PartAt finds nothing, the loop does not run and the point
            // counts as clear.
            for (var t = strip.PartAt(p)?.Transform; t is not null; t = t.Parent)
            {
                if (near.Contains(t))
                {
                    return false;
                }
            }

            return true;
        }

        var s = strip.steps[k];
        for (var j = 0; j < s.Parts.Length; j++)
        {
            // Parts are tried in order and the first clear point wins. Thrown rounds are passed
            // over, and a null result makes the caller skip this step at this stage.
            if (!s.IsThrown(j) && b.PointOn(s.Parts[j], Clear) is { } p)
            {
                return p;
            }
        }

        return null;
    }
}
