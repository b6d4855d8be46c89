using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Slidelock.Analyzers;

/// <summary>
/// The files of <c>OffMainThread.txt</c>: one path a line, from the list's own folder, with '/' between folders;
/// '#' starts a comment.
/// </summary>
internal sealed class AllowList
{
    // By the full path of the file each entry names: the entry as written and where it is written.
    private readonly Dictionary<string, (string Written, Location Location)> entries = new(StringComparer.Ordinal);

    private AllowList()
    {
    }

    public static AllowList Read(ImmutableArray<AdditionalText> files, CancellationToken cancellation)
    {
        var list = new AllowList();
        foreach (var file in files)
        {
            var path = Slashed(file.Path);
            if (!path.EndsWith("/" + OffMainThreadAnalyzer.ListFileName, StringComparison.Ordinal)
                || file.GetText(cancellation) is not { } text)
            {
                continue;
            }

            var folder = path.Substring(0, path.Length - OffMainThreadAnalyzer.ListFileName.Length);
            foreach (var line in text.Lines)
            {
                var content = line.ToString();
                var comment = content.IndexOf('#');
                var entry = (comment >= 0 ? content.Substring(0, comment) : content).Trim();
                if (entry.Length > 0)
                {
                    var location = Location.Create(file.Path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
                    list.entries[folder + entry] = (entry, location);
                }
            }
        }

        return list;
    }

    /// <summary>The full path of the entry that lets the file at <paramref name="path"/> run code off the main thread, if any.</summary>
    public string? EntryFor(string? path)
    {
        if (path is null)
        {
            return null;
        }

        var slashed = Slashed(path);
        return entries.ContainsKey(slashed) ? slashed : null;
    }

    /// <summary>The entry as written in the list, for a message.</summary>
    public string Written(string entry) => entries[entry].Written;

    public Location LocationOf(string entry) => entries[entry].Location;

    private static string Slashed(string path) => path.Replace('\\', '/');
}
