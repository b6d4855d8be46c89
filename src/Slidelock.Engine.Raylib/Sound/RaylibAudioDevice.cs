using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using static Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Slidelock.Engine.Raylib.Sound;

/// <summary>
/// The sound card through raylib. Each clip is loaded once (from a WAV built around its PCM) and played through a
/// small pool of aliases, so one-shots overlap; a handle names one alias for one play. Without a device it logs one
/// line and stays silent, and never makes an alias (raylib crashes on an alias of an invalid sound).
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly DebugLog log;
    private readonly int voicesPerClip;
    private readonly Dictionary<SoundClip, int> bankOfClip = new(ReferenceEqualityComparer.Instance);
    private readonly List<Bank> banks = [];
    private readonly List<Voice> voices = [];
    private bool open;

    public RaylibAudioDevice(DebugLog log, int voicesPerClip = 6)
    {
        this.log = log;
        this.voicesPerClip = Math.Max(1, voicesPerClip);
        InitAudioDevice();
        open = true;
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            log.Write("audio: no sound device; the game runs silent");
        }
    }

    public bool IsReady { get; }

    public int LoadedClips => bankOfClip.Count;

    public int Play(SoundClip clip, float volume, float pitch)
    {
        if (!IsReady || !TryBank(clip, out var bank))
        {
            return -1;
        }

        var b = banks[bank];
        var chosen = -1;
        for (var k = 0; k < b.VoiceCount; k++)
        {
            var candidate = b.FirstVoice + ((b.Next + k) % b.VoiceCount);
            if (!IsSoundPlaying(voices[candidate].Alias))
            {
                chosen = candidate;
                break;
            }
        }

        // Every alias busy: cut the one started longest ago.
        chosen = chosen >= 0 ? chosen : b.FirstVoice + b.Next;
        banks[bank] = b with { Next = (chosen - b.FirstVoice + 1) % b.VoiceCount };
        var voice = voices[chosen];
        voice = voice with { Generation = (voice.Generation + 1) & 0xFFFF };
        voices[chosen] = voice;
        StopSound(voice.Alias);
        SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(voice.Alias, Math.Max(0.01f, pitch));
        PlaySound(voice.Alias);
        return (chosen << 16) | voice.Generation;
    }

    public void Stop(int voice)
    {
        if (TryVoice(voice, out var alias))
        {
            StopSound(alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (TryVoice(voice, out var alias))
        {
            SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (TryVoice(voice, out var alias))
        {
            SetSoundPitch(alias, Math.Max(0.01f, pitch));
        }
    }

    /// <summary>Loads a clip now rather than on its first play.</summary>
    public void Preload(SoundClip clip)
    {
        if (IsReady)
        {
            TryBank(clip, out _);
        }
    }

    /// <summary>Unloads every alias, then the sounds they share.</summary>
    public void UnloadSounds()
    {
        foreach (var voice in voices)
        {
            StopSound(voice.Alias);
            UnloadSoundAlias(voice.Alias);
        }

        voices.Clear();
        foreach (var bank in banks)
        {
            if (bank.Valid)
            {
                UnloadSound(bank.Source);
            }
        }

        banks.Clear();
        bankOfClip.Clear();
    }

    public void Dispose()
    {
        UnloadSounds();
        if (open && IsReady)
        {
            CloseAudioDevice();
        }

        open = false;
    }

    private bool TryBank(SoundClip clip, out int bank)
    {
        if (!bankOfClip.TryGetValue(clip, out bank))
        {
            bank = banks.Count;
            banks.Add(Load(clip));
            bankOfClip.Add(clip, bank);
        }

        return banks[bank].Valid;
    }

    private Bank Load(SoundClip clip)
    {
        if (clip.Samples.Length == 0)
        {
            return default;
        }

        var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip.Samples, clip.SampleRate));
        if (!IsWaveValid(wave))
        {
            log.Write($"audio: could not load {clip.Name}");
            return default;
        }

        var source = LoadSoundFromWave(wave);
        UnloadWave(wave);
        if (!IsSoundValid(source))
        {
            log.Write($"audio: could not load {clip.Name}");
            return default;
        }

        var first = voices.Count;
        for (var i = 0; i < voicesPerClip; i++)
        {
            voices.Add(new Voice(LoadSoundAlias(source), 0));
        }

        return new Bank(source, true, first, voicesPerClip, 0);
    }

    private bool TryVoice(int handle, out RlSound alias)
    {
        alias = default;
        if (handle < 0 || !IsReady)
        {
            return false;
        }

        var index = handle >> 16;
        if (index >= voices.Count || voices[index].Generation != (handle & 0xFFFF))
        {
            return false;
        }

        alias = voices[index].Alias;
        return true;
    }

    private readonly record struct Bank(RlSound Source, bool Valid, int FirstVoice, int VoiceCount, int Next);

    private readonly record struct Voice(RlSound Alias, int Generation);
}
