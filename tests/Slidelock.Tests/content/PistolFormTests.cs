using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Content;

/// <summary>
/// The pistols drawn from the service pistol's builder by their forms: each keeps its own proportions, its seats on
/// its own geometry, and its magazine's stack as its magazine holds it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PistolFormTests
{
    [Fact]
    public void Each_pistol_has_its_kinds_proportions_beside_the_service_pistol()
    {
        var service = Built(PistolForm.Service).Model;
        var compact = Built(PistolForms.Compact).Model;
        var single = Built(PistolForms.SingleStack).Model;
        var longSlide = Built(PistolForms.LongSlide).Model;

        // Overall lengths in the families' ranges, and the barrels ordered by them.
        Assert.InRange(compact.Bounds.Size.X, 0.180f, 0.195f);
        Assert.InRange(single.Bounds.Size.X, 0.215f, 0.235f);
        Assert.InRange(longSlide.Bounds.Size.X, 0.240f, 0.260f);
        Assert.True(Barrel(compact) < Barrel(service) - 0.015f && Barrel(service) < Barrel(single) && Barrel(single) < Barrel(longSlide) - 0.015f);

        // The compact's grip and magazine are shorter, the competition gun's a little longer for its 17.
        Assert.Equal(Magazine(service) - 0.015f, Magazine(compact), 0.001f);
        Assert.True(Magazine(longSlide) > Magazine(service) + 0.004f);
        Assert.True(service.Bounds.Size.Y - compact.Bounds.Size.Y > 0.012f, "the compact stands lower");

        // Only the .45 carries a grip safety; only the long slide is cut for an optic, its seat down in the cut.
        Assert.NotNull(single.Frame.Transform.Find("grip safety"));
        Assert.All(new[] { service, compact, longSlide }, p => Assert.Null(p.Frame.Transform.Find("grip safety")));
        Assert.True(longSlide.Form.OpticSeat.Y < service.Form.OpticSeat.Y - 0.002f);
        Assert.Equal("walnut", single.Frame.Find("grip panels")!.GetComponent<MeshRenderer>()!.Material!.Name);
    }

    /// <summary>Each form's silencer seat is on its own barrel's face and its base pad's on its own magazine's floor.</summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void A_forms_seats_sit_on_its_own_parts(string name)
    {
        var p = Built(FormNamed(name)).Model;
        var barrel = Parts.LocalBounds(p.Barrel, p.Root)!.Value;
        Assert.Equal(barrel.Max.X, p.Form.MuzzleFace.X, 0.001f);
        Assert.Equal(Mesh(p.Magazine, "base plate").Min.Y, p.Form.MagazineFloor.Y, 0.0005f);
    }

    /// <summary>
    /// The single stack stands in one column whose rounds touch and never cut into each other; the double stacks
    /// stagger theirs side to side, wider than one round.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void The_stack_is_one_column_only_in_a_single_stack(string name)
    {
        var (p, inside) = Built(FormNamed(name));
        var stack = inside.Stack!;
        var diameter = 2f * CaseMesh.RimRadius(Calibre.Pistol);
        var one = stack.CaseMeshes[1].Bounds;
        var full = stack.CaseMeshes[p.Form.Capacity].Bounds;
        Assert.Equal(p.Form.Capacity + p.Form.ExtensionRounds + 1, stack.CaseMeshes.Length);
        if (p.Form.SingleStack)
        {
            Assert.Equal(diameter, full.Size.Z, 0.0005f);
            var apart = (full.Size.Y - one.Size.Y) / (p.Form.Capacity - 1) * MathF.Cos(PistolModel.GripRakeDegrees * MathF.PI / 180f);
            Assert.InRange(apart, diameter * 0.99f, diameter * 1.1f);
        }
        else
        {
            Assert.True(full.Size.Z > diameter * 1.5f, $"{name}: a double stack staggers its rounds");
        }
    }

    public static TheoryData<string> Forms() => ["service", "compact", "single stack", "long slide"];

    private static PistolForm FormNamed(string name) => name switch
    {
        "compact" => PistolForms.Compact,
        "single stack" => PistolForms.SingleStack,
        "long slide" => PistolForms.LongSlide,
        _ => PistolForm.Service,
    };

    private static BoundingBox Mesh(SceneObject part, string child) => part.Find(child)!.GetComponent<MeshRenderer>()!.Mesh!.Bounds;

    private static float Barrel(PistolModel p) => Mesh(p.Barrel, "steel").Size.X;

    private static float Magazine(PistolModel p) => Mesh(p.Magazine, "body").Size.Y;

    private static (PistolModel Model, InsideParts Inside) Built(PistolForm form)
    {
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-model-tests"))
        {
            IsHeadless = true,
        };
        PistolModel? model = null;
        InsideParts? inside = null;
        var world = new World([new SceneDefinition("t", w =>
        {
            model = PistolBuilder.Build(w, w.CreateObject(GunPaths.Parts.Value), form);
            inside = PistolInternals.Build(model);
        })], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        return (model!, inside!);
    }
}
