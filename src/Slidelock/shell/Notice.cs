using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Shell;

/// <summary>A short line shown for a few seconds over the scene: what the game could not do for the player.</summary>
public sealed class Notice : Component
{
    public SceneObject? toast;
    public Label? text;
    public float seconds = 3.5f;
    private double hideAtSeconds;

    /// <summary>Shows the line on the scene's notice, if the scene has one.</summary>
    public static void Show(World world, string message) => world.FindComponent<Notice>()?.Say(message);

    public void Say(string message)
    {
        if (text is not null)
        {
            text.Text = message;
        }

        toast?.SetActive(true);
        hideAtSeconds = World.Time.NowSeconds + seconds;
    }

    protected override void FrameUpdate()
    {
        if (toast is { ActiveSelf: true } && World.Time.NowSeconds >= hideAtSeconds)
        {
            toast.SetActive(false);
        }
    }
}
