/*
 * At scene start, gives the scroll view a vertical velocity of 1000, then sets the bar from the
 * "ScrollBar" preference, skipping whichever reference is unset.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Shell;

/// <summary>Puts the gun list back where the player left it (see docs/glossary.md).</summary>
public sealed class Scrollbar : Component
{
    public ScrollbarWidget? ScrllBar;
    public ScrollView? ScrllRect;

    protected override void SceneStart()
    {
        if (ScrllRect is not null)
        {
            ScrllRect.Velocity = new Vector2(0, 1000);
        }

        if (ScrllBar is not null)
        {
            // With no saved preference the bar is set to 0.
            ScrllBar.Value = World.Platform.Prefs.GetFloat("ScrollBar", 0f);
        }
    }
}
