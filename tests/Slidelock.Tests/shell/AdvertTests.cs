/*
 * Checks when the game asks for an advert, by counting the matching lines in the host's log and
 * reading the static counter of menu starts. Visit goes into a gun scene and back, so each call
 * adds one menu start to the one made by starting the game at scene 0. The last test skips the
 * counter and sends the message straight to the trigger object.
 */
using Slidelock.Common.Names;
using Slidelock.Scenes;
using Slidelock.Shell;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Shell;

/// <summary>The advert hooks: every third menu start asks for one two seconds in; the gun's message asks at once.</summary>
[Collection(SceneCollection.Name)]
public sealed class AdvertTests
{
    private const string Asked = "advert: interstitial asked for";

    [Fact]
    public void Three_menu_starts_of_two_seconds_each_ask_for_one_advert_two_seconds_into_the_third()
    {
        using var game = new GameHost().Start(0);
        game.Host.StepSeconds(2.5);
        Visit(game, 1, 2.5);
        Assert.Equal(2, CounterMainActivityAd.counterOnStart);
        Assert.Equal(0, Adverts(game));

        // The third start: 1.9 seconds stay short of the two-second mark, and the 0.2 after them
        // cross it.
        Visit(game, 1, 1.9);
        Assert.Equal(0, Adverts(game));
        game.Host.StepSeconds(0.2);
        Assert.Equal(1, Adverts(game));
        // Asking puts the counter back to 0, so the next three starts count afresh.
        Assert.Equal(0, CounterMainActivityAd.counterOnStart);
    }

    [Fact]
    public void Leaving_the_menu_within_two_seconds_of_its_third_start_skips_that_advert_for_the_rest_of_the_run()
    {
        using var game = new GameHost().Start(0);
        game.Host.StepSeconds(2.5);
        Visit(game, 1, 2.5);
        // The third start is left after 1.5 seconds, before its advert is due.
        Visit(game, 1, 1.5);
        game.World.LoadScene(2);
        game.StepUntilScene(GunCatalog.Rifle);
        game.Host.StepSeconds(3);
        Assert.Equal(3, CounterMainActivityAd.counterOnStart);

        game.World.LoadScene(0);
        game.StepUntilScene(0);
        game.Host.StepSeconds(5);
        Assert.Equal(4, CounterMainActivityAd.counterOnStart);
        // The counter runs on through 4 to 5; only a count of exactly 3 asks, so even five seconds
        // on the menu bring nothing.
        Visit(game, 1, 5);
        Assert.Equal(5, CounterMainActivityAd.counterOnStart);
        Assert.Equal(0, Adverts(game));
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_gun_controllers_message_asks_for_one_advert_and_shows_nothing(string scene)
    {
        using var game = new GameHost().Start(EveryGun.Named(scene));
        var trigger = game.World.FindRequiredWithTag(GunTags.Trigger.Value);
        Assert.NotNull(trigger.GetComponent<CallAds>());

        // No step follows the message, so the request must be logged within the call itself.
        trigger.SendMessage("CallInterstitialShow");

        Assert.Equal(1, Adverts(game));
    }

    /// <summary>Into a gun scene and back to the menu, staying there for the given seconds.</summary>
    private static void Visit(GameHost game, int gun, double menuSeconds)
    {
        game.World.LoadScene(gun);
        game.StepUntilScene(gun);
        game.World.LoadScene(0);
        game.StepUntilScene(0);
        // The seconds run from the menu's arrival, since the load is waited out first.
        game.Host.StepSeconds(menuSeconds);
    }

    private static int Adverts(GameHost game) => game.Host.LogLines.Count(l => l.StartsWith(Asked, StringComparison.Ordinal));
}
