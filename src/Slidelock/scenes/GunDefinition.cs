using System.Numerics;
using Slidelock.Content.Sounds;

namespace Slidelock.Scenes;

/// <summary>
/// Everything that makes one gun scene differ from another: its name in the list and the settings its components take.
/// Distances are in scene units, where a finger moving 30 pixels drags a part by one unit at 60 frames per second.
/// </summary>
public sealed record GunDefinition
{
    public required int SceneIndex { get; init; }
    public required string Name { get; init; }
    public required string Kind { get; init; }
    public required string About { get; init; }
    public required GunFamily Family { get; init; }

    /// <summary>Prefix of the gun's clip names (" fire", " reload", "SanzerOut", "SanzerIn").</summary>
    public required string ImePuske { get; init; }

    public required int Count { get; init; }
    public required float delayedTimeMain { get; init; }
    public required int SetModeOfFire { get; init; }
    public bool isPistol { get; init; }
    public bool withHammer { get; init; }

    /// <summary>Length the model is scaled to, in scene units (about two thirds of the view's width).</summary>
    public float LengthUnits { get; init; } = 27f;

    public float recoilValue { get; init; } = 1.6f;
    public float horizontalLimitSet { get; init; } = 2.2f;
    public float kadDaIzbaciUbaci { get; init; } = 0.5f;
    public float bulletInValue { get; init; } = 0.5f;
    public float HammerRotation { get; init; } = 30f;
    public float animTime { get; init; } = 0.1f;
    public float pomerajSmoke { get; init; } = 1.5f;

    /// <summary>Selector: number of positions and the lever's angle about z at each (pos1 is where it starts).</summary>
    public float numberOfPos { get; init; } = 3f;
    public float pos1 { get; init; }
    public float pos2 { get; init; } = -30f;
    public float pos3 { get; init; } = -60f;

    /// <summary>How far the trigger turns back when pressed, in degrees.</summary>
    public float TriggerPull { get; init; } = 14f;

    /// <summary>Where the magazine goes when it drops out, from its seat, in the gun's own units.</summary>
    public Vector3 MagazineDrop { get; init; } = new(0, -8f, 0);

    /// <summary>How far the magazine release turns when it is pressed, in degrees.</summary>
    public float ReleaseTurn { get; init; } = 12f;

    /// <summary>Zoomed view: orthographic size and where the camera moves to (world x, y).</summary>
    public float zoomedSize { get; init; } = 6f;
    public float zoomX { get; init; }
    public float zoomY { get; init; }
    public float zoomDuration { get; init; } = 1.2f;

    /// <summary>Effects, in world units: flash and smoke sizes, how hard cases leave and which way.</summary>
    public float FlashSize { get; init; } = 4f;
    public float SmokeSize { get; init; } = 1.6f;
    public float EjectSpeed { get; init; } = 16f;
    public Vector3 EjectDirection { get; init; } = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));
}
