/*
 * Runs OffMainThreadAnalyzer on a source string without touching the disk. Diagnostics parses and
 * compiles the text, stops the test if it has errors, then passes the list's text in as an
 * additional file and returns only what the analyzer reported.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Slidelock.Analyzers.Tests;

/// <summary>One source file compiled in memory as if it were at src/Game.cs beside a list, with the analyzer run on it.</summary>
internal static class Analysed
{
    /// <summary>
    /// Ends in a slash because the analyzer joins the list's folder and an entry: "/repo/" and
    /// "src/Game.cs" must give exactly SourcePath.
    /// </summary>
    public const string Root = "/repo/";
    public const string SourcePath = Root + "src/Game.cs";

    /// <summary>
    /// The runtime's own assemblies, as paths in one separated string, read once for all
    /// compilations.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path)),
    ];

    public static async Task<ImmutableArray<Diagnostic>> Diagnostics(string source, string list)
    {
        var tree = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), SourcePath);
        var compilation = CSharpCompilation.Create(
            "game",
            [tree],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A call that does not bind could go unnoticed by the analyzer, and a test expecting no
        // diagnostics would then pass for nothing.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the fixture does not compile: " + string.Join("; ", errors));

        var options = new AnalyzerOptions([new ListFile(Root + OffMainThreadAnalyzer.ListFileName, list)]);
        return await compilation
            .WithAnalyzers([new OffMainThreadAnalyzer()], options)
            .GetAnalyzerDiagnosticsAsync();
    }

    private sealed class ListFile(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
