namespace Slidelock.Engine.Raylib;

/// <summary>How the window host opens its window and runs its loop. The defaults are the game's own window.</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "Slidelock";

    /// <summary>The window's icon (RGBA), shown by the desktop's task bar and switcher.</summary>
    public Rendering.Texture? Icon { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;

    /// <summary>Places and sizes the window as the player left it (see <see cref="WindowPlacement"/>).</summary>
    public bool Place { get; init; }

    /// <summary>Where the window was last time; null for a first start.</summary>
    public WindowGeometry? SavedGeometry { get; init; }

    /// <summary>Full screen or windowed at start whatever was saved; null keeps what was saved.</summary>
    public bool? StartFullscreen { get; init; }
    public bool Msaa { get; init; } = true;

    /// <summary>
    /// The look a GPU gets (MSAA, studio shading with the rim light, mipmapped textures) even on a GL that rasterises on
    /// the CPU, which otherwise gets the plain look to keep its frame rate: so the full look can be seen and checked
    /// anywhere.
    /// </summary>
    public bool FullLook { get; init; }
    public bool VSync { get; init; } = true;

    /// <summary>Frame cap; 0 runs as fast as it can (with <see cref="VSync"/> off, for measuring).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>TTF data of the text faces (the App passes the shipped font); without it raylib's pixel font is used.</summary>
    public byte[]? RegularFont { get; init; }

    public byte[]? BoldFont { get; init; }

    /// <summary>Scene loaded before the first frame; −1 leaves the world as it is.</summary>
    public int StartScene { get; init; }

    /// <summary>Game time per frame instead of the measured one (a script replays the same way every time).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Whether the mouse and keyboard feed the world's input (a script may drive it alone).</summary>
    public bool UseDesktopInput { get; init; } = true;

    /// <summary>Runs each frame after desktop input is fed and before the world's frame: a script feeds input here.</summary>
    public Action<WindowHost>? BeforeFrame { get; init; }

    /// <summary>Runs each frame after the world's frame is drawn and before it is shown: captures belong here.</summary>
    public Action<WindowHost>? AfterFrame { get; init; }

    /// <summary>
    /// Runs once, when the first frame is on the screen: the place to start work the first frame need not wait for,
    /// which would otherwise share the cores (and the collector's pauses) with the window's opening.
    /// </summary>
    public Action? FirstFrameShown { get; init; }

    /// <summary>Saves a PNG (or JPEG for .jpg) of frame <see cref="ScreenshotAfterFrames"/> to this path.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotAfterFrames { get; init; } = 30;

    /// <summary>Closes the window once the screenshot is saved (smoke runs in CI).</summary>
    public bool ExitAfterScreenshot { get; init; } = true;

    /// <summary>Stops after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Writes frame-time figures as JSON here when the loop ends.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Opens the sound card; off, the world gets a silent device.</summary>
    public bool Audio { get; init; } = true;

    public int VoicesPerSound { get; init; } = 6;

    /// <summary>raylib's own log lines at this level and above go to stderr (0 all … 4 warnings … 7 none).</summary>
    public int RaylibLogLevel { get; init; } = 4;
}
