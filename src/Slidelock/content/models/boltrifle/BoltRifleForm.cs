namespace Slidelock.Content.Models;

/// <summary>The stock the bolt-action's barrelled action sits in.</summary>
public enum BoltStock
{
    /// <summary>Walnut with a raised cheek rest and a full pistol grip.</summary>
    Sporter,

    /// <summary>A slim stock with a straight comb and a beaked (schnabel) fore-end tip.</summary>
    Schnabel,

    /// <summary>An alloy chassis: free-float handguard, vertical grip, a skeleton stock with an adjustable cheek piece and butt.</summary>
    Chassis,
}

/// <summary>What the bolt-action is aimed with.</summary>
public enum BoltSights
{
    Scope,

    /// <summary>A long-range scope: a fatter tube, a 56 mm objective and tall turrets, on a rail.</summary>
    LongScope,

    /// <summary>An open rear notch on the barrel and a hooded post at the muzzle.</summary>
    Irons,
}

public enum BoltMuzzle
{
    /// <summary>A crowned muzzle, nothing on it.</summary>
    Crown,

    /// <summary>The ported brake.</summary>
    Brake,

    /// <summary>A large two-chamber brake with wide side ports.</summary>
    LargeBrake,
}

/// <summary>
/// One bolt-action rifle's shape: the same action with its own barrel, muzzle, sights, stock and magazine. Lengths in
/// millimetres in the shapes' frame (bore axis at y = 0, breech face at x = 0). The default form is the scoped
/// sporter with the ported brake.
/// </summary>
public sealed record BoltRifleForm
{
    public static readonly BoltRifleForm Standard = new();

    public float Muzzle { get; init; } = 620f;

    /// <summary>The barrel's radius where its taper starts (200 mm ahead of the breech) and at the muzzle.</summary>
    public float TaperRadius { get; init; } = 11.2f;

    public float MuzzleRadius { get; init; } = 8.8f;

    /// <summary>Flutes milled along the barrel, from ahead of the handguard or stock to short of the muzzle.</summary>
    public bool Fluted { get; init; }

    public BoltMuzzle MuzzleDevice { get; init; } = BoltMuzzle.Brake;

    public BoltSights Sights { get; init; } = BoltSights.Scope;

    public BoltStock Stock { get; init; } = BoltStock.Sporter;

    /// <summary>A bipod built onto the fore-end, legs down.</summary>
    public bool Bipod { get; init; }

    /// <summary>The round it chambers, stacks and ejects: a full-power one in every form of the action.</summary>
    public Calibre Calibre { get; init; } = Calibre.FullRifle;

    /// <summary>Rounds the detachable box holds; its depth follows.</summary>
    public int Capacity { get; init; } = BoltRifleModel.Capacity;

    /// <summary>Where the brake ends, or the crowned muzzle.</summary>
    public float MuzzleEnd => MuzzleDevice switch
    {
        BoltMuzzle.Brake => Muzzle + 40f,
        BoltMuzzle.LargeBrake => Muzzle + 92f,
        _ => Muzzle,
    };

    public bool Scoped => Sights != BoltSights.Irons;

    /// <summary>The scope's axis above the bore: a larger objective bell stands higher to clear the barrel.</summary>
    public float ScopeAxis => Sights == BoltSights.LongScope ? 62f : 52f;

    /// <summary>The box's depth below its lips, the stack's spring height and the magazine's drop: one round's pitch less per round fewer.</summary>
    public float MagazineDepth => 56f - ((BoltRifleModel.Capacity - Capacity) * 5.6f);

    /// <summary>The far end of the butt pad's mounting face.</summary>
    public float Butt => Stock switch
    {
        BoltStock.Schnabel => -498f,
        BoltStock.Chassis => -540f,
        _ => -516f,
    };
}
