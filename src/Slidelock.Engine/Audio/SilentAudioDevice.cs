/*
 * Keeps no state but the master volume; Play hands out no voice, so the per-voice calls have
 * nothing to change.
 */
namespace Slidelock.Engine.Audio;

/// <summary>No sound card: every call succeeds and nothing is heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public int Play(SoundClip clip, float volume, float pitch) => -1;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public float MasterVolume
    {
        get;
        // Stored clamped, so setting 1.5 reads back as 1.
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;
}
