using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;

namespace Slidelock.Customize;

/// <summary>On the case emitter: each case that lands sounds, alternating two landing sounds so repeats are less plain (see docs/glossary.md).</summary>
public sealed class particle_sound : Component, IParticleCollisionReceiver
{
    private SoundSource? audios;
    private SoundSource? audios2;
    private int menja = 1;

    public void OnParticleCollision(ParticleEmitter emitter, Vector3 position, int bounceIndex)
    {
        if (menja == 1)
        {
            audios!.PlayOneShot(1f);
            menja = 2;
        }
        else
        {
            audios2!.PlayOneShot(1f);
            menja = 1;
        }
    }

    protected override void SceneStart()
    {
        var world = World;
        audios = SoundPaths.Shell1.Get<SoundSource>(world);
        audios2 = SoundPaths.Shell2.Get<SoundSource>(world);
    }
}
