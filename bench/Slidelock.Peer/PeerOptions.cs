using System.Globalization;

namespace Slidelock.Peer;

/// <summary>
/// The peer's command line: how many triangles in how many meshes, for how many frames; or, with --scene-dump, the
/// frame the game recorded (drawn with --font's faces), with or without MSAA.
/// </summary>
internal sealed record PeerOptions(int Triangles, int Objects, int Frames, int Fps, int Width, int Height, string? Output)
{
    public string? SceneDump { get; init; }
    public string? Font { get; init; }
    public string? BoldFont { get; init; }
    public bool Msaa { get; init; } = true;
    public string? Screenshot { get; init; }

    public static PeerOptions Parse(string[] args) => new PeerOptions(
        Int(args, "--triangles", 100_000),
        Math.Max(1, Int(args, "--objects", 64)),
        Math.Max(1, Int(args, "--frames", 600)),
        Int(args, "--fps", 0),
        Int(args, "--width", 1280),
        Int(args, "--height", 720),
        Text(args, "--output"))
    {
        SceneDump = Text(args, "--scene-dump"),
        Font = Text(args, "--font"),
        BoldFont = Text(args, "--bold-font"),
        Screenshot = Text(args, "--screenshot"),
        Msaa = Array.IndexOf(args, "--no-msaa") < 0,
    };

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
