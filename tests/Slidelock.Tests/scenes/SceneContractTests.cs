using Slidelock.Scenes;

namespace Slidelock.Tests.Scenes;

[Collection(SceneCollection.Name)]
public sealed class SceneContractTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_scene_holds_what_its_components_look_up_and_starts_without_an_error(int scene)
    {
        using var game = new GameHost().Start(scene);
        game.Host.Step(10);

        Assert.Empty(SceneContract.Check(game.World));
        Assert.DoesNotContain(game.Host.LogLines, l => l.StartsWith("exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_names_what_a_faulty_scene_lacks()
    {
        using var game = new GameHost().Start(1);
        game.World.Destroy(game.Find("sounds/no ammo"));
        game.Find("Canvas/menu/slider").Name = "speed";
        game.Host.Step();

        var missing = SceneContract.Check(game.World);

        Assert.Contains("object \"sounds/no ammo\"", missing);
        Assert.Contains("object \"Canvas/menu/slider\"", missing);
    }
}
