using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>Touches on the fitted model: the mechanisms stay reachable, the lights switch and lock, the sliding parts move and hide their controls.</summary>
[Collection(SceneCollection.Name)]
public sealed class WorkshopTouchTests
{
    /// <summary>
    /// Every gun, fully kitted: each point of a mechanism's touch box that a finger reached on the bare gun still
    /// reaches it, so no attachment's switch or legs steal the trigger, the rack, the magazine or the selector.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void A_fully_kitted_gun_leaves_its_mechanisms_to_the_finger(string scene)
    {
        var workshop = Workshop.Start(EveryGun.Named(scene));
        using var game = workshop.Game;
        var reached = new List<(SceneObject Part, System.Numerics.Vector2 Point)>();
        foreach (var tag in new[] { "ok", "rep", "magazin", "rate of fire" })
        {
            if (game.World.FindWithTag(tag) is not { } part)
            {
                continue;
            }

            foreach (var point in TouchGrid(game, part))
            {
                if (Slidelock.Common.TouchCheck.HitsAt(game.World, point, part))
                {
                    reached.Add((part, point));
                }
            }
        }

        Assert.NotEmpty(reached);
        workshop.Open("attachments");
        var buttons = new List<Button>();
        game.Find("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            game.Click(button.SceneObject.Path);
        }

        workshop.Close();
        game.Host.StepSeconds(0.6);
        Assert.All(reached, r => Assert.True(Slidelock.Common.TouchCheck.HitsAt(game.World, r.Point, r.Part), $"{r.Part.Name} at {r.Point}"));
    }

    /// <summary>
    /// Every gun, fully kitted: a touch on each light's or laser's switch on the model turns its beam on and, after the
    /// lock, off again; nothing of the gun (a launcher's touch box round all of it) takes the touch instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_light_switches_from_a_touch_on_its_switch(string scene)
    {
        var workshop = Workshop.Start(EveryGun.Named(scene));
        using var game = workshop.Game;
        workshop.Open("attachments");
        var buttons = new List<Button>();
        game.Find("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            game.Click(button.SceneObject.Path);
        }

        workshop.Close();
        game.Host.StepSeconds(0.6);
        var lights = new List<lightsOnOff>();
        game.Find("parts").GetComponentsInChildren(lights);
        foreach (var light in lights)
        {
            game.Tap(light.SceneObject);
            Assert.True(light.imgLight!.ActiveSelf, $"{light.SceneObject.Parent?.Name} did not come on");
            game.Host.StepSeconds(0.5);
            game.Tap(light.SceneObject);
            Assert.False(light.imgLight.ActiveSelf, $"{light.SceneObject.Parent?.Name} did not go off");
            game.Host.StepSeconds(0.5);
        }
    }

    /// <summary>A second touch on the laser's switch: within the 0.4 s lock it is dropped, after it it switches back.</summary>
    [Theory]
    [InlineData(0.2, true)]
    [InlineData(0.38, true)]
    [InlineData(0.45, false)]
    public void The_lights_lock_drops_a_second_touch_within_four_tenths_of_a_second(double after, bool stillOn)
    {
        var workshop = Workshop.Start(GunCatalog.Rifle);
        using var game = workshop.Game;
        workshop.Open("attachments");
        workshop.Press("attachments", "Laser");
        workshop.Close();
        game.Host.StepSeconds(0.3);
        var light = game.Find("parts/pivot/laser/switch");
        var beam = game.Find("parts/pivot/laser/beam");
        game.Host.Sounds.Take();

        game.Host.TouchDown(game.Host.ScreenPointOf(light));
        game.Host.Step();
        var touchedAt = game.World.Time.NowSeconds;
        game.Host.TouchUp();
        Assert.True(beam.ActiveSelf);
        Assert.Single(game.Host.Sounds.Take(), p => p.Source == "sounds/light switch");

        game.Host.StepSeconds(after - (game.World.Time.NowSeconds - touchedAt) - (1.0 / 60.0));
        game.Tap(light);
        Assert.Equal(stillOn, beam.ActiveSelf);
    }

    [Fact]
    public void A_part_that_starts_moved_hides_its_control_until_its_slide_ends()
    {
        var workshop = Workshop.Start(GunCatalog.Rifle);
        using var game = workshop.Game;
        var stock = game.Find("parts/pivot/receiver/furniture/stock assembly");
        var latch = stock.Find("latch")!;
        var kun = stock.GetRequiredComponent<Kun_Move>();
        Assert.True(kun.isOn1);
        Assert.False(latch.ActiveSelf);

        game.Host.StepSeconds(0.45);
        Assert.False(latch.ActiveSelf);
        game.Host.StepSeconds(0.1);
        Assert.True(latch.ActiveSelf);
        Assert.Equal(kun.endPos1.X, stock.Transform.LocalPosition.X, 3);

        // Touching it slides it home, the latch tucked away again on the way.
        game.Tap(stock);
        Assert.False(kun.isOn1);
        Assert.False(latch.ActiveSelf);
        game.Host.StepSeconds(0.6);
        Assert.True(latch.ActiveSelf);
        Assert.Equal(kun.startPos1.X, stock.Transform.LocalPosition.X, 3);
    }

    /// <summary>The submachine gun's stock slides in from the Parts tab and out again at a touch, its rods into the receiver.</summary>
    [Fact]
    public void The_submachine_guns_stock_slides_in_and_out()
    {
        var workshop = Workshop.Start(GunCatalog.Smg);
        using var game = workshop.Game;
        var stock = game.Find("parts/pivot/receiver/furniture/stock");
        var kun = stock.GetRequiredComponent<Kun_Move>();
        var drawn = stock.Transform.Position.X;
        Assert.False(kun.isOn1);

        workshop.Open("parts");
        workshop.Press(GunPaths.Parts.Value, "Stock");
        workshop.Close();
        game.Host.StepSeconds(1);
        Assert.True(kun.isOn1);
        Assert.True(stock.Transform.Position.X > drawn + 1f, "the stock never slid in");

        game.Tap(stock);
        game.Host.StepSeconds(1);
        Assert.False(kun.isOn1);
        Assert.Equal(drawn, stock.Transform.Position.X, 3);
    }

    /// <summary>A 5 × 5 grid over the front face of the part's touch box, on the screen.</summary>
    private static IEnumerable<System.Numerics.Vector2> TouchGrid(GameHost game, SceneObject part)
    {
        var box = part.GetRequiredComponent<Engine.Physics.BoxCollider>();
        var camera = Engine.Physics.Camera.Main(game.World)!;
        var m = part.Transform.WorldMatrix;
        for (var i = 1; i <= 5; i++)
        {
            for (var j = 1; j <= 5; j++)
            {
                var local = box.Center + (box.Size * new System.Numerics.Vector3((i / 6f) - 0.5f, (j / 6f) - 0.5f, 0.5f));
                yield return camera.WorldToScreenPoint(System.Numerics.Vector3.Transform(local, m), game.Host.Platform.Screen.Size);
            }
        }
    }
}
