using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Slidelock.Analyzers;

/// <summary>
/// Code runs off the main thread only in the files that <c>OffMainThread.txt</c> lists. Anywhere else, starting a
/// thread, a task, a timer or a parallel loop is an error, and so is an await: the game has no synchronisation
/// context, so the code after an await goes on on a pool thread. A listed file that no longer does any of it is an
/// error too, so the list stays the list of places to read when a race is suspected.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class OffMainThreadAnalyzer : DiagnosticAnalyzer
{
    public const string ListFileName = "OffMainThread.txt";

    public static readonly DiagnosticDescriptor Unlisted = new(
        "SL0001",
        "Code run off the main thread outside the listed files",
        "{0} runs code off the main thread; only the files in " + ListFileName + " may (see docs/concurrency.md)",
        "Concurrency",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor Stale = new(
        "SL0002",
        "A listed file runs nothing off the main thread",
        "{0} is in " + ListFileName + " but runs nothing off the main thread; take it off the list",
        "Concurrency",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Unlisted, Stale);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var list = AllowList.Read(start.Options.AdditionalFiles, start.CancellationToken);
            var used = new ConcurrentDictionary<string, bool>(StringComparer.Ordinal);

            void Check(Location location, string what, Action<Diagnostic> report)
            {
                if (list.EntryFor(location.SourceTree?.FilePath) is { } entry)
                {
                    used[entry] = true;
                    return;
                }

                report(Diagnostic.Create(Unlisted, location, what));
            }

            start.RegisterOperationAction(
                op =>
                {
                    if (ThreadStarts.Describe(op.Operation) is { } what)
                    {
                        Check(op.Operation.Syntax.GetLocation(), what, op.ReportDiagnostic);
                    }
                },
                OperationKind.Invocation,
                OperationKind.ObjectCreation,
                OperationKind.MethodReference);

            start.RegisterSyntaxNodeAction(
                node =>
                {
                    if (AwaitKeyword(node.Node) is { } keyword)
                    {
                        Check(keyword.GetLocation(), "await", node.ReportDiagnostic);
                    }
                },
                SyntaxKind.AwaitExpression,
                SyntaxKind.ForEachStatement,
                SyntaxKind.ForEachVariableStatement,
                SyntaxKind.UsingStatement,
                SyntaxKind.LocalDeclarationStatement);

            start.RegisterCompilationEndAction(end =>
            {
                foreach (var tree in end.Compilation.SyntaxTrees)
                {
                    if (list.EntryFor(tree.FilePath) is { } entry && !used.ContainsKey(entry))
                    {
                        end.ReportDiagnostic(Diagnostic.Create(Stale, list.LocationOf(entry), list.Written(entry)));
                    }
                }
            });
        });
    }

    /// <summary>The await of an await expression, an await foreach or an await using; none for the plain ones.</summary>
    private static SyntaxToken? AwaitKeyword(SyntaxNode node)
    {
        var keyword = node switch
        {
            AwaitExpressionSyntax e => e.AwaitKeyword,
            CommonForEachStatementSyntax f => f.AwaitKeyword,
            UsingStatementSyntax u => u.AwaitKeyword,
            LocalDeclarationStatementSyntax d => d.AwaitKeyword,
            _ => default,
        };
        return keyword.IsKind(SyntaxKind.AwaitKeyword) ? keyword : null;
    }
}
