using Slidelock.Engine.Core;

namespace Slidelock.Engine.Audio;

/// <summary>
/// Plays its clip on the world's audio device. Whether it is playing follows game time and pitch,
/// so it reads the same with or without a sound card. Given <see cref="Takes"/>, each play picks one of them, never
/// the one played last, so a sound heard over and over (automatic fire) is never a loop of one recording.
/// </summary>
public sealed class SoundSource : Component
{
    private SoundClip[] takes = [];
    private int lastTake = -1;
    private ulong pickState = 0x2545F4914F6CDD1DUL;
    private int voice = -1;
    private double playingUntilSeconds = double.NegativeInfinity;
    private float pitch = 1f;
    private float volume = 1f;

    /// <summary>The clip the next play sounds (with takes, the one last played until the next pick).</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Recordings of the same sound to pick from per play; empty plays <see cref="Clip"/> every time.</summary>
    public IReadOnlyList<SoundClip> Takes
    {
        get => takes;
        set
        {
            takes = [.. value];
            lastTake = -1;
            if (takes.Length > 0)
            {
                Clip = takes[0];
            }
        }
    }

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

    /// <summary>Game time of the last play (either kind); negative infinity before the first.</summary>
    public double LastPlayedSeconds { get; private set; } = double.NegativeInfinity;

    public bool IsPlaying => Loop ? voice >= 0 || playingUntilSeconds > World.Time.NowSeconds : playingUntilSeconds > World.Time.NowSeconds;

    /// <summary>Plays from the start, cutting off its own earlier play.</summary>
    public void Play()
    {
        PickTake();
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
        PickTake();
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

    /// <summary>Any take but the last one, from a fixed sequence (xorshift), so a replayed session sounds the same.</summary>
    private void PickTake()
    {
        if (takes.Length == 0)
        {
            return;
        }

        pickState ^= pickState << 13;
        pickState ^= pickState >> 7;
        pickState ^= pickState << 17;
        var next = takes.Length == 1 || lastTake < 0
            ? (int)(pickState % (ulong)takes.Length)
            : (lastTake + 1 + (int)(pickState % (ulong)(takes.Length - 1))) % takes.Length;
        lastTake = next;
        Clip = takes[next];
    }

    private void Record(bool oneShot, float vol)
    {
        LastPlayedSeconds = World.Time.NowSeconds;
        World.Sounds.Add(new SoundPlay(SceneObject.Path, World.Time.NowSeconds, oneShot, pitch, vol, Clip!.Name));
    }
}
