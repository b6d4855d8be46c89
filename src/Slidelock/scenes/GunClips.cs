using Slidelock.Engine.Animation;

namespace Slidelock.Scenes;

/// <summary>The clips of a gun's "parts" object: the kick of a shot and the reload motion.</summary>
public static class GunClips
{
    /// <summary>
    /// A short push back and up of the whole gun. It moves and never turns: hammers and triggers are set in world
    /// rotation, which a turned gun would put out of true.
    /// </summary>
    public static AnimationClip Fire(string name) => AnimationClip.Build(name, 0.12f)
        .Position("pivot", Axis.X, (0f, 0f), (0.03f, -0.45f), (0.12f, 0f))
        .Position("pivot", Axis.Y, (0f, 0f), (0.03f, 0.12f), (0.12f, 0f))
        .Done();

    /// <summary>The gun dips a little while it is reloaded.</summary>
    public static AnimationClip Reload(string name) => AnimationClip.Build(name, 0.6f)
        .Position("pivot", Axis.Y, (0f, 0f), (0.2f, -0.5f), (0.45f, -0.5f), (0.6f, 0f))
        .Done();
}
