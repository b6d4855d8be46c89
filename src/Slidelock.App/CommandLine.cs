using System.Globalization;

namespace Slidelock.App;

/// <summary>The game's command-line options.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? PrefsPath { get; init; }
    public string? DataPath { get; init; }
    public int Scene { get; init; }
    public string? Screenshot { get; init; }
    public int Frames { get; init; }
    public string? Report { get; init; }
    public bool NoSound { get; init; }
    public bool NoMsaa { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Slidelock — a touch-style firearm simulator.

        Usage: Slidelock.App [options]
          --headless           run without a window (needs --script)
          --script FILE        play input commands from FILE ('-' reads standard input)
          --prefs PATH         preference file (default: $XDG_CONFIG_HOME/slidelock/prefs.json)
          --data PATH          persistent data folder (default: $XDG_DATA_HOME/slidelock)
          --scene N            start in scene N instead of the menu
          --screenshot FILE    save a PNG of frame --frames (default 30) and exit
          --frames N           stop after N frames
          --report FILE        write frame-time figures as JSON when the window closes
          --no-sound           do not open the sound card
          --no-msaa            no multisampling (faster on software GL)
          --help               this text
        """;

    public static CommandLine Parse(string[] args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Count()
            {
                var text = Next();
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
                    ? v
                    : throw new ArgumentException($"not a count: {text}");
            }

            result = args[i] switch
            {
                "--headless" => result with { Headless = true },
                "--script" => result with { Script = Next() },
                "--prefs" => result with { PrefsPath = Next() },
                "--data" => result with { DataPath = Next() },
                "--scene" => result with { Scene = Count() },
                "--screenshot" => result with { Screenshot = Next() },
                "--frames" => result with { Frames = Count() },
                "--report" => result with { Report = Next() },
                "--no-sound" => result with { NoSound = true },
                "--no-msaa" => result with { NoMsaa = true },
                "--help" or "-h" => result with { Help = true },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }

        return result;
    }
}
