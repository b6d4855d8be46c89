using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Physics;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Scenes;

[Collection(SceneCollection.Name)]
public sealed class SceneContractTests
{
    /// <summary>
    /// What the contract promises is read off the look-ups themselves, not off the kit's own list: every object the
    /// scene's build and its components found by name as it started, under that name, with every component asked of it
    /// then and the hit box of every part a touch check tests. A line dropped from a contract leaves one of them
    /// unpromised.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.SceneIndexes), MemberType = typeof(EveryGun))]
    public void The_contract_promises_everything_the_scene_looked_up_as_it_started(int scene)
    {
        using var game = StartRecording(scene);

        var demands = ContractDemands.Of(game.World.LookUps);
        var unpromised = ContractDemands.Unpromised(demands, SceneContract.Entries(game.World).ToList());

        Assert.NotEmpty(demands);
        Assert.True(unpromised.Count == 0, "the contract does not promise what these need:\n" + string.Join("\n", unpromised));
    }

    /// <summary>Left out of the rifle's contract, its selector's line is named with the look-up that needs it.</summary>
    [Fact]
    public void A_line_left_out_of_a_kits_contract_is_named_with_the_look_up_that_needs_it()
    {
        using var game = StartRecording(GunCatalog.SceneIndexOf(GunCatalog.Rifle));
        var dropped = GunTags.Selector.Carrying<FireRate>();
        var entries = SceneContract.Entries(game.World).Where(e => e != dropped).ToList();

        var unpromised = ContractDemands.Unpromised(ContractDemands.Of(game.World.LookUps), entries);

        var demand = Assert.Single(unpromised, d => ContractDemands.Promises(dropped, d));
        Assert.Contains("tagged \"rate of fire\", and its FireRate is asked for", demand.Why, StringComparison.Ordinal);
    }

    /// <summary>
    /// The scene with its look-ups recorded, started, and then touched once on an empty spot (down, moved, up) so that
    /// every touch check tests its part.
    /// </summary>
    private static GameHost StartRecording(int scene)
    {
        var game = new GameHost();
        game.World.LookUps.Recording = true;
        game.Start(scene);
        var spot = EmptySpot(game);
        game.Host.TouchDown(spot);
        game.Host.Step();
        game.Host.TouchMove(new Vector2(4, 0));
        game.Host.Step();
        game.Host.TouchUp();
        game.Host.Step();
        return game;
    }

    /// <summary>A point on no widget and no hit box, so the probing touch works nothing.</summary>
    private static Vector2 EmptySpot(GameHost game)
    {
        var world = game.World;
        var screen = world.Platform.Screen.Size;
        var camera = Camera.Main(world)!;
        for (var y = 0.9f; y > 0.1f; y -= 0.05f)
        {
            for (var x = 0.1f; x < 0.9f; x += 0.05f)
            {
                var p = screen * new Vector2(x, y);
                if (!world.Widgets.HitTest(p, out _) && !world.Physics.Raycast(camera.ScreenPointToRay(p, screen), Slidelock.Common.TouchCheck.MaxDistance, out _))
                {
                    return p;
                }
            }
        }

        throw new InvalidOperationException("the scene has no empty spot to touch");
    }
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
    /// A gun's picture in the list is its bare model in a world of its own: no gameplay tag or hit box that a look-up
    /// or a ray could find, and nothing added to the menu's world. The models are built only when a picture asks for
    /// its camera (the window's renderer does, as the picture comes into sight), never by the load.
    /// </summary>
    [Fact]
    public void The_menus_gun_pictures_carry_no_tags_and_no_hit_boxes()
    {
        using var game = new GameHost().Start(0);
        game.Host.Step();
        var before = game.World.Objects.Count();

        var views = new List<Slidelock.Engine.Widgets.CameraView>();
        game.World.FindComponents(views);
        Assert.Equal(GunCatalog.All.Count, views.Count);
        Assert.All(views, v => Assert.False(v.SourceBuilt));
        foreach (var view in views)
        {
            var camera = view.Source!;
            Assert.NotSame(game.World, camera.World);
            var previews = camera.World.Objects.Where(o => o.Transform.Parent is null && o.Name.StartsWith("preview ", StringComparison.Ordinal) && !o.Name.StartsWith("preview camera", StringComparison.Ordinal)).ToList();
            var preview = Assert.Single(previews);
            var colliders = new List<Slidelock.Engine.Physics.BoxCollider>();
            preview.GetComponentsInChildren(colliders);
            Assert.Empty(colliders);
            Assert.All(camera.World.Objects, o => Assert.Equal("Untagged", o.Tag));
        }

        game.Host.Step();
        Assert.Equal(before, game.World.Objects.Count());
    }
}
