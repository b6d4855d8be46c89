using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Shell;
using Slidelock.Scenes;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Tests.Shell;

/// <summary>The menu's gun list on the real menu scene.</summary>
[Collection(SceneCollection.Name)]
public sealed class GunListTests
{
    private const string Content = "Canvas/gun list/Content";

    [Fact]
    public void The_list_holds_one_card_per_catalog_gun_in_order_with_its_picture_name_kind_and_line()
    {
        using var game = new GameHost().Start(0);
        var content = game.Find(Content);
        var cards = content.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(GunCatalog.All.Select(g => "gun " + GunCatalog.SceneIndexOf(g)), cards.Select(c => c.Name));

        // Y grows upwards: each card's top edge must be strictly lower than the bottom edge kept
        // here from the card before. It is null for the first card, which has nothing above it.
        float? above = null;
        foreach (var gun in GunCatalog.All)
        {
            // Scene 0 is the menu, so guns count from 1 while the list counts from 0: scene 2 is
            // cards[1].
            var card = cards[GunCatalog.SceneIndexOf(gun) - 1];
            Assert.Equal(gun.Name, card.Find("name")!.GetRequiredComponent<Label>().Text);
            Assert.Equal(gun.Kind, card.Find("kind")!.GetRequiredComponent<Label>().Text);
            Assert.Equal(gun.About, card.Find("about")!.GetRequiredComponent<Label>().Text);
            Assert.NotNull(card.Find("picture")!.GetRequiredComponent<CameraView>().Source);

            // Each card sits below the one before it, clear of it.
            var rect = card.GetRequiredComponent<Widget>().ScreenRect;
            Assert.True(above is null || rect.Max.Y < above, $"{gun.Name} overlaps the card above it");
            above = rect.Min.Y;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Scrolled_to_either_end_the_first_or_last_card_is_wholly_in_view_and_opens_its_gun(float position)
    {
        using var game = new GameHost().Start(0);
        var bar = game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();
        bar.Value = position;
        game.Host.Step(5);

        var gun = position == 0f ? GunCatalog.All[0] : GunCatalog.All[^1];
        var path = $"{Content}/gun {GunCatalog.SceneIndexOf(gun)}";
        var view = game.Get<Widget>("Canvas/gun list").ScreenRect;
        var card = game.Get<Widget>(path).ScreenRect;
        // Half a unit of slack at each edge absorbs rounding in the layout.
        Assert.True(card.Min.Y >= view.Min.Y - 0.5f && card.Max.Y <= view.Max.Y + 0.5f, $"{gun.Name} is not wholly in view");

        game.Click(path);
        game.StepUntilScene(gun);
    }

    /// <summary>
    /// With nothing in focus, ↓ and Enter start from the card in view rather than jumping the list to its top, and
    /// Enter opens that card at once; back from a gun, that gun is where they start.
    /// </summary>
    [Fact]
    public void The_first_key_starts_from_the_card_in_view_and_back_from_a_gun_from_that_gun()
    {
        using var game = new GameHost().Start(0);
        var bar = game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();
        bar.Value = 1f;
        game.Host.Step(5);

        // The top card of those in view: the list scrolled to its end shows more than the last one.
        var frame = game.Get<Widget>("Canvas/gun list").ScreenRect;
        var last = GunCatalog.All.First(g => frame.Contains(game.Get<Widget>($"{Content}/gun {GunCatalog.SceneIndexOf(g)}").ScreenRect.Center));
        Assert.NotEqual(GunCatalog.All[0], last);
        game.Host.KeyTap(Key.Enter);
        game.StepUntilScene(last);

        game.Host.KeyDown(Key.Escape);
        game.Host.StepSeconds(1.5);
        game.Host.KeyUp(Key.Escape);
        game.StepUntilScene(0);
        game.Host.Step(5);

        var keys = game.Get<GunListKeys>("Canvas/gun list");
        game.Host.KeyTap(Key.Down);
        Assert.Equal(GunCatalog.SceneIndexOf(last) - 1, keys.Focus);
        var view = game.Get<Widget>("Canvas/gun list").ScreenRect;
        var card = game.Get<Widget>($"{Content}/gun {GunCatalog.SceneIndexOf(last)}").ScreenRect;
        Assert.True(view.Contains(card.Center), "the list did not come back to the gun just left");

        // Scrolled back to the top by hand and nothing in focus again on a new visit: Enter opens the top card.
        using var fresh = new GameHost().Start(0);
        fresh.Host.Step(5);
        fresh.Host.KeyTap(Key.Enter);
        fresh.StepUntilScene(GunCatalog.All[0]);
    }
}
