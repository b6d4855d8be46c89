using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Kits.SlideAction;
using Slidelock.Scenes;

namespace Slidelock.Tests.Content;

/// <summary>
/// The submachine guns built from one builder: the machine pistol and the suppressed gun differ from the Kestrel in
/// shape where their cards say they do, not only in scale.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SmgFormTests
{
    [Fact]
    public void The_machine_pistol_carries_its_magazine_up_the_grip_behind_the_trigger_and_has_no_stock()
    {
        var (standard, machinePistol) = (Built(GunCatalog.Smg), Built(GunCatalog.MachinePistol));

        // The Kestrel feeds from a well ahead of its trigger; the machine pistol from its grip, trigger in front.
        var well = Bounds(standard, standard.Magazine!);
        Assert.True(standard.Trigger.Transform.LocalPosition.X < well.Min.X, "the Kestrel's trigger is behind its magazine");
        var magazine = Bounds(machinePistol, machinePistol.Magazine!);
        var grip = Bounds(machinePistol, Part(machinePistol, "receiver/furniture/grip"));
        Assert.True(machinePistol.Trigger.Transform.LocalPosition.X > magazine.Max.X, "the trigger is ahead of the magazine");
        Assert.InRange(magazine.Center.X, grip.Min.X, grip.Max.X);

        // Only the base plate shows below the grip, as on a pistol.
        Assert.InRange(grip.Min.Y - magazine.Min.Y, 0f, 0.02f);

        Assert.Null(machinePistol.Root.Transform.Find("receiver/furniture/" + SmgFurniture.StockName));
        Assert.NotNull(standard.Root.Transform.Find("receiver/furniture/" + SmgFurniture.StockName));
        Assert.InRange(machinePistol.Bounds.Size.X, 0.25f, 0.33f);
        Assert.InRange(machinePistol.Bounds.Size.X / standard.Bounds.Size.X, 0.4f, 0.55f);
    }

    [Fact]
    public void The_suppressed_guns_can_is_its_barrel_fatter_and_longer_than_the_shroud_it_replaces()
    {
        var (standard, suppressed) = (Built(GunCatalog.Smg), Built(GunCatalog.SuppressedSmg));
        var shroud = Bounds(standard, Part(standard, "receiver/barrel"));
        var can = Bounds(suppressed, Part(suppressed, "receiver/barrel"));

        Assert.True(can.Size.Y > shroud.Size.Y + 0.008f, $"the can is {can.Size.Y * 1000f:F0} mm across, the shroud {shroud.Size.Y * 1000f:F0} mm");
        Assert.True(can.Max.X > shroud.Max.X + 0.1f, "the can reaches well past the Kestrel's muzzle");

        // The muzzle, where the flash and smoke start, is the can's face, not the barrel's buried inside it.
        Assert.InRange(suppressed.Muzzle.Transform.LocalPosition.X - can.Max.X, -0.002f, 0.004f);
        Assert.Null(Part(suppressed, "receiver/barrel").Transform.Find("vents"));
    }

    /// <summary>The gun's model as its kit builds it, in a world of its own.</summary>
    private static SlideActionModel Built(GunEntry gun)
    {
        SlideActionModel? model = null;
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-model-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", w => model = (SlideActionModel)gun.Kit.BuildModel(w, w.CreateObject("parts")))], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        return model!;
    }

    private static SceneObject Part(SlideActionModel m, string path) => m.Root.Transform.Find(path)!.SceneObject;

    private static Slidelock.Engine.Rendering.BoundingBox Bounds(SlideActionModel m, SceneObject part) => Parts.LocalBounds(part, m.Root)!.Value;
}
