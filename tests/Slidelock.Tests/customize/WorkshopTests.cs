using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

[Collection(SceneCollection.Name)]
public sealed class WorkshopTests
{
    private static readonly string[] Codes = ["1", "2", "3", "4", "5", "S", "R"];

    private static readonly Dictionary<string, string> RifleButtons = new()
    {
        ["1"] = "Scope", ["2"] = "Foregrip", ["3"] = "Weapon light", ["4"] = "Bipod", ["5"] = "Laser", ["S"] = "Silencer", ["R"] = "Iron sights",
    };

    /// <summary>
    /// Steps a player takes on the rifle: a code presses that item's panel button, "-3", "-4" and "-R" take the item
    /// off with its take-off operation. After a restart exactly the items left fitted come back.
    /// </summary>
    [Theory]
    [InlineData("1 2", "1 2")]
    [InlineData("3 -3", "")]
    [InlineData("4 -4 R -R", "")]
    [InlineData("S R 5 4", "S R 5 4")]
    [InlineData("1 2 3 4 5 S R 1 S", "2 3 4 5 R")]
    public void A_build_comes_back_after_a_restart_as_it_was_left(string steps, string fitted)
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        var first = Workshop.Start(GunCatalog.Rifle, new GameHost(folder));
        first.Open("attachments");
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "-3":
                    first.Move.DiableItem3();
                    break;
                case "-4":
                    first.Move.DiableItem4();
                    break;
                case "-R":
                    first.Move.DiableItemIron();
                    break;
                default:
                    first.Press("attachments", RifleButtons[step]);
                    break;
            }

            first.Game.Host.StepSeconds(0.6);
        }

        using var game = first.Game.Restart().Start(GunCatalog.Rifle);
        game.Host.StepSeconds(0.7);
        var again = new Workshop(game);
        var expected = fitted.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var code in Codes)
        {
            Assert.True(again.Move.IsFitted(code) == expected.Contains(code), $"item {code} fitted: {again.Move.IsFitted(code)}");
            Assert.Equal(expected.Contains(code), again.IsInPlace(code));
        }
    }

    [Fact]
    public void A_save_holding_only_the_latest_change_replays_it()
    {
        var seed = new GameHost().Start(GunCatalog.Rifle);
        seed.Host.Prefs.SetInt(GunCatalog.Rifle.ImePuske, 3);
        seed.Host.Prefs.SetInt(Slidelock.Common.Names.WorkshopKeys.SpecialOf(GunCatalog.Rifle.ImePuske), 357);

        using var game = seed.Restart().Start(GunCatalog.Rifle);
        game.Host.StepSeconds(0.6);
        var workshop = new Workshop(game);
        Assert.Equal(["2", "5"], Codes.Where(workshop.Move.IsFitted));
        Assert.True(workshop.IsInPlace("2") && workshop.IsInPlace("5"));
    }

    /// <summary>Every gun: each attachment's button fits it in half a second and takes it off again.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_attachment_fits_and_comes_off_from_its_button(string scene)
    {
        var gun = EveryGun.Named(scene);
        var workshop = Workshop.Start(gun);
        using var game = workshop.Game;
        workshop.Open("attachments");
        var buttons = new List<Button>();
        game.Find("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            var before = Fitted(workshop);
            game.Click(button.SceneObject.Path);
            game.Host.StepSeconds(0.55);
            var code = Assert.Single(Fitted(workshop).Except(before));
            Assert.True(workshop.IsInPlace(code), $"{button.SceneObject.Name} is not in place");
            Assert.Equal(code == "R" ? "Raised" : "Fitted", button.SceneObject.Find("state")!.GetRequiredComponent<Label>().Text);

            game.Click(button.SceneObject.Path);
            game.Host.StepSeconds(0.55);
            Assert.Equal(before, Fitted(workshop));
            Assert.False(workshop.IsInPlace(code));
        }
    }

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

    [Fact]
    public void The_silencer_changes_the_report_one_second_after_fitting_and_at_once_on_removal()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        var workshop = new Workshop(gun.Game);
        workshop.Open("attachments");
        workshop.Press("attachments", "Silencer");
        var fittedAt = gun.Now;
        workshop.Close();

        string Shot()
        {
            gun.Game.Host.Sounds.Take();
            gun.Game.Host.Particles.Take();
            gun.Game.Click(HudPaths.FireButton.Value);
            gun.Game.Host.StepSeconds(0.3);
            var flash = gun.Game.Host.Particles.Take().Any(p => p.Emitter == GunPaths.Flash.Value);
            var sounds = gun.PlaysOf(SoundPaths.Fire.Value).Count > 0 ? "plain" : "";
            gun.Game.Host.Sounds.Take();
            return sounds + (flash ? " flash" : "");
        }

        // A report shortly before the second is up and one just after it (two shots need a cycle time between them).
        gun.Game.Host.StepSeconds(0.8 - (gun.Now - fittedAt));
        gun.Game.Host.Sounds.Take();
        gun.Game.Click(HudPaths.FireButton.Value);
        gun.Game.Host.StepSeconds(0.05);
        Assert.True(gun.Now - fittedAt < 1.0);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.True(gun.Game.Host.StepUntil(() => Prebacaj.isSuppressor, 60));
        Assert.InRange(gun.Now - fittedAt, 1.0, 1.0 + (1.5 / 60.0));
        gun.Game.Host.StepSeconds(0.1);
        gun.Game.Host.Sounds.Take();
        gun.Game.Host.Particles.Take();
        gun.Game.Click(HudPaths.FireButton.Value);
        gun.Game.Host.StepSeconds(0.3);
        Assert.Single(gun.PlaysOf(SoundPaths.Suppressed.Value));
        Assert.DoesNotContain(gun.Game.Host.Particles.Take(), p => p.Emitter == GunPaths.Flash.Value);

        workshop.Open("attachments");
        workshop.Press("attachments", "Silencer");
        workshop.Close();
        Assert.Equal("plain flash", Shot());

        // Fitted and taken off again within the second: the pending switch must not bring the suppressed report back.
        workshop.Open("attachments");
        workshop.Press("attachments", "Silencer");
        gun.Game.Host.StepSeconds(0.4);
        workshop.Press("attachments", "Silencer");
        workshop.Close();
        gun.Game.Host.StepSeconds(1.5);
        Assert.Equal("plain flash", Shot());
    }

    [Fact]
    public void Each_scene_keeps_its_own_finish_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        var pistol = Workshop.Start(GunCatalog.Pistol, new GameHost(folder));
        Assert.Equal("black anodized", Material(pistol.Game, "parts/pivot/frame/body"));
        pistol.Open("finish");
        pistol.Press("finish", "Woodland");
        Assert.Equal("camo woodland", Material(pistol.Game, "parts/pivot/frame/body"));
        Assert.Equal("camo woodland", Material(pistol.Game, "parts/pivot/magazine/base plate"));

        var next = pistol.Game.Restart().Start(GunCatalog.Rifle);
        next.Host.Step();
        var rifle = new Workshop(next);
        Assert.Equal("black polymer", Material(next, "parts/pivot/receiver/furniture/handguard"));
        rifle.Open("finish");
        rifle.Press("finish", "Snow");

        using var last = next.Restart().Start(GunCatalog.Pistol);
        last.Host.Step();
        Assert.Equal("camo woodland", Material(last, "parts/pivot/frame/body"));
        last.Host.Start(GunCatalog.SceneIndexOf(GunCatalog.Rifle));
        last.Host.Step();
        Assert.Equal("camo snow", Material(last, "parts/pivot/receiver/furniture/handguard"));
        Assert.Equal("camo snow", Material(last, "parts/pivot/magazine/body"));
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

    public static TheoryData<string, int, int> EveryGunAndSize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var gun in GunCatalog.All)
        {
            foreach (var (w, h) in new[] { (800, 450), (1280, 720), (1920, 1080) })
            {
                data.Add(gun.Scene, w, h);
            }
        }

        return data;
    }

    /// <summary>
    /// With the panel open and every attachment fitted, the whole build lies beside the panel: right of it, inside the
    /// window, between the status bar and the top bar, and clear of a revolver's cylinder picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGunAndSize))]
    public void The_fully_kitted_build_stays_in_view_beside_the_panel(string scene, int width, int height)
    {
        var entry = EveryGun.Named(scene);
        var workshop = Workshop.Start(entry, new GameHost(screenWidth: width, screenHeight: height));
        using var game = workshop.Game;
        workshop.Open("attachments");
        foreach (var fitting in entry.Kit.Workshop.Attachments)
        {
            workshop.Press("attachments", fitting.Name);
            game.Host.StepSeconds(0.8);
        }

        game.Host.StepSeconds(1);
        var screen = new System.Numerics.Vector2(width, height);
        var camera = Engine.Physics.Camera.Main(game.World)!;
        var scale = MathF.Min(width / 1280f, height / 720f);
        var (min, max) = ScreenBox(camera, screen, GunPaths.Pivot.Require(game.World));
        var where = $"{scene} at {width}×{height}: the build spans {min.X:0}–{max.X:0} × {min.Y:0}–{max.Y:0}";
        Assert.True(min.X >= (CustomizePanel.OpenX + CustomizePanel.Width) * scale, where + ", under the panel");
        Assert.True(max.X <= width, where + ", off the right edge");
        Assert.True(min.Y >= Slidelock.Mechanisms.MagazineInView.StatusBarPixels * scale, where + ", behind the status bar");
        Assert.True(max.Y <= height - (Slidelock.Mechanisms.MagazineInView.TopBarPixels * scale), where + ", behind the top bar");
        if (RevolverNames.CylinderImage.Find(game.World) is { } picture)
        {
            var sprites = new List<SpriteRenderer>();
            picture.GetComponentsInChildren(sprites, includeInactive: false);
            var corners = new System.Numerics.Vector3[4];
            foreach (var sprite in sprites)
            {
                sprite.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    var p = camera.WorldToScreenPoint(c, screen);
                    Assert.False(p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y, where + ", under the cylinder picture");
                }
            }
        }
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ScreenBox(Engine.Physics.Camera camera, System.Numerics.Vector2 screen, SceneObject gun)
    {
        var renderers = new List<MeshRenderer>();
        gun.GetComponentsInChildren(renderers, includeInactive: false);
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is null || r.Material is not { Blend: BlendMode.Opaque })
            {
                continue;
            }

            var box = r.Mesh.Bounds;
            for (var c = 0; c < 8; c++)
            {
                var corner = new System.Numerics.Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                var p = camera.WorldToScreenPoint(System.Numerics.Vector3.Transform(corner, r.Transform.WorldMatrix), screen);
                min = System.Numerics.Vector2.Min(min, p);
                max = System.Numerics.Vector2.Max(max, p);
            }
        }

        return (min, max);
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

    [Fact]
    public void The_red_dot_takes_the_place_of_its_cover_plate_and_unlocks_its_colours_across_a_restart()
    {
        const string Cover = "parts/pivot/slide/optic cover";
        const string Dot = "parts/pivot/slide/red dot/dot/glow";
        string[] colours = ["Red dot", "Green dot", "Amber dot"];
        bool Usable(GameHost game) => colours.All(c => game.Get<Button>("Canvas/customize/parts/" + c).Usable);
        bool Locked(GameHost game) => colours.All(c => !game.Get<Button>("Canvas/customize/parts/" + c).Usable);

        var first = Workshop.Start(GunCatalog.Pistol);
        Assert.True(first.Game.Find(Cover).ActiveSelf);
        Assert.True(Locked(first.Game));
        first.Open("attachments");
        first.Press("attachments", "Red dot");
        Assert.False(first.Game.Find(Cover).ActiveSelf);
        Assert.True(Usable(first.Game));
        first.Game.Click("Canvas/customize/tabs/parts");
        first.Press(GunPaths.Parts.Value, "Green dot");
        Assert.Equal("Green dot", Material(first.Game, Dot));

        using var game = first.Game.Restart().Start(GunCatalog.Pistol);
        game.Host.StepSeconds(0.6);
        var again = new Workshop(game);
        Assert.True(again.IsInPlace("1"));
        Assert.False(game.Find(Cover).ActiveSelf);
        Assert.True(Usable(game));
        Assert.Equal("Green dot", Material(game, Dot));

        again.Open("attachments");
        again.Press("attachments", "Red dot");
        Assert.True(game.Find(Cover).ActiveSelf);
        Assert.True(Locked(game));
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

    [Fact]
    public void The_gun_steps_aside_for_the_open_panel_and_comes_back_exactly_when_it_closes()
    {
        var workshop = Workshop.Start(GunCatalog.Rifle);
        using var game = workshop.Game;
        var parts = game.Find(GunPaths.Parts.Value).Transform;
        var (position, scale) = (parts.LocalPosition, parts.LocalScale);

        workshop.Open("attachments");
        Assert.True(parts.LocalScale.X < 0.8f && parts.LocalPosition.X > position.X + 1f);

        // Closed while still easing back open: it settles where it started, not near it.
        game.Click(HudPaths.Build.Value);
        game.Host.Step(5);
        game.Click(HudPaths.Build.Value);
        game.Host.Step(3);
        workshop.Close();
        game.Host.StepSeconds(0.3);
        Assert.Equal(position, parts.LocalPosition);
        Assert.Equal(scale, parts.LocalScale);
    }

    private static List<string> Fitted(Workshop workshop) => Codes.Where(workshop.Move.IsFitted).ToList();

    private static string Material(GameHost game, string path) => game.Get<MeshRenderer>(path).Material!.Name;

    /// <summary>An extension holds more: the full load, the counter, a reload and a new visit all count its rounds.</summary>
    [Theory]
    [InlineData("pistol", "Magazine extension", 15, 17)]
    [InlineData("shotgun", "Tube extension", 6, 8)]
    public void A_magazine_or_tube_extension_adds_its_rounds_and_a_restart_keeps_them(string scene, string extension, int bare, int extended)
    {
        var gun = EveryGun.Named(scene);
        var shop = Workshop.Start(gun);
        var counter = shop.Game.Get<Label>(HudPaths.Counter.Value);
        Assert.Equal(bare, Prebacaj.countt);
        shop.Open("attachments");
        shop.Press("attachments", extension);
        shop.Close();
        var tube = GunTags.Magazine.Find(shop.Game.World) is null;
        if (tube)
        {
            // A longer tube takes more shells; it does not fill itself.
            Assert.Equal(bare, Prebacaj.countt);
            shop.Game.Host.KeyDown(Key.R);
            shop.Game.Host.StepSeconds(1.5);
            shop.Game.Host.KeyUp(Key.R);
        }

        Assert.Equal(extended, Prebacaj.countt);
        Assert.Equal("x " + extended, counter.Text);

        // Fired down a little and reloaded: the load it comes back to is the extended one.
        shop.Game.Host.KeyTap(Key.E);
        shop.Game.Host.StepSeconds(1);
        for (var shot = 0; shot < 2; shot++)
        {
            shop.Game.Host.KeyTap(Key.Space);
            shop.Game.Host.StepSeconds(0.6);
            shop.Game.Host.KeyTap(Key.E);
            shop.Game.Host.StepSeconds(1);
        }

        Assert.True(Prebacaj.countt < extended);
        if (!tube)
        {
            shop.Game.Host.KeyTap(Key.R);
            shop.Game.Host.StepSeconds(1);
            shop.Game.Host.KeyTap(Key.R);
        }
        else
        {
            shop.Game.Host.KeyDown(Key.R);
            shop.Game.Host.StepSeconds(3);
            shop.Game.Host.KeyUp(Key.R);
        }

        shop.Game.Host.StepSeconds(1);
        Assert.Equal(extended, Prebacaj.countt);

        using var again = shop.Game.Restart().Start(gun);
        again.Host.StepSeconds(0.6);
        Assert.Equal(extended, Prebacaj.countt);
        Assert.Equal("x " + extended, again.Get<Label>(HudPaths.Counter.Value).Text);
        if (InsideNames.View.GetOptional<XrayView>(again.World) is { } xray)
        {
            // The x-ray draws the extension's rounds in the magazine too.
            again.Host.KeyTap(Key.X);
            again.Host.Step();
            Assert.Equal(extended, xray.DrawnRounds);
            again.Host.KeyTap(Key.X);
        }

        var back = new Workshop(again);
        back.Open("attachments");
        back.Press("attachments", extension);
        back.Close();
        Assert.Equal(bare, Prebacaj.countt);
    }
}
