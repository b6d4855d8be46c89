using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using static Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Slidelock.Engine.Raylib.Sound;

/// <summary>
/// The sound card through raylib. Each clip is loaded once (from a WAV built around its PCM) and played through a
/// small pool of aliases, so one-shots overlap; a handle names one alias for one play. Without a device it logs one
/// line and stays silent, and never makes an alias (raylib crashes on an alias of an invalid sound).
/// The device opens on <see cref="Open"/> (the host calls it once the first frame is up) or on the first play. A sink
/// that never blocks keeps raylib's mixer thread busy on a whole core even in silence, so on such a sink the device is
/// closed after <see cref="IdleCloseSeconds"/> with nothing sounding, and opened again by the next play.
/// A play at another pitch (slow motion) sounds a copy of the clip resampled here, band-limited, in steps of
/// <see cref="PitchStep"/>: raylib's own resampler interpolates linearly and leaves mirror images of the report above
/// its slowed band. Only the step's remainder, within half a per cent, is left to raylib.
/// </summary>
public sealed partial class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Silence after which a device on a sink that never blocks is closed.</summary>
    public const double IdleCloseSeconds = 1.5;

    /// <summary>Ratio between two neighbouring resampled pitches of a clip.</summary>
    public const double PitchStep = 1.01;

    /// <summary>Resampled copies kept loaded at once; the one played longest ago goes first.</summary>
    public const int MaxStretchedClips = 48;

    // Half a core or more for the mixer in its first moments means the sink is not pacing it.
    private const double SpinningShare = 0.5;
    private const double SpinCheckSeconds = 0.5;
    private const double SpinWatchSeconds = 4;
    private readonly DebugLog log;
    private readonly int voicesPerClip;
    private readonly Dictionary<SoundClip, int> bankOfClip = new(ReferenceEqualityComparer.Instance);
    private readonly List<Bank> banks = [];
    private readonly List<Voice> voices = [];
    private readonly Dictionary<(SoundClip Clip, int Step), SoundClip> stretched = [];
    private readonly List<(SoundClip Clip, int Step)> stretchAge = [];
    private readonly Stack<int> freeBanks = new();
    private bool open;
    private int nextGeneration = 1;
    private bool unavailable;
    private double nowSeconds;
    private double busyUntilSeconds;
    private SinkThreads? mixer;
    private double mixerCpuSampled;
    private double sampledAtSeconds;
    private double openedAtSeconds;
    private bool? sinkSpins;

    public RaylibAudioDevice(DebugLog log, int voicesPerClip = 6)
    {
        this.log = log;
        this.voicesPerClip = Math.Max(1, voicesPerClip);
    }

    /// <summary>False once opening the device has failed: the game then runs silent.</summary>
    private float masterVolume = 1f;

    public bool IsReady => !unavailable;

    public bool IsOpen => open;

    /// <summary>Whether the sink was found not to pace the mixer (null when not yet known).</summary>
    public bool? SinkSpins => sinkSpins;

    public int LoadedClips => bankOfClip.Count;

    /// <summary>Resampled copies loaded now.</summary>
    public int StretchedClips => stretched.Count;

    /// <summary>Opens the device if it is not open; false when there is none.</summary>
    public bool Open()
    {
        if (open || unavailable)
        {
            return open;
        }

        var before = SinkThreads.Now();
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            unavailable = true;
            log.Warn("audio: no sound device; the game runs silent");
            return false;
        }

        open = true;
        SetMasterVolume(masterVolume);
        if (sinkSpins is null)
        {
            mixer = SinkThreads.Since(before);
            mixerCpuSampled = mixer.CpuSeconds();
            sampledAtSeconds = openedAtSeconds = nowSeconds;
        }

        busyUntilSeconds = Math.Max(busyUntilSeconds, nowSeconds);
        return true;
    }

    /// <summary>Once a frame, with the host's clock: learns whether the sink spins, and closes a spinning idle device.</summary>
    public void Update(double seconds)
    {
        nowSeconds = seconds;
        if (!open)
        {
            return;
        }

        if (sinkSpins is null && mixer is not null && seconds - sampledAtSeconds >= SpinCheckSeconds)
        {
            LearnWhetherSinkSpins(seconds);
        }

        if (sinkSpins == true && seconds > busyUntilSeconds + IdleCloseSeconds)
        {
            Close();
        }
    }

    /// <summary>The mixer's share of a core since the last sample; spinning from the first half second that passes the mark.</summary>
    private void LearnWhetherSinkSpins(double seconds)
    {
        var cpu = mixer!.CpuSeconds();
        if (cpu < 0 || mixerCpuSampled < 0)
        {
            sinkSpins = false;
        }
        else if ((cpu - mixerCpuSampled) / (seconds - sampledAtSeconds) >= SpinningShare)
        {
            sinkSpins = true;
            log.Write($"audio: the sound sink does not pace its mixer; the device closes after {IdleCloseSeconds} s of silence");
        }
        else if (seconds - openedAtSeconds >= SpinWatchSeconds)
        {
            sinkSpins = false;
        }

        mixerCpuSampled = cpu;
        sampledAtSeconds = seconds;
        if (sinkSpins is not null)
        {
            mixer = null;
        }
    }

    public int Play(SoundClip clip, float volume, float pitch)
    {
        if (!Open())
        {
            return -1;
        }

        pitch = Math.Max(0.01f, pitch);
        var (played, stretch) = Stretched(clip, pitch);
        if (!TryBank(played, out var bank))
        {
            return -1;
        }

        busyUntilSeconds = Math.Max(busyUntilSeconds, nowSeconds + (clip.LengthSeconds / Math.Max(0.01f, pitch)));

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
        // One counter for every voice, kept across reopenings, so a handle from before a close matches nothing.
        voice = voice with { Generation = nextGeneration++ & 0xFFFF, Stretch = stretch };
        voices[chosen] = voice;
        StopSound(voice.Alias);
        SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(voice.Alias, pitch / stretch);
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

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (open)
            {
                SetMasterVolume(masterVolume);
            }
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
            // A voice already sounding a resampled copy keeps it; raylib bends it the rest of the way.
            SetSoundPitch(alias, Math.Max(0.01f, pitch) / voices[voice >> 16].Stretch);
        }
    }

    /// <summary>Loads a clip now rather than on its first play.</summary>
    public void Preload(SoundClip clip)
    {
        if (open)
        {
            TryBank(clip, out _);
        }
    }

    /// <summary>Unloads every alias, then the sounds they share.</summary>
    public void UnloadSounds()
    {
        // Only the banks still loaded: a dropped resampled copy's aliases are gone already.
        foreach (var bank in banks)
        {
            if (!bank.Valid)
            {
                continue;
            }

            for (var i = bank.FirstVoice; i < bank.FirstVoice + bank.VoiceCount; i++)
            {
                StopSound(voices[i].Alias);
                UnloadSoundAlias(voices[i].Alias);
            }

            UnloadSound(bank.Source);
        }

        voices.Clear();

        banks.Clear();
        bankOfClip.Clear();
        freeBanks.Clear();
        stretched.Clear();
        stretchAge.Clear();
    }

    public void Dispose() => Close();

    /// <summary>Unloads every sound and closes the device; a later play opens it again.</summary>
    private void Close()
    {
        UnloadSounds();
        if (open)
        {
            CloseAudioDevice();
        }

        open = false;
    }

    private bool TryBank(SoundClip clip, out int bank)
    {
        if (!bankOfClip.TryGetValue(clip, out bank))
        {
            if (freeBanks.TryPop(out bank))
            {
                banks[bank] = Load(clip, banks[bank].FirstVoice);
            }
            else
            {
                bank = banks.Count;
                banks.Add(Load(clip, -1));
            }

            bankOfClip.Add(clip, bank);
        }

        return banks[bank].Valid;
    }

    /// <summary>Loads the clip and its aliases, into the voices from <paramref name="reuseFirstVoice"/> on, or new ones.</summary>
    private Bank Load(SoundClip clip, int reuseFirstVoice)
    {
        if (clip.Samples.Length == 0)
        {
            return FreeSlot(reuseFirstVoice);
        }

        var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip.Samples, clip.SampleRate));
        if (!IsWaveValid(wave))
        {
            log.Write($"audio: could not load {clip.Name}");
            return FreeSlot(reuseFirstVoice);
        }

        var source = LoadSoundFromWave(wave);
        UnloadWave(wave);
        if (!IsSoundValid(source))
        {
            log.Write($"audio: could not load {clip.Name}");
            return FreeSlot(reuseFirstVoice);
        }

        var first = reuseFirstVoice >= 0 ? reuseFirstVoice : voices.Count;
        for (var i = 0; i < voicesPerClip; i++)
        {
            var voice = new Voice(LoadSoundAlias(source), 0, 1f);
            if (reuseFirstVoice >= 0)
            {
                voices[first + i] = voice;
            }
            else
            {
                voices.Add(voice);
            }
        }

        return new Bank(source, true, first, voicesPerClip, 0);
    }

    /// <summary>A bank that sounds nothing; one that took over a freed bank's place keeps its voices for later.</summary>
    private Bank FreeSlot(int reuseFirstVoice) =>
        reuseFirstVoice >= 0 ? new Bank(default, false, reuseFirstVoice, voicesPerClip, 0) : default;

    private bool TryVoice(int handle, out RlSound alias)
    {
        alias = default;
        if (handle < 0 || !open)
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

    private readonly record struct Voice(RlSound Alias, int Generation, float Stretch);
}
