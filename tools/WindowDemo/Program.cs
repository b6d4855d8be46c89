/*
 * Runs the demo scene in a window and can save a screenshot, an enlarged crop of it and a report,
 * all controlled by command line options. The top-level code reads the options, builds the host
 * and a world with one scene, and blocks in Run until the host finishes, then prints statistics to
 * standard error and returns the host's exit code. The host calls Drive before a frame and Zoom
 * after it. Input is scripted by frame number and the clock is fixed, which keeps runs comparable.
 */
using System.Globalization;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib;
using WindowDemo;

// Looks at the window host: lit parts and every widget kind. A press on FIRE is simulated so the pressed look shows.
var width = IntArg("--width", 1280);
var height = IntArg("--height", 720);
var frames = IntArg("--frames", 0);
var triangles = IntArg("--triangles", 0);
// This also decides VSync below: 0 turns it off.
var fps = IntArg("--fps", 60);
var screenshot = StringArg("--screenshot");
var report = StringArg("--report");
var fontFolder = FindFonts();

var log = new DebugLog();
log.AddSink(line => Console.Error.WriteLine(line));
using var host = new WindowHost(
    new WindowHostOptions
    {
        Width = width,
        Height = height,
        TargetFps = fps,
        VSync = fps > 0,
        RegularFont = fontFolder is null ? null : File.ReadAllBytes(Path.Combine(fontFolder, "DejaVuSans.ttf")),
        BoldFont = fontFolder is null ? null : File.ReadAllBytes(Path.Combine(fontFolder, "DejaVuSans-Bold.ttf")),
        ScreenshotPath = screenshot,
        ScreenshotAfterFrames = IntArg("--shot-frame", 40),
        MaxFrames = frames,
        ReportPath = report,
        UseDesktopInput = false,
        BeforeFrame = Drive,
        AfterFrame = Zoom,
        RaylibLogLevel = IntArg("--raylib-log", 4),
    },
    log);
var platform = new PlatformServices(log, new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1, 12, 0, 0)), new DesktopUrlOpener(log), host.Audio, Path.GetTempPath());
var world = new World([new SceneDefinition("demo", w => DemoScene.Build(w, triangles))], platform);
Console.Error.WriteLine($"audio ready: {host.Audio.IsReady}");
var code = host.Run(world);
Console.Error.WriteLine($"frames: {host.FrameCount}, triangles last frame: {host.Stats.Triangles}, draw calls: {host.Stats.DrawCalls}, widgets: {host.Stats.Widgets}");
return code;

// Scripts the demo by frame number. The scene's static references are tested for null because they
// are set only once the scene has been built.
void Drive(WindowHost h)
{
    var w = h.World!;
    var frame = h.FrameCount;
    if (frame == 3 && DemoScene.List is { } list)
    {
        list.NormalizedPosition = 0.62f;
    }

    if (frame == 5)
    {
        w.FindRequired("click").GetComponent<Slidelock.Engine.Audio.SoundSource>()!.Play();
    }

    if (DemoScene.Case is { } brass)
    {
        // The angle is computed from the frame number, not added up, so a given frame shows the
        // same pose in each run. At 2 degrees a frame, a full turn takes 180 frames.
        brass.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 35f + (frame * 2f));
    }

    // Hold a press on FIRE from frame 20 so the screenshot shows it pressed.
    if (DemoScene.Fire?.GetComponent<Slidelock.Engine.Widgets.Widget>() is { } fire && frame >= 20)
    {
        // The press is fed again on each frame and no release follows, so the button stays held.
        // The centre is read afresh, which follows the button if the layout moves.
        w.Input.FeedPointer(fire.ScreenRect.Center, true);
    }
}

// --zoom x,y,w,h,factor,path: an enlarged crop of the screenshot frame, to check edges and text up close.
void Zoom(WindowHost h)
{
    // The fallback of 40 must equal the one given to ScreenshotAfterFrames, or the crop and the
    // screenshot show different frames.
    if (StringArg("--zoom") is not { } zoomArg || h.FrameCount + 1 != IntArg("--shot-frame", 40))
    {
        return;
    }

    // All six fields are required, and the path cannot contain a comma. The rectangle is in
    // screenshot pixels and must lie within the image, as the copy below does not clip it.
    var parts = zoomArg.Split(',');
    int x = int.Parse(parts[0], CultureInfo.InvariantCulture), y = int.Parse(parts[1], CultureInfo.InvariantCulture);
    int cw = int.Parse(parts[2], CultureInfo.InvariantCulture), ch = int.Parse(parts[3], CultureInfo.InvariantCulture);
    var f = int.Parse(parts[4], CultureInfo.InvariantCulture);
    var shot = h.CaptureScreen();
    var rgba = new byte[cw * f * ch * f * 4];
    for (var py = 0; py < ch * f; py++)
    {
        for (var px = 0; px < cw * f; px++)
        {
            // Integer division repeats each source pixel as an f by f block, which keeps edges
            // hard for inspection. With f = 4, output columns 0 to 3 all read column x, and column
            // 4 reads x + 1.
            var src = (((y + (py / f)) * shot.Width) + x + (px / f)) * 4;
            Array.Copy(shot.Rgba, src, rgba, ((py * cw * f) + px) * 4, 4);
        }
    }

    Slidelock.Engine.Raylib.Capture.ImageEncoding.Save(new Slidelock.Engine.Raylib.Capture.ScreenCapture(cw * f, ch * f, rgba), parts[5]);
}

// The fallback applies when the option is absent or is the last argument with no value after it. A
// value that is not a whole number throws.
int IntArg(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}

string? StringArg(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

// Climbs from the program's own folder towards the root until the regular font turns up, so it
// works from any build output folder inside the source tree. A null result makes the caller pass
// no font data.
static string? FindFonts()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        var candidate = Path.Combine(dir.FullName, "src", "Slidelock", "content", "fonts");
        if (File.Exists(Path.Combine(candidate, "DejaVuSans.ttf")))
        {
            return candidate;
        }
    }

    return null;
}
