using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Engine.Raylib;

/// <summary>Sends raylib's log to stderr, so stdout stays free for a script's JSON lines.</summary>
internal static class RaylibLog
{
    public static unsafe void Install(int level)
    {
        SetTraceLogLevel((TraceLogLevel)Math.Clamp(level, 0, 7));
        SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            Console.Error.WriteLine($"raylib {(TraceLogLevel)level}: {message}");
        }
        catch (Exception)
        {
            // A log line must never unwind into native code.
        }
    }
}
