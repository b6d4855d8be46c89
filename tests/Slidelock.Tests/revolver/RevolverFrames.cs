using Slidelock.Common.Names;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Revolver;

/// <summary>One frame of a revolver as the player sees it: the hammer, the trigger and the cylinder's turn.</summary>
internal readonly record struct RevolverFrame(double Time, float Hammer, float Trigger, float Cylinder);

/// <summary>Watches a revolver frame by frame: its parts' angles and the sounds of each frame.</summary>
internal static class RevolverFrames
{
    /// <summary>Runs <paramref name="frames"/> frames, noting the parts after each and every sound played meanwhile.</summary>
    public static (List<RevolverFrame> Frames, List<SoundPlay> Sounds) Watch(GunDriver gun, SceneObject hammer, int frames, Action? afterFirst = null)
    {
        var seen = new List<RevolverFrame>();
        var sounds = new List<SoundPlay>();
        for (var i = 0; i < frames; i++)
        {
            gun.Game.Host.Step();
            if (i == 0)
            {
                afterFirst?.Invoke();
            }

            seen.Add(Now(gun, hammer));
            sounds.AddRange(gun.Game.Host.Sounds.Take());
        }

        return (seen, sounds);
    }

    public static RevolverFrame Now(GunDriver gun, SceneObject hammer) =>
        new(gun.Now, Signed(hammer.Transform.EulerAnglesWorld.Z), Signed(gun.Trigger.Transform.EulerAnglesWorld.Z), CylinderDegrees(gun));

    /// <summary>The 3D cylinder's turn about its own axis, in degrees (a chamber on is −360 / chambers).</summary>
    public static float CylinderDegrees(GunDriver gun)
    {
        var q = RevolverNames.Cylinder.Require(gun.World).Transform.LocalRotation;
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }

    /// <summary>How far the cylinder has turned on from <paramref name="from"/> to <paramref name="to"/>, 0 to 360.</summary>
    public static float TurnedOn(float from, float to) => EulerAngles.Wrap(from - to);

    public static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public static double FirstTime(IEnumerable<SoundPlay> sounds, string source) => sounds.First(p => p.Source == source).TimeSeconds;
}
