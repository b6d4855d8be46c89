using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Customize;

/// <summary>
/// Clears the field strip's message line a few seconds after it last changed once the gun is whole again ("Reassembled:
/// the gun works again" has been read by then); while the gun is apart, the line keeps telling the next step.
/// </summary>
public sealed class MessageTimeout : Component
{
    public const double HoldSeconds = 4.0;

    public Label? label;
    public FieldStrip? strip;

    private string last = "";
    private double changedAt;

    protected override void FrameUpdate()
    {
        if (label is null)
        {
            return;
        }

        var now = World.Time.NowSeconds;
        if (label.Text != last)
        {
            last = label.Text;
            changedAt = now;
        }

        if (last.Length > 0 && strip is not { Active: true } && now - changedAt >= HoldSeconds)
        {
            label.Text = "";
            last = "";
        }
    }
}
