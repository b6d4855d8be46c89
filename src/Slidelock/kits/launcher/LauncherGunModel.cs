using Slidelock.Content.Models;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.Launcher;

/// <summary>A launcher's model: the body the controller sits on, its trigger, the seated projectile and the blast cone's mouth.</summary>
public sealed record LauncherGunModel : GunModel
{
    /// <summary>The launcher itself: a touch on it fires.</summary>
    public required SceneObject Body { get; init; }

    public required SceneObject Trigger { get; init; }

    /// <summary>The projectile in the muzzle, whose seat is its origin.</summary>
    public required SceneObject SeatedRound { get; init; }

    /// <summary>Just behind the blast cone, where the back-blast leaves.</summary>
    public required SceneObject BlastPoint { get; init; }

    /// <summary>The finishes the projectile copies are made in.</summary>
    public required LauncherFinish Finish { get; init; }
}
