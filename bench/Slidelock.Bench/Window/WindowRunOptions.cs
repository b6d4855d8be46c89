using System.Globalization;

namespace Slidelock.Bench.Window;

/// <summary>The command line of the bench's own window runs (<c>window</c> and <c>first-frame</c>).</summary>
public sealed record WindowRunOptions
{
    public int Scene { get; init; }
    public int Frames { get; init; }
    /// <summary>
    /// Above zero this also makes WindowGame ask for vsync; 0 asks for none.
    /// </summary>
    public int Fps { get; init; }
    public string? Script { get; init; }
    public string? Report { get; init; }
    /// <summary>
    /// When null, WindowGame keeps the preference file in the temporary folder it deletes on
    /// Dispose; Data works likewise.
    /// </summary>
    public string? Prefs { get; init; }
    public string? Data { get; init; }
    public bool Sound { get; init; } = true;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Msaa { get; init; } = true;

    /// <summary>Writes each frame's interval in milliseconds and the scene it ended in, one "ms scene" line a frame.</summary>
    public string? FrameLog { get; init; }

    /// <summary>Also samples which types the window thread allocates after the first 30 frames.</summary>
    public bool SampleAllocations { get; init; }

    /// <summary>Writes each method the runtime compiles, with the frame it was compiled in, one "frame method" line each.</summary>
    public string? JitLog { get; init; }

    /// <summary>Saves the last frame (of <see cref="Frames"/>) as a PNG.</summary>
    public string? Screenshot { get; init; }

    public static WindowRunOptions Parse(ReadOnlySpan<string> args)
    {
        var o = new WindowRunOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            var value = i + 1 < args.Length ? args[i + 1] : null;
            string Next()
            {
                i++;
                return value ?? throw new ArgumentException($"{name} needs a value");
            }

            o = name switch
            {
                "--scene" => o with { Scene = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--frames" => o with { Frames = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--fps" => o with { Fps = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--script" => o with { Script = Next() },
                "--report" => o with { Report = Next() },
                "--prefs" => o with { Prefs = Next() },
                "--data" => o with { Data = Next() },
                "--no-sound" => o with { Sound = false },
                "--no-msaa" => o with { Msaa = false },
                "--frame-log" => o with { FrameLog = Next() },
                "--width" => o with { Width = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--height" => o with { Height = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--sample-allocations" => o with { SampleAllocations = true },
                "--jit-log" => o with { JitLog = Next() },
                "--screenshot" => o with { Screenshot = Next() },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }

        return o;
    }
}
