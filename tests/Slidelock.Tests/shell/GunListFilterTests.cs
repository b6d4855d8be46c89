/*
 * Drives the menu's filter row and gun list through clicks, keys, the wheel and stored
 * preferences, then reads back the chosen filter, the cards left active, the scrollbar and the
 * widgets' rectangles. Tests that need more guns than the catalog has build the menu over renamed
 * copies, made by Longer and put in place by MenuOver. Input and layout take effect as the host
 * steps, so a step comes between a change and the check on it. The scrollbar reads 0 at the top of
 * the list and 1 at its end.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Shell;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Tests.Shell;

/// <summary>The menu's family filters, its list's height and its place kept, on the real menu and on longer lists.</summary>
[Collection(SceneCollection.Name)]
public sealed class GunListFilterTests
{
    private const string List = "Canvas/gun list";
    private const string Content = List + "/Content";
    private const string Row = "Canvas/filters";

    /// <summary>
    /// Taken from the enum itself, so a newly added family is tested without a change here.
    /// </summary>
    public static TheoryData<GunFamily> Families => [.. Enum.GetValues<GunFamily>()];

    public static TheoryData<GunFilter> Filters => [.. GunFilters.InRowOrder];

    /// <summary>A new family needs its line in the map, or its guns would have no place in the row.</summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void Every_gun_family_has_a_filter_of_its_own_kind(GunFamily family)
    {
        var filter = GunFilters.Of(family);
        Assert.NotEqual(GunFilter.All, filter);
        // A number cast to the enum would pass the check above without being a real filter.
        Assert.True(Enum.IsDefined(filter));
    }

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_filter_shows_its_guns_alone_in_catalog_order_packed_from_the_top_of_a_list_at_its_top(GunFilter filter)
    {
        using var game = new GameHost().Start(0);
        var bar = Bar(game);
        // Scrolled to the end first, so that the 0 expected later shows the click brought the list
        // back to its top.
        bar.Value = 1f;
        game.Host.Step();
        game.Click(Row + "/" + filter);
        game.Host.Step();

        // A card is named after its gun's scene index, as in "gun 3", so comparing the names in
        // sequence checks both the choice of guns and their order.
        var expected = GunCatalog.All.Where(g => filter.Shows(GunFilters.Of(g))).Select(g => "gun " + GunCatalog.SceneIndexOf(g)).ToList();
        Assert.Equal(expected, Shown(game).Select(c => c.Name));
        Assert.Equal(filter, FilterOf(game).Chosen);
        Assert.Equal(0f, bar.Value);
        AssertPacked(game);
    }

    [Fact]
    public void The_chosen_filter_and_the_scroll_come_back_with_the_menu_and_after_a_restart()
    {
        // Not a using declaration, because the variable is given a new game at the restart; the
        // finally block disposes whichever it holds last.
        var game = new GameHost().Start(0);
        try
        {
            game.Click(Row + "/Revolvers");
            game.Host.Step();
            Bar(game).Value = 1f;
            game.Host.Step(3);
            // With the list at its end the last card is in view and can be clicked.
            var last = Shown(game)[^1];
            game.Click(last.Path);
            // The digits after "gun " are the scene to wait for: "gun 7" leads to scene 7.
            game.StepUntilScene(int.Parse(last.Name["gun ".Length..], System.Globalization.CultureInfo.InvariantCulture));

            // Escape is held for 1.5 seconds to leave the gun scene.
            game.Host.KeyDown(Key.Escape);
            game.Host.StepSeconds(1.5);
            game.Host.KeyUp(Key.Escape);
            game.StepUntilScene(0);
            game.Host.Step(3);
            AssertComesBack(game, last.Name);

            // The first check covers a return within one run; this one covers what must outlast
            // the run.
            game = game.Restart();
            game.Start(0);
            game.Host.Step(3);
            AssertComesBack(game, last.Name);
        }
        finally
        {
            game.Dispose();
        }

        static void AssertComesBack(GameHost game, string card)
        {
            Assert.Equal(GunFilter.Revolvers, FilterOf(game).Chosen);
            Assert.All(Shown(game), c => Assert.Equal(GunFilter.Revolvers, GunFilters.Of(GunCatalog.AtScene(int.Parse(c.Name["gun ".Length..], System.Globalization.CultureInfo.InvariantCulture))!)));
            Assert.Equal(1f, Bar(game).Value, 3);
            // The card's centre is enough, so a card cut off at the list's edge still counts as in
            // view.
            Assert.True(game.Get<Widget>(List).ScreenRect.Contains(game.Get<Widget>(Content + "/" + card).ScreenRect.Center), "the list is not back at the card left");
        }
    }

    [Fact]
    public void A_stored_filter_that_is_not_one_or_has_no_guns_falls_back_to_all()
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        // This game is disposed at the end of the block, before the second one opens the same
        // folder and reads the preference.
        using (var first = new GameHost(folder).Start(0))
        {
            first.Host.Prefs.SetInt(GunListFilter.PrefKey, 99);
        }

        using var game = new GameHost(folder).Start(0);
        game.Host.Step();
        Assert.Equal(GunFilter.All, FilterOf(game).Chosen);
        Assert.Equal(GunCatalog.All.Count, Shown(game).Count);
    }

    /// <summary>← → walk the row to either end and no further; the wheel over the row turns it; over the list it scrolls.</summary>
    [Fact]
    public void The_arrows_and_the_wheel_over_the_row_step_through_every_filter_and_stop_at_the_ends()
    {
        using var game = new GameHost().Start(0);
        game.Host.Step();
        var filter = FilterOf(game);
        var reached = new List<GunFilter> { filter.Chosen };
        // From the first of N filters the last is N - 1 taps away, so N + 2 taps push against the
        // end three times.
        for (var i = 0; i < GunFilters.InRowOrder.Count + 2; i++)
        {
            game.Host.KeyTap(Key.Right);
            reached.Add(filter.Chosen);
        }

        // Distinct folds the repeats at the end into one; it would also hide a wrap to the start,
        // which the check on the last filter catches.
        Assert.Equal(GunFilters.InRowOrder, reached.Distinct());
        Assert.Equal(GunFilters.InRowOrder[^1], filter.Chosen);

        game.Host.Input.FeedPointer(game.Get<Widget>(Row).ScreenRect.Center, false);
        // A positive notch steps back towards the start of the row, a negative one forward.
        game.Host.Input.FeedWheel(1);
        game.Host.Step();
        Assert.Equal(GunFilters.InRowOrder[^2], filter.Chosen);
        // The start is N - 2 notches away from the last filter but one, so two of these N notches
        // push against it.
        for (var i = 0; i < GunFilters.InRowOrder.Count; i++)
        {
            game.Host.Input.FeedWheel(1);
            game.Host.Step();
        }

        Assert.Equal(GunFilter.All, filter.Chosen);
        game.Host.Input.FeedWheel(-1);
        game.Host.Step();
        Assert.Equal(GunFilters.InRowOrder[1], filter.Chosen);
        game.Host.KeyTap(Key.Left);
        Assert.Equal(GunFilter.All, filter.Chosen);

        // The same notch that moved the filter over the row must scroll here and leave the filter
        // alone.
        game.Host.Input.FeedPointer(game.Get<Widget>(List).ScreenRect.Center, false);
        game.Host.Input.FeedWheel(-1);
        game.Host.Step();
        Assert.Equal(GunFilter.All, filter.Chosen);
        Assert.True(Bar(game).Value > 0f, "the wheel over the list did not scroll it");
    }

    [Fact]
    public void The_filters_wait_while_a_dialog_is_up()
    {
        using var game = new GameHost().Start(0);
        // Escape brings up the menu's dialog, and the half second gives it time to open.
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);
        game.Host.KeyTap(Key.Right);
        game.Host.Input.FeedPointer(game.Get<Widget>(Row).ScreenRect.Center, false);
        // Both inputs would step forward from All, so either one getting through would change the
        // choice; a step back would go unnoticed at the start of the row.
        game.Host.Input.FeedWheel(-1);
        game.Host.Step();
        Assert.Equal(GunFilter.All, FilterOf(game).Chosen);
    }

    /// <summary>
    /// A list with no gun of some family: its chip cannot be chosen, by a click, the arrows or a stored choice, and
    /// the arrows pass over it. The keys step through the cards the filter shows, and End reaches the last of them.
    /// </summary>
    [Fact]
    public void On_a_long_list_without_pistols_the_pistols_chip_is_passed_over_and_the_keys_keep_to_the_cards_shown()
    {
        var guns = Longer(GunCatalog.All.Where(g => GunFilters.Of(g) != GunFilter.Pistols).ToList(), 4);
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        using (var first = new GameHost(folder, scenes: MenuOver(guns)).Start(0))
        {
            // A real filter this time, unlike a number out of range, but one with no guns in this
            // list.
            first.Host.Prefs.SetInt(GunListFilter.PrefKey, (int)GunFilter.Pistols);
        }

        using var game = new GameHost(folder, scenes: MenuOver(guns)).Start(0);
        game.Host.Step();
        var filter = FilterOf(game);
        Assert.Equal(GunFilter.All, filter.Chosen);
        Assert.False(game.Get<Button>(Row + "/Pistols").Usable);
        game.Click(Row + "/Pistols");
        game.Host.Step();
        Assert.Equal(GunFilter.All, filter.Chosen);
        Assert.Equal(guns.Count, Shown(game).Count);

        game.Host.KeyTap(Key.Right);
        // Pistols lies between All and Rifles in the row, so one tap each way has to jump over it.
        Assert.Equal(GunFilter.Rifles, filter.Chosen);
        game.Host.KeyTap(Key.Left);
        Assert.Equal(GunFilter.All, filter.Chosen);

        game.Host.KeyTap(Key.Right);
        game.Host.KeyTap(Key.Right);
        Assert.Equal(GunFilter.SubmachineGuns, filter.Chosen);
        var shown = Shown(game);
        Assert.Equal(guns.Count(g => GunFilters.Of(g) == GunFilter.SubmachineGuns), shown.Count);
        AssertPacked(game);

        var keys = game.Get<GunListKeys>(List);
        // -1 means that no card has the focus.
        Assert.Equal(-1, keys.Focus);
        game.Host.KeyTap(Key.End);
        // Focus counts among the cards shown, not the whole list, so the last one is the shown
        // count less one.
        Assert.Equal(shown.Count - 1, keys.Focus);
        var view = game.Get<Widget>(List).ScreenRect;
        var lastCard = shown[^1].GetRequiredComponent<Widget>().ScreenRect;
        // The half unit of slack on each side allows for rounding in the layout.
        Assert.True(lastCard.Min.Y >= view.Min.Y - 0.5f && lastCard.Max.Y <= view.Max.Y + 0.5f, "End did not bring the last card shown wholly into view");

        // A change of filter takes the focus away with the cards it was on.
        game.Host.KeyTap(Key.Left);
        Assert.Equal(-1, keys.Focus);
    }

    /// <summary>The list fills the window's height below the row; a taller window shows more cards of a long list.</summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1080, 1920)]
    public void The_list_takes_the_height_the_window_gives_and_every_chip_is_in_sight_and_hittable(int width, int height)
    {
        // Three copies of the catalog make the list long enough for a taller window to have more
        // cards to show.
        using var game = new GameHost(screenWidth: width, screenHeight: height, scenes: MenuOver(Longer(GunCatalog.All, 3))).Start(0);
        game.Host.Step();
        var screen = new Vector2(width, height);
        var canvas = game.Find("Canvas").GetRequiredComponent<Canvas>();
        var list = game.Get<Widget>(List).ScreenRect;
        var row = game.Get<Widget>(Row).ScreenRect;
        var hint = game.Get<Widget>("Canvas/hint").ScreenRect;
        var title = game.Get<Widget>("Canvas/subtitle").ScreenRect;

        // Below the row and above the hint, with the same room whatever the height: the list takes the rest.
        Assert.True(list.Max.Y < row.Min.Y && list.Min.Y > hint.Max.Y, "the list overlaps the row or the hint");
        var reference = canvas.RectFor(screen);
        // Dividing by the scale turns screen pixels into the canvas's own units, in which the rest
        // of the menu takes 256 at any window size: a canvas 720 high leaves the list 464.
        Assert.Equal(reference.Height - 256f, list.Height / canvas.Scale, 1);

        var system = (WidgetSystem)game.World.PointerOverWidget;
        var chips = GunFilters.InRowOrder.Select(f => game.Get<Widget>(Row + "/" + f).ScreenRect).ToList();
        for (var i = 0; i < chips.Count; i++)
        {
            var chip = chips[i];
            Assert.True(chip.Min.X >= 0 && chip.Min.Y >= 0 && chip.Max.X <= width && chip.Max.Y <= height, $"{GunFilters.InRowOrder[i]} is off the screen");
            // Y grows upwards, so a chip may lie above the subtitle, below it or wholly to its
            // right.
            Assert.True(chip.Min.Y > title.Max.Y || chip.Max.Y < title.Min.Y || chip.Min.X > title.Max.X, $"{GunFilters.InRowOrder[i]} overlaps the subtitle");
            Assert.True(i == 0 || chip.Min.X > chips[i - 1].Max.X, $"{GunFilters.InRowOrder[i]} overlaps the chip before it");
            // The hit must carry the chip's own name, so a widget lying over the chip's centre
            // fails the test as well.
            Assert.True(system.HitTest(chip.Center, out var hit) && hit!.SceneObject.Name == GunFilters.InRowOrder[i].ToString(), $"{GunFilters.InRowOrder[i]} cannot be hit");
        }

        // The distance from one card's top to the next, in screen pixels to match the list's
        // height.
        var pitch = (MenuScene.CardHeight + MenuScene.CardGap) * canvas.Scale;
        var inView = Shown(game).Count(c => list.Contains(c.GetRequiredComponent<Widget>().ScreenRect.Center));
        // Rounded down, since a partly shown card may have its centre out of view: a list 4.6
        // cards high must show at least 4.
        Assert.True(inView >= (int)MathF.Floor(list.Height / pitch), $"only {inView} cards in a list {list.Height / canvas.Scale} high");
    }

    [Fact]
    public void A_list_scrolled_to_its_end_stays_at_its_end_when_the_window_grows_taller()
    {
        using var game = new GameHost(scenes: MenuOver(Longer(GunCatalog.All, 2))).Start(0);
        game.Host.Step();
        Bar(game).Value = 1f;
        game.Host.Step();
        // The window grows while the menu is open, so the list has to lay itself out again and
        // keep its place.
        game.World.Platform.Screen.Height = 1080;
        game.Host.Step(2);

        var view = game.Get<Widget>(List).Rect;
        var last = Shown(game)[^1].GetRequiredComponent<Widget>().Rect;
        // Rect is in canvas units, so the gap needs no scaling; at the end of the list one gap
        // remains below the last card.
        Assert.Equal(view.Min.Y + MenuScene.CardGap, last.Min.Y, 1);
        Assert.Equal(1f, Bar(game).Value, 3);
    }

    /// <summary>
    /// Walks down the shown cards, expecting each top one gap below the card before it. After the
    /// last card the running value must meet the content's bottom, so n cards of height h need a
    /// content of n * (h + gap) + gap; a space left by a hidden card breaks one of the checks.
    /// </summary>
    private static void AssertPacked(GameHost game)
    {
        var shown = Shown(game);
        var content = game.Get<Widget>(Content).Rect;
        var top = content.Max.Y - MenuScene.CardGap;
        foreach (var card in shown)
        {
            var rect = card.GetRequiredComponent<Widget>().Rect;
            Assert.Equal(top, rect.Max.Y, 2);
            top = rect.Min.Y - MenuScene.CardGap;
        }

        Assert.Equal(content.Min.Y, top, 2);
    }

    /// <summary>
    /// Cards in the order of the content's children, leaving out the inactive ones, which is how a
    /// filtered-out gun is told from a shown one.
    /// </summary>
    private static List<SceneObject> Shown(GameHost game) =>
        game.Find(Content).Transform.Children.Select(c => c.SceneObject).Where(c => c.ActiveSelf).ToList();

    private static GunListFilter FilterOf(GameHost game) => game.Get<GunListFilter>(Row);

    private static ScrollbarWidget Bar(GameHost game) => game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();

    /// <summary>The guns given, over and over under names of their own, for a list longer than the catalog.</summary>
    private static List<GunEntry> Longer(IReadOnlyList<GunEntry> guns, int times) =>
        [.. Enumerable.Range(0, times).SelectMany(k => guns.Select(g => g with { Name = g.Name + " " + k, Scene = g.Scene + "-" + k, ImePuske = g.ImePuske + k }))];

    /// <summary>The game's scenes with the menu built over these guns.</summary>
    private static IReadOnlyList<SceneDefinition> MenuOver(IReadOnlyList<GunEntry> guns) =>
        [new SceneDefinition("menu", w => MenuScene.Build(w, guns)), .. SlidelockGame.Scenes.Skip(1)];
}
