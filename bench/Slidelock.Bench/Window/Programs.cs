/*
 * Works out the paths needed to start the child processes and to find their scripts. Find takes a
 * given app or peer path as it is and otherwise builds one under the repository root, which
 * RepositoryRoot finds by climbing from the running program's folder to the one with the solution
 * file.
 */
namespace Slidelock.Bench.Window;

/// <summary>Where the Release builds of the app, the peer and this bench are, found from the repository root.</summary>
public sealed record Programs(string App, string Peer, string Bench, IReadOnlyList<string> BenchPrefix, string Scripts)
{
    public string Root { get; init; } = "";

    public static Programs Find(string? app, string? peer)
    {
        var root = RepositoryRoot();
        var self = Environment.ProcessPath ?? "dotnet";
        // Started through dotnet, the process is the host itself, so a child bench needs the
        // assembly's path as its first argument; otherwise the prefix is empty.
        var viaHost = Path.GetFileNameWithoutExtension(self) == "dotnet";
        return new Programs(
            app ?? Path.Combine(root, "src/Slidelock.App/bin/Release/net10.0/Slidelock.App"),
            peer ?? Path.Combine(root, "bench/Slidelock.Peer/bin/Release/net10.0/Slidelock.Peer"),
            self,
            viaHost ? [typeof(Programs).Assembly.Location] : [],
            Path.Combine(AppContext.BaseDirectory, "scripts"))
        {
            Root = root,
        };
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Slidelock.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Slidelock.sln not found above " + AppContext.BaseDirectory);
    }
}
