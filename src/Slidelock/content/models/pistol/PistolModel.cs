using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// The parts of a built service pistol that the game drives. Lengths are metres in the root's frame
/// (x to the muzzle, y up, z toward the viewer, who sees the right side).
/// </summary>
public sealed record PistolModel(
    SceneObject Root,
    SceneObject Frame,
    SceneObject Slide,
    SceneObject Barrel,
    SceneObject Hammer,
    SceneObject Trigger,
    SceneObject Magazine,
    SceneObject MagazineRelease,
    SceneObject SlideStop,
    SceneObject Safety,
    SceneObject ChamberedRound,
    SceneObject MagazineBullet,
    SceneObject MuzzlePoint,
    SceneObject EjectionPortPoint,
    BoundingBox Bounds,
    GunMaterials Materials) : ISlideActionParts
{
    /// <summary>The variant this model was built as: its lengths, options and figures.</summary>
    public PistolForm Form { get; init; } = PistolForm.Service;

    /// <summary>How far the slide may travel back along its local −x from rest (local x 0).</summary>
    public const float SlideTravel = 0.048f;

    /// <summary>How far short of full travel the slide ejects on the way back and strips a round on the way forward.</summary>
    public const float SlidePullShortOfEnd = 0.006f;

    /// <summary>How far below the chamber the next round starts as the slide pushes it home.</summary>
    public const float ChamberRise = 0.008f;

    /// <summary>Hammer turn about z when fully cocked; 0 is at rest, down on the slide. Reads as cocked from 30°.</summary>
    public const float HammerCockedDegrees = 45f;

    /// <summary>A full trigger pull: a turn about z of this many degrees (negative, the blade swings back).</summary>
    public const float TriggerPullDegrees = -22f;

    /// <summary>
    /// The thumb safety's turn about z: its front end swung down to fire, level (up under the slide, never over it)
    /// to safe.
    /// </summary>
    public const float SafetyFireDegrees = -28f;

    public const float SafetySafeDegrees = 0f;

    /// <summary>How far the magazine release turns when it is pressed.</summary>
    public const float ReleaseTurnDegrees = 12f;

    /// <summary>How far the magazine drops out of the grip.</summary>
    public const float MagazineDropDistance = 0.087f;

    /// <summary>Grip rake from vertical, in degrees.</summary>
    public const float GripRakeDegrees = 18f;

    /// <summary>Magazine capacity the model shows (double stack).</summary>
    public const int Capacity = 15;

    /// <summary>Rounds the magazine's base-pad extension adds, and how much deeper it makes the magazine's floor.</summary>
    public const int ExtensionRounds = 2;

    public const float ExtensionDepth = 0.016f;

    /// <summary>Which way the magazine leaves the grip, in the root's frame: down and back along the rake.</summary>
    public static Vector3 MagazineDrop => MagazineDropDirection * MagazineDropDistance;

    /// <summary>What the zoomed view centres on: the action, from the ejection port down to the trigger.</summary>
    public static Vector3 ZoomFocus => new(-0.021f, -0.041f, 0f);

    /// <summary>Where the workshop's attachments meet the pistol: the barrel's muzzle face (root frame).</summary>
    public static Vector3 MuzzleFace => PistolForm.Service.MuzzleFace;

    /// <summary>The optic cut on top of the slide, behind the ejection port (slide frame).</summary>
    public static Vector3 OpticCut => PistolForm.Service.OpticSeat;

    /// <summary>The accessory rail under the dust cover (frame frame).</summary>
    public static Vector3 RailBottom => PistolForm.Service.RailBottom;

    /// <summary>The magazine's base plate bottom (magazine frame).</summary>
    public static Vector3 MagazineFloor => PistolForm.Service.MagazineFloor;

    public static Vector3 MagazineDropDirection =>
        new(-MathF.Sin(GripRakeDegrees * MathF.PI / 180f), -MathF.Cos(GripRakeDegrees * MathF.PI / 180f), 0f);
}
