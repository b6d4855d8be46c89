using System.Numerics;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// Where a submachine gun's parts lie on the bench, in metres from where they sit assembled (in each part's parent's
/// frame): the field strip's places, then the exploded view's. A shorter gun fills the view as much as a longer one,
/// so its parts lie nearer in metres.
/// </summary>
public sealed record SmgBench
{
    public static readonly SmgBench Standard = new();

    public static readonly SmgBench MachinePistol = new()
    {
        Magazine = new(0.30f, 0.03f, 0f),
        Handle = new(0.12f, -0.14f, 0f),
        Bolt = new(-0.26f, -0.045f, 0f),
        Spring = new(-0.25f, -0.12f, 0f),
        Round = new(0.22f, 0.035f, 0.03f),
        FiringPin = new(0f, -0.115f, 0f),
        Barrel = new(0.13f, 0.085f, 0f),
        SightDot = new(0f, 0.018f, 0.008f),
        LowerDown = new(0.03f, -0.035f, 0f),

        // The grip is long for the gun: it stands back behind the lower, clear of the lower's name.
        Grip = new(-0.17f, -0.02f, 0f),
        Hammer = new(-0.171f, 0.178f, 0f),
        HammerSpring = new(-0.049f, 0.201f, 0f),
        Sear = new(0.037f, 0.195f, 0f),
        Trigger = new(-0.324f, 0.141f, 0f),
        Selector = new(-0.10f, 0.132f, 0f),
        MagazineCatch = new(-0.056f, 0.135f, 0f),
        Rounds = new(0.055f, 0f, 0f),
        Follower = new(0.17f, 0.06f, 0f),
    };

    /// <summary>The standard's places, the can drawn up and ahead so it clears the magazine's contents.</summary>
    public static readonly SmgBench Suppressed = new()
    {
        Barrel = new(0.12f, 0.115f, 0f),
        BarrelTitle = "Barrel and suppressor",
        SightDotPath = "receiver/barrel/sight dots",

        // The can puts the gun's middle further forward: the small parts move along with it, clear of the buttons.
        Hammer = new(-0.225f, 0.15f, 0f),
        HammerSpring = new(-0.08f, 0.175f, 0f),
        Sear = new(0.02f, 0.17f, 0f),
        Trigger = new(-0.22f, 0.12f, 0f),
        Selector = new(-0.05f, 0.11f, 0f),
        MagazineCatch = new(-0.04f, 0.115f, 0f),
    };

    public Vector3 Magazine { get; init; } = new(0.30f, 0.04f, 0f);

    /// <summary>The handle, in the bolt's frame as it sits assembled.</summary>
    public Vector3 Handle { get; init; } = new(0.02f, -0.20f, 0f);

    public Vector3 Bolt { get; init; } = new(-0.27f, -0.18f, 0f);
    public Vector3 Spring { get; init; } = new(-0.27f, -0.26f, 0f);
    public Vector3 Round { get; init; } = new(0.1f, -0.12f, 0.03f);

    /// <summary>The firing pin, in the bolt's frame.</summary>
    public Vector3 FiringPin { get; init; } = new(0.175f, -0.07f, 0f);

    public Vector3 Barrel { get; init; } = new(0.17f, 0.10f, 0f);
    public string BarrelTitle { get; init; } = "Barrel";
    public Vector3 SightDot { get; init; } = new(0f, 0.022f, 0.008f);

    /// <summary>The front sight's dot: on the receiver's sight, or the barrel's where the sight stands on a can.</summary>
    public string SightDotPath { get; init; } = "receiver/sight dots";
    public Vector3 LowerDown { get; init; } = new(0f, -0.06f, 0f);

    /// <summary>The pistol grip: with the lower, unless it needs a place of its own.</summary>
    public Vector3 Grip { get; init; } = new(0f, -0.06f, 0f);
    public Vector3 Stock { get; init; } = new(-0.06f, 0f, 0f);
    public Vector3 Hammer { get; init; } = new(-0.275f, 0.15f, 0f);
    public Vector3 HammerSpring { get; init; } = new(-0.13f, 0.175f, 0f);
    public Vector3 Sear { get; init; } = new(-0.03f, 0.17f, 0f);
    public Vector3 Trigger { get; init; } = new(-0.27f, 0.12f, 0f);
    public Vector3 Selector { get; init; } = new(-0.10f, 0.11f, 0f);
    public Vector3 MagazineCatch { get; init; } = new(-0.09f, 0.115f, 0f);

    /// <summary>The magazine's rounds and its follower and spring, out of it as the view sees them.</summary>
    public Vector3 Rounds { get; init; } = new(0.07f, 0f, 0f);

    public Vector3 Follower { get; init; } = new(0.17f, 0.04f, 0f);
}
