using Slidelock.Common.Names;
using Slidelock.Scenes;

namespace Slidelock.Tests.Scenes;

[Collection(SceneCollection.Name)]
public sealed class SceneContractTests
{
    /// <summary>The gun scenes' own check is one of the every-gun tests.</summary>
    [Fact]
    public void The_menu_holds_what_its_components_look_up_and_starts_without_an_error()
    {
        using var game = new GameHost().Start(0);
        game.Host.Step(10);

        Assert.Empty(SceneContract.Check(game.World));
        Assert.DoesNotContain(game.Host.LogLines, l => l.StartsWith("exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_names_what_a_faulty_scene_lacks()
    {
        using var game = new GameHost().Start(GunCatalog.Pistol);
        game.World.Destroy(game.Find(SoundPaths.Dry.Value));
        game.Find(HudPaths.Slider.Value).Name = "speed";
        game.Host.Step();

        var missing = SceneContract.Check(game.World);

        Assert.Contains("object \"sounds/no ammo\"", missing);
        Assert.Contains("object \"Canvas/menu/slider\"", missing);
    }

    /// <summary>
    /// A gun's picture in the list is its bare model: no gameplay tag or hit box that a look-up or a ray could find. The
    /// models are built only when a picture asks for its camera (the window's renderer does, one a frame), never by the load.
    /// </summary>
    [Fact]
    public void The_menus_gun_pictures_carry_no_tags_and_no_hit_boxes()
    {
        using var game = new GameHost().Start(0);
        game.Host.Step();
        List<Slidelock.Engine.Core.SceneObject> Previews() => game.World.Objects.Where(o => o.Transform.Parent is null && o.Name.StartsWith("preview ", StringComparison.Ordinal) && !o.Name.StartsWith("preview camera", StringComparison.Ordinal)).ToList();
        Assert.Empty(Previews());

        var views = new List<Slidelock.Engine.Widgets.CameraView>();
        game.World.FindComponents(views);
        Assert.All(views, v => Assert.NotNull(v.Source));
        game.Host.Step();
        var previews = Previews();
        Assert.Equal(GunCatalog.All.Count, previews.Count);

        foreach (var preview in previews)
        {
            var colliders = new List<Slidelock.Engine.Physics.BoxCollider>();
            preview.GetComponentsInChildren(colliders);
            Assert.Empty(colliders);
            Assert.All(game.World.Objects.Where(o => IsUnder(o, preview)), o => Assert.Equal("Untagged", o.Tag));
        }
    }

    private static bool IsUnder(Slidelock.Engine.Core.SceneObject obj, Slidelock.Engine.Core.SceneObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root)
            {
                return true;
            }
        }

        return false;
    }
}
