using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Common;

/// <summary>
/// The muzzle's rise in a shot, given by rolling the view (the camera it sits on) while the gun's fire clip plays:
/// the gun itself never turns, so the parts set in world rotation stay true.
/// </summary>
public sealed class ViewKick : Component
{
    /// <summary>The fire clip whose playing drives the rise.</summary>
    public string clipName = "";

    /// <summary>Peak rise of the muzzle, in degrees, reached a quarter of the way through the clip.</summary>
    public float riseDegrees = 3f;

    private ClipPlayer? clips;
    private bool kicked;

    protected override void SceneStart() => clips = GunPaths.Parts.GetOptional<ClipPlayer>(World);

    protected override void FrameUpdate()
    {
        if (clips is not null && clips.IsPlayingClip(clipName))
        {
            var state = clips[clipName];
            var t = state.Length > 0f ? Math.Clamp(state.Time / state.Length, 0f, 1f) : 1f;
            var rise = t < 0.25f ? t / 0.25f : 1f - ((t - 0.25f) / 0.75f);

            // The camera rolls the other way, so the muzzle appears to rise.
            Transform.LocalRotation = EulerAngles.AboutZ(-riseDegrees * rise * (2f - rise));
            kicked = true;
        }
        else if (kicked)
        {
            Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            kicked = false;
        }
    }
}
