/*
 * Fits and removes attachments on a running gun, then asks about each item twice: Move.IsFitted
 * and IsInPlace must agree with what was done. Items go by the short codes in Codes, which Fitted
 * filters to list what is on. The restart tests leave a state in one game, call Restart, and wrap
 * the new game in a new Workshop, so only what was stored can bring the items back. Steps of 0.55
 * to 0.7 seconds follow the changes, giving each fitting time to finish.
 */
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>Fitting and taking off each attachment from the panel, and the build a restart brings back.</summary>
[Collection(SceneCollection.Name)]
public sealed class WorkshopTests
{
    /// <summary>
    /// Fitted and the save test filter this array, so their lists follow this order and not the
    /// order of fitting; the list comparisons below depend on that.
    /// </summary>
    private static readonly string[] Codes = ["1", "2", "3", "4", "5", "S", "R"];

    /// <summary>
    /// These labels serve the rifle only. The test over every gun takes its buttons from the scene
    /// instead.
    /// </summary>
    private static readonly Dictionary<string, string> RifleButtons = new()
    {
        ["1"] = "Scope", ["2"] = "Foregrip", ["3"] = "Weapon light", ["4"] = "Bipod", ["5"] = "Laser", ["S"] = "Silencer", ["R"] = "Iron sights",
    };

    /// <summary>
    /// Steps a player takes on the rifle: a code presses that item's panel button, "-3", "-4" and "-R" take the item
    /// off with its take-off operation. After a restart exactly the items left fitted come back.
    /// </summary>
    [Theory]
    [InlineData("1 2", "1 2")]
    [InlineData("3 -3", "")]
    [InlineData("4 -4 R -R", "")]
    [InlineData("S R 5 4", "S R 5 4")]
    [InlineData("1 2 3 4 5 S R 1 S", "2 3 4 5 R")]
    public void A_build_comes_back_after_a_restart_as_it_was_left(string steps, string fitted)
    {
        // A new folder for each row keeps the builds of different rows apart.
        var folder = Directory.CreateTempSubdirectory("slidelock-test-").FullName;
        var first = Workshop.Start(GunCatalog.Rifle, new GameHost(folder));
        first.Open("attachments");
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The minus codes have no entry in RifleButtons, so without their own cases the lookup
            // in the default branch would throw.
            switch (step)
            {
                case "-3":
                    first.Move.DiableItem3();
                    break;
                case "-4":
                    first.Move.DiableItem4();
                    break;
                case "-R":
                    first.Move.DiableItemIron();
                    break;
                default:
                    // A button toggles its item. In the last row 1 and S are pressed twice and end
                    // up off, which leaves 2 3 4 5 R.
                    first.Press("attachments", RifleButtons[step]);
                    break;
            }

            first.Game.Host.StepSeconds(0.6);
        }

        using var game = first.Game.Restart().Start(GunCatalog.Rifle);
        game.Host.StepSeconds(0.7);
        var again = new Workshop(game);
        var expected = fitted.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Walks all the codes, not just the expected ones, so an item that wrongly comes back
        // fails too.
        foreach (var code in Codes)
        {
            Assert.True(again.Move.IsFitted(code) == expected.Contains(code), $"item {code} fitted: {again.Move.IsFitted(code)}");
            Assert.Equal(expected.Contains(code), again.IsInPlace(code));
        }
    }

    [Fact]
    public void A_save_holding_only_the_latest_change_replays_it()
    {
        var seed = new GameHost().Start(GunCatalog.Rifle);
        // Both values go straight into the prefs with no button pressed, so the items found after
        // the restart can come only from replaying them.
        seed.Host.Prefs.SetInt(GunCatalog.Rifle.ImePuske, 3);
        seed.Host.Prefs.SetInt(Slidelock.Common.Names.WorkshopKeys.SpecialOf(GunCatalog.Rifle.ImePuske), 357);

        using var game = seed.Restart().Start(GunCatalog.Rifle);
        game.Host.StepSeconds(0.6);
        var workshop = new Workshop(game);
        Assert.Equal(["2", "5"], Codes.Where(workshop.Move.IsFitted));
        Assert.True(workshop.IsInPlace("2") && workshop.IsInPlace("5"));
    }

    /// <summary>Every gun: each attachment's button fits it in half a second and takes it off again.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Every_attachment_fits_and_comes_off_from_its_button(string scene)
    {
        var gun = EveryGun.Named(scene);
        var workshop = Workshop.Start(gun);
        using var game = workshop.Game;
        workshop.Open("attachments");
        var buttons = new List<Button>();
        game.Find("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            var before = Fitted(workshop);
            game.Click(button.SceneObject.Path);
            game.Host.StepSeconds(0.55);
            // The item is identified by what changed, so no table of labels is needed. Single also
            // fails if the click fitted nothing or more than one item.
            var code = Assert.Single(Fitted(workshop).Except(before));
            Assert.True(workshop.IsInPlace(code), $"{button.SceneObject.Name} is not in place");
            Assert.Equal(code == "R" ? "Raised" : "Fitted", button.SceneObject.Find("state")!.GetRequiredComponent<Label>().Text);

            game.Click(button.SceneObject.Path);
            game.Host.StepSeconds(0.55);
            // Each pass ends with the list it began with, so the buttons are tried one at a time
            // on the same build.
            Assert.Equal(before, Fitted(workshop));
            Assert.False(workshop.IsInPlace(code));
        }
    }

    /// <summary>
    /// ToList fixes the answer at the moment of the call. A lazy query would run again when
    /// compared, and the list kept as before would follow the later state.
    /// </summary>
    private static List<string> Fitted(Workshop workshop) => Codes.Where(workshop.Move.IsFitted).ToList();
}
