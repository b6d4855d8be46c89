namespace Slidelock.Shell;

/// <summary>Where a show/hide panel is: animating in, shown, animating out, hidden.</summary>
public enum ShowState
{
    ShowAnimation = 0,
    Show = 1,
    HideAnimation = 2,
    Hide = 3,
}
