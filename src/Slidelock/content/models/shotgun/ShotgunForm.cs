using System.Numerics;
using S = Slidelock.Content.Models.ShotgunShapes;

namespace Slidelock.Content.Models;

/// <summary>
/// What one pump gun's shape makes of the family's: its barrel and magazine tube, its fore-end, and a stock or a
/// pistol grip. Millimetres along the bore from the breech face, as <see cref="ShotgunShapes"/>; the receiver and the
/// action are the family's.
/// </summary>
public sealed record ShotgunForm
{
    /// <summary>The field gun: a 20-inch barrel over a six-shell tube and a full wooden stock.</summary>
    public static readonly ShotgunForm Field = new();

    public float Muzzle { get; init; } = S.Muzzle;

    /// <summary>Where the tube ends and its cap begins.</summary>
    public float TubeEnd { get; init; } = S.TubeEnd;

    /// <summary>The fore-end's middle at rest and its half length.</summary>
    public float PumpCenter { get; init; } = S.PumpCenter;

    public float PumpHalf { get; init; } = S.PumpHalf;

    /// <summary>Shells the x-ray's tube is drawn for: its own and the two a tube extension adds.</summary>
    public int TubeShells { get; init; } = 8;

    /// <summary>A rubber pistol grip behind the receiver in place of the stock.</summary>
    public bool PistolGrip { get; init; }

    /// <summary>Where the tube clamp holds a light, ahead of the fore-end's forward stop.</summary>
    public float LightX { get; init; } = 410f;

    /// <summary>The receiver's flat top behind the ejection port, where a saddle mount sits.</summary>
    public Vector3 OpticSeat => new(-0.124f, S.ReceiverTop * 0.001f, 0f);

    /// <summary>The muzzle's face, where a choke tube threads in.</summary>
    public Vector3 MuzzleFace => new(Muzzle * 0.001f, 0f, 0f);

    /// <summary>Under the magazine tube ahead of the pump's forward stop, where a tube clamp holds a light.</summary>
    public Vector3 LightSeat => new(LightX * 0.001f, (S.TubeAxis - S.TubeRadius) * 0.001f, 0f);

    /// <summary>The tube cap's front face, on the tube's axis, where an extension threads on.</summary>
    public Vector3 TubeCapFace => new((TubeEnd + S.CapLength) * 0.001f, S.TubeAxis * 0.001f, 0f);
}
