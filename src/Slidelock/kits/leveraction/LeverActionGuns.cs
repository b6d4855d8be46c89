using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Gun;

namespace Slidelock.Kits.LeverAction;

/// <summary>The lever guns: how each sits in the view, what its workshop offers and how it sounds.</summary>
public static class LeverActionGuns
{
    public static LeverActionKit Rifle() => new()
    {
        Look = new GunLook
        {
            LengthUnits = 32f, FlashSize = 8f, SmokeSize = 2.2f, EjectSpeed = 14f, ZoomedSize = 6f,
            ChamberHint = "Drag the lever down and back up — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scout scope", WorkshopSlot.Item1, (mount, m) => RevolverFittings.ScoutScope(mount, m, 8.8f), "receiver/barrel", LeverRifleModel.ScoutSeat) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "receiver/barrel", LeverRifleModel.MuzzleFace),
            ],
            Finished = ["stock/wood", "receiver/fore-end/wood"],
        },

        // A .30 from a 470 mm barrel: a rifle's crack, a touch sharper and shorter than the long bolt gun's, with less
        // powder behind it; the lever's stroke is quicker than a bolt's and its steel rings a little higher.
        Voice = new GunVoice(GunFamily.BoltRifle, "lever_rifle")
        {
            Tune = v => v with { CrackLowPassHz = 17500, BodyTau = 0.034, ThumpHz = 80, ThumpTau = 0.060, TailSeconds = 0.80, EchoGain = 0.38f },
            TuneHandling = h => h with { Pitch = 0.95, PullSeconds = 0.22, ClackHz = 230 },
            Loudness = -0.4,
        },
    };
}
