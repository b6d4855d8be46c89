using Slidelock.Common.Names;
using Slidelock.Engine.Core;

namespace Slidelock.Tests.Scenes;

/// <summary>
/// What a scene's components showed they need as it started, read from the world's look-up record: each object they
/// found by a name, under that name, with every component they asked of it (the hit box a touch check needs among them).
/// </summary>
internal static class ContractDemands
{
    /// <summary>One thing the contract must promise: an object by a name, and a component of it if any.</summary>
    public readonly record struct Demand(LookUpKind Kind, string Name, Type? Carries, string Why)
    {
        public override string ToString() => Why;
    }

    public static List<Demand> Of(LookUpRecord record)
    {
        var demands = new List<Demand>();
        foreach (var lookUp in record.Entries)
        {
            if (lookUp.Found is not { } found)
            {
                continue;
            }

            Add(demands, new Demand(lookUp.Kind, lookUp.Name, null, lookUp.ToString()));
            if (lookUp.Wanted is { } wanted)
            {
                Add(demands, new Demand(lookUp.Kind, lookUp.Name, wanted, lookUp.ToString()));
            }

            foreach (var ask in record.Asks)
            {
                if (ask.Found && ask.Of == found)
                {
                    Add(demands, new Demand(lookUp.Kind, lookUp.Name, ask.Wanted, $"{lookUp}, and its {ask.Wanted.Name} is asked for"));
                }
            }
        }

        return demands;
    }

    /// <summary>The demands that none of <paramref name="entries"/> promises.</summary>
    public static List<Demand> Unpromised(IEnumerable<Demand> demands, IReadOnlyCollection<ContractEntry> entries)
    {
        var left = new List<Demand>();
        foreach (var demand in demands)
        {
            if (!entries.Any(e => Promises(e, demand)))
            {
                left.Add(demand);
            }
        }

        return left;
    }

    /// <summary>
    /// The entry names the demanded object by the same kind of name (an object's own name by a path that ends in it)
    /// and, when a component is demanded, carries one that is that component.
    /// </summary>
    public static bool Promises(ContractEntry entry, Demand demand)
    {
        var (name, carries) = entry;
        var named = demand.Kind switch
        {
            LookUpKind.Path => name.Kind == SceneNameKind.Path && name.Value == demand.Name,
            LookUpKind.Tag => name.Kind == SceneNameKind.Tag && name.Value == demand.Name,
            _ => name.Kind == SceneNameKind.Path && (name.Value == demand.Name || name.Value.EndsWith("/" + demand.Name, StringComparison.Ordinal)),
        };
        return named && (demand.Carries is null || (carries is not null && demand.Carries.IsAssignableFrom(carries)));
    }

    private static void Add(List<Demand> demands, Demand demand)
    {
        if (!demands.Exists(d => d.Kind == demand.Kind && d.Name == demand.Name && d.Carries == demand.Carries))
        {
            demands.Add(demand);
        }
    }
}
