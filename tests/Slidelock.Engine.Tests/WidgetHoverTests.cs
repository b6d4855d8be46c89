/*
 * Builds small widget trees on a headless host, feeds a pointer position, steps frames and reads
 * which Button is hovered. Hover is refreshed by host.Step, so a change to the tree must be
 * followed by a step before it is checked, while HitTest is asked directly. The tests compare the
 * two, because hover and hit tests should agree on the topmost widget and differ just where a
 * button is unusable. CanvasIn and AddButton build the trees; positions are offsets in reference
 * pixels, so they can be added to Centre to get a screen point.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Tests;

/// <summary>
/// Hover and hit tests against the widget system's kept rectangles: they must follow the pointer, and follow the tree
/// under a pointer that does not move (a widget moved, shown, enabled, grown, covered or uncovered, the screen resized).
/// </summary>
public sealed class WidgetHoverTests
{
    // The canvas is 1280×720 reference pixels on the headless 1280×720 screen: reference and screen points agree.
    private static readonly Vector2 Centre = new(640, 360);
    /// <summary>
    /// Lies 540 left of the centre, clear of both buttons in the hover test, which reach at most
    /// 250 to either side.
    /// </summary>
    private static readonly Vector2 Empty = new(100, 600);

    [Fact]
    public void Hover_enters_and_leaves_as_the_pointer_moves_over_and_off_buttons()
    {
        using var host = TestHost.Started(w =>
        {
            var canvas = CanvasIn(w, "Canvas", 0);
            AddButton(canvas, "a", new Vector2(-200, 0));
            AddButton(canvas, "b", new Vector2(200, 0));
        });
        var a = host.World.FindRequired("Canvas/a").GetRequiredComponent<Button>();
        var b = host.World.FindRequired("Canvas/b").GetRequiredComponent<Button>();

        var seen = new List<string>();
        // The third point is 20 above the middle of "a", within its half height of 30, so hover
        // must hold while the pointer moves inside one button.
        foreach (var point in new[] { Empty, Centre + new Vector2(-200, 0), Centre + new Vector2(-200, 20), Centre + new Vector2(200, 0), Empty })
        {
            host.Input.FeedPointer(point, false);
            host.Step();
            seen.Add($"{(a.IsHovered ? "a" : "-")}{(b.IsHovered ? "b" : "-")} {host.World.Widgets.IsPointerOverWidget(0)}");
        }

        Assert.Equal(["-- False", "a- False", "a- False", "-b False", "-- False"], seen);
        Assert.True(host.World.Widgets.HitTest(Centre + new Vector2(200, 0), out var hit));
        Assert.Same(b.SceneObject, hit!.SceneObject);
    }

    [Theory]
    [InlineData("moved onto the pointer")]
    [InlineData("its group moved onto the pointer")]
    [InlineData("grown under the pointer")]
    [InlineData("anchored elsewhere")]
    [InlineData("shown")]
    [InlineData("its widget enabled")]
    [InlineData("its cover hidden")]
    [InlineData("its cover destroyed")]
    [InlineData("its cover no longer blocking")]
    [InlineData("created")]
    [InlineData("the screen widened")]
    public void A_still_pointer_hovers_what_the_tree_brings_under_it(string change)
    {
        // In offsets from the centre the pointer is at (300, 0); the positions below are chosen
        // against that.
        var pointer = Centre + new Vector2(300, 0);
        using var host = TestHost.Started(w =>
        {
            var canvas = CanvasIn(w, "Canvas", 0);
            var group = canvas.CreateChild("group");
            // Does not block touches, so it can carry b about without taking the point itself. It
            // spans 200 to each side of the centre.
            var g = group.AddComponent(new Widget { Size = new Vector2(400, 200), BlocksTouches = false });
            g.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            // Starts 600 left of the pointer, so a case without a set-up begins with b well away
            // from it.
            AddButton(group, "b", new Vector2(-300, 0));
            var cover = canvas.CreateChild("cover");
            cover.AddComponent(new Widget { Size = new Vector2(60, 60) });
            // For the cover cases it sits on the pointer, spanning 270 to 330. In the others it is
            // parked far off, where it cannot hide b.
            cover.Transform.LocalPosition = change.StartsWith("its cover", StringComparison.Ordinal) ? new Vector3(300, 0, 0) : new Vector3(-500, 200, 0);
        });
        var world = host.World;
        var bObj = world.FindRequired("Canvas/group/b");
        var b = bObj.GetRequiredComponent<Button>();
        var bWidget = bObj.GetRequiredComponent<Widget>();
        var cover = world.FindRequired("Canvas/cover");

        // Set-ups that a change then undoes: b away from the pointer, hidden, disabled, or under the cover.
        Action? before = change switch
        {
            "shown" => () => bObj.SetActive(false),
            "its widget enabled" => () => bWidget.Enabled = false,
            _ when change.StartsWith("its cover", StringComparison.Ordinal) => () => bObj.Transform.LocalPosition = new Vector3(300, 0, 0),
            "grown under the pointer" => () => bObj.Transform.LocalPosition = new Vector3(220, 0, 0),
            "the screen widened" => () =>
            {
                // On the group's right edge, 28 short of the pointer's 100 beyond it, so 72 to its left: not under it.
                bWidget.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
                bObj.Transform.LocalPosition = new Vector3(-28, 0, 0);
            },
            _ => null,
        };
        // These two cases put b on the pointer first, so being hidden or disabled is the one
        // reason it is not hovered.
        if (change is "shown" or "its widget enabled")
        {
            bObj.Transform.LocalPosition = new Vector3(300, 0, 0);
        }

        before?.Invoke();
        host.Input.FeedPointer(pointer, false);
        host.Step(2);
        // Without this check a case whose button was hovered from the start would pass and prove
        // nothing.
        Assert.False(b.IsHovered, "before: " + change);

        switch (change)
        {
            case "moved onto the pointer":
                bObj.Transform.LocalPosition = new Vector3(300, 0, 0);
                break;
            case "its group moved onto the pointer":
                // The group moves by 600 and b keeps its own offset of -300, so b lands at 300. A
                // change to a parent must reach the kept rectangles of its children.
                bObj.Parent!.Transform.LocalPosition = new Vector3(600, 0, 0);
                break;
            case "grown under the pointer":
                // The width grows about b's middle at 220, from 170..270 to 70..370, which takes
                // in the pointer at 300.
                bWidget.Size = new Vector2(300, 60);
                break;
            case "anchored elsewhere":
                // The group's right edge is 200 to the right of the centre: b's centre then lands on the pointer.
                bWidget.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
                bObj.Transform.LocalPosition = new Vector3(100, 0, 0);
                break;
            case "shown":
                bObj.SetActive(true);
                break;
            case "its widget enabled":
                bWidget.Enabled = true;
                break;
            case "its cover hidden":
                cover.SetActive(false);
                break;
            case "its cover destroyed":
                world.Destroy(cover);
                host.Step();
                break;
            case "its cover no longer blocking":
                cover.GetRequiredComponent<Widget>().BlocksTouches = false;
                break;
            case "created":
                // Both variables are pointed at the new button, since the checks after the switch
                // use them; the old b stays where it was.
                b = AddButton(bObj.Parent!, "b2", new Vector2(300, 0));
                bObj = b.SceneObject;
                break;
            case "the screen widened":
                // 1536×720: the canvas gains 256 reference pixels and its middle, with the group, moves 128 right.
                world.Platform.Screen.Width = 1536;
                break;
        }

        host.Step();
        Assert.True(b.IsHovered, "after: " + change);
        // HitTest must find the same object as hover did, so that a press goes to the button that
        // is lit up.
        Assert.True(world.Widgets.HitTest(pointer, out var hit));
        Assert.Same(bObj, hit!.SceneObject);

        // And back off again when the button leaves, still without the pointer moving.
        bObj.SetActive(false);
        host.Step();
        Assert.False(b.IsHovered);
    }

    /// <summary>
    /// The second value is the button that should be hovered at the centre, or "none". The
    /// competing buttons all cover that point except where clipping cuts one off.
    /// </summary>
    [Theory]
    [InlineData("later sibling", "top")]
    [InlineData("child", "top")]
    [InlineData("higher canvas", "top")]
    [InlineData("canvas sorted up", "top")]
    [InlineData("clipped away", "bottom")]
    [InlineData("unusable", "none")]
    public void The_topmost_widget_takes_the_point(string arrangement, string expected)
    {
        using var host = TestHost.Started(w =>
        {
            switch (arrangement)
            {
                // Both have the same place and size, so sibling order alone decides.
                case "later sibling":
                    {
                        var canvas = CanvasIn(w, "Canvas", 0);
                        AddButton(canvas, "bottom", Vector2.Zero);
                        AddButton(canvas, "top", Vector2.Zero);
                        break;
                    }

                case "child":
                    {
                        var canvas = CanvasIn(w, "Canvas", 0);
                        // The parent is larger and covers the child's whole area, yet the child
                        // lies on top of it.
                        var parent = AddButton(canvas, "bottom", Vector2.Zero, new Vector2(200, 200));
                        AddButton(parent.SceneObject, "top", Vector2.Zero);
                        break;
                    }

                case "higher canvas":
                case "canvas sorted up":
                    {
                        // The upper canvas is made first: creation order must not decide.
                        var upper = CanvasIn(w, "Upper", arrangement == "higher canvas" ? 5 : -5);
                        AddButton(upper, "top", Vector2.Zero);
                        AddButton(CanvasIn(w, "Lower", 0), "bottom", Vector2.Zero);
                        break;
                    }

                case "clipped away":
                    {
                        // A list below the point whose long entry reaches over it: outside the list it is not there.
                        var canvas = CanvasIn(w, "Canvas", 0);
                        AddButton(canvas, "bottom", Vector2.Zero);
                        // The list spans -150 to -50 below the centre. Its entry is centred at
                        // -100 + 150 = 50 and is 400 high, so it spans -150 to 250 and would cover
                        // the centre if it were not clipped.
                        var list = AddButton(canvas, "list", new Vector2(0, -100), new Vector2(100, 100));
                        list.GetComponent<Widget>()!.ClipsChildren = true;
                        AddButton(list.SceneObject, "top", new Vector2(0, 150), new Vector2(100, 400));
                        break;
                    }

                case "unusable":
                    {
                        var canvas = CanvasIn(w, "Canvas", 0);
                        AddButton(canvas, "top", Vector2.Zero).Usable = false;
                        break;
                    }
            }
        });
        var world = host.World;
        if (arrangement == "canvas sorted up")
        {
            // A frame runs with the canvas at -5, below the other at 0, so an order has already
            // been used when SortOrder changes. Without it the test would not show that the order
            // is worked out again.
            host.Input.FeedPointer(Centre, false);
            host.Step();
            Assert.Equal("bottom", Hovered(world));
            world.FindRequired("Upper").GetRequiredComponent<Canvas>().SortOrder = 5;
        }

        host.Input.FeedPointer(Centre, false);
        host.Step();
        Assert.Equal(expected, Hovered(world));
        Assert.True(world.Widgets.HitTest(Centre, out var hit));
        // An unusable button is not hovered but still takes the hit, so a touch does not fall
        // through to what lies behind it.
        Assert.Equal(expected == "none" ? "top" : expected, hit!.SceneObject.Name);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 720)]
    public void Kept_rectangles_match_each_widgets_own_layout_at_any_screen_shape(int width, int height)
    {
        // Left unstarted so that the screen size can be set before Start loads the scene and the
        // first layout is made.
        using var host = TestHost.Unstarted(w =>
        {
            var canvas = CanvasIn(w, "Canvas", 0);
            var panel = canvas.CreateChild("panel");
            // Stretched anchors make the size relative to the parent: a canvas of 1280×720 gives
            // 1080×620 before scaling. The uneven anchoring, offset and scale are there so that a
            // step left out or done in the wrong order shifts the result.
            var p = panel.AddComponent(new Widget { Size = new Vector2(-200, -100), BlocksTouches = false });
            p.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.3f, 0.6f));
            panel.Transform.LocalPosition = new Vector3(40, -20, 0);
            panel.Transform.LocalScale = new Vector3(0.9f, 1.1f, 1);
            var row = panel.CreateChild("row");
            var r = row.AddComponent(new Widget { Size = new Vector2(0, 120), BlocksTouches = false });
            r.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
            // Anchored to the row's left edge, and the next one to its right edge, so their places
            // depend on the stretched width of the row and of the panel above it.
            AddButton(row, "left", new Vector2(20, 0)).GetComponent<Widget>()!.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
            AddButton(row, "right", new Vector2(-20, 0)).GetComponent<Widget>()!.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            AddButton(panel, "corner", new Vector2(30, 30)).GetComponent<Widget>()!.SetAnchors(Vector2.Zero, Vector2.Zero, Vector2.Zero);
            AddButton(canvas, "free", new Vector2(500, -250));
        });
        host.Platform.Screen.Width = width;
        host.Platform.Screen.Height = height;
        host.Start();
        host.Step();

        foreach (var name in new[] { "Canvas/panel/row/left", "Canvas/panel/row/right", "Canvas/panel/corner", "Canvas/free" })
        {
            // ScreenRect is the widget's own answer. Its centre is handed to the widget system,
            // which must arrive at the same widget from the rectangles it keeps.
            var widget = host.World.FindRequired(name).GetRequiredComponent<Widget>();
            Assert.True(host.World.Widgets.HitTest(widget.ScreenRect.Center, out var hit), name);
            Assert.Same(widget, hit);
            host.Input.FeedPointer(widget.ScreenRect.Center, false);
            host.Step();
            Assert.True(widget.GetComponent<Button>()!.IsHovered, name);
        }
    }

    private static string Hovered(World world)
    {
        // Searches the whole world, so a hovered button on any canvas is found; "none" stands for
        // no hover.
        var found = new List<Button>();
        world.FindComponents(found);
        return found.Find(b => b.IsHovered)?.SceneObject.Name ?? "none";
    }

    private static SceneObject CanvasIn(World w, string name, int sortOrder)
    {
        var obj = w.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        // Stretched over the whole canvas, as the zero size set next adds nothing to its parent's
        // extent. It must not block touches, or it could take points that lie on no button.
        obj.AddComponent(new Widget { BlocksTouches = false }).SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        obj.GetRequiredComponent<Widget>().Size = Vector2.Zero;
        return obj;
    }

    private static Button AddButton(SceneObject parent, string name, Vector2 offset, Vector2? size = null)
    {
        var obj = parent.CreateChild(name);
        // BlocksTouches keeps its default here, which lets the button take a hit. The size of
        // 100×60 is what the distances in the tests are worked out from.
        obj.AddComponent(new Widget { Size = size ?? new Vector2(100, 60) });
        // The offset is measured from the anchors, which a caller may still move afterwards with
        // SetAnchors.
        obj.Transform.LocalPosition = new Vector3(offset, 0);
        return obj.AddComponent(new Button());
    }
}
