/*
 * Opens the controls list with F1 on the menu and in each gun scene, and compares its rows with
 * the shortcuts the scene's selectable widgets really carry. It then closes the list with the
 * slash key and with Escape, and makes sure Escape did nothing else.
 */
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Tests.Shell;

/// <summary>F1 or ?: the list of what the keys and the mouse do, on the menu and in every gun.</summary>
[Collection(SceneCollection.Name)]
public sealed class ControlsOverlayTests
{
    /// <summary>
    /// Scene 0 is the menu and the guns follow from 1, so the loop includes Count itself.
    /// </summary>
    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i <= GunCatalog.All.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void F1_lists_every_key_a_button_of_the_screen_carries_and_the_mouse_and_fits_its_box(int scene)
    {
        using var game = new GameHost().Start(scene);
        game.Host.Step(2);
        var overlay = game.Find("Controls").GetRequiredComponent<ControlsOverlay>();
        game.Host.KeyTap(Key.F1);
        Assert.True(overlay.IsOpen);

        var inputs = new List<string>();
        // Rows are numbered from 0 and the loop ends at the first missing number, so a gap would
        // hide the rows after it.
        for (var i = 0; game.World.Find($"Controls/panel/box/key {i}") is { } row; i++)
        {
            inputs.Add(row.GetRequiredComponent<Label>().Text);
        }

        Assert.Contains("Mouse", inputs);
        Assert.True(ControlsPanel.RowHeight * inputs.Count <= ControlsPanel.Height + ControlsPanel.FirstRowY - ControlsPanel.BottomRoom, $"{inputs.Count} rows overflow the box");
        // A gun without a selector hides its mode button, and B, which would do nothing there, is not offered.
        var noSelector = GunCatalog.AtScene(scene) is { } gun && gun.Kit.StatusBar.Mode is null;
        // In a gun scene B must be listed exactly when the gun has a mode to select; on the menu
        // both sides are true and nothing is checked.
        Assert.Equal(!noSelector || scene == 0, inputs.Contains("B") || scene == 0);
        var selectables = new List<Selectable>();
        game.World.FindComponents(selectables);
        foreach (var s in selectables)
        {
            if (s.Shortcut != Key.None && !(noSelector && s.Shortcut == Key.B))
            {
                var name = Ui.KeyName(s.Shortcut);
                // One row may name several keys separated by a comma and a space, so a key counts
                // if it is the whole text or one of the pieces.
                Assert.True(inputs.Exists(r => r == name || r.Split(", ").Contains(name)), $"{name} ({s.SceneObject.Path}) is not listed");
            }
        }

        game.Host.KeyTap(Key.Slash);
        Assert.False(overlay.IsOpen);
        game.Host.KeyTap(Key.F1);
        game.Host.KeyTap(Key.Escape);
        Assert.False(overlay.IsOpen);
        // A missing manager or panel gives null, which counts as no dialog showing.
        Assert.False(game.World.IsLoading || SharedManager.Instance?._popUpPanel?.Showing == true, "Esc closed the list and nothing else");
    }
}
