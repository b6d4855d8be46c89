/*
 * Each call to ShowHideMenu flips the options menu between open and closed, with isOn deciding
 * which way. Opening disables the build button, locks the gun's inputs under the Options holder
 * and hides the gms objects; closing undoes all three. SceneStart looks up the clip player and the
 * button, and either may be absent.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>Opens and closes the options menu ("Canvas/menu") with its clips (see docs/glossary.md).</summary>
public sealed class MenuScript : Component
{
    public SceneObject?[] gms = [];
    public bool isOn;
    private ClipPlayer? anim;
    private Button? buttonBuild;

    public void ShowHideMenu()
    {
        if (isOn)
        {
            SetUsable(buttonBuild, true);
            isOn = false;
            // Drops the Options hold alone, so a gun still held by a reload or the customize panel
            // stays locked.
            InputLock.Release(LockHolder.Options);
            anim?.Play("menu close");
            SetShown(gms, true);
        }
        else
        {
            SetUsable(buttonBuild, false);
            isOn = true;
            InputLock.Hold(LockHolder.Options, GunInput.All);
            anim?.Play("menu open");
            SetShown(gms, false);
        }
    }

    public void BlurOn()
    {
    }

    public void BlurOff()
    {
    }

    internal static void SetShown(SceneObject?[] objects, bool shown)
    {
        foreach (var o in objects)
        {
            o?.SetActive(shown);
        }
    }

    internal static void SetUsable(Button? button, bool usable)
    {
        if (button is not null)
        {
            button.Usable = usable;
        }
    }

    protected override void SceneStart()
    {
        anim = GetComponent<ClipPlayer>();
        buttonBuild = GunTags.BuildButton.Find(World)?.GetComponent<Button>();
    }
}
