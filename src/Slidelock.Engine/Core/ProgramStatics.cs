using System.Reflection;
using System.Runtime.CompilerServices;

namespace Slidelock.Engine.Core;

/// <summary>
/// The values that every changeable static field (not const, not readonly) of the classes in some assemblies held at
/// program start, and a way to put them all back, so that each host start begins as a fresh program.
/// <para>Reading a static field through reflection runs its class constructor first, so a capture taken before game
/// code has run holds the program-start values; <see cref="AtProgramStart"/> takes it once per process per assembly.
/// Types the compiler made (closures, iterators, lambda caches) are skipped, and so are its fields, except the backing
/// fields of static auto-properties and events, which are program state like any other. Thread-static fields are
/// skipped. Arrays are copied when captured and again on every restore, so element changes are undone too; any other
/// object comes back as the same instance, with whatever its contents have become.</para>
/// </summary>
public sealed class ProgramStatics
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Assembly, ProgramStatics> ByAssembly = [];
    private static readonly Lock Gate = new();
    private readonly List<(FieldInfo Field, object? Value)> values;

    private ProgramStatics(List<(FieldInfo Field, object? Value)> values) => this.values = values;

    /// <summary>The fields this snapshot restores.</summary>
    public IReadOnlyList<FieldInfo> Fields
    {
        get
        {
            var fields = new List<FieldInfo>(values.Count);
            foreach (var (info, _) in values)
            {
                fields.Add(info);
            }

            return fields;
        }
    }

    /// <summary>Captures the fields' values now.</summary>
    public static ProgramStatics Capture(IEnumerable<Assembly> assemblies)
    {
        var values = new List<(FieldInfo, object?)>();
        foreach (var assembly in assemblies)
        {
            CaptureInto(assembly, values);
        }

        return new ProgramStatics(values);
    }

    /// <summary>The values at program start: each assembly is captured the first time it is asked for in this process.</summary>
    public static ProgramStatics AtProgramStart(IEnumerable<Assembly> assemblies)
    {
        var values = new List<(FieldInfo, object?)>();
        lock (Gate)
        {
            foreach (var assembly in assemblies)
            {
                if (!ByAssembly.TryGetValue(assembly, out var captured))
                {
                    captured = Capture([assembly]);
                    ByAssembly[assembly] = captured;
                }

                values.AddRange(captured.values);
            }
        }

        return new ProgramStatics(values);
    }

    /// <summary>Puts every captured value back.</summary>
    public void RestoreAll()
    {
        foreach (var (field, value) in values)
        {
            field.SetValue(null, value is Array array ? array.Clone() : value);
        }
    }

    private static void CaptureInto(Assembly assembly, List<(FieldInfo, object?)> into)
    {
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.ContainsGenericParameters || IsCompilerMade(type))
            {
                continue;
            }

            foreach (var field in type.GetFields(StaticFields))
            {
                if (!Restorable(type, field))
                {
                    continue;
                }

                object? value;
                try
                {
                    value = field.GetValue(null);
                }
                catch (Exception e) when (e is TypeInitializationException or TargetInvocationException { InnerException: TypeInitializationException })
                {
                    // A class whose constructor fails has no start value to go back to.
                    break;
                }

                into.Add((field, value is Array array ? array.Clone() : value));
            }
        }
    }

    private static bool Restorable(Type type, FieldInfo field)
    {
        if (field.IsLiteral || field.IsInitOnly || field.FieldType.IsByRefLike || field.FieldType.IsPointer
            || field.FieldType.IsFunctionPointer || field.IsDefined(typeof(ThreadStaticAttribute), false))
        {
            return false;
        }

        if (!field.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            return true;
        }

        return field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) || type.GetEvent(field.Name, StaticFields) is not null;
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var loaded = new List<Type>();
            foreach (var t in e.Types)
            {
                if (t is not null)
                {
                    loaded.Add(t);
                }
            }

            return loaded;
        }
    }
}
