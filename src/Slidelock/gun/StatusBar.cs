using Slidelock.Common.Names;
using Slidelock.Customize;

namespace Slidelock.Gun;

/// <summary>
/// What a gun's kit says serves each button of the status bar; a button it leaves empty stays unbound. The zoom is the
/// template's camera on every gun unless a kit says otherwise. <see cref="SetUpButton"/> binds them all alike.
/// </summary>
public sealed record StatusBar
{
    public StatusButton? Fire { get; init; }

    public StatusButton? Reload { get; init; }

    /// <summary>Racks the action, or cocks the hammer on a gun whose racking part is its hammer.</summary>
    public StatusButton? Rack { get; init; }

    /// <summary>What the rack button says it does on this gun: "Rack", "Pump", "Bolt", "Cock".</summary>
    public string RackCaption { get; init; } = "Rack";

    /// <summary>Steps the fire mode.</summary>
    public StatusButton? Mode { get; init; }

    public StatusButton? Zoom { get; init; } = StatusButton.Calls<CameraIn>(GunTags.MainCamera, c => c.mZoom);

    /// <summary>Each declared button with the path of the widget it serves.</summary>
    public IEnumerable<(SceneName Button, StatusButton Server)> Declared()
    {
        foreach (var (button, server) in All())
        {
            if (server is not null)
            {
                yield return (button, server);
            }
        }
    }

    /// <summary>Every status-bar button, declared or not, in the order the set-up binds them.</summary>
    public IEnumerable<(SceneName Button, StatusButton? Server)> All()
    {
        yield return (HudPaths.FireButton, Fire);
        yield return (HudPaths.ReloadButton, Reload);
        yield return (HudPaths.RackButton, Rack);
        yield return (HudPaths.RateButton, Mode);
        yield return (HudPaths.ZoomButton, Zoom);
    }
}
