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
        game.World.Destroy(game.Find("sounds/no ammo"));
        game.Find("Canvas/menu/slider").Name = "speed";
        game.Host.Step();

        var missing = SceneContract.Check(game.World);

        Assert.Contains("object \"sounds/no ammo\"", missing);
        Assert.Contains("object \"Canvas/menu/slider\"", missing);
    }
}
