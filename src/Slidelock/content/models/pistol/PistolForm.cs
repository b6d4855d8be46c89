using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// What sets one pistol of the family apart from another: lengths and options in millimetres about the service
/// pistol's bore axis and breech, its finishes, markings and mechanism figures. <see cref="Service"/> is the service
/// pistol itself; the builder, its shapes and its internals draw every pistol from one of these.
/// </summary>
public sealed record PistolForm
{
    public static readonly PistolForm Service = new();

    /// <summary>The barrel's muzzle; the slide ends a millimetre behind it.</summary>
    public float MuzzleX { get; init; } = 109f;

    /// <summary>The dust cover's nose, the frame's front end.</summary>
    public float FrameFront { get; init; } = 89.5f;

    /// <summary>Slots of the accessory rail under the dust cover; none on a plain dust cover, which takes no light.</summary>
    public int RailSlots { get; init; } = 3;

    /// <summary>How much shorter the grip and its magazine are along the rake (negative: longer).</summary>
    public float GripShorten { get; init; }

    public PistolHammer Hammer { get; init; } = PistolHammer.Service;

    /// <summary>A barrel bushing standing in the slide's nose around the muzzle, as on a gun without a guide-rod plug.</summary>
    public bool Bushing { get; init; }

    /// <summary>The older guard, round at the front, over a straight flat-faced trigger.</summary>
    public bool ClassicTrigger { get; init; }

    /// <summary>Cocking serrations at the slide's front as well as its rear, for a press check from the front.</summary>
    public bool FrontSerrations { get; init; }

    /// <summary>A grip safety let into the back strap, under the hammer.</summary>
    public bool GripSafety { get; init; }

    /// <summary>Windows cut through the slide's top over the barrel.</summary>
    public int SlidePorts { get; init; }

    /// <summary>
    /// A recess milled into the slide's top for a sight; without one the optic seat is a cover plate's on the flat.
    /// </summary>
    public bool OpticCut { get; init; }

    /// <summary>The optic seat's centre along the slide (metres).</summary>
    public float OpticX { get; init; } = -0.051f;

    /// <summary>The optic seat's centre in millimetres, as the shapes draw it.</summary>
    public float OpticXMm => OpticX * 1000f;

    public const float OpticCutDepth = 2.5f;
    public const float OpticCutHalfLength = 23f;

    /// <summary>Rounds a bare magazine holds, and the base pad's extra rounds.</summary>
    public int Capacity { get; init; } = PistolModel.Capacity;

    public int ExtensionRounds { get; init; } = PistolModel.ExtensionRounds;

    /// <summary>One column of rounds in a slimmer magazine and grip, in place of the staggered double stack.</summary>
    public bool SingleStack { get; init; }

    public float SlideTravel { get; init; } = PistolModel.SlideTravel;

    public string SlideMarking { get; init; } = "HARROW  P15";
    public string FrameMarking { get; init; } = "HP 04172";
    public string BarrelMarking { get; init; } = "9MM";

    public Func<GunMaterials, Material> SlideFinish { get; init; } = m => m.BluedSteel;
    public Func<GunMaterials, Material> FrameFinish { get; init; } = m => m.Anodized;

    /// <summary>What shows where the frame's finish rubs through.</summary>
    public Func<GunMaterials, Material> FrameWear { get; init; } = m => m.WornAlloy;

    public Func<GunMaterials, Material> Panels { get; init; } = m => m.StippledPolymer;

    public Func<GunMaterials, Material> BarrelFinish { get; init; } = m => m.Stainless;

    /// <summary>Where the serial number starts along the dust cover, clear of the rail's slots.</summary>
    public float FrameMarkingX { get; init; } = 36f;

    /// <summary>The slide's front face.</summary>
    public float SlideFront => MuzzleX - 1f;

    /// <summary>How far the dust cover's nose lies ahead of the service pistol's.</summary>
    public float FrameShift => FrameFront - Service.FrameFront;

    /// <summary>The recoil spring's and guide rod's front, under the dust cover's nose (metres).</summary>
    public float SpringFront { get; init; } = PistolInternals.SpringFront;

    /// <summary>The stack's spring floor, just above the base plate (metres in the magazine's frame).</summary>
    public float StackFloor => 0.099f - (GripShorten * 0.001f);

    /// <summary>Round pitch in the stack as the side view sees it: staggered rounds overlap, a single column does not.</summary>
    public float StackPitch => SingleStack ? 0.0105f : 0.0056f;

    public float MagazineHalfWidth => SingleStack ? 0.0078f : 0.0112f;

    public float BasePlateHalfWidth => SingleStack ? 0.0101f : 0.0135f;

    /// <summary>The witness holes' face, just proud of the magazine's side (mm).</summary>
    public float WitnessHoleZ => SingleStack ? 7.85f : 11.25f;

    /// <summary>The grip panels' inner and outer faces (z, metres).</summary>
    public (float Inner, float Outer) PanelFaces => SingleStack ? (0.0112f, 0.0145f) : (0.0115f, 0.0162f);

    /// <summary>The grip screws' heads, sunk a little into the panels (mm).</summary>
    public float GripScrewZ => SingleStack ? 13.9f : 15.6f;

    /// <summary>Down the grip's front strap, and the shortening of the grip along it.</summary>
    private static readonly Vector2 Down = Vector2.Normalize(new Vector2(-40.4f, -112f) - new Vector2(-17f, -40f));

    private Vector2 Up(float share) => GripShorten == 0f ? Vector2.Zero : -Down * (GripShorten * share);

    public Vector2 FrontStrapTop => new(-17f, -40f);
    public Vector2 GripFrontBottom => new Vector2(-40.4f, -112f) + Up(1f);
    public Vector2 GripBackBottom => new Vector2(-89.9f, -95.9f) + Up(1f);
    public Vector2 BackStrapTop => new(-69.1f, -32f);

    /// <summary>The front and back straps' curves, halfway down the grip.</summary>
    public Vector2 FrontStrapBelly => new Vector2(-27.5f, -76f) + Up(0.5f);
    public Vector2 BackStrapBelly => new Vector2(-82.5f, -64f) + Up(0.5f);

    public Vector2 LowerGripScrew => new Vector2(-69.5f, -93f) + Up(1f);

    /// <summary>The magazine's length below the service one's, along its own −y.</summary>
    public float MagazineShorten => GripShorten;

    public float MagazineDropDistance => PistolModel.MagazineDropDistance - (GripShorten * 0.001f);

    public Vector3 MagazineDrop => PistolModel.MagazineDropDirection * MagazineDropDistance;

    /// <summary>Where the workshop's attachments meet this pistol, as <see cref="PistolModel"/>'s seats say for the service one.</summary>
    public Vector3 MuzzleFace => new((MuzzleX + 0.5f) * 0.001f, 0f, 0f);

    public Vector3 OpticSeat => new(OpticX, (PistolShapes.SlideTop - (OpticCut ? OpticCutDepth : 0f)) * 0.001f, 0f);

    /// <summary>Where a rail light clamps: the service pistol's seat, or one the form sets for its own rail.</summary>
    public Vector3 RailBottom => new(RailSeatX, -0.0283f, 0f);

    public float RailSeatX { get; init; } = 0.074f;

    public Vector3 MagazineFloor => new(0.0005f, -0.106f + (GripShorten * 0.001f), 0f);
}
