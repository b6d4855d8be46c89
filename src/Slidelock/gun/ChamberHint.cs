using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>
/// The words over the gun that tell a player how to chamber a round, shown when they try to fire an unchambered
/// gun. Once a player of the family has racked one home they know how, and it never shows for that family again.
/// </summary>
public sealed class ChamberHint : Component
{
    /// <summary>The family whose players it teaches: each family's racking is learnt on its own.</summary>
    public GunFamily family;

    private SceneObject? panel;
    private CustomizePopUp? workshop;
    private MenuScript? options;
    private bool learnt;
    private bool wasReady;
    private bool wanted;

    public string PrefKey => "chamberHint " + family;

    /// <summary>A pull of the trigger found no round in the chamber.</summary>
    public void TriedUnchambered()
    {
        if (!learnt)
        {
            wanted = true;
            Show();
        }
    }

    protected override void SceneStart()
    {
        panel = Transform.ChildCount > 0 ? Transform.Children[0].SceneObject : null;
        panel?.SetActive(false);
        workshop = World.FindComponent<CustomizePopUp>();
        options = World.FindComponent<MenuScript>();
        learnt = World.Platform.Prefs.GetInt(PrefKey, 0) == 1;
        wasReady = Prebacaj.readyToFire;
    }

    /// <summary>The player has chambered (or loaded) for the first time: the hint goes, for good.</summary>
    public void Learn()
    {
        if (learnt)
        {
            return;
        }

        learnt = true;
        wanted = false;
        panel?.SetActive(false);
        World.Platform.Prefs.SetInt(PrefKey, 1);
    }

    protected override void FrameUpdate()
    {
        var ready = Prebacaj.readyToFire;
        if (ready && !wasReady)
        {
            Learn();
        }

        wasReady = ready;
        if (wanted)
        {
            Show();
        }
    }

    /// <summary>Out of the way while a panel is open over the gun; back when it closes.</summary>
    private void Show()
    {
        var covered = workshop is { isShowing: true } || options is { isOn: true };
        if (panel is not null && panel.ActiveSelf == covered)
        {
            panel.SetActive(!covered);
        }
    }
}
