using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;

namespace Slidelock.Mechanisms;

/// <summary>
/// The launched projectile: it leaves the muzzle and flies off toward the explosion, shrinking as it goes (the side
/// view has no depth of its own), its motor's flame and smoke trail behind it.
/// </summary>
public sealed class RocketFlight : Component
{
    /// <summary>Where it flies from and to, world positions.</summary>
    public Vector3 from;

    public Vector3 to;
    public float flightSeconds = 0.9f;

    /// <summary>Its size at the end of the flight, a fraction of its size at the muzzle.</summary>
    public float farScale = 0.12f;

    /// <summary>The projectile's own meshes, hidden before and after the flight.</summary>
    public SceneObject? body;

    /// <summary>The flame and the trail, emitting while it flies.</summary>
    public ParticleEmitter[] motor = [];

    private TimedRoutine? flight;

    public bool IsFlying => flight is { IsDone: false };

    public void Launch()
    {
        StopRoutine(flight);
        flight = StartRoutine(Fly());
    }

    protected override void SceneStart()
    {
        if (body is { } b)
        {
            b.SetActive(false);
        }
    }

    private IEnumerator Fly()
    {
        Transform.Position = from;
        Transform.LocalScale = Vector3.One;
        body?.SetActive(true);
        foreach (var e in motor)
        {
            e.Play();
        }

        var rate = 1f / flightSeconds;
        var move = TimedMove.Begin(Transform, from, to, rate, TransformSpace.World);
        var shrink = TimedScale.Begin(Transform, Vector3.One, new Vector3(farScale), rate);
        while (move.Step() | shrink.Step())
        {
            yield return null;
        }

        // The trail's smoke lives on where it was left; the flame goes with the projectile.
        foreach (var e in motor)
        {
            e.Stop();
        }

        body?.SetActive(false);
    }
}
