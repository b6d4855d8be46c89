using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using static Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Slidelock.Engine.Raylib.Sound;

/// <summary>The slowed clips: each play at another pitch sounds a copy resampled here, kept for a while.</summary>
public sealed partial class RaylibAudioDevice
{
    /// <summary>The clip to sound for a play at <paramref name="pitch"/>, and the pitch it was resampled to.</summary>
    private (SoundClip Clip, float Stretch) Stretched(SoundClip clip, float pitch)
    {
        var step = (int)Math.Round(Math.Log(pitch) / Math.Log(PitchStep));
        if (step == 0 || clip.Samples.Length == 0)
        {
            return (clip, 1f);
        }

        var key = (clip, step);
        var stretch = Math.Pow(PitchStep, step);
        if (stretched.TryGetValue(key, out var copy))
        {
            stretchAge.Remove(key);
        }
        else
        {
            if (stretched.Count >= MaxStretchedClips)
            {
                DropOldestStretch();
            }

            copy = new SoundClip(clip.Name + " at " + stretch.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
                Resampler.Stretch(clip.Samples, stretch), clip.SampleRate);
            stretched.Add(key, copy);
        }

        stretchAge.Add(key);
        return (copy, (float)stretch);
    }

    /// <summary>Unloads the resampled copy played longest ago; its bank's place is taken by the next one loaded.</summary>
    private void DropOldestStretch()
    {
        var key = stretchAge[0];
        stretchAge.RemoveAt(0);
        if (!stretched.Remove(key, out var copy) || !bankOfClip.Remove(copy, out var bank))
        {
            return;
        }

        var b = banks[bank];
        for (var i = b.FirstVoice; i < b.FirstVoice + b.VoiceCount; i++)
        {
            if (b.Valid)
            {
                StopSound(voices[i].Alias);
                UnloadSoundAlias(voices[i].Alias);
            }

            // No handle from before matches a voice that no longer sounds.
            voices[i] = voices[i] with { Generation = -1 };
        }

        if (b.Valid)
        {
            UnloadSound(b.Source);
        }

        banks[bank] = b with { Valid = false };
        if (b.VoiceCount == voicesPerClip)
        {
            freeBanks.Push(bank);
        }
    }
}
