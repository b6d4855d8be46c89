using Slidelock.Content.Materials;

namespace Slidelock.Kits;

/// <summary>
/// What a gun offers in the workshop: the attachments it takes and where, its iron sights, which of its parts wear a
/// finish and the parts a player moves by touching them. The customize panel, the workshop's components and their
/// preference keys all follow from it; a gun that declares nothing gets an empty panel that still works.
/// </summary>
public sealed record Workshop
{
    public static readonly Workshop Empty = new();

    /// <summary>One attachment per slot; the panel lists them in this order.</summary>
    public IReadOnlyList<Fitting> Attachments { get; init; } = [];

    public IronSights? Irons { get; init; }

    /// <summary>Mesh objects that take a finish, by path under the model's root (e.g. "frame/body").</summary>
    public IReadOnlyList<string> Finished { get; init; } = [];

    /// <summary>The camouflage finishes offered besides the factory one.</summary>
    public IReadOnlyList<CamoPattern> Finishes { get; init; } = CamoPatterns.All;

    /// <summary>Plain metal finishes offered after the factory one and before the camouflage ones.</summary>
    public IReadOnlyList<MetalFinish> Metals { get; init; } = [];

    public IReadOnlyList<MovingPart> MovingParts { get; init; } = [];

    public bool IsEmpty => Attachments.Count == 0 && Irons is null && Finished.Count == 0 && MovingParts.Count == 0;
}
