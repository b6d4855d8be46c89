using System.Text.Json;

namespace Slidelock.Bench.Figures;

/// <summary>Writes the headless figures (or the allocation breakdown of automatic fire) as one JSON object.</summary>
public static class HeadlessReport
{
    public static int Run(bool allocations)
    {
        using var stdout = Console.OpenStandardOutput();
        using var w = new Utf8JsonWriter(stdout, JsonOut.Options);
        w.WriteStartObject();
        MachineInfo.Write(w);
        if (allocations)
        {
            AllocationFigures.Write(w);
        }
        else
        {
            HeadlessFigures.Write(w);
        }

        w.WriteEndObject();
        w.Flush();
        Console.WriteLine();
        return 0;
    }
}
