using System.Numerics;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// Cases, bullets and shell hulls turned on the lathe, per calibre. Every round lies along +x (bullet forward)
/// with its origin at the middle of the case, so an ejected case spins about its centre.
/// </summary>
public static class CaseMesh
{
    /// <summary>Case length in metres (brass base and hull together for the shell).</summary>
    public static float CaseLength(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => 0.01915f,
        Calibre.Rifle => 0.0447f,
        Calibre.FullRifle => 0.0512f,
        Calibre.RimmedRifle => 0.0518f,
        Calibre.Shotgun => 0.070f,
        _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
    };

    /// <summary>Largest radius (the rim), in metres: what a case needs to clear.</summary>
    public static float RimRadius(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => 0.00498f,
        Calibre.Rifle => 0.0048f,
        Calibre.FullRifle => 0.00597f,
        Calibre.RimmedRifle => 0.00642f,
        Calibre.Shotgun => 0.01115f,
        _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
    };

    /// <summary>Overall length of a live round, in metres.</summary>
    public static float RoundLength(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => 0.0297f,
        Calibre.Rifle => 0.0574f,
        Calibre.FullRifle => 0.0711f,
        Calibre.RimmedRifle => 0.0648f,
        Calibre.Shotgun => 0.070f,
        _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
    };

    /// <summary>The brass: rim, extractor groove, body and an open mouth (the brass base for the shell).</summary>
    public static Mesh Build(Calibre calibre)
    {
        var b = new MeshBuilder();
        Lathe.Add(b, BrassProfile(calibre), Start(calibre), Vector3.UnitX, 20, creaseDegrees: 30f);
        return b.Build("case " + calibre.ToString().ToLowerInvariant());
    }

    /// <summary>The copper bullet seated in the case mouth; none for the shell.</summary>
    public static Mesh? Bullet(Calibre calibre)
    {
        if (calibre == Calibre.Shotgun)
        {
            return null;
        }

        var b = new MeshBuilder();
        var profile = calibre switch
        {
            Calibre.Pistol => Nose(4.51f, 15.5f, 29.7f, roundNose: true),
            Calibre.Rifle => Nose(2.85f, 40.5f, 57.4f, roundNose: false),
            Calibre.FullRifle => Nose(3.91f, 45.5f, 71.1f, roundNose: false),
            Calibre.RimmedRifle => Nose(3.9f, 46.5f, 64.8f, roundNose: true, meplat: 1.7f),
            _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
        };
        Lathe.Add(b, profile, Start(calibre), Vector3.UnitX, 20, creaseDegrees: 50f);
        return b.Build("bullet " + calibre.ToString().ToLowerInvariant());
    }

    /// <summary>The shell's red hull above its brass base, with a crimped end.</summary>
    public static Mesh ShellHull()
    {
        var b = new MeshBuilder();
        var profile = Lathe.Profile(0f, 11f, 10.2f, 11f, 10.2f, 66f, 9.6f, 69.4f, 8.6f, 70f, 0f, 69.2f);
        Lathe.Add(b, profile, Start(Calibre.Shotgun), Vector3.UnitX, 24, creaseDegrees: 30f);
        return b.Build("shell hull");
    }

    /// <summary>Where the case head sits relative to the round's origin (the case's middle).</summary>
    private static Vector3 Start(Calibre calibre) => new(-CaseLength(calibre) * 0.5f, 0f, 0f);

    private static List<Vector2> BrassProfile(Calibre calibre) => calibre switch
    {
        // radius, along (mm): primer step, rim, extractor groove, body, mouth, then inside the mouth.
        Calibre.Pistol => Lathe.Profile(
            0f, 0.25f, 2.2f, 0.25f, 2.2f, 0f, 4.7f, 0f, 4.98f, 0.3f, 4.98f, 1.1f, 4.1f, 1.4f, 4.1f, 2.0f,
            4.96f, 2.5f, 4.83f, 19.15f, 4.45f, 19.15f, 4.45f, 15f, 0f, 15f),
        Calibre.Rifle => Lathe.Profile(
            0f, 0.25f, 2.2f, 0.25f, 2.2f, 0f, 4.5f, 0f, 4.8f, 0.3f, 4.8f, 1.1f, 4.2f, 1.4f, 4.2f, 2.2f,
            4.79f, 2.8f, 4.5f, 36.5f, 3.21f, 39.6f, 3.21f, 44.7f, 2.9f, 44.7f, 2.9f, 41f, 0f, 41f),
        Calibre.FullRifle => Lathe.Profile(
            0f, 0.25f, 2.7f, 0.25f, 2.7f, 0f, 5.65f, 0f, 5.97f, 0.35f, 5.97f, 1.3f, 5.1f, 1.7f, 5.1f, 2.9f,
            5.98f, 3.6f, 5.77f, 39.6f, 4.39f, 43.6f, 4.39f, 51.2f, 4.0f, 51.2f, 4.0f, 46f, 0f, 46f),
        // No extractor groove: the rim stands proud of a long tapered body with a gentle shoulder.
        Calibre.RimmedRifle => Lathe.Profile(
            0f, 0.25f, 2.7f, 0.25f, 2.7f, 0f, 6.1f, 0f, 6.42f, 0.3f, 6.42f, 1.55f, 5.35f, 1.75f,
            5.1f, 40.5f, 4.25f, 44.5f, 4.25f, 51.8f, 3.9f, 51.8f, 3.9f, 47f, 0f, 47f),
        Calibre.Shotgun => Lathe.Profile(
            0f, 0.3f, 2.8f, 0.3f, 2.8f, 0f, 10.9f, 0f, 11.15f, 0.4f, 11.15f, 1.5f, 10.45f, 1.7f, 10.45f, 14f,
            10.25f, 14.4f, 0f, 14.4f),
        _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
    };

    /// <summary>A bullet from inside the case mouth to its tip: a round nose or a pointed one, flat-topped to <paramref name="meplat"/> (mm).</summary>
    private static List<Vector2> Nose(float radius, float seat, float tip, bool roundNose, float meplat = 0f)
    {
        var points = new List<Vector2> { new(0f, seat), new(radius, seat) };
        var shank = roundNose ? seat + ((tip - seat) * 0.38f) : seat + ((tip - seat) * 0.3f);
        points.Add(new Vector2(radius, shank));
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            var s = (float)i / steps;
            var r = roundNose ? radius * MathF.Sqrt(1f - (s * s)) : radius * MathF.Pow(1f - s, 0.75f);
            points.Add(new Vector2(MathF.Max(r, i == steps ? 0f : MathF.Max(radius * 0.08f, meplat)), shank + ((tip - shank) * s)));
        }

        points[^1] = new Vector2(0f, tip);
        for (var i = 0; i < points.Count; i++)
        {
            points[i] *= 0.001f;
        }

        return points;
    }
}
