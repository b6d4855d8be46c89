using System.Numerics;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>Where the workshop's attachments meet the bolt-action rifle, in metres in the root's frame.</summary>
public static class BoltRifleSeats
{
    /// <summary>Over the muzzle brake, where a silencer locks on.</summary>
    public static Vector3 MuzzleDevice => MuzzleDeviceOf(BoltRifleForm.Standard);

    /// <summary>Where a silencer locks on: over a brake, or on the crown's thread.</summary>
    public static Vector3 MuzzleDeviceOf(BoltRifleForm form) => new((form.Muzzle + (form.MuzzleDevice == BoltMuzzle.Crown ? 0f : 5f)) * 0.001f, 0f, 0f);

    /// <summary>The receiver's top over the breech, where a workshop scope's rings clamp on a rifle built for irons.</summary>
    public static Vector3 ReceiverTop => new(-0.030f, B.ReceiverTop * 0.001f, 0f);

    /// <summary>The chassis handguard's top rail ahead of the long scope's bell, where a laser clamps.</summary>
    public static Vector3 HandguardRail => new((BoltRifleChassis.HandguardFront - 46f) * 0.001f, 0.027f, 0f);

    /// <summary>The fore-end's underside near its tip, where a bipod clamps on.</summary>
    public static Vector3 ForeEndTip => new(0.250f, -0.0415f, 0f);
}
