using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Gun;

/// <summary>The fire-mode button says its mode in words beside its picture, whichever way the mode was changed.</summary>
public sealed class RateCaption : Component
{
    public Label? caption;

    // A gun worked by hand fires one shot a stroke whatever its safety says: "off safe" reads FIRE, not SEMI.
    private bool byHand;

    public static string Word(int modeOfFire, bool byHand = false) => modeOfFire switch
    {
        1 => "SAFE",
        2 => byHand ? "FIRE" : "SEMI",
        3 => "AUTO",
        _ => "",
    };

    protected override void SceneStart() =>
        byHand = Common.Names.GunTags.Trigger.GetOptional<Prebacaj>(World) is { isShotgun: true };

    protected override void FrameUpdate()
    {
        if (caption is not null)
        {
            caption.Text = Word(Prebacaj.modeOfFire, byHand);
        }
    }
}
