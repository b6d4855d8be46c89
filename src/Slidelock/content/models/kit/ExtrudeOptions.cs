namespace Slidelock.Content.Models;

/// <summary>How <see cref="Extruder"/> finishes a solid: bevels, normals and texture scale.</summary>
public sealed record ExtrudeOptions
{
    public static readonly ExtrudeOptions Default = new();

    /// <summary>Chamfer on the front (+z) edges, in metres; the key light draws it as a bright outline.</summary>
    public float BevelFront { get; init; } = 0.0012f;

    /// <summary>Chamfer on the back (−z) edges, in metres.</summary>
    public float BevelBack { get; init; } = 0.0012f;

    /// <summary>1 gives a flat 45° chamfer (a crisp line); more gives a rounded edge.</summary>
    public int BevelSegments { get; init; } = 1;

    /// <summary>Corners of the outline turning more than this are hard edges; gentler ones are smoothed.</summary>
    public float CreaseDegrees { get; init; } = 35f;

    /// <summary>Texture repeats per metre of the planar side projection.</summary>
    public float UvScale { get; init; } = 5f;

    /// <summary>Whether to close the front and back faces (off for parts whose caps are hidden).</summary>
    public bool CapFront { get; init; } = true;

    public bool CapBack { get; init; } = true;

    public static ExtrudeOptions Bevel(float metres) => new() { BevelFront = metres, BevelBack = metres };
}
