using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Gun;

namespace Slidelock.Shell;

/// <summary>
/// The back key as a desktop's "back one step": it closes the topmost open overlay first (a dialog, the share sheet,
/// the information panel, the customize panel, the options menu, then a field strip, which it puts back together),
/// and only with none open is it the scene's own back key. A press that closed something is spent until the key is let go, so holding it never also leaves the gun.
/// </summary>
public sealed class BackStep : Component
{
    private readonly List<ShareSheet> sheets = [];
    private readonly List<InfoPanel> infos = [];
    private readonly List<FieldStrip> strips = [];
    private readonly List<ControlsOverlay> overlays = [];
    private MenuScript? options;
    private CustomizePopUp? customize;
    private long frame = -1;
    private bool spent;

    /// <summary>Whether the back key of this frame went to an overlay; the scene's back key acts only when not.</summary>
    public bool TookBackKey()
    {
        var now = World.Time.FrameCount;
        if (now != frame)
        {
            frame = now;
            var input = World.Input;
            if (spent && !input.GetKey(Key.Escape))
            {
                spent = false;
            }

            if (input.GetKeyDown(Key.Escape) && CloseTopmost())
            {
                spent = true;
            }
        }

        return spent;
    }

    protected override void SceneStart()
    {
        var world = World;
        options = HudPaths.Menu.GetOptional<MenuScript>(world);
        customize = HudPaths.Customize.GetOptional<CustomizePopUp>(world);
        world.FindComponents(sheets);
        world.FindComponents(infos);
        world.FindComponents(strips);
        world.FindComponents(overlays);
    }

    private bool CloseTopmost()
    {
        foreach (var overlay in overlays)
        {
            if (!overlay.IsDestroyed && overlay.IsOpen)
            {
                overlay.Close();
                return true;
            }
        }

        if (SharedManager.Instance?._popUpPanel is { IsDestroyed: false } popUp && popUp.Showing)
        {
            // A dialog already on its way out takes the key too, so it cannot open the next one beneath it.
            if (popUp.CurrentShowState is ShowState.Show or ShowState.ShowAnimation)
            {
                popUp.Hide(true, null);
            }

            return true;
        }

        foreach (var sheet in sheets)
        {
            if (!sheet.IsDestroyed && sheet.IsOpen)
            {
                sheet.Close();
                return true;
            }
        }

        foreach (var info in infos)
        {
            if (!info.IsDestroyed && info.IsShown)
            {
                info.HideInfo();
                return true;
            }
        }

        if (customize is { isShowing: true })
        {
            customize.ShowHide();
            return true;
        }

        if (options is { isOn: true })
        {
            options.ShowHideMenu();
            return true;
        }

        // A gun in pieces goes back together before the back key can leave it.
        foreach (var strip in strips)
        {
            if (!strip.IsDestroyed && strip.Leave())
            {
                return true;
            }
        }

        return false;
    }
}
