using Slidelock.Engine.Core;

namespace Slidelock.Engine.Audio;

/// <summary>
/// Plays its clip on the world's audio device. Whether it is playing follows game time and pitch,
/// so it reads the same with or without a sound card.
/// </summary>
public sealed class SoundSource : Component
{
    private int voice = -1;
    private double playingUntilSeconds = double.NegativeInfinity;
    private float pitch = 1f;
    private float volume = 1f;

    public SoundClip? Clip { get; set; }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0.01f, value);
            World.Platform.Audio.SetPitch(voice, pitch);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            World.Platform.Audio.SetVolume(voice, volume);
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying => Loop ? voice >= 0 || playingUntilSeconds > World.Time.NowSeconds : playingUntilSeconds > World.Time.NowSeconds;

    /// <summary>Plays from the start, cutting off its own earlier play.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        Stop();
        voice = World.Platform.Audio.Play(Clip, volume, pitch);
        playingUntilSeconds = World.Time.NowSeconds + (Clip.LengthSeconds / pitch);
        Record(false, volume);
    }

    /// <summary>Plays over whatever is playing, at a volume scale.</summary>
    public void PlayOneShot(float volumeScale = 1f)
    {
        if (Clip is null)
        {
            return;
        }

        World.Platform.Audio.Play(Clip, volume * volumeScale, pitch);
        playingUntilSeconds = Math.Max(playingUntilSeconds, World.Time.NowSeconds + (Clip.LengthSeconds / pitch));
        Record(true, volume * volumeScale);
    }

    public void Stop()
    {
        World.Platform.Audio.Stop(voice);
        voice = -1;
        playingUntilSeconds = double.NegativeInfinity;
    }

    protected internal override void Destroyed() => Stop();

    private void Record(bool oneShot, float vol) =>
        World.Sounds.Add(new SoundPlay(SceneObject.Path, World.Time.NowSeconds, oneShot, pitch, vol));
}
