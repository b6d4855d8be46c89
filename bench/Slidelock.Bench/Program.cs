using System.Text.Json;
using BenchmarkDotNet.Running;
using Slidelock.Bench;
using Slidelock.Bench.Figures;

// figures: one JSON object of whole-run headless numbers; anything else goes to BenchmarkDotNet's switcher.
if (args.Length > 0 && args[0] is "figures" or "allocations")
{
    using var stdout = Console.OpenStandardOutput();
    using var w = new Utf8JsonWriter(stdout, new JsonWriterOptions { Indented = true });
    w.WriteStartObject();
    MachineInfo.Write(w);
    if (args[0] == "figures")
    {
        HeadlessFigures.Write(w);
    }
    else
    {
        AllocationFigures.Write(w);
    }

    w.WriteEndObject();
    w.Flush();
    Console.WriteLine();
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(GameSession).Assembly).Run(args, BenchConfig.Create());
return 0;
