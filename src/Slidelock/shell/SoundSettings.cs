using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;

namespace Slidelock.Shell;

/// <summary>
/// The master volume and mute, kept in the preferences and given to the sound device: the options' volume slider
/// and Mute toggle where the scene has them, and M (mute), - and = (volume down and up) on every screen.
/// </summary>
public sealed class SoundSettings : Component
{
    public const string VolumeKey = "MasterVolume";
    public const string MuteKeyName = "Mute";
    public const Key MuteKey = Key.M;

    /// <summary>The slider runs in whole percent.</summary>
    public const float VolumeSteps = 100f;

    public const float KeyStep = 0.1f;

    private Slider? slider;
    private Toggle? mute;

    public float Volume => Math.Clamp(World.Platform.Prefs.GetFloat(VolumeKey, 1f), 0f, 1f);

    public bool Muted => World.Platform.Prefs.GetInt(MuteKeyName, 0) != 0;

    public void SetVolume(float volume)
    {
        World.Platform.Prefs.SetFloat(VolumeKey, MathF.Round(Math.Clamp(volume, 0f, 1f) * VolumeSteps) / VolumeSteps);
        Apply();
    }

    public void SetMuted(bool muted)
    {
        World.Platform.Prefs.SetInt(MuteKeyName, muted ? 1 : 0);
        Apply();
    }

    protected override void SceneStart()
    {
        slider = HudPaths.Volume.GetOptional<Slider>(World);
        mute = HudPaths.Mute.GetOptional<Toggle>(World);
        slider?.OnValueChanged.AddListener(v => SetVolume(v / VolumeSteps));
        mute?.OnValueChanged.AddListener(SetMuted);
        Apply();
    }

    protected override void FrameUpdate()
    {
        var input = World.Input;
        if (input.GetKeyDown(MuteKey))
        {
            SetMuted(!Muted);
        }
        else if (input.GetKeyDown(Key.Minus))
        {
            SetVolume(Volume - KeyStep);
        }
        else if (input.GetKeyDown(Key.Equal))
        {
            SetVolume(Volume + KeyStep);
        }
    }

    private void Apply()
    {
        var volume = Volume;
        var muted = Muted;
        World.Platform.Audio.MasterVolume = muted ? 0f : volume;
        slider?.SetValueWithoutNotify(volume * VolumeSteps);
        mute?.SetIsOnWithoutNotify(muted);
    }
}
