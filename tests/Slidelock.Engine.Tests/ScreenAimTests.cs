using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.Engine.Tests;

/// <summary>The one aiming rule: where a touch meant for an object goes, for the tests and the script driver alike.</summary>
public sealed class ScreenAimTests
{
    /// <summary>
    /// A part whose hit box lies partly behind another part, partly under a button and partly off the screen, and
    /// whose origin is off it: the touch goes to the nearest point of it that a finger reaches.
    /// </summary>
    [Theory]
    [InlineData("covered")]
    [InlineData("under a button")]
    [InlineData("off the screen")]
    [InlineData("free")]
    public void The_aim_lands_on_the_part_where_its_middle_is_covered_or_off_the_screen(string how)
    {
        using var host = TestHost.Started(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.LocalPosition = new Vector3(0, 0, 10);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5 });

            // Its origin sits half a unit short of its left end, on nothing; the screen is 17.8 units wide.
            var part = w.CreateObject("part");
            part.Transform.LocalPosition = new Vector3(how == "off the screen" ? 6 : -2, 0, 0);
            part.AddComponent(new BoxCollider { Center = new Vector3(3.5f, 0, 0), Size = new Vector3(6, 1, 1) });
            if (how == "covered")
            {
                w.CreateObject("in front").AddComponent(new BoxCollider { Center = new Vector3(1.5f, 0, 1), Size = new Vector3(2, 2, 1) });
            }

            if (how == "under a button")
            {
                var canvas = w.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var button = canvas.CreateChild("button");
                button.Transform.LocalPosition = new Vector3(1.5f * 72, 0, 0);
                button.AddComponent(new Widget { Size = new Vector2(120, 200) });
            }
        });
        var part = host.World.FindRequired("part");

        var aim = ScreenAim.PointOn(host.World, part);
        var middle = Camera.Main(host.World)!.WorldToScreenPoint(part.GetComponent<BoxCollider>()!.WorldCenter, host.Platform.Screen.Size);

        var screen = host.Platform.Screen.Size;
        var middleReached = ScreenAim.Lands(host.World, part, middle) && middle.X <= screen.X;

        Assert.Equal(how == "free", middleReached);
        Assert.True(ScreenAim.Lands(host.World, part, aim), $"the touch at {aim} misses the part");
        Assert.InRange(aim.X, 0, screen.X);
        Assert.Equal(aim, host.ScreenPointOf(part));
        var origin = Camera.Main(host.World)!.WorldToScreenPoint(part.Transform.Position, host.Platform.Screen.Size);
        Assert.False(ScreenAim.Lands(host.World, part, origin), "the case needs an origin a touch would miss");
    }

    [Fact]
    public void A_widget_is_aimed_at_its_middle_and_an_object_with_no_hit_box_at_its_origin()
    {
        using var host = TestHost.Started(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.LocalPosition = new Vector3(0, 0, 10);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5 });
            w.CreateObject("marker").Transform.LocalPosition = new Vector3(2.5f, 0, 0);
            var canvas = w.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = canvas.CreateChild("button");
            button.Transform.LocalPosition = new Vector3(200, 100, 0);
            button.AddComponent(new Widget { Size = new Vector2(80, 40) });
        });

        Assert.Equal(new Vector2(840, 460), ScreenAim.PointOn(host.World, host.World.FindRequired("Canvas/button")));
        Assert.Equal(new Vector2(640 + (2.5f * 72), 360), ScreenAim.PointOn(host.World, host.World.FindRequired("marker")));
    }
}
