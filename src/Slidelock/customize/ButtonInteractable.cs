using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Customize;

/// <summary>
/// Makes a group of panel buttons usable when a stored int matches <see cref="PrefsBroj"/> (the reticle buttons of an
/// optic that is fitted), and flips them each time the attachment's own button is pressed (see docs/glossary.md).
/// </summary>
public sealed class ButtonInteractable : Component
{
    /// <summary>What the next <see cref="SetButtonsInteractable"/> does: true makes the buttons usable.</summary>
    public bool @bool = true;

    public Button[] buttons = [];
    public string imepuske = "";
    public int PrefsBroj;

    public void SetButtonsInteractable()
    {
        SetAll(@bool);
        @bool = !@bool;
    }

    protected override void SceneStart()
    {
        if (World.Platform.Prefs.GetInt(imepuske) == PrefsBroj)
        {
            SetAll(true);
            @bool = false;
        }
        else
        {
            @bool = true;
        }
    }

    private void SetAll(bool usable)
    {
        foreach (var button in buttons)
        {
            button.Usable = usable;
        }
    }
}
