using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>The loading overlay: one instance for the whole run, kept across scene loads.</summary>
public sealed class LoadingScreen : Component
{
    private static LoadingScreen? instance;

    public SceneObject? loadingScreenImage;

    public static bool InstanceExists() => instance is { IsDestroyed: false } && !instance.SceneObject.IsDestroyed;

    public static void show()
    {
        if (InstanceExists())
        {
            instance!.loadingScreenImage?.SetActive(true);
        }
    }

    public static void hide()
    {
        if (InstanceExists())
        {
            instance!.loadingScreenImage?.SetActive(false);
        }
    }

    protected override void Wake()
    {
        loadingScreenImage?.SetActive(true);
        if (InstanceExists())
        {
            // The overlay kept from an earlier scene stays the one; this copy goes.
            World.Destroy(SceneObject);
            hide();
            return;
        }

        instance = this;
        loadingScreenImage?.SetActive(false);
        World.KeepAcrossLoads(SceneObject);
    }

    protected override void FrameUpdate()
    {
        if (!World.IsLoading)
        {
            hide();
        }
    }
}
