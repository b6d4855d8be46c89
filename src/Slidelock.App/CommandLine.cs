/*
 * Turns the argument array into an immutable record and refuses bad input with ArgumentException,
 * which GameMain.Run reports as one line with exit code 2. Parse judges each argument as it comes,
 * building a new record per option; Check then tests what needs the whole line or the scene count.
 * GameMain answers --help and --version between the two, so they work even where Check would fail,
 * but not after a Parse error.
 */
using System.Globalization;

namespace Slidelock.App;

/// <summary>The game's command-line options.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Script { get; init; }
    public string? PrefsPath { get; init; }
    /// <summary>
    /// Null when not given. GameMain then picks a default folder, and failing to create that one
    /// does not stop the run.
    /// </summary>
    public string? DataPath { get; init; }
    public int Scene { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// Zero means not given: GameMain then takes a screenshot at frame 30.
    /// </summary>
    public int Frames { get; init; }
    public string? Report { get; init; }
    public bool NoSound { get; init; }
    public bool NoMsaa { get; init; }
    public bool FullLook { get; init; }
    public bool Help { get; init; }
    /// <summary>
    /// Null when neither --fullscreen nor --windowed was given, which lets Parse spot a
    /// contradiction between them.
    /// </summary>
    public bool? Fullscreen { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// Parse does not read this text, so a new option needs both a line here and a case in the
    /// switch.
    /// </summary>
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
          --fullscreen         start full screen (borderless)
          --windowed           start in a window
          --version            print the version and exit
          --full-look          the GPU's look (MSAA, studio shading, mipmaps) on any GL driver
          --help               this text
        """;

    public static CommandLine Parse(string[] args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Length; i++)
        {
            // An option in the value's place means the value was left out; it must not be swallowed as the value.
            string Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new ArgumentException($"{args[i]} needs a value");
            string Path()
            {
                // Next moves i on to the value, so the option's name is taken first for the error
                // message.
                var option = args[i];
                var text = Next();
                return text.Length > 0 ? text : throw new ArgumentException($"{option} needs a path, not an empty one");
            }

            int Count()
            {
                var option = args[i];
                var text = Next();
                // "--frames -5" gets past Next, which stops only at "--", and is refused here
                // because -5 is below 0.
                return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
                    ? v
                    : throw new ArgumentException($"{option} takes a whole number of 0 or more, not \"{text}\"");
            }

            // A case that takes a value leaves i on it, and the loop's own i++ then steps to the
            // next option. A repeated option overwrites its earlier value.
            result = args[i] switch
            {
                "--headless" => result with { Headless = true },
                "--script" => result with { Script = Path() },
                "--prefs" => result with { PrefsPath = Path() },
                // Made whole now: the links to its pictures are built from it later, whatever the folder then.
                "--data" => result with { DataPath = System.IO.Path.GetFullPath(Path()) },
                "--scene" => result with { Scene = Count() },
                "--screenshot" => result with { Screenshot = Path() },
                "--frames" => result with { Frames = Count() },
                "--report" => result with { Report = Path() },
                "--no-sound" => result with { NoSound = true },
                "--no-msaa" => result with { NoMsaa = true },
                "--full-look" => result with { FullLook = true },
                "--help" or "-h" => result with { Help = true },
                "--version" => result with { Version = true },
                "--fullscreen" => result.Fullscreen == false ? throw new ArgumentException("--fullscreen and --windowed contradict each other") : result with { Fullscreen = true },
                "--windowed" => result.Fullscreen == true ? throw new ArgumentException("--fullscreen and --windowed contradict each other") : result with { Fullscreen = false },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }

        return result;
    }

    /// <summary>What only makes sense together, and a scene the game has; throws <see cref="ArgumentException"/>.</summary>
    public void Check(int sceneCount)
    {
        // Count has already refused negatives, so only the upper end is tested: with 5 scenes,
        // --scene 5 fails and the message gives 0 to 4.
        if (Scene >= sceneCount)
        {
            throw new ArgumentException($"--scene {Scene}: there is no such scene (0 to {sceneCount - 1})");
        }

        // GameMain hands the script to the headless run as non-null on the strength of this test.
        if (Headless && Script is null)
        {
            throw new ArgumentException("--headless needs --script FILE");
        }
    }
}
