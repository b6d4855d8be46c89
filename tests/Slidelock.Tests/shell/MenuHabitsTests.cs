/*
 * Feeds wheel, pointer and key input to the menu and reads back three things: the scroll bar's
 * value, where 0 is the top of the list and 1 its end; the entry in focus, counted from 0 with -1
 * for none; and the hover flag of buttons. Input is fed first and takes effect in the frame
 * stepped after it. The hover test also runs on the gun scenes and uses Within to tell whether a
 * button is covered.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using Slidelock.Shell;
using Slidelock.Tests.Gun;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Tests.Shell;

/// <summary>The desktop habits of the menu: the wheel and the keys scroll the gun list, what the pointer rests on lights up.</summary>
[Collection(SceneCollection.Name)]
public sealed class MenuHabitsTests
{
    private const string List = "Canvas/gun list";

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_elsewhere_does_not()
    {
        using var game = new GameHost().Start(0);
        game.Host.StepSeconds(1);
        var bar = game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();
        Assert.Equal(0f, bar.Value);

        // A point outside the list, so the three notches fed next must leave the bar at the top.
        game.Host.Input.FeedPointer(new Vector2(40, 40), false);
        game.Host.Input.FeedWheel(-3);
        game.Host.Step();
        Assert.Equal(0f, bar.Value);

        game.Host.Input.FeedPointer(game.Get<Widget>(List).ScreenRect.Center, false);
        game.Host.Input.FeedWheel(-1);
        game.Host.Step();
        var down = bar.Value;
        Assert.True(down > 0f, "a notch down did not scroll the list");

        // Notches enough for the whole list, however many guns it holds.
        var notches = 5 * GunCatalog.All.Count;
        // More notches than needed must stop at the end without being saved up, or the same number
        // back would not reach the top again.
        game.Host.Input.FeedWheel(-notches);
        game.Host.Step();
        Assert.Equal(1f, bar.Value, 3);
        game.Host.Input.FeedWheel(notches);
        game.Host.Step();
        Assert.Equal(0f, bar.Value, 3);
    }

    [Fact]
    public void The_keys_step_through_the_list_keep_the_entry_in_sight_and_enter_opens_it()
    {
        using var game = new GameHost().Start(0);
        game.Host.StepSeconds(1);
        var keys = game.Get<GunListKeys>(List);
        var bar = game.World.FindRequiredWithTag("scrollbar ui").GetRequiredComponent<ScrollbarWidget>();
        var last = GunCatalog.All.Count - 1;

        game.Host.KeyTap(Key.Down);
        Assert.Equal(0, keys.Focus);
        game.Host.KeyTap(Key.End);
        Assert.Equal(last, keys.Focus);
        Assert.True(Visible(game, last), "the last entry is not scrolled into sight");
        Assert.True(bar.Value > 0.99f);
        game.Host.KeyTap(Key.Home);
        Assert.Equal(0, keys.Focus);
        Assert.True(Visible(game, 0));
        game.Host.KeyTap(Key.PageDown);
        var paged = keys.Focus;
        // A page moves by at least one entry, except in a list of one, where Math.Min(last, 1) is
        // 0 and the focus has to stay.
        Assert.InRange(paged, Math.Min(last, 1), last);
        Assert.True(Visible(game, paged));
        game.Host.KeyTap(Key.Down);
        // With last = 5, a page ending at 3 is followed by 4, while one ending at 5 stays at 5,
        // since the focus does not wrap round.
        Assert.Equal(Math.Min(last, paged + 1), keys.Focus);
        game.Host.KeyTap(Key.PageUp);
        Assert.InRange(keys.Focus, 0, paged);
        game.Host.KeyTap(Key.Home);
        game.Host.KeyTap(Key.Up);
        Assert.Equal(0, keys.Focus);

        game.Host.KeyTap(Key.End);
        game.Host.KeyTap(Key.Enter);
        // Scene 0 is the menu and guns start at 1, so the last entry's scene number equals the
        // number of guns.
        game.StepUntilScene(GunCatalog.All.Count);
    }

    [Fact]
    public void The_keys_wait_while_a_dialog_is_up()
    {
        using var game = new GameHost().Start(0);
        game.Host.KeyTap(Key.Escape);
        game.Host.StepSeconds(0.5);
        game.Host.KeyTap(Key.Down);
        game.Host.KeyTap(Key.Enter);
        game.Host.Step(5);

        Assert.Equal(-1, game.Get<GunListKeys>(List).Focus);
        Assert.Equal(0, game.World.SceneIndex);
        // The scene index alone could still be 0 while a gun is being loaded, so a load in
        // progress is ruled out too.
        Assert.False(game.World.IsLoading);
    }

    /// <summary>Every button a pointer can reach lights up under it, and only while the pointer is there.</summary>
    [Theory]
    [MemberData(nameof(EveryGun.SceneIndexes), MemberType = typeof(EveryGun))]
    public void Every_button_within_reach_lights_up_under_the_pointer(int scene)
    {
        using var game = new GameHost().Start(scene);
        game.Host.StepSeconds(1);
        var buttons = new List<Button>();
        game.World.FindComponents(buttons);
        var screen = game.World.Platform.Screen.Size;
        var checkedCount = 0;
        foreach (var button in buttons)
        {
            var widget = button.GetComponent<Widget>();
            if (!button.IsActiveAndEnabled || !button.Usable || widget is null)
            {
                continue;
            }

            var centre = widget.ScreenRect.Center;
            var system = (WidgetSystem)game.World.PointerOverWidget;
            // Skips buttons whose centre is off the screen or lies under another widget. The hit
            // may be a child of the button, such as its label, which is why Within is asked
            // instead of comparing objects directly.
            if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y ||
                !system.HitTest(centre, out var hit) || !Within(hit!.SceneObject, button.SceneObject))
            {
                continue;
            }

            game.Host.Input.FeedPointer(centre, false);
            game.Host.Step();
            Assert.True(button.IsHovered, button.SceneObject.Path + " does not light up");
            checkedCount++;
        }

        game.Host.Input.FeedPointer(new Vector2(-50, -50), false);
        game.Host.Step();
        Assert.DoesNotContain(buttons, b => b.IsHovered);
        // Guards against passing with nothing tested, should the filters above skip nearly every
        // button.
        Assert.True(checkedCount >= 5, $"only {checkedCount} buttons were within reach");
    }

    private static bool Within(SceneObject hit, SceneObject owner)
    {
        // Climbs from the hit object through its parents; the object itself counts, and running
        // out of parents means no.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == owner)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Visible(GameHost game, int entry)
    {
        var view = game.Get<Widget>(List).Rect;
        var card = game.Find(List + "/Content").Transform.Children[entry].SceneObject.GetRequiredComponent<Widget>().Rect;
        // Allows half a unit at either edge for rounding: in a view from 100 to 400, a card from
        // 99.5 to 150 still counts as wholly visible, one starting at 99 does not.
        return card.Y >= view.Y - 0.5f && card.Y + card.Height <= view.Y + view.Height + 0.5f;
    }
}
