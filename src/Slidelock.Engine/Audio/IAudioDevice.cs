namespace Slidelock.Engine.Audio;

/// <summary>The sound card, or nothing. Voices are handles the device gives out; an invalid handle is ignored.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }

    /// <summary>Starts a voice of the clip; returns a handle, or −1 when nothing plays.</summary>
    int Play(SoundClip clip, float volume, float pitch);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>The gain over every voice, 0 (silent) to 1: the player's master volume, 0 while muted.</summary>
    float MasterVolume { get; set; }
}
