using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Shell;

/// <summary>A short line shown for a few seconds over the scene: what the game could not do for the player.</summary>
public sealed class Notice : Component
{
    public SceneObject? toast;
    public Label? text;
    public float seconds = 3.5f;
    private readonly Dictionary<string, string> expected = [];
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

    /// <summary>The line to show should the desktop fail, later, to open a link it took.</summary>
    public void Expect(string url, string failure) => expected[url] = failure;

    protected override void FrameUpdate()
    {
        while (World.Platform.TakeLateUrlFailure(out var url))
        {
            Say(expected.TryGetValue(url, out var line) ? line : "Could not open the link.");
        }

        if (toast is { ActiveSelf: true } && World.Time.NowSeconds >= hideAtSeconds)
        {
            toast.SetActive(false);
        }
    }
}
