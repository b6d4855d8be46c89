/*
 * Runs a gun whose kit declares no workshop in a headless host, and checks that the customize
 * panel has no parts section or attachment buttons yet still opens, switches tab and closes. The
 * nested Bare kit wraps the pistol's kit and forwards what is needed to build the gun, leaving the
 * workshop to GunKit's own default. Preferences and data go to a temporary folder, so the run does
 * not touch a player's files.
 */
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Kits;
using Slidelock.Scenes;

namespace Slidelock.Tests.Customize;

[Collection(SceneCollection.Name)]
public sealed class EmptyWorkshopTests
{
    [Fact]
    public void A_gun_that_declares_no_workshop_gets_an_empty_panel_that_still_opens_locks_and_closes()
    {
        // The copy gets its own scene name and kit while keeping the pistol's other settings.
        var bare = GunCatalog.Pistol with { Scene = "bare pistol", Kit = new Bare(GunCatalog.Pistol.Kit) };
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        using var host = new HeadlessHost([new SceneDefinition(bare.Scene, w => GunScene.Build(w, bare))], new HeadlessHostOptions
        {
            PreferencesPath = Path.Combine(folder, "prefs.json"),
            PersistentDataPath = Path.Combine(folder, "data"),
            StaticsAssemblies = SlidelockGame.StaticsAssemblies,
        });
        // Stored before Start, so the value is already there when the scene first runs.
        host.Prefs.SetInt(bare.ImePuske, 11);
        host.Start(0);
        host.Step();
        var world = host.World;

        Assert.Empty(SceneContract.Check(world, bare));
        Assert.Null(world.Find("Canvas/customize/parts"));
        Assert.Null(world.Find("Canvas/customize/tabs/parts"));
        var buttons = new List<Button>();
        world.FindRequired("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        Assert.Empty(buttons);

        host.Tap(world.FindRequired(HudPaths.Build.Value).GetRequiredComponent<Widget>().ScreenRect.Center);
        host.StepSeconds(0.3);
        Assert.True(Prebacaj.isOptions);
        host.Tap(world.FindRequired("Canvas/customize/tabs/attachments").GetRequiredComponent<Widget>().ScreenRect.Center);
        // The animator's number changes with the tap itself, but the panel's visibility is read
        // only after one more step.
        Assert.Equal(1, world.FindRequired(HudPaths.Customize.Value).GetRequiredComponent<Animator>().GetInteger("show"));
        host.Step();
        Assert.True(world.FindRequired("Canvas/customize/attachments").ActiveSelf);
        Assert.False(world.FindRequired("Canvas/customize/hint").ActiveSelf);

        // The button that opened the panel also closes it; the longer wait lets the closing finish
        // before the flags are read.
        host.Tap(world.FindRequired(HudPaths.Build.Value).GetRequiredComponent<Widget>().ScreenRect.Center);
        host.StepSeconds(1.2);
        Assert.False(Prebacaj.isOptions || Prebacaj.isSuppressor);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("exception", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A kit that builds another's gun but declares no workshop of its own.</summary>
    private sealed class Bare : GunKit
    {
        private readonly GunKit inner;

        /// <summary>
        /// Lets callers write new Bare(kit) without an initializer for required members. The
        /// compiler then stops checking them, so any required member added to GunKit must be set in
        /// this constructor.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
        public Bare(GunKit inner)
        {
            this.inner = inner;
            Look = inner.Look;
        }

        public override GunFamily Family => inner.Family;

        public override StatusBar StatusBar => inner.StatusBar;

        public override GunControls Controls => inner.Controls;

        public override int? Capacity => inner.Capacity;

        public override bool HasInside => inner.HasInside;

        public override GunModel BuildModel(World world, SceneObject parent) => inner.BuildModel(world, parent);

        public override BuiltGun Build(GunBuild build) => inner.Build(build);

        public override void Complete(GunBuild build, SceneObject canvas) => inner.Complete(build, canvas);

        public override IEnumerable<Slidelock.Common.Names.ContractEntry> Contract(GunEntry gun) => inner.Contract(gun);
    }
}
