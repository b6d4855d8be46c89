/*
 * Goes from the command line to an exit code in one of three ways: a script against a headless
 * host, a plain window, or a script played into a window. The headless branch returns before a log
 * file or window is made. With a script in the window two threads share scriptHost and exitCode:
 * this thread runs the window and its frame callbacks, while the script thread plays the commands
 * and sets the code, which is read only after the join.
 */
using Slidelock;
using Slidelock.App;
using Slidelock.App.Script;
using Slidelock.Content;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;
using Slidelock.Engine.Raylib.Capture;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

var dataPath = options.DataPath ?? Paths.DataFolder();
Directory.CreateDirectory(dataPath);
var prefsPath = options.PrefsPath ?? PreferenceStore.DefaultPath();

if (options.Headless)
{
    SlidelockGame.WarmUp();
    if (options.Script is null)
    {
        Console.Error.WriteLine("--headless needs --script FILE");
        return 2;
    }

    using var headless = new HeadlessHost(SlidelockGame.Scenes, new HeadlessHostOptions
    {
        PreferencesPath = prefsPath,
        PersistentDataPath = dataPath,
        StaticsAssemblies = SlidelockGame.StaticsAssemblies,
        LocalTime = DateTime.Now,
        LogWriter = Console.Error,
    });
    headless.Start(options.Scene);
    using var reader = OpenScript(options.Script);
    return new ScriptRunner(new HeadlessScriptHost(headless), Console.Out).Run(reader);
}

var log = new DebugLog();
log.AddSink(Console.Error.WriteLine);
// Starts empty on each run, and AutoFlush writes each line through at once, so the last lines
// before a sudden end are not left in the buffer.
using var logFile = new StreamWriter(Path.Combine(dataPath, "slidelock.log"), append: false) { AutoFlush = true };
log.AddSink(logFile.WriteLine);

// The sounds are synthesised on other cores while the window opens.
var warmUp = Task.Run(SlidelockGame.WarmUp);
// The frame callbacks capture this variable, not its value. It can only be filled once the world
// exists, which itself needs window.Audio, so until then the callbacks do nothing.
WindowScriptHost? scriptHost = null;
using var window = new WindowHost(new WindowHostOptions
{
    BeforeFrame = w => scriptHost?.BeforeFrame(w),
    AfterFrame = w => scriptHost?.AfterFrame(w),
    Icon = GameIcon.Build(),
    RegularFont = SlidelockGame.RegularFont,
    BoldFont = SlidelockGame.BoldFont,
    StartScene = options.Scene,
    Audio = !options.NoSound,
    Msaa = !options.NoMsaa,
    ScreenshotPath = options.Screenshot,
    ScreenshotAfterFrames = options.Frames > 0 ? options.Frames : 30,
    MaxFrames = options.Screenshot is null ? options.Frames : 0,
    ReportPath = options.Report,
    UseDesktopInput = options.Script is null,
    FixedFrameSeconds = options.Script is null ? null : 1f / 60f,
}, log);

// The world is built only after the warm-up has finished; an exception thrown in the warm-up also
// surfaces here.
warmUp.Wait();
var clock = new SystemClock();
var platform = new PlatformServices(log, new PreferenceStore(prefsPath, log, clock), clock, new DesktopUrlOpener(log), window.Audio, dataPath)
{
    ScreenCapture = new RaylibScreenCapture(),
    Clipboard = new RaylibClipboard(),
};
var world = new World(SlidelockGame.Scenes, platform);

if (options.Script is null)
{
    // Only scripts and tests read back what was played.
    world.Sounds.Recording = false;
    world.Particles.Recording = false;
    return window.Run(world);
}

// A script in the window: the window thread draws, the script thread plays the commands between frames.
scriptHost = new WindowScriptHost(world);
var exitCode = 0;
var scriptThread = new Thread(() =>
{
    try
    {
        using var reader = OpenScript(options.Script);
        exitCode = new ScriptRunner(scriptHost, Console.Out).Run(reader);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"cannot read script: {e.Message}");
        exitCode = 2;
    }
    finally
    {
        scriptHost.Finish();
    }
})
{ IsBackground = true, Name = "script" };

scriptThread.Start();
window.Run(world);
// The order matters: the script thread is told that the window is gone, then joined so that
// exitCode is final, and only then is the host it uses disposed.
scriptHost.WindowEnded();
scriptThread.Join();
scriptHost.Dispose();
return exitCode;

static TextReader OpenScript(string path) => path == "-" ? Console.In : new StreamReader(path);
