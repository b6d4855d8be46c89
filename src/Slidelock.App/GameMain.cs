using Slidelock.Content;
using Slidelock.App.Script;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;
using Slidelock.Engine.Raylib.Capture;

namespace Slidelock.App;

/// <summary>
/// The process from the command line to the exit code. A mistake on the command line (an unknown option, a value
/// left out, a script that cannot be read, a scene the game lacks, a --data folder it cannot use) is one line on
/// standard error and exit code 2, before anything starts. A default data folder that cannot be made only costs the
/// log file and the saved pictures. Whatever is thrown and not caught ends in the log before the process ends.
/// </summary>
public static class GameMain
{
    public const int Usage = 2;
    public const int Crashed = 1;

    public const string NoDisplay = "no display: set DISPLAY, or use --headless with --script";

    /// <param name="defaultDataFolder">Where the data folder is without --data; null asks the environment.</param>
    /// <param name="displayCheck">Whether a window can open; null asks the X server.</param>
    public static int Run(string[] args, TextReader stdin, TextWriter stdout, TextWriter stderr, string? defaultDataFolder = null, Func<bool>? displayCheck = null)
    {
        ArgumentNullException.ThrowIfNull(stderr);
        CommandLine options;
        TextReader? script;
        try
        {
            options = CommandLine.Parse(args);
            if (options.Help)
            {
                stdout.WriteLine(CommandLine.Usage);
                return 0;
            }

            if (options.Version)
            {
                stdout.WriteLine(GameVersion.Banner);
                return 0;
            }

            options.Check(SlidelockGame.Scenes.Count);
            if (options.DataPath is { } data && Paths.TryCreate(data) is { } why)
            {
                throw new ArgumentException($"--data {data}: cannot use it as the data folder ({why})");
            }

            script = options.Script is null ? null : OpenScript(options.Script, stdin);
        }
        catch (ArgumentException e)
        {
            stderr.WriteLine($"slidelock: {e.Message} (--help lists the options)");
            return Usage;
        }

        using (script)
        {
            var dataPath = options.DataPath ?? defaultDataFolder ?? Paths.DataFolder();
            var dataFailure = options.DataPath is null ? Paths.TryCreate(dataPath) : null;
            var prefsPath = options.PrefsPath ?? PreferenceStore.DefaultPath();
            return options.Headless
                ? RunHeadless(options, script!, dataPath, dataFailure, prefsPath, stdout, stderr)
                : RunWindow(options, script, dataPath, dataFailure, prefsPath, stdout, stderr, displayCheck ?? X11Display.IsReachable);
        }
    }

    /// <summary>Runs the body; what it throws is written to the log (and through it to the file) and ends the run.</summary>
    public static int Guarded(DebugLog log, Func<int> body)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(body);
        void OnOtherThread(object? sender, UnhandledExceptionEventArgs e) => log.Error($"unhandled exception: {e.ExceptionObject}");
        AppDomain.CurrentDomain.UnhandledException += OnOtherThread;
        try
        {
            return body();
        }
        catch (Exception e)
        {
            log.Error($"unhandled exception: {e}");
            return Crashed;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnOtherThread;
        }
    }

    private static TextReader OpenScript(string path, TextReader stdin)
    {
        if (path == "-")
        {
            return stdin;
        }

        try
        {
            return new StreamReader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"--script {path}: cannot read it ({e.Message})", e);
        }
    }

    /// <summary>
    /// Synthesises the sounds and builds the models once on other cores, started when the first frame is up: run while
    /// the window opened, they cost it a fifth of its time in shared cores and collections. A gun scene asked for
    /// sooner makes its own sounds and models as it loads (a sound set is made once, whoever asks first).
    /// </summary>
    private static void WarmUpBehindTheMenu(DebugLog log)
    {
        _ = Task.Run(() =>
        {
            try
            {
                SlidelockGame.WarmUp();
            }
            catch (AggregateException e)
            {
                // The gun whose sounds fail says so as its scene loads; the menu plays on.
                log.Warn("warm-up: " + e.Message);
            }
        });
        _ = Task.Run(() => SlidelockGame.WarmUpModels(log.Write));
    }

    private static string StartLine() =>
        $"{GameVersion.Banner} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}";

    private static string DataFolderLine(string dataPath, string failure) =>
        $"data folder {dataPath} cannot be made ({failure}); no log file, and pictures cannot be saved";

    private static int RunHeadless(CommandLine options, TextReader script, string dataPath, string? dataFailure, string prefsPath, TextWriter stdout, TextWriter stderr)
    {
        var log = new DebugLog();
        log.AddSink(stderr.WriteLine);
        return Guarded(log, () =>
        {
            if (dataFailure is not null)
            {
                log.Write(DataFolderLine(dataPath, dataFailure));
            }

            SlidelockGame.WarmUp();
            using var headless = new HeadlessHost(SlidelockGame.Scenes, new HeadlessHostOptions
            {
                PreferencesPath = prefsPath,
                PersistentDataPath = dataPath,
                StaticsAssemblies = SlidelockGame.StaticsAssemblies,
                LocalTime = new SystemClock().LocalNow,
                LogWriter = stderr,
            });
            headless.Start(options.Scene);
            return new ScriptRunner(new HeadlessScriptHost(headless), stdout).Run(script);
        });
    }

    private static int RunWindow(CommandLine options, TextReader? script, string dataPath, string? dataFailure, string prefsPath, TextWriter stdout, TextWriter stderr, Func<bool> displayCheck)
    {
        // raylib dies inside its own start without a display; the last run's log is still to be kept.
        if (!displayCheck())
        {
            stderr.WriteLine(NoDisplay);
            return Usage;
        }

        var log = new DebugLog();
        log.AddSink(stderr.WriteLine);
        string? logFailure = null;
        using var logFile = dataFailure is null ? LogFile.Open(dataPath, stderr, out logFailure) : null;
        if (logFile is not null)
        {
            log.AddSink((level, line) => logFile.WriteLine(LogFile.Line(DateTime.Now, level, line)));
        }

        return Guarded(log, () =>
        {
            log.Write(StartLine());
            if (dataFailure is not null)
            {
                log.Warn(DataFolderLine(dataPath, dataFailure));
            }
            else if (logFile is null)
            {
                log.Warn($"log file in {dataPath} cannot be opened ({logFailure}); logging to standard error only");
            }

            return Window(options, script, dataPath, prefsPath, log, stdout);
        });
    }

    private static int Window(CommandLine options, TextReader? script, string dataPath, string prefsPath, DebugLog log, TextWriter stdout)
    {
        WindowScriptHost? scriptHost = null;
        var clock = new SystemClock();
        var prefs = new PreferenceStore(prefsPath, log, clock);

        // A script plays on the 1280×720 screen its points are given in; a player's window opens as it was left.
        var place = script is null && options.Screenshot is null;
        using var window = new WindowHost(new WindowHostOptions
        {
            Place = place,
            SavedGeometry = place ? WindowPrefs.Load(prefs) : null,
            StartFullscreen = options.Fullscreen,
            BeforeFrame = w => scriptHost?.BeforeFrame(w),
            AfterFrame = w => scriptHost?.AfterFrame(w),
            Icon = GameIcon.Build(),
            RegularFont = SlidelockGame.RegularFont,
            BoldFont = SlidelockGame.BoldFont,
            StartScene = options.Scene,
            Audio = !options.NoSound,
            Msaa = !options.NoMsaa,
            FullLook = options.FullLook,
            FirstFrameShown = () => WarmUpBehindTheMenu(log),
            ScreenshotPath = options.Screenshot,
            ScreenshotAfterFrames = options.Frames > 0 ? options.Frames : 30,
            MaxFrames = options.Screenshot is null ? options.Frames : 0,
            ReportPath = options.Report,
            UseDesktopInput = script is null,
            FixedFrameSeconds = script is null ? null : 1f / 60f,
        }, log);

        var platform = new PlatformServices(log, prefs, clock, new DesktopUrlOpener(log), window.Audio, dataPath)
        {
            ScreenCapture = new RaylibScreenCapture(),
            Clipboard = new RaylibClipboard(),
        };
        var world = new World(SlidelockGame.Scenes, platform);

        if (script is null)
        {
            var code = window.Run(world);
            if (place)
            {
                WindowPrefs.Save(prefs, window.Geometry);
            }

            return code;
        }

        // The script's "sounds" command reads back what was played; nothing in the window reads particle plays.
        world.Sounds.Recording = true;

        // A script in the window: the window thread draws, the script thread plays the commands between frames.
        using var host = new WindowScriptHost(world);
        scriptHost = host;
        host.Start(() =>
        {
            try
            {
                return new ScriptRunner(host, stdout).Run(script);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"cannot read script: {e.Message}");
                return Usage;
            }
        });

        window.Run(world);
        host.WindowEnded();
        return host.Join();
    }
}
