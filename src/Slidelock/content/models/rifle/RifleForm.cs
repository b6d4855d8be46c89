using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// What sets one rifle of the family apart from another: barrel, receiver, furniture, magazine, sights and markings,
/// in millimetres in the rifle's frame (bore axis at y = 0, breech face at x = 0). The defaults are the assault
/// rifle's; the mechanism between the port and the grip is the same in all of them.
/// </summary>
public sealed record RifleForm
{
    public static readonly RifleForm Standard = new();

    public float Muzzle { get; init; } = RifleShapes.Muzzle;

    /// <summary>The muzzle device's front end.</summary>
    public float DeviceEnd { get; init; } = RifleShapes.HiderEnd;

    public MuzzleKind Device { get; init; } = MuzzleKind.SlottedHider;

    /// <summary>The barrel's radius under the handguard, heavier for the bigger cartridges.</summary>
    public float BarrelRadius { get; init; } = 10f;

    /// <summary>How much longer the receiver runs ahead of the port (the bigger cartridge's longer action).</summary>
    public float Reach { get; init; }

    /// <summary>How much longer the magazine well runs at the front, for the bigger cartridge's magazine.</summary>
    public float WellGrow { get; init; }

    /// <summary>How much deeper the magazine well runs below the action.</summary>
    public float WellDepth { get; init; }

    public HandguardKind Handguard { get; init; } = HandguardKind.Vented;

    /// <summary>The handguard's front end; it starts at the barrel nut.</summary>
    public float HandguardFront { get; init; } = 254f;

    /// <summary>The front sight tower's rear edge, over the gas block; none on a free-floated barrel.</summary>
    public float? SightTower { get; init; } = 266f;

    /// <summary>Where the gas block sits on a free-floated barrel, hidden under the handguard.</summary>
    public float GasBlock { get; init; } = 266f;

    public StockKind Stock { get; init; } = StockKind.Skeleton;

    /// <summary>The straight magazine's body below its top; zero for the curved one.</summary>
    public float StraightMagazineLength { get; init; }

    /// <summary>Half the magazine's depth fore and aft.</summary>
    public float MagazineHalfDepth { get; init; } = 30f;

    public MagazineFinish MagazineFinish { get; init; } = MagazineFinish.Alloy;

    public int Capacity { get; init; } = 30;

    /// <summary>The round it chambers, stacks and ejects.</summary>
    public Calibre Calibre { get; init; } = Calibre.Rifle;

    /// <summary>The rise from one round of the staggered stack to the next: the fatter round stands taller.</summary>
    public float StackPitch => Calibre switch
    {
        Calibre.Rifle => RifleInternals.StackPitch,
        Calibre.FullRifle => 0.0062f,
        _ => throw new NotSupportedException($"no rifle of the family takes the {Calibre} round"),
    };

    /// <summary>How far each round of the stack sits off the middle, left or right.</summary>
    public float StackStagger => Calibre switch
    {
        Calibre.Rifle => 0.0044f,
        Calibre.FullRifle => 0.0054f,
        _ => throw new NotSupportedException($"no rifle of the family takes the {Calibre} round"),
    };

    /// <summary>The stack's case middles behind the magazine's top centre: the longer round sits further back to fit the box.</summary>
    public float StackBack => Calibre switch
    {
        Calibre.Rifle => 0.004f,
        Calibre.FullRifle => 0.0098f,
        _ => throw new NotSupportedException($"no rifle of the family takes the {Calibre} round"),
    };

    /// <summary>A scope fixed on the receiver's rail, part of the rifle; it takes the built-in rear sight's place.</summary>
    public bool FixedScope { get; init; }

    /// <summary>Receivers milled from steel and blued, for the heavier cartridge, rather than anodized alloy.</summary>
    public bool SteelReceiver { get; init; }

    /// <summary>A selector with safe and semi only: no automatic position, mark or dot.</summary>
    public bool SemiOnly { get; init; }

    public string Maker { get; init; } = "TESSARO";
    public string ModelMark { get; init; } = "R30";
    public string CalibreMark { get; init; } = "CAL 5.56";
    public string Serial { get; init; } = "TR30-0418";

    public bool Straight => StraightMagazineLength > 0f;

    public float UpperFront => RifleShapes.UpperFront + Reach;

    /// <summary>The barrel nut's front, where the handguard starts.</summary>
    public float HandguardRear => 56f + Reach;

    /// <summary>Where the gas tube ends: at the sight tower's gas block, or the low one under a free-float handguard.</summary>
    public float GasPort => (SightTower ?? (GasBlock - 16f)) + 16f;

    public Vector2 MagazineTop => RifleShapes.MagazineTop + new Vector2(WellGrow * 0.5f, 0f);

    public float RailFront => HandguardFront - 2f;

    // The workshop's seats, in metres in the root's frame.
    public Vector3 MuzzleDeviceSeat => new((Muzzle + 5f) * 0.001f, 0f, 0f);
    /// <summary>Where a scope's rings stand; a longer receiver carries them further forward, clear of the rear sight.</summary>
    public Vector3 ReceiverTop => new(-0.055f + (Reach * 0.001f), RifleShapes.UpperTop * 0.001f, 0f);

    /// <summary>On the receiver's rail, for a sight that sits on the teeth (a red dot) rather than on rings.</summary>
    public Vector3 RailOptic => new(-0.06f, RailTop, 0f);
    public Vector3 RearSightSeat => new(-0.136f, RifleShapes.UpperTop * 0.001f, 0f);
    public Vector3 FrontSightSeat => new((RailFront - 8f) * 0.001f, RailTop, 0f);
    public Vector3 RailLaserSeat => new((RailFront - 77f) * 0.001f, RailTop, 0f);
    public Vector3 ForegripSeat => new((HandguardRear + 32f) * 0.001f, HandguardBottom, 0f);
    public Vector3 LightSeat => new((HandguardRear + 104f) * 0.001f, HandguardBottom, 0f);
    public Vector3 BipodSeat => new((HandguardFront - 22f) * 0.001f, HandguardBottom, 0f);

    private const float RailTop = 0.0275f;
    private float HandguardBottom => Handguard == HandguardKind.Wood ? -0.029f : -0.025f;
}

public enum MuzzleKind
{
    SlottedHider,

    /// <summary>A brake with ports either side, for a rifle that shoots from a rest.</summary>
    Brake,
}

public enum HandguardKind
{
    /// <summary>Moulded polymer with vents and a top rail.</summary>
    Vented,

    /// <summary>Oiled wood in two halves, no rail.</summary>
    Wood,

    /// <summary>A long alloy tube clear of the barrel, railed along its whole top.</summary>
    FreeFloat,
}

public enum StockKind
{
    /// <summary>The moulded stock with its window, drawn out a notch on the buffer tube.</summary>
    Skeleton,

    /// <summary>A short stock sliding along a long buffer tube, modelled closed.</summary>
    Collapsing,

    /// <summary>A fixed wooden stock with a straight comb.</summary>
    Wood,

    /// <summary>A fixed polymer stock with a cheek piece raised on two posts.</summary>
    Marksman,
}

public enum MagazineFinish
{
    Alloy,
    Steel,
    Polymer,
}
