using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>
/// What one submachine gun of the family is shaped like, in millimetres in the side view (bore axis at y = 0, breech
/// face at x = 0), and the mechanism figures that go with its shape. <see cref="Standard"/> is the Kestrel as it has
/// always been drawn; the others are its builder's own parts moved, cut or grown.
/// </summary>
public sealed record SmgForm
{
    /// <summary>The blowback gun with the vented shroud, the curved 32-round magazine and the sliding stock.</summary>
    public static readonly SmgForm Standard = new();

    /// <summary>
    /// The machine pistol: a receiver cut short, the barrel barely past it, the 20-round magazine up a raked pistol
    /// grip under the breech with the trigger ahead of it, no stock, and a lighter bolt on a shorter stroke.
    /// </summary>
    public static readonly SmgForm MachinePistol = new()
    {
        Muzzle = 150f,
        NutEnd = 160f,
        ShroudFront = 120f,
        ShroudVents = 0,
        HandStop = false,
        ReceiverRear = -125f,
        ReceiverFront = 95f,
        RailRear = -109f,
        RailFront = 58f,
        RearSightX = -100f,
        FrontSightX = 84f,
        PinXs = [-60f, -110f, 75f],
        HandleX = 66f,
        BoltRear = -80f,
        SpringRear = -0.122f,
        TriggerPivot = new(72f, -26f),
        SelectorPivot = new(-40f, -27f),
        ReleaseCenter = new(26f, -30f),
        GuardShift = 134f,
        GripMagazine = true,
        GripFrontTop = new(51f, -36f),
        GripBackTopX = 2f,
        GripRakeDegrees = 12f,
        GripLength = 114f,
        GripDepth = 47f,
        MagazineHalfDepth = 15f,
        MagazineRadius = 4000f,
        MagazineSweepDegrees = 1.81f,
        MagazineDropDistance = 0.17f,
        Stock = false,
        Capacity = 20,
        BoltTravel = 0.052f,
        RecoilTravel = 0.046f,
        ZoomFocus = new(0.004f, -0.062f, 0f),
    };

    /// <summary>
    /// The integrally suppressed gun: the standard receiver and stock, a long fat can round the barrel in place of the
    /// vented shroud (its own front sight raised over it), and a 30-round magazine.
    /// </summary>
    public static readonly SmgForm Suppressed = new()
    {
        NutEnd = 372f,
        ShroudRadius = 23f,
        ShroudVents = 0,
        HandStop = false,
        Can = true,
        FrontSightX = 300f,
        FrontSightLift = 8f,
        MagazineSweepDegrees = 9.27f,
        Capacity = 30,
        ZoomFocus = new(-0.010f, -0.100f, 0f),
    };

    public float Muzzle { get; init; } = 225f;

    /// <summary>The muzzle nut's face (a can's front face), where a silencer would thread on.</summary>
    public float NutEnd { get; init; } = 240f;

    public float ShroudFront { get; init; } = 212f;
    public float ShroudRadius { get; init; } = 17f;

    /// <summary>Rows of slots down the shroud; none where the barrel has no shroud or a can hides it.</summary>
    public int ShroudVents { get; init; } = 5;

    public bool HandStop { get; init; } = true;

    /// <summary>
    /// A suppressor built round the barrel, from the receiver to <see cref="NutEnd"/> at <see cref="ShroudRadius"/>,
    /// instead of the vented shroud and the muzzle nut.
    /// </summary>
    public bool Can { get; init; }

    public float ReceiverRear { get; init; } = -140f;
    public float ReceiverFront { get; init; } = 110f;
    public float RailRear { get; init; } = -124f;
    public float RailFront { get; init; } = 98f;
    public float RearSightX { get; init; } = -112f;
    public float FrontSightX { get; init; } = 194f;

    /// <summary>How far the front sight stands above the standard's, to clear what it sits on.</summary>
    public float FrontSightLift { get; init; }

    public IReadOnlyList<float> PinXs { get; init; } = [-60f, -128f, 90f];

    /// <summary>The charging handle's knob at rest along its slot.</summary>
    public float HandleX { get; init; } = 94f;

    /// <summary>The bolt's rear face; its face is at the breech.</summary>
    public float BoltRear { get; init; } = -132f;

    /// <summary>Where the recoil spring bears on the end cap, in metres.</summary>
    public float SpringRear { get; init; } = -0.138f;

    public Vector2 TriggerPivot { get; init; } = new(-62f, -26f);
    public Vector2 SelectorPivot { get; init; } = new(-116f, -24f);
    public Vector2 ReleaseCenter { get; init; } = new(0f, -30f);

    /// <summary>How far forward of the standard's the trigger guard sits.</summary>
    public float GuardShift { get; init; }

    /// <summary>The magazine goes up the pistol grip (a machine pistol's) rather than a well ahead of the trigger.</summary>
    public bool GripMagazine { get; init; }

    public Vector2 GripFrontTop { get; init; } = new(-98f, -36f);
    public float GripBackTopX { get; init; } = -134f;

    /// <summary>The grip's rake back from vertical; a magazine up the grip leans with it.</summary>
    public float GripRakeDegrees { get; init; } = 16f;

    public float GripLength { get; init; } = 100f;
    public float GripDepth { get; init; } = 34f;

    public Vector2 MagazineTop { get; init; } = new(30f, -14f);

    /// <summary>Half the magazine's depth front to back, and its forward curve (radius of its centre line, sweep).</summary>
    public float MagazineHalfDepth { get; init; } = 17f;

    public float MagazineRadius { get; init; } = 1100f;
    public float MagazineSweepDegrees { get; init; } = 9.8f;
    public float MagazineDropDistance { get; init; } = 0.22f;

    /// <summary>The sliding stock with its latch on the end cap.</summary>
    public bool Stock { get; init; } = true;

    public int Capacity { get; init; } = 32;

    /// <summary>How far the bolt and its handle travel back from rest, in metres (the handle's slot).</summary>
    public float BoltTravel { get; init; } = 0.074f;

    /// <summary>How far a shot drives the bolt back, in metres: a blowback bolt runs its stroke.</summary>
    public float RecoilTravel { get; init; } = 0.060f;

    /// <summary>What the zoomed view centres on, in metres: the port, the handle's slot, the selector and the magazine.</summary>
    public Vector3 ZoomFocus { get; init; } = new(-0.010f, -0.105f, 0f);

    /// <summary>The magazine's lean from straight down: none in a well, the grip's rake up a grip.</summary>
    public float MagazineRakeDegrees => GripMagazine ? GripRakeDegrees : 0f;

    /// <summary>The magazine leaves along its own line: a little forward of straight down from a well, back along a raked grip.</summary>
    public Vector3 MagazineDropDirection => GripMagazine
        ? new Vector3(-MathF.Sin(GripRakeDegrees * MathF.PI / 180f), -MathF.Cos(GripRakeDegrees * MathF.PI / 180f), 0f)
        : Vector3.Normalize(new Vector3(0.06f, -1f, 0f));

    public Vector3 MagazineDrop => MagazineDropDirection * MagazineDropDistance;

    public Vector2 HandleRest => new(HandleX, 12f);
}
