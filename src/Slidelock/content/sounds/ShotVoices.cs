using Slidelock.Gun;

namespace Slidelock.Content.Sounds;

/// <summary>Each family's shot dials; the launcher's entry shapes its back-blast, the whoosh is added on top.</summary>
internal static class ShotVoices
{
    public static ShotVoice For(GunFamily family) => family switch
    {
        // Len, crackHP, crackLP, crackTau, crackGain, bodyLP, bodyTau, bodyGain, thumpHz, thumpTau, thumpGain, tail, tailLP, tailGain, room, drive
        GunFamily.Pistol => new(0.62, 2200, 12000, 0.006, 0.9f, 3200, 0.022, 0.8f, 105, 0.040, 0.9f, 0.40, 2200, 0.50f, 1.0, 2.2f),
        GunFamily.Rifle => new(1.00, 3200, 19000, 0.011, 1.1f, 5500, 0.030, 0.8f, 95, 0.045, 0.8f, 0.70, 3000, 0.34f, 1.3, 2.6f),
        GunFamily.Smg => new(0.36, 2600, 13000, 0.004, 0.9f, 3800, 0.013, 0.8f, 115, 0.028, 0.8f, 0.22, 2400, 0.32f, 0.8, 2.0f),
        GunFamily.Shotgun => new(0.95, 1400, 7500, 0.010, 1.0f, 2600, 0.040, 1.0f, 70, 0.055, 1.1f, 0.65, 1600, 0.36f, 1.2, 2.6f),
        GunFamily.Revolver => new(0.75, 1800, 10000, 0.008, 1.0f, 2600, 0.032, 0.9f, 90, 0.060, 1.0f, 0.50, 2000, 0.45f, 1.1, 2.4f),
        GunFamily.BreakAction => new(1.05, 1200, 7000, 0.011, 1.0f, 2400, 0.048, 1.0f, 64, 0.060, 1.1f, 0.75, 1500, 0.38f, 1.35, 2.7f),
        GunFamily.Launcher => new(1.20, 1500, 5000, 0.004, 0.6f, 900, 0.090, 1.1f, 55, 0.120, 1.4f, 0.80, 900, 0.34f, 1.5, 2.8f),
        GunFamily.SingleActionRevolver => new(0.90, 1300, 8000, 0.010, 1.0f, 2000, 0.045, 1.0f, 72, 0.075, 1.2f, 0.65, 1600, 0.46f, 1.2, 2.5f),
        GunFamily.BoltRifle => new(1.20, 3000, 17000, 0.014, 1.2f, 5200, 0.040, 0.9f, 72, 0.070, 1.1f, 0.90, 2600, 0.40f, 1.6, 2.8f, EchoSeconds: 0.16, EchoGain: 0.42f),
        _ => throw GunSoundSet.NoVoice(family),
    };
}
