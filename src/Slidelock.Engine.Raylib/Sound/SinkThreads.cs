using System.Globalization;

namespace Slidelock.Engine.Raylib.Sound;

/// <summary>
/// The threads the sound card's mixer runs on, found as the threads that appear while the device opens, and the CPU
/// time they take (from the kernel's per-thread account). A sink that never blocks (ALSA's null device, some virtual
/// ones) lets its mixer thread run flat out; a real card makes it sleep between periods.
/// </summary>
internal sealed class SinkThreads
{
    private readonly List<string> threads = [];

    private SinkThreads(IEnumerable<string> threads) => this.threads.AddRange(threads);

    public static HashSet<string> Now()
    {
        try
        {
            return [.. Directory.EnumerateDirectories("/proc/self/task").Select(Path.GetFileName).OfType<string>()];
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The threads present now that were not in <paramref name="before"/>.</summary>
    public static SinkThreads Since(HashSet<string> before) => new(Now().Where(t => !before.Contains(t)));

    public int Count => threads.Count;

    /// <summary>User and system CPU seconds of these threads so far, or −1 when the kernel cannot be asked.</summary>
    public double CpuSeconds()
    {
        long ticks = 0;
        foreach (var id in threads)
        {
            try
            {
                var stat = File.ReadAllText($"/proc/self/task/{id}/stat");

                // Fields after the command name (which may hold spaces) start after its closing parenthesis.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
            {
                // A thread that ended takes no more time.
            }
        }

        return threads.Count == 0 ? -1 : ticks / 100.0;
    }
}
