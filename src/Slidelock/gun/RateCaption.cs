using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>The fire-mode button says its mode in words beside its picture, whichever way the mode was changed.</summary>
public sealed class RateCaption : Component
{
    public Label? caption;

    public static string Word(int modeOfFire) => modeOfFire switch
    {
        1 => "SAFE",
        2 => "SEMI",
        3 => "AUTO",
        _ => "",
    };

    protected override void FrameUpdate()
    {
        if (caption is not null)
        {
            caption.Text = Word(Prebacaj.modeOfFire);
        }
    }
}
