using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>A revolver's loading sounds and cartridge pictures, for its clips to call (see docs/glossary.md).</summary>
public sealed class RevolverScript : Component
{
    public SpriteRenderer?[] BulletsWithHead = [];

    private SoundSource? bulletIn;
    private SoundSource? Shelldrop;
    private SoundSource? revclosechamber;
    private SoundSource? revOpenchamber;
    private SoundSource? fireSound;
    private SoundSource? fireSoundSuppressed;
    private ParticleEmitter? flash;
    private ParticleEmitter? shotLight;
    private ParticleEmitter? ejectShell;
    private SoundSource? hammerClick;
    private SoundSource? dryClick;
    private ParticleEmitter? smoke;

    public void BulletIn() => bulletIn?.Play();

    public void revOpenChamber() => revOpenchamber?.Play();

    public void revCloseChamber() => revclosechamber?.Play();

    /// <summary>Overlapping, so several cases can drop at once.</summary>
    public void ShellDrop() => Shelldrop?.PlayOneShot(1f);

    /// <summary>A spent case falls out of the cylinder.</summary>
    public void DropCase()
    {
        // One case is emitted per call, so a clip that empties several chambers must call this
        // once for each case.
        ejectShell?.Emit(1);
        ShellDrop();
    }

    /// <summary>The shot of a clip: heard once, with its smoke, and the flash unless a silencer is on.</summary>
    public void GunShot()
    {
        smoke?.Play();
        if (Prebacaj.isSuppressor)
        {
            fireSoundSuppressed?.PlayOneShot(1f);
            return;
        }

        fireSound?.PlayOneShot(1f);
        flash?.Play();
        shotLight?.Play();
    }

    /// <summary>A clip's hammer reaching full cock under the thumb.</summary>
    public void HammerClick() => hammerClick?.Play();

    /// <summary>A clip's hammer landing on a fired chamber.</summary>
    public void DryClick() => dryClick?.Play();

    public void ResetBulletHeads()
    {
        // Empty slots are skipped, and the default empty array makes this a no-op. Pictures are
        // only turned on here, so calling it twice is harmless.
        foreach (var head in BulletsWithHead)
        {
            if (head is not null)
            {
                head.Enabled = true;
            }
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "A clip event's operation: the scene may pass a chamber; nothing needs it.")]
    public void RRbulletsOn(int broj)
    {
    }

    public void RRbulletsOff()
    {
    }

    protected override void SceneStart()
    {
        var world = World;
        bulletIn = RevolverNames.BulletIn.Get<SoundSource>(world);
        Shelldrop = RevolverNames.ShellDrop.Get<SoundSource>(world);
        revclosechamber = RevolverNames.CloseChamber.Get<SoundSource>(world);
        revOpenchamber = RevolverNames.OpenChamber.Get<SoundSource>(world);
        fireSound = SoundPaths.Fire.Get<SoundSource>(world);
        fireSoundSuppressed = SoundPaths.Suppressed.Get<SoundSource>(world);
        flash = GunPaths.Flash.Get<ParticleEmitter>(world);
        shotLight = GunPaths.ShotLight.GetOptional<ParticleEmitter>(world);
        ejectShell = GunTags.EjectShell.Get<ParticleEmitter>(world);
        hammerClick = SoundPaths.Hammer.GetOptional<SoundSource>(world);
        // The single action's own controller holds its smoke and its click; the clips give them at the hammer's fall.
        var smith = GunTags.Trigger.Find(world)?.GetComponent<SmithPreb>();
        smoke = smith?.smoke;
        dryClick = smith?.noAmmoSound;
    }
}
