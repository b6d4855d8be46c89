using System.Numerics;
using S = Slidelock.Content.Models.SmgShapes;

namespace Slidelock.Content.Models;

/// <summary>Where the workshop's attachments meet a submachine gun of the family, in metres in the root's frame.</summary>
public static class SmgSeats
{
    /// <summary>The barrel nut's face, where a silencer threads on.</summary>
    public static Vector3 MuzzleFace(SmgForm f) => new((f.NutEnd + 0.5f) * 0.001f, 0f, 0f);

    /// <summary>The top rail, ahead of the rear sight.</summary>
    public static Vector3 RailTop => new(-0.030f, (S.ReceiverTop + 8f) * 0.001f, 0f);

    /// <summary>Under the barrel shroud, clamped round it.</summary>
    public static Vector3 UnderShroud(SmgForm f) => new(0.165f, -f.ShroudRadius * 0.001f, 0f);
}
