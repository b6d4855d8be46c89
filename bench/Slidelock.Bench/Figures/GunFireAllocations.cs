using System.Numerics;
using System.Text.Json;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Bench.Figures;

/// <summary>
/// Sustained fire on every gun of the catalog, headless, with unlimited ammunition and smoke on: an automatic gun
/// with a finger held on the trigger, any other worked from the status bar's fire and rack buttons as fast as it lets
/// itself be worked. Bytes per frame and per shot over 20,000 frames,
/// after 2,000 to warm up; the shots are counted in a separate pass, since recording the plays allocates.
/// </summary>
public static class GunFireAllocations
{
    private const int WarmUpFrames = 2000;
    private const int Frames = 20_000;
    private const int CountFrames = 3000;

    public static bool Write(Utf8JsonWriter w)
    {
        var met = true;
        w.WriteStartObject("sustainedFireByGun");
        for (var i = 0; i < GunCatalog.All.Count; i++)
        {
            var gun = GunCatalog.All[i];
            var scene = i + 1;
            var shots = Shots(gun, scene);
            using var session = Start(gun, scene);
            var drive = new FireDrive(session, gun);
            session.World.Sounds.Recording = false;
            session.World.Particles.Recording = false;
            drive.Step(WarmUpFrames);
            using var sampler = new AllocationSampler();
            sampler.Start();
            var startFrame = session.World.Time.FrameCount;
            var start = GC.GetAllocatedBytesForCurrentThread();
            drive.Step(Frames);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            sampler.Stop();

            // Racks step frames of their own: the frames are the world's.
            var frames = session.World.Time.FrameCount - startFrame;
            var perFrame = (double)bytes / frames;
            var shotsInRun = shots.Count * ((double)frames / shots.Frames);
            met &= perFrame < 64;

            w.WriteStartObject(gun.Scene);
            w.WriteString("fire", gun.SetModeOfFire == 3 ? "finger held" : drive.Racks ? "fire and rack buttons" : "fire button");
            w.WriteNumber("shotsPerSecond", Math.Round(shots.Count / (shots.Frames / 60.0), 1));
            w.WriteNumber("bytesPerFrame", Math.Round(perFrame, 2));
            w.WriteNumber("bytesPerShot", shotsInRun > 0 ? Math.Round(bytes / shotsInRun, 1) : -1);
            w.WriteStartObject("sampledBytesByType");
            foreach (var (type, sampled) in sampler.BytesByType.OrderByDescending(p => p.Value))
            {
                w.WriteNumber(type, sampled);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndObject();
        return met;
    }

    private static GameSession Start(GunEntry gun, int scene)
    {
        // An automatic gun is racked by hand, as a player holding the trigger would; the others by their rack button.
        var session = new GameSession(scene);
        if (gun.SetModeOfFire == 3)
        {
            session.Rack();
        }

        session.SetToggle("Canvas/menu/Unlimited", true);
        session.SetToggle("Canvas/menu/Smoke", true);
        session.Host.Step(30);
        if (gun.SetModeOfFire == 3)
        {
            session.PressTrigger();
        }

        return session;
    }

    /// <summary>Fire sounds played over a count pass of the same drive.</summary>
    private static (int Count, long Frames) Shots(GunEntry gun, int scene)
    {
        using var session = Start(gun, scene);
        var drive = new FireDrive(session, gun);
        drive.Step(WarmUpFrames);
        session.Host.Sounds.Take();
        var startFrame = session.World.Time.FrameCount;
        drive.Step(CountFrames);
        var n = 0;
        foreach (SoundPlay play in session.Host.Sounds.Take())
        {
            n += play.Source.EndsWith("/fire", StringComparison.Ordinal) || play.Source.EndsWith("/silencer", StringComparison.Ordinal) ? 1 : 0;
        }

        return (n, session.World.Time.FrameCount - startFrame);
    }

    /// <summary>
    /// Works a gun that is not automatic from the status bar about as fast as it lets itself be worked: a press of the
    /// fire button or the rack button every one and a half cycle times (a fifth of a second at least), the rack button when a shot has left the gun
    /// unready (the pump and the bolt after every shot, a revolver's hammer).
    /// </summary>
    private sealed class FireDrive(GameSession session, GunEntry gun)
    {
        private readonly int gap = Math.Max(12, (int)Math.Ceiling(gun.delayedTimeMain * 1.5f * 60f) + 1);
        private readonly Vector2 fire = Centre(session, "Canvas/status/button fire");
        private readonly Vector2 rack = Centre(session, "Canvas/status/bullet_in 1");
        private int sincePress = int.MaxValue / 2;
        private bool down;
        private bool racked;

        public bool Racks { get; private set; }

        public void Step(int frames)
        {
            if (gun.SetModeOfFire == 3)
            {
                session.Host.Step(frames);
                return;
            }

            for (var i = 0; i < frames; i++)
            {
                if (down)
                {
                    session.Host.TouchUp();
                    down = false;
                }
                else if (sincePress >= gap && !Repertir.isOptions)
                {
                    // A shot that left the gun unready (a pump's, a bolt's, a revolver's uncocked hammer) is followed
                    // by one press of the rack button before the next shot.
                    var rackNext = !racked && !Prebacaj.readyToFire && session.World.FindWithTag("rep") is not null;
                    Racks |= rackNext;
                    racked = rackNext;
                    Press(rackNext ? rack : fire);
                }

                session.Host.Step();
                sincePress++;
            }
        }

        private static Vector2 Centre(GameSession session, string path) =>
            session.World.FindRequired(path).GetRequiredComponent<Widget>().ScreenRect.Center;

        private void Press(Vector2 at)
        {
            session.Host.TouchDown(at);
            down = true;
            sincePress = 0;
        }
    }
}
