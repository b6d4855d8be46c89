using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Slidelock.Analyzers;

/// <summary>The calls that hand code to another thread: new threads, the pool, tasks, timers and parallel loops.</summary>
internal static class ThreadStarts
{
    private static readonly string[] TaskFactoryStarts = ["StartNew", "ContinueWhenAll", "ContinueWhenAny"];

    // By type, the members that start work; null: every member of the type does.
    private static readonly Dictionary<string, string[]?> ByType = new(StringComparer.Ordinal)
    {
        ["System.Threading.Thread"] = [".ctor"],
        ["System.Threading.ThreadPool"] =
        [
            "QueueUserWorkItem", "UnsafeQueueUserWorkItem", "UnsafeQueueNativeOverlapped",
            "RegisterWaitForSingleObject", "UnsafeRegisterWaitForSingleObject",
        ],
        ["System.Threading.Timer"] = [".ctor"],
        ["System.Timers.Timer"] = [".ctor"],
        ["System.Threading.Tasks.Task"] = ["Run", "Start", "ContinueWith"],
        ["System.Threading.Tasks.Task`1"] = ["ContinueWith"],
        ["System.Threading.Tasks.TaskFactory"] = TaskFactoryStarts,
        ["System.Threading.Tasks.TaskFactory`1"] = TaskFactoryStarts,
        ["System.Threading.Tasks.Parallel"] = null,
        ["System.Linq.ParallelEnumerable"] = ["AsParallel"],
    };

    /// <summary>How a message names the call ("Task.Run", "new Thread"), or null when it starts nothing.</summary>
    public static string? Describe(IOperation operation)
    {
        var method = operation switch
        {
            IInvocationOperation call => call.TargetMethod,
            IObjectCreationOperation creation => creation.Constructor,
            IMethodReferenceOperation reference => reference.Method,
            _ => null,
        };
        if (method?.ContainingType is not { } type)
        {
            return null;
        }

        var definition = type.OriginalDefinition;
        var name = definition.ContainingNamespace.ToDisplayString() + "." + definition.MetadataName;
        if (!ByType.TryGetValue(name, out var members) || (members is not null && Array.IndexOf(members, method.Name) < 0))
        {
            return null;
        }

        return method.MethodKind == MethodKind.Constructor ? "new " + definition.Name : definition.Name + "." + method.Name;
    }
}
