using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Slidelock.Bench.Figures;

/// <summary>Where the figures were taken: processor, runtime and build.</summary>
public static class MachineInfo
{
    public static void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject("machine");
        w.WriteNumber("nproc", Environment.ProcessorCount);
        w.WriteString("cpu", CpuModel());
        w.WriteString("os", RuntimeInformation.OSDescription);
        w.WriteString("runtime", RuntimeInformation.FrameworkDescription);
#if DEBUG
        w.WriteString("configuration", "Debug (figures are not representative)");
#else
        w.WriteString("configuration", "Release");
#endif
        w.WriteBoolean("serverGc", GCSettings.IsServerGC);
        w.WriteEndObject();
    }

    public static string CpuModel()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                if (line.StartsWith("model name", StringComparison.Ordinal))
                {
                    return line[(line.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
                }
            }
        }
        catch (IOException)
        {
            // Not Linux, or no procfs: the runtime's own description is all there is.
        }

        return RuntimeInformation.ProcessArchitecture.ToString();
    }
}
