using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Kits;
using Slidelock.Kits.SlideAction;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Scenes;

/// <summary>The catalog refuses a faulty entry by name, and each gun's scene holds what its kit declares and only that.</summary>
[Collection(SceneCollection.Name)]
public sealed class GunCatalogTests
{
    [Fact]
    public void Every_entry_of_the_catalog_passes_the_check_it_is_built_with()
    {
        Assert.NotEmpty(GunCatalog.All);
        Assert.Empty(GunCatalogCheck.Faults(GunCatalog.All));
    }

    /// <summary>Each fault names the entry at fault (the second of a pair) and what is wrong with it.</summary>
    [Theory]
    [InlineData("a copied scene name", "Tessaro R30 (scene \"pistol\")", "already the Harrow P15's")]
    [InlineData("a copied ImePuske", "Kestrel K9 (scene \"smg\")", "ImePuske \"Harrow\" is already the Harrow P15's")]
    [InlineData("two attachments in one slot", "Tessaro R30 (scene \"rifle\")", "the Scope and the Laser both take workshop slot Item1")]
    [InlineData("a count typed beside the magazine's", "Harrow P15 (scene \"pistol\")", "gives a Count of 17, but its model's magazine holds 15")]
    [InlineData("no count at all", "Ostrva RK-40 (scene \"launcher\")", "has no Count")]
    [InlineData("a start mode that fires nothing", "Calder M6 (scene \"shotgun\")", "fire mode 4")]
    [InlineData("a copied voice", "Kestrel K9 (scene \"smg\")", "voice \"tuned\" is already the Harrow P15's")]
    [InlineData("a voice with a family's name", "Harrow P15 (scene \"pistol\")", "voice is named \"rifle\", a family's name")]
    public void A_faulty_entry_is_refused_with_its_name_and_its_fault(string fault, string entry, string what)
    {
        var guns = Faulty(fault);

        var faults = GunCatalogCheck.Faults(guns);
        var error = Assert.Throws<InvalidOperationException>(() => GunCatalogCheck.Checked(guns));

        var line = Assert.Single(faults);
        Assert.StartsWith(entry + ": ", line, StringComparison.Ordinal);
        Assert.Contains(what, line, StringComparison.Ordinal);
        Assert.Contains(line, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The inside view, its HUD buttons and its contract come and go together with the kit's declaration, and the
    /// template binds each status-bar button the kit has it bind once, and binds nothing to a button the kit leaves empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_scene_holds_what_its_kit_declares_and_no_more(string scene)
    {
        var entry = EveryGun.Named(scene);
        using var gun = new GunDriver(entry);
        var world = gun.World;
        var inside = entry.Kit.HasInside;

        Assert.Equal(inside, InsideNames.View.Find(world) is not null);
        Assert.Equal(inside, InsideNames.XrayButton.Find(world) is not null);
        Assert.Equal(inside && entry.Kit.HasStrip, InsideNames.StripButton.Find(world) is not null);
        Assert.Equal(inside && entry.Kit.HasStrip, InsideNames.View.Find(world)?.GetComponent<FieldStrip>() is not null);
        Assert.Equal(inside, InsideScene.Contract(entry.Kit).Any(e => e.Name == InsideNames.View));
        foreach (var (path, server) in entry.Kit.StatusBar.All())
        {
            var clicks = path.Get<Button>(world).OnClick.ListenerCount;
            if (server is null)
            {
                Assert.True(clicks == 0, $"{path} is bound though the kit leaves it empty");
            }
            else if (!server.ServesItself)
            {
                Assert.True(clicks == 1, $"{path} has {clicks} listeners where the kit declares one");
            }
        }
    }

    /// <summary>
    /// Which guns open up is a promise to the player (the controls name them), and a kit that stopped declaring its
    /// inside would leave a scene that is whole in every other way.
    /// </summary>
    [Fact]
    public void The_guns_that_open_up_are_these_and_all_but_the_launcher_come_apart()
    {
        Assert.Equal(["pistol", "rifle", "shotgun", "revolver5", "revolver6", "break-action", "launcher", "smg", "bolt-rifle", "short-pump", "hunting-rifle", "long-range-rifle", "compact-pistol", "single-stack", "long-slide", "carbine", "battle-rifle", "marksman-rifle", "side-by-side", "lever-rifle", "machine-pistol", "smg-suppressed", "snub-revolver", "short-single"], GunCatalog.All.Where(g => g.Kit.HasInside).Select(g => g.Scene));
        Assert.Equal(["pistol", "rifle", "shotgun", "revolver5", "revolver6", "break-action", "smg", "bolt-rifle", "short-pump", "hunting-rifle", "long-range-rifle", "compact-pistol", "single-stack", "long-slide", "carbine", "battle-rifle", "marksman-rifle", "side-by-side", "lever-rifle", "machine-pistol", "smg-suppressed", "snub-revolver", "short-single"], GunCatalog.All.Where(g => g.Kit.HasInside && g.Kit.HasStrip).Select(g => g.Scene));
    }

    [Fact]
    public void A_gun_of_a_family_without_a_voice_fails_its_scenes_build_naming_the_gun_and_the_family()
    {
        var pistol = (SlideActionKit)GunCatalog.Pistol.Kit;
        var mute = GunCatalog.Pistol with { Scene = "mute pistol", Kit = new SlideActionKit((GunFamily)99, pistol.Gun) { Look = pistol.Look } };
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        using (var host = new HeadlessHost([new SceneDefinition(mute.Scene, w => GunScene.Build(w, mute))], new HeadlessHostOptions
        {
            PreferencesPath = Path.Combine(folder, "prefs.json"),
            PersistentDataPath = Path.Combine(folder, "data"),
            StaticsAssemblies = SlidelockGame.StaticsAssemblies,
        }))
        {
            var error = Assert.Throws<InvalidOperationException>(() => host.Start(0));
            Assert.Contains("Harrow P15 (scene \"mute pistol\")", error.Message, StringComparison.Ordinal);
            Assert.Contains("the 99 gun family has no voice", error.Message, StringComparison.Ordinal);
        }

        Directory.Delete(folder, recursive: true);
    }

    private static IReadOnlyList<GunEntry> Faulty(string fault) => fault switch
    {
        "a copied scene name" => [GunCatalog.Pistol, GunCatalog.Rifle with { Scene = GunCatalog.Pistol.Scene }],
        "a copied ImePuske" => [GunCatalog.Pistol, GunCatalog.Smg with { ImePuske = GunCatalog.Pistol.ImePuske }],
        "two attachments in one slot" => [GunCatalog.Rifle with { Kit = WithLaserIn(WorkshopSlot.Item1) }],
        "a count typed beside the magazine's" => [GunCatalog.Pistol with { Count = 17 }],
        "no count at all" => [GunCatalog.Launcher with { Count = 0 }],
        "a start mode that fires nothing" => [GunCatalog.Shotgun with { SetModeOfFire = 4 }],
        "a copied voice" => [GunCatalog.Pistol with { Kit = Voiced(GunCatalog.Pistol, "tuned") }, GunCatalog.Smg with { Kit = Voiced(GunCatalog.Smg, "tuned") }],
        "a voice with a family's name" => [GunCatalog.Pistol with { Kit = Voiced(GunCatalog.Pistol, "rifle") }],
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
    };

    /// <summary>A slide-action gun's kit speaking with a voice of its own under <paramref name="name"/>.</summary>
    private static SlideActionKit Voiced(GunEntry gun, string name)
    {
        var kit = (SlideActionKit)gun.Kit;
        return new SlideActionKit(kit.Family, kit.Gun) { Look = kit.Look, Voice = new Slidelock.Content.Sounds.GunVoice(kit.Family, name) { Loudness = 0.1 } };
    }

    /// <summary>The rifle's kit with its laser moved into another slot.</summary>
    private static SlideActionKit WithLaserIn(WorkshopSlot slot)
    {
        var rifle = (SlideActionKit)GunCatalog.Rifle.Kit;
        return new SlideActionKit(rifle.Family, rifle.Gun)
        {
            Look = rifle.Look,
            Workshop = rifle.Workshop with
            {
                Attachments = [.. rifle.Workshop.Attachments.Select(f => f.Name == "Laser" ? f with { Slot = slot } : f)],
            },
        };
    }
}
