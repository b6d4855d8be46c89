using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Kits;
using Slidelock.Kits.SlideAction;
using Slidelock.Scenes;

namespace Slidelock.Tests.Scenes;

/// <summary>The inside view as any family's kit declares it: the scene builds it from the declaration alone.</summary>
[Collection(SceneCollection.Name)]
public sealed class InsideSceneTests
{
    /// <summary>
    /// A pump shotgun whose kit hands over an inside view (its shell and a one-step take-down, the pump off) gets the
    /// x-ray, the strip and their buttons with nothing of its own wired: the glass comes and goes, the pump comes off
    /// and back, and nothing fires while it is off.
    /// </summary>
    [Fact]
    public void A_kit_of_another_family_that_hands_over_an_inside_view_gets_the_x_ray_and_the_field_strip()
    {
        var pump = GunCatalog.Shotgun with { Scene = "open pump", Kit = new WithInside(GunCatalog.Shotgun.Kit, declares: true, builds: true) };
        using var run = new Run(pump);
        var host = run.Host;
        var world = host.World;
        Assert.Empty(SceneContract.Check(world, pump));
        Assert.NotNull(InsideNames.XrayButton.Find(world));

        var xray = InsideNames.View.Get<XrayView>(world);
        var shell = xray.shell[0];
        host.KeyTap(Key.X);
        Assert.Equal(BlendMode.Alpha, shell.Material!.Blend);
        host.KeyTap(Key.X);
        Assert.Equal(BlendMode.Opaque, shell.Material!.Blend);

        // Racked, so that the trigger would fire if anything let it.
        host.KeyTap(Key.E);
        host.StepSeconds(1.5);
        Assert.True(Prebacaj.readyToFire);
        var rep = world.FindRequiredWithTag(GunTags.Rack.Value);
        var rest = rep.Transform.LocalPosition;
        var strip = InsideNames.View.Get<FieldStrip>(world);
        host.KeyTap(Key.F);
        Assert.True(strip.Active);
        Assert.True(strip.TryTakeOff(0));
        host.StepSeconds(1);
        Assert.NotEqual(rest, rep.Transform.LocalPosition);
        var count = Prebacaj.countt;
        host.KeyTap(Key.Space);
        host.StepSeconds(0.5);
        Assert.Equal(count, Prebacaj.countt);

        host.KeyTap(Key.G);
        Assert.True(host.StepUntil(() => !strip.Active, 600), "reassembly never finished");
        Assert.Equal(rest, rep.Transform.LocalPosition);
    }

    /// <summary>What the kit declares and what its build hands over must agree, or the scene's buttons and contract lie.</summary>
    [Theory]
    [InlineData(true, false, "declares an inside view its build does not give")]
    [InlineData(false, true, "builds an inside view it does not declare")]
    public void A_kit_whose_declaration_and_build_disagree_fails_its_scenes_build_naming_the_gun(bool declares, bool builds, string what)
    {
        var pump = GunCatalog.Shotgun with { Scene = "odd pump", Kit = new WithInside(GunCatalog.Shotgun.Kit, declares, builds) };
        using var run = new Run(pump, start: false);
        var error = Assert.Throws<InvalidOperationException>(() => run.Host.Start(0));
        Assert.Contains($"{pump.Name} (scene \"odd pump\")", error.Message, StringComparison.Ordinal);
        Assert.Contains(what, error.Message, StringComparison.Ordinal);
    }

    /// <summary>One gun scene on its own headless host, with a folder of its own.</summary>
    private sealed class Run : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;

        public Run(GunEntry gun, bool start = true)
        {
            Host = new HeadlessHost([new SceneDefinition(gun.Scene, w => GunScene.Build(w, gun))], new HeadlessHostOptions
            {
                PreferencesPath = Path.Combine(folder, "prefs.json"),
                PersistentDataPath = Path.Combine(folder, "data"),
                StaticsAssemblies = SlidelockGame.StaticsAssemblies,
            });
            if (start)
            {
                Host.Start(0);
                Host.Step();
            }
        }

        public HeadlessHost Host { get; }

        public void Dispose()
        {
            Host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Another family's kit with the least inside view it could declare: its model's skin, and its pump coming off.</summary>
    private sealed class WithInside : GunKit
    {
        private readonly GunKit inner;
        private readonly bool declares;
        private readonly bool builds;

        [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
        public WithInside(GunKit inner, bool declares, bool builds)
        {
            this.inner = inner;
            this.declares = declares;
            this.builds = builds;
            Look = inner.Look;
            Workshop = inner.Workshop;
        }

        public override GunFamily Family => inner.Family;

        public override StatusBar StatusBar => inner.StatusBar;

        public override GunControls Controls => inner.Controls;

        public override int? Capacity => inner.Capacity;

        public override bool HasInside => declares;

        public override GunModel BuildModel(World world, SceneObject parent) => inner.BuildModel(world, parent);

        public override BuiltGun Build(GunBuild build)
        {
            var built = inner.Build(build);
            if (!builds)
            {
                return built with { Inside = null };
            }

            var shell = new List<MeshRenderer>();
            built.Model.Root.GetComponentsInChildren(shell);
            var pump = Tagged(built.Model.Root, GunTags.Rack.Value) ?? throw new InvalidOperationException("the pump has no racking part");
            return built with
            {
                Inside = new InsideView
                {
                    Parts = new InsideParts { Shell = shell, XrayOnly = [], Named = new Dictionary<string, SceneObject> { ["pump"] = pump } },
                    TakeDown = [new TakeDownStep("Fore-end", "slide the fore-end off", [new TakeDownMove("pump", new Vector3(0.3f, -0.1f, 0f))])],
                    Trigger = built.Trigger,
                    TriggerPullDegrees = 10f,
                },
            };
        }

        public override void Complete(GunBuild build, SceneObject canvas) => inner.Complete(build, canvas);

        public override IEnumerable<ContractEntry> Contract(GunEntry gun) => inner.Contract(gun);

        private static SceneObject? Tagged(SceneObject root, string tag)
        {
            if (root.Tag == tag)
            {
                return root;
            }

            foreach (var child in root.Transform.Children)
            {
                if (Tagged(child.SceneObject, tag) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }
}
