using System.Globalization;

namespace Slidelock.Peer;

/// <summary>The peer's command line: how many triangles in how many meshes, for how many frames.</summary>
internal sealed record PeerOptions(int Triangles, int Objects, int Frames, int Fps, int Width, int Height, string? Output)
{
    public static PeerOptions Parse(string[] args) => new(
        Int(args, "--triangles", 100_000),
        Math.Max(1, Int(args, "--objects", 64)),
        Math.Max(31, Int(args, "--frames", 600)),
        Int(args, "--fps", 0),
        Int(args, "--width", 1280),
        Int(args, "--height", 720),
        Text(args, "--output"));

    private static int Int(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
