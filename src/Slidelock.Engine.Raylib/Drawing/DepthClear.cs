using System.Runtime.InteropServices;
using Raylib_cs;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Clears only the depth buffer, so a camera that keeps the picture (an overlay) still draws over what is there.
/// rlgl has no depth-only clear; the GL call goes to the context raylib made current.
/// </summary>
internal static partial class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;
    private static bool unavailable;

    public static void Run()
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

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void GlClear(uint mask);
}
