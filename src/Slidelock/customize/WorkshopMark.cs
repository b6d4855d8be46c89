using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Color = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Customize;

/// <summary>
/// Shows on a panel button whether what it stands for is fitted, chosen or on: an accent outline and a word in its
/// corner, read from the component that holds the state each frame.
/// </summary>
public sealed class WorkshopMark : Component
{
    public Func<bool> IsOn = static () => false;
    public Image? frame;
    public Label? status;
    public string onText = "Fitted";
    public string offText = "";
    public Color onColor = Color.Rgb(0xe8a33d);
    public Color offColor = Color.Rgb(0x4a5361);

    private bool? shown;

    protected override void FrameUpdate()
    {
        var on = IsOn();
        if (shown == on)
        {
            return;
        }

        shown = on;
        if (frame is not null)
        {
            frame.OutlineColor = on ? onColor : offColor;
            frame.OutlineWidth = on ? 3f : 1.5f;
        }

        if (status is not null)
        {
            status.Text = on ? onText : offText;
            status.Color = on ? onColor : offColor;
        }
    }
}
