using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;

namespace Slidelock.Kits.Launcher;

/// <summary>The launcher's clips: the view's kick, a projectile sliding into the tube, and the next one laid on the bench.</summary>
public static class LauncherClips
{
    /// <summary>
    /// The view jolts and settles. It turns the camera and never moves it, so the zoom's own position is kept.
    /// </summary>
    public static AnimationClip Fire() => AnimationClip.Build(LauncherNames.FireClip, 0.5f)
        .Euler("", Axis.Z, (0f, 0f), (0.04f, -2.4f), (0.12f, 1.5f), (0.22f, -0.8f), (0.34f, 0.35f), (0.5f, 0f))
        .Done();

    /// <summary>The copy's projectile rises from where it lay to the muzzle's front, then slides home along the tube.</summary>
    public static AnimationClip AmmoIn(string round, Vector3 fromBench, Vector3 aheadOfMuzzle, float seconds) =>
        AnimationClip.Build(LauncherNames.AmmoInClip, seconds)
            .Position(round, (0f, fromBench), (seconds * 0.45f, aheadOfMuzzle), (seconds, Vector3.Zero))
            .Done();

    /// <summary>The next projectile is laid down on the bench and settles.</summary>
    public static AnimationClip AmmoShow(string round, float dropUnits) => AnimationClip.Build(LauncherNames.AmmoShowClip, 0.5f)
        .Position(round, Axis.Y, (0f, dropUnits), (0.3f, 0f), (0.4f, dropUnits * 0.08f), (0.5f, 0f))
        .Done();
}
