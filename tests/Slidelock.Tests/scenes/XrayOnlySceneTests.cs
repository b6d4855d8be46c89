/*
 * Checks that a gun scene refuses to build when its kit says it has a field strip and the built
 * gun brings none. The test wraps the catalog launcher's kit in ClaimsStrip, puts it in a renamed
 * copy of the launcher's entry, and starts a headless host whose one scene is built from that
 * entry. The failure has to name both the gun and the scene, and say what disagrees.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Gun;
using Slidelock.Kits;
using Slidelock.Scenes;

namespace Slidelock.Tests.Scenes;

/// <summary>An inside view that opens to the x-ray alone, and a kit that says it comes apart when it does not.</summary>
[Collection(SceneCollection.Name)]
public sealed class XrayOnlySceneTests
{
    [Fact]
    public void A_kit_that_declares_a_field_strip_its_inside_view_does_not_give_fails_its_scenes_build_naming_the_gun()
    {
        // The with expression copies the record, so the catalog's own launcher stays as it is for
        // other tests.
        var odd = GunCatalog.Launcher with { Scene = "odd launcher", Kit = new ClaimsStrip(GunCatalog.Launcher.Kit) };
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        try
        {
            using var host = new HeadlessHost([new SceneDefinition(odd.Scene, w => GunScene.Build(w, odd))], new HeadlessHostOptions
            {
                PreferencesPath = Path.Combine(folder, "prefs.json"),
                PersistentDataPath = Path.Combine(folder, "data"),
                StaticsAssemblies = SlidelockGame.StaticsAssemblies,
            });
            // The scene is built inside Start, so the host's construction stays outside the
            // assertion and an error there fails the test.
            var error = Assert.Throws<InvalidOperationException>(() => host.Start(0));
            Assert.Contains($"{odd.Name} (scene \"odd launcher\")", error.Message, StringComparison.Ordinal);
            Assert.Contains("declares a field strip its inside view does not give", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The host is scoped to the try block and so is disposed before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The launcher's kit as it is, but for saying it comes apart.</summary>
    private sealed class ClaimsStrip : GunKit
    {
        private readonly GunKit inner;

        /// <summary>
        /// Lets the constructor stand in for an object initializer; a required member added to
        /// GunKit must be copied here by hand, as the compiler no longer asks for it.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
        public ClaimsStrip(GunKit inner)
        {
            this.inner = inner;
            Look = inner.Look;
            Workshop = inner.Workshop;
        }

        public override GunFamily Family => inner.Family;

        public override StatusBar StatusBar => inner.StatusBar;

        public override GunControls Controls => inner.Controls;

        public override int? Capacity => inner.Capacity;

        public override bool HasInside => true;

        public override bool HasStrip => true;

        public override GunModel BuildModel(World world, SceneObject parent) => inner.BuildModel(world, parent);

        /// <summary>
        /// Passed on unchanged, so the claim made by HasStrip has nothing behind it in the built
        /// gun.
        /// </summary>
        public override BuiltGun Build(GunBuild build) => inner.Build(build);

        public override void Complete(GunBuild build, SceneObject canvas) => inner.Complete(build, canvas);

        public override IEnumerable<ContractEntry> Contract(GunEntry gun) => inner.Contract(gun);
    }
}
