using Raylib_cs;
using Slidelock.Engine.Raylib.Drawing;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>Opening the window: learning the GL driver, MSAA or the plain look, placement on the monitors, and the icon.</summary>
public sealed partial class WindowHost
{
    /// <summary>Whether the GL driver rasterises on the CPU: the window then runs without MSAA and with plain shading.</summary>
    public bool SoftwareGl { get; private set; }

    /// <summary>Whether the window draws the plain look: on software GL, unless the full look is asked for.</summary>
    public bool PlainLook => SoftwareGl && !options.FullLook;

    /// <summary>The GL driver's name, as it gives it.</summary>
    public string GlRenderer { get; private set; } = "";

    /// <summary>Whether the window's framebuffer is multisampled.</summary>
    public bool Multisampled { get; private set; }

    /// <summary>
    /// Opens the window hidden and single-sampled first, to learn the GL driver: a software rasteriser (llvmpipe and
    /// its kin) spends most of its time on MSAA, so it keeps that window; a GPU gets a multisampled one in its place.
    /// </summary>
    private void OpenWindow()
    {
        var flags = (ConfigFlags)0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (options.VSync && options.TargetFps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (is there a display?)");
        }

        placement = new WindowGeometry(0, 0, options.Width, options.Height, false);
        if (options.Place)
        {
            contentScale = GetWindowScaleDPI().X;
            placement = WindowPlacement.Choose(options.SavedGeometry, options.Width, options.Height, contentScale, Monitors());
            SetWindowSize(placement.Width, placement.Height);
        }

        GlRenderer = GlDirect.Renderer();
        SoftwareGl = IsSoftwareRenderer(GlRenderer);
        if (options.Msaa && !PlainLook)
        {
            CloseWindow();
            SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            InitWindow(placement.Width, placement.Height, options.Title);
            if (!IsWindowReady())
            {
                // Some X servers offer no multisampled visual: open without it rather than not at all.
                log.Write("window: no multisampled visual; opening without MSAA");
                SetConfigFlags(flags);
                InitWindow(placement.Width, placement.Height, options.Title);
            }

            if (!IsWindowReady())
            {
                throw new InvalidOperationException("the window could not be opened (is there a display?)");
            }
        }
        else
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        SetIcon();
        if (options.Place)
        {
            SetWindowPosition(placement.X, placement.Y);
            log.Write($"window: {placement.Width}×{placement.Height} at ({placement.X}, {placement.Y}), the screen's scale {contentScale:0.##}");
        }

        Multisampled = GlDirect.FramebufferSamples() > 0;
        if (PlainLook)
        {
            log.Write($"window: software GL ({GlRenderer}): MSAA off, plain shading and textures without mipmaps, to keep 60 frames/s");
        }
        else if (SoftwareGl)
        {
            log.Write($"window: software GL ({GlRenderer}) with the full look: MSAA, studio shading and mipmaps, at the cost of frames");
        }
        else if (options.Msaa && !Multisampled)
        {
            log.Write("window: the display gave no multisampled framebuffer; edges are not antialiased");
        }
    }

    /// <summary>The window as it stands, or as it was before it went full screen: what the next start opens.</summary>
    public WindowGeometry Geometry
    {
        get
        {
            if (borderless.IsOn)
            {
                return borderless.Windowed;
            }

            var at = GetWindowPosition();
            return new WindowGeometry((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false);
        }
    }

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }

        return monitors;
    }

    private unsafe void SetIcon()
    {
        if (options.Icon is not { } icon)
        {
            return;
        }

        // raylib copies the pixels into the window system's own icon.
        fixed (byte* pixels = icon.Rgba)
        {
            SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>Mesa's CPU rasterisers name themselves so; a GPU driver never does.</summary>
    public static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);
}
