/*
 * Maps a gun family to fixed dials that the handling recipes multiply into their own frequencies
 * and gains, so changing one number shifts several of that family's sounds.
 */
using Slidelock.Gun;

namespace Slidelock.Content.Sounds;

internal static class MechanismVoices
{
    /// <summary>
    /// Arguments are positional, so two swapped doubles still compile. A family without an arm
    /// throws instead of getting default dials. BreakAction's 190 Hz clack, for example, becomes a
    /// 133 Hz knock (190 * 0.7) in BreakClose.
    /// </summary>
    public static MechanismVoice For(GunFamily family) => family switch
    {
        // pitch, pull s, pull low, pull high, clack Hz, clack weight, hollow Hz, case scale, hull
        GunFamily.Pistol => new(1.05, 0.22, 900, 2600, 260, 0.60f, 760, 1.00, false),
        GunFamily.Rifle => new(0.92, 0.26, 700, 2200, 210, 0.70f, 620, 0.88, false),
        GunFamily.Smg => new(1.12, 0.19, 1000, 2900, 290, 0.55f, 700, 1.06, false),
        GunFamily.Shotgun => new(0.75, 0.18, 500, 1500, 170, 0.90f, 520, 1.00, true),
        GunFamily.Revolver => new(0.98, 0.24, 800, 2200, 240, 0.60f, 820, 0.94, false),
        GunFamily.BreakAction => new(0.80, 0.28, 600, 1700, 190, 0.80f, 560, 0.90, true),
        GunFamily.Launcher => new(0.70, 0.30, 400, 1200, 140, 1.00f, 420, 0.76, false),
        GunFamily.SingleActionRevolver => new(1.20, 0.26, 650, 1900, 200, 0.75f, 700, 1.16, false),
        GunFamily.BoltRifle => new(0.86, 0.30, 650, 2000, 200, 0.75f, 600, 0.82, false),
        _ => throw GunSoundSet.NoVoice(family),
    };
}
