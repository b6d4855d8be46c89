using System.Runtime.InteropServices;
using Raylib_cs;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// The GL calls rlgl does not offer, made on the context raylib made current: a depth-only clear (so a camera that
/// keeps the picture still draws over it), the sample count the window really got, and the driver's name.
/// </summary>
internal static partial class GlDirect
{
    private const string Library = "libGL.so.1";
    private const uint DepthBufferBit = 0x00000100;
    private const int Samples = 0x80A9;
    private const int RendererName = 0x1F01;
    private static bool unavailable;

    public static void ClearDepth()
    {
        if (unavailable)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        try
        {
            GlClear(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Samples per pixel of the window's framebuffer, or −1 when GL cannot be asked.</summary>
    public static int FramebufferSamples()
    {
        try
        {
            var samples = 0;
            GlGetIntegerv(Samples, ref samples);
            return samples;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>The GL driver's name for itself ("llvmpipe (LLVM 15.0.6, 256 bits)"), or "" when GL cannot be asked.</summary>
    public static string Renderer()
    {
        try
        {
            return Marshal.PtrToStringAnsi(GlGetString(RendererName)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial nint GlGetString(int name);

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    private static partial void GlGetIntegerv(int name, ref int value);
}
