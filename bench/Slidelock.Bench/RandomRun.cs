using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Slidelock.Engine.Hosting;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Bench;

/// <summary>
/// <c>random [--frames N] [--seed S] [--session F] [--all-faults]</c>: the tests' seeded hostile player over every gun
/// of the catalog, N frames in all (ten million unless told), shared out evenly and played in sessions of F frames
/// (100,000 unless told) on a fresh program each. After every frame no count may leave its bounds; the log may take
/// no exception line and no part may go off the map. One JSON object on standard output with each fault's gun and
/// session seed (the test plays a session again from it); the run stops at the first fault unless told to go on.
/// Exit 1 when there was a fault.
/// </summary>
public static class RandomRun
{
    public static int Run(ReadOnlySpan<string> args)
    {
        long total = 10_000_000;
        long sessionFrames = 100_000;
        var seed = 24;
        var allFaults = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    total = long.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seed" when i + 1 < args.Length:
                    seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--session" when i + 1 < args.Length:
                    sessionFrames = Math.Max(1, long.Parse(args[++i], CultureInfo.InvariantCulture));
                    break;
                case "--all-faults":
                    allFaults = true;
                    break;
                default:
                    Console.Error.WriteLine($"random: unknown option {args[i]}");
                    return 2;
            }
        }

        var clock = Stopwatch.StartNew();
        var guns = GunCatalog.All;
        var perGun = (total + guns.Count - 1) / guns.Count;
        long played = 0;
        var sessions = 0;
        var faults = new List<string>();
        for (var g = 0; g < guns.Count && (allFaults || faults.Count == 0); g++)
        {
            var session = 0;
            for (long done = 0; done < perGun && (allFaults || faults.Count == 0); done += sessionFrames)
            {
                var sessionSeed = SessionSeed(seed, g, session++);
                var fault = Session(guns[g], sessionSeed, Math.Min(sessionFrames, perGun - done), out var ran);
                played += ran;
                sessions++;
                if (fault is not null)
                {
                    faults.Add($"{guns[g].Scene}, session seed {sessionSeed}: {fault}");
                }
            }
        }

        var seconds = clock.Elapsed.TotalSeconds;
        using (var w = new Utf8JsonWriter(Console.OpenStandardOutput(), Figures.JsonOut.Options))
        {
            w.WriteStartObject();
            w.WriteNumber("seed", seed);
            w.WriteNumber("frames", played);
            w.WriteNumber("sessions", sessions);
            w.WriteNumber("seconds", Math.Round(seconds, 1));
            w.WriteNumber("framesPerSecond", Math.Round(played / Math.Max(seconds, 1e-9)));
            w.WriteStartArray("faults");
            foreach (var f in faults)
            {
                w.WriteStringValue(f);
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        Console.WriteLine();
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>One seed per session, from the run's seed, the gun's place in the catalog and the session's number.</summary>
    public static int SessionSeed(int seed, int gun, int session) => unchecked((seed * 1_000_003) + (gun * 10_007) + session);

    private static string? Session(GunEntry gun, int seed, long frames, out long ran)
    {
        var folder = Directory.CreateTempSubdirectory("slidelock-random-").FullName;
        try
        {
            using var host = new HeadlessHost(SlidelockGame.Scenes, new HeadlessHostOptions
            {
                PreferencesPath = Path.Combine(folder, "prefs.json"),
                PersistentDataPath = Path.Combine(folder, "data"),
                StaticsAssemblies = SlidelockGame.StaticsAssemblies,
                RecordPlays = false,
            });
            host.Start(GunCatalog.SceneIndexOf(gun));
            var player = new RandomPlayer(host, gun, seed);
            var fault = player.Play(frames);
            ran = player.Frames;
            return fault ?? (player.Thrown.Count > 0 ? player.Thrown[0] : null);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
