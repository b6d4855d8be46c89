using System.Numerics;
using Slidelock.Engine.Animation;

namespace Slidelock.Scenes;

/// <summary>The clips of a gun's "parts" object: the kick of a shot and the reload motion.</summary>
public static class GunClips
{
    /// <summary>
    /// The kick: a short push back and up of the whole gun. It moves and never turns: hammers and triggers are set in
    /// world rotation, which a turned gun would leave out of true; the muzzle's rise is the view's (<c>ViewKick</c>).
    /// </summary>
    public static AnimationClip Fire(string name) => AnimationClip.Build(name, 0.14f)
        .Position("pivot", Axis.X, (0f, 0f), (0.03f, -0.45f), (0.14f, 0f))
        .Position("pivot", Axis.Y, (0f, 0f), (0.03f, 0.12f), (0.14f, 0f))
        .Done();

    /// <summary>The magazine drops out of its seat; the clicks and the count follow its events.</summary>
    public static AnimationClip MagazineOut(string name, Vector3 seat, Vector3 dropped) => AnimationClip.Build(name, 0.35f)
        .Position("", (0f, seat), (0.35f, dropped))
        .Event(0f, "PlaySoundOut")
        .Event(0.35f, "CheckForCount")
        .Done();

    /// <summary>The magazine goes back up into its seat and clicks home.</summary>
    public static AnimationClip MagazineIn(string name, Vector3 dropped, Vector3 seat) => AnimationClip.Build(name, 0.3f)
        .Position("", (0f, dropped), (0.3f, seat))
        .Event(0f, "SetActive")
        .Event(0.3f, "PlaySoundIn")
        .Done();

    /// <summary>The gun dips a little while it is reloaded.</summary>
    public static AnimationClip Reload(string name) => AnimationClip.Build(name, 0.6f)
        .Position("pivot", Axis.Y, (0f, 0f), (0.2f, -0.5f), (0.45f, -0.5f), (0.6f, 0f))
        .Done();
}
