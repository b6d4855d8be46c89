using Slidelock.Common.Names;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;
using Slidelock.Kits;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Content;

/// <summary>
/// The rifles built on the assault rifle's action by their forms: each keeps the proportions of its kind, the 7.62
/// rifles' boxes (and their x-ray stacks) are straight where the assault rifle's curves, and the marksman's scope is its
/// own while the others take one from the workshop.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class RifleFormTests
{
    public static TheoryData<string, float, float, float, float, int> Kinds => new()
    {
        // scene, overall length (stock closed), barrel, in metres; rounds.
        { "carbine", 0.64f, 0.72f, 0.25f, 0.28f, 30 },
        { "battle-rifle", 0.98f, 1.10f, 0.45f, 0.53f, 20 },
        { "marksman-rifle", 1.00f, 1.10f, 0.50f, 0.56f, 20 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_rifle_keeps_the_proportions_of_its_kind_and_loads_its_own_count(string scene, float shortest, float longest, float barrelMin, float barrelMax, int rounds)
    {
        var gun = EveryGun.Named(scene);
        var (_, model) = Built(w => gun.Kit.BuildModel(w, w.CreateObject(GunPaths.Parts.Value)));
        var rifle = Build(GunCatalog.Rifle);

        Assert.InRange(model.Bounds.Size.X, shortest, longest);
        Assert.InRange(Mesh(model.Root, "receiver/barrel/steel").Bounds.Size.X, barrelMin, barrelMax);
        Assert.Equal(rounds, gun.Kit.Capacity);
        Assert.Equal(rounds, gun.Count);

        // Each differs from the assault rifle in its length, not only in its scale: the action between port and grip is
        // the same steel, so the upper receiver's port is where the rifle's is.
        Assert.NotEqual(rifle.Bounds.Size.X, model.Bounds.Size.X, 0.05f);
        Assert.Equal(Parts.LocalBounds(rifle.Root.Find("receiver/upper receiver")!.Find("inside")!, rifle.Root)!.Value.Min.X,
            Parts.LocalBounds(model.Root.Find("receiver/upper receiver")!.Find("inside")!, model.Root)!.Value.Min.X, 0.0001f);
    }

    /// <summary>The 7.62 box hangs straight down from the well and its rounds stack square; the 5.56 one curves forward.</summary>
    [Theory]
    [InlineData("rifle", false)]
    [InlineData("carbine", false)]
    [InlineData("battle-rifle", true)]
    [InlineData("marksman-rifle", true)]
    public void The_straight_box_and_its_stack_are_drawn_straight_and_the_curved_one_curves(string scene, bool straight)
    {
        var form = Form(scene);
        RifleModel? model = null;
        InsideParts? inside = null;
        Built(w =>
        {
            model = RifleBuilder.Build(w, w.CreateObject(GunPaths.Parts.Value), form: form);
            inside = RifleInternals.Build(model);
            return model.Root;
        });
        var magazine = Parts.LocalBounds(model!.Magazine, model.Root)!.Value;
        var top = model.Magazine.Transform.LocalPosition;
        var stack = inside!.Stack!;
        var follower = stack.FollowerPoses;

        // How far the foot reaches ahead of the top, and how far the follower travels sideways from full to empty.
        var reach = magazine.Max.X - top.X;
        var drift = MathF.Abs(follower[^1].Position.X - follower[0].Position.X);
        if (straight)
        {
            Assert.InRange(reach, form.MagazineHalfDepth * 0.001f, (form.MagazineHalfDepth + 4f) * 0.001f);
            Assert.True(drift < 0.0001f, $"the straight stack drifts {drift} m sideways");
            Assert.All(follower, p => Assert.Equal(System.Numerics.Quaternion.Identity, p.Rotation));
        }
        else
        {
            Assert.True(reach > 0.045f, "the curved magazine's foot lies ahead of its top");
            Assert.True(drift > 0.01f, "the curved stack follows the curve");
        }

        Assert.Equal(form.Capacity + 1, stack.CaseMeshes.Length);
    }

    /// <summary>A scope that is the rifle's own takes no optic slot; the others mount theirs from the workshop.</summary>
    [Theory]
    [InlineData("rifle", false)]
    [InlineData("carbine", false)]
    [InlineData("battle-rifle", false)]
    [InlineData("marksman-rifle", true)]
    public void Only_the_marksman_carries_its_scope_in_its_model_and_no_optic_in_its_workshop(string scene, bool ownScope)
    {
        var gun = EveryGun.Named(scene);
        var (_, model) = Built(w => gun.Kit.BuildModel(w, w.CreateObject(GunPaths.Parts.Value)));

        Assert.Equal(ownScope, model.Root.Find("receiver/upper receiver/scope") is not null);
        Assert.Equal(ownScope, model.Root.Find("receiver/upper receiver/rear sight") is null);
        Assert.Equal(!ownScope, gun.Kit.Workshop.Attachments.Any(a => a.Slot == WorkshopSlot.Item1));
    }

    private static RifleForm Form(string scene) => scene switch
    {
        "carbine" => RifleForms.Carbine,
        "battle-rifle" => RifleForms.Battle,
        "marksman-rifle" => RifleForms.Marksman,
        _ => RifleForm.Standard,
    };

    private static GunModel Build(GunEntry gun) => Built(w => gun.Kit.BuildModel(w, w.CreateObject(GunPaths.Parts.Value))).Model;

    private static Mesh Mesh(SceneObject root, string path) => root.Find(path)!.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>A world of its own with one model in it, run for a frame.</summary>
    private static (World World, T Model) Built<T>(Func<World, T> build) where T : class
    {
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-model-tests"))
        {
            IsHeadless = true,
        };
        T? model = null;
        var world = new World([new SceneDefinition("t", w => model = build(w))], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        return (world, model!);
    }
}
