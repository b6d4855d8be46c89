using Slidelock.Kits;

namespace Slidelock.Scenes;

/// <summary>One gun of the list: its names, how it behaves, and the kit of its family that builds it (see docs/glossary.md).</summary>
public sealed record GunEntry
{
    /// <summary>The scene's own name (for logs and scripts).</summary>
    public required string Scene { get; init; }

    public required string Name { get; init; }
    public required string Kind { get; init; }
    public required string About { get; init; }

    /// <summary>Prefix of the gun's clip names, and the key its workshop build is saved under: one gun's alone.</summary>
    public required string ImePuske { get; init; }

    private readonly int? count;

    /// <summary>
    /// Rounds a full load holds: what the model's magazine holds where it has one (<see cref="GunKit.Capacity"/>), else
    /// what the entry gives. The catalog refuses an entry that gives it beside a model that does.
    /// </summary>
    public int Count
    {
        get => Kit.Capacity ?? count ?? 0;
        init => count = value;
    }

    /// <summary>The count the entry itself gives, if any.</summary>
    public int? GivenCount => count;

    /// <summary>Seconds between shots in automatic.</summary>
    public required float delayedTimeMain { get; init; }

    /// <summary>The mode the gun starts in: 1 safe, 2 single, 3 automatic.</summary>
    public required int SetModeOfFire { get; init; }

    public required GunKit Kit { get; init; }
}
