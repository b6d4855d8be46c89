using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Shell;

/// <summary>Opens a gun scene from the menu behind the loading screen and remembers how far the list was scrolled (see docs/glossary.md).</summary>
public sealed class StartSceneCS : Component
{
    private ScrollbarWidget? ScrllBar;
    private SceneObject? ScrllBarGm;

    public void myLoadLevel(int count)
    {
        LoadingScreen.show();
        World.LoadScene(count);
        if (ScrllBar is not null)
        {
            World.Platform.Prefs.SetFloat("ScrollBar", ScrllBar.Value);
        }
    }

    protected override void SceneStart()
    {
        ScrllBarGm = GunTags.Scrollbar.Find(World);
        ScrllBar = ScrllBarGm?.GetComponent<ScrollbarWidget>();
    }
}
