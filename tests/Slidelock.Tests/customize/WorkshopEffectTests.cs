/*
 * Fits attachments and picks finishes through the workshop's panel, then checks what changed on
 * the gun itself. Workshop does the clicking, and the results are read from recorded sounds and
 * particles, from material names, from which objects are active and from the static round count in
 * Prebacaj. That static state belongs to whichever scene is running, so a test reads it for the
 * game it started last. Most tests then restart the game on the same saved settings and check
 * again, which separates a change that was stored from one that only showed on the screen.
 */
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>What a fitting or a finish changes on the gun: the report, each scene's finish, the optic and its colours, the load.</summary>
[Collection(SceneCollection.Name)]
public sealed class WorkshopEffectTests
{
    /// <summary>
    /// Three cases in turn: fitted and waited for, taken off, and fitted then taken off before the
    /// switch is due. The sound tells which report was used, and the muzzle flash goes with the
    /// plain one only.
    /// </summary>
    [Fact]
    public void The_silencer_changes_the_report_one_second_after_fitting_and_at_once_on_removal()
    {
        using var gun = new GunDriver(GunCatalog.Pistol);
        gun.Rack();
        var workshop = new Workshop(gun.Game);
        workshop.Open("attachments");
        workshop.Press("attachments", "Silencer");
        // Timing starts at the press, not at the closing of the panel. Close alone steps 0.3 s, so
        // the wait further down is 0.8 s less what has already passed, about 0.5 s, and the first
        // shot falls at about 0.8 s.
        var fittedAt = gun.Now;
        workshop.Close();

        // Fires once and names what came of it: "plain flash" when the unsuppressed sound and the
        // flash both occurred, an empty string when neither did. Both recorders are emptied first,
        // so that an earlier shot can't be counted.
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
        // The switch is only seen at the end of a frame, so it may appear late by up to one and a
        // half frames of a sixtieth of a second, 0.025 s.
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
        // Only the 0.3 s of Close lies between removal and this shot, so a removal delayed by a
        // second, as fitting is, would fail here.
        Assert.Equal("plain flash", Shot());

        // Fitted and taken off again within the second: the pending switch must not bring the suppressed report back.
        workshop.Open("attachments");
        workshop.Press("attachments", "Silencer");
        gun.Game.Host.StepSeconds(0.4);
        workshop.Press("attachments", "Silencer");
        workshop.Close();
        // With the 0.4 s before removal and the 0.3 s of Close, this brings the shot to about 2.2
        // s after fitting, well past the moment the cancelled switch was due.
        gun.Game.Host.StepSeconds(1.5);
        Assert.Equal("plain flash", Shot());
    }

    [Fact]
    public void Each_scene_keeps_its_own_finish_across_a_restart()
    {
        // The settings live in a fresh folder, so the first check meets the factory finish; each
        // restart carries the folder on.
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
        // Still the factory material: the Woodland saved for the pistol must not reach the rifle.
        Assert.Equal("black polymer", Material(next, "parts/pivot/receiver/furniture/handguard"));
        rifle.Open("finish");
        rifle.Press("finish", "Snow");

        using var last = next.Restart().Start(GunCatalog.Pistol);
        last.Host.Step();
        Assert.Equal("camo woodland", Material(last, "parts/pivot/frame/body"));
        // This changes scene inside the running game instead of restarting it, so the rifle's
        // finish must also be applied on a plain scene change.
        last.Host.Start(GunCatalog.SceneIndexOf(GunCatalog.Rifle));
        last.Host.Step();
        Assert.Equal("camo snow", Material(last, "parts/pivot/receiver/furniture/handguard"));
        Assert.Equal("camo snow", Material(last, "parts/pivot/magazine/body"));
    }

    /// <summary>A plain metal finish is offered beside the painted ones and covers every finished part, slide and frame alike.</summary>
    [Fact]
    public void A_steel_guns_stainless_finish_covers_slide_and_frame_and_a_restart_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        var shop = Workshop.Start(GunCatalog.SingleStackPistol, new GameHost(folder));
        Assert.Equal("blued steel", Material(shop.Game, "parts/pivot/slide/body"));
        shop.Open("finish");
        shop.Press("finish", "Stainless");
        Assert.Equal("stainless", Material(shop.Game, "parts/pivot/slide/body"));
        Assert.Equal("stainless", Material(shop.Game, "parts/pivot/frame/body"));
        // Going from plain metal to paint and back shows that each finish replaces the one before,
        // and that the last one pressed is the one saved.
        shop.Press("finish", "Urban");
        Assert.Equal("camo urban", Material(shop.Game, "parts/pivot/frame/body"));
        shop.Press("finish", "Stainless");

        using var again = shop.Game.Restart().Start(GunCatalog.SingleStackPistol);
        again.Host.Step();
        Assert.Equal("stainless", Material(again, "parts/pivot/slide/body"));
        Assert.Equal("stainless", Material(again, "parts/pivot/frame/body"));
        new Workshop(again).Open("finish");
        again.Click("Canvas/customize/finish/Factory");
        Assert.Equal("blued steel", Material(again, "parts/pivot/frame/body"));
    }

    [Fact]
    public void The_red_dot_takes_the_place_of_its_cover_plate_and_unlocks_its_colours_across_a_restart()
    {
        const string Cover = "parts/pivot/slide/optic cover";
        const string Dot = "parts/pivot/slide/red dot/dot/glow";
        string[] colours = ["Red dot", "Green dot", "Amber dot"];
        bool Usable(GameHost game) => colours.All(c => game.Get<Button>("Canvas/customize/parts/" + c).Usable);
        // Not the opposite of Usable: if only one or two of the three colours were usable, both
        // would be false. Each check therefore speaks for all three buttons.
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
        // IsInPlace accepts a distance of less than 0.001 from the fitted position, so the
        // restored sight is given time before it is measured.
        game.Host.StepSeconds(0.6);
        var again = new Workshop(game);
        Assert.True(again.IsInPlace("1"));
        Assert.False(game.Find(Cover).ActiveSelf);
        Assert.True(Usable(game));
        Assert.Equal("Green dot", Material(game, Dot));

        again.Open("attachments");
        again.Press("attachments", "Red dot");
        // Pressing the same button again removes the sight, which must both bring the plate back
        // and lock the colours.
        Assert.True(game.Find(Cover).ActiveSelf);
        Assert.True(Locked(game));
    }

    /// <summary>An extension holds more: the full load, the counter, a reload and a new visit all count its rounds.</summary>
    [Theory]
    [InlineData("pistol", "Magazine extension", 15, 17)]
    [InlineData("compact-pistol", "Magazine extension", 12, 14)]
    [InlineData("single-stack", "Magazine extension", 7, 8)]
    [InlineData("long-slide", "Magazine extension", 17, 19)]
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
        // No object tagged as a magazine means a tube loaded with shells. The two kinds differ
        // below: a tube is filled by holding R, a magazine is swapped by tapping R twice.
        var tube = GunTags.Magazine.Find(shop.Game.World) is null;
        if (tube)
        {
            // A longer tube takes more shells; it does not fill itself.
            Assert.Equal(bare, Prebacaj.countt);
            shop.Game.Host.KeyDown(Key.R);
            shop.Game.Host.StepSeconds(1.5);
            shop.Game.Host.KeyUp(Key.R);
        }

        // A magazine counts the extra rounds as soon as the extension is fitted, 15 to 17 on the
        // pistol; the shotgun reaches 8 from 6 only through the loading above.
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

        // Only a lower count is asked for, since the same keys work guns that cycle themselves and
        // guns cycled by hand.
        Assert.True(Prebacaj.countt < extended);
        if (!tube)
        {
            // The first tap takes the magazine out and the second puts it back; the pause lets it
            // get clear in between.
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
        // Not every gun has an x-ray view, so this check is skipped where the component is
        // missing.
        if (InsideNames.View.GetOptional<XrayView>(again.World) is { } xray)
        {
            // The x-ray draws the extension's rounds in the magazine too.
            again.Host.KeyTap(Key.X);
            again.Host.Step();
            // The magazine draws the full count because nothing has been chambered since the
            // restart; after a rack it would draw one fewer.
            Assert.Equal(extended, xray.DrawnRounds);
            again.Host.KeyTap(Key.X);
        }

        var back = new Workshop(again);
        back.Open("attachments");
        back.Press("attachments", extension);
        back.Close();
        // Removal cuts the count at once for both kinds, 17 to 15 or 8 to 6, though fitting a tube
        // extension added nothing by itself.
        Assert.Equal(bare, Prebacaj.countt);
    }

    /// <summary>
    /// Finishes are compared by the name of the material on the renderer at this scene path, so
    /// renaming a material or moving a part breaks these tests.
    /// </summary>
    private static string Material(GameHost game, string path) => game.Get<MeshRenderer>(path).Material!.Name;
}
