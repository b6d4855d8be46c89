using System.Text.Json;

namespace Slidelock.Bench.Figures;

/// <summary>
/// The "allocations" mode: which types sustained automatic fire allocates (sampled by the runtime), and how the
/// bytes fall on frames (shot frames against the frames between shots).
/// </summary>
public static class AllocationFigures
{
    private const int Frames = 200_000;

    public static void Write(Utf8JsonWriter w)
    {
        using var session = GameSession.Firing(2);

        // As in the window: only scripts and tests keep the list of what was played.
        session.World.Sounds.Recording = false;
        session.World.Particles.Recording = false;
        session.Host.Step(6000);

        // Frame by frame: how many frames allocate, and how much the allocating ones take.
        var allocating = 0;
        long largest = 0;
        var histogram = new SortedDictionary<long, int>();
        for (var i = 0; i < 6000; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            session.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                allocating++;
                largest = Math.Max(largest, bytes);
                histogram[bytes] = histogram.GetValueOrDefault(bytes) + 1;
            }
        }

        using var sampler = new AllocationSampler();
        sampler.Start();
        var start = GC.GetAllocatedBytesForCurrentThread();
        session.Host.Step(Frames);
        var total = GC.GetAllocatedBytesForCurrentThread() - start;
        sampler.Stop();

        // The same gun with the finger lifted: nothing at all.
        session.LiftFinger();
        session.Host.Step(600);
        var idleStart = GC.GetAllocatedBytesForCurrentThread();
        session.Host.Step(6000);
        var idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleStart;

        w.WriteStartObject("automaticFireAllocations");
        w.WriteNumber("framesSampled", 6000);
        w.WriteNumber("allocatingFrames", allocating);
        w.WriteNumber("largestFrameBytes", largest);
        w.WriteStartObject("framesByBytes");
        foreach (var (bytes, count) in histogram)
        {
            w.WriteNumber(bytes.ToString(System.Globalization.CultureInfo.InvariantCulture), count);
        }

        w.WriteEndObject();
        w.WriteNumber("bytesPerFrame", Math.Round((double)total / Frames, 2));
        w.WriteStartObject("sampledBytesByType");
        foreach (var (type, bytes) in sampler.BytesByType.OrderByDescending(p => p.Value))
        {
            w.WriteNumber(type, bytes);
        }

        w.WriteEndObject();
        w.WriteNumber("idleBytesPerFrame", Math.Round(idleBytes / 6000.0, 2));
        w.WriteEndObject();

        var everyGun = GunFireAllocations.Write(w);

        w.WriteStartObject("allocationGoals");
        JsonOut.Goal(w, "automaticFireBytesPerFrame", "< 64", (double)total / Frames < 64);
        JsonOut.Goal(w, "sustainedFireBytesPerFrameEveryGun", "< 64", everyGun);
        JsonOut.Goal(w, "idleBytesPerFrame", "0", idleBytes == 0);
        w.WriteEndObject();
    }
}
