using Slidelock.Content.Models;
using Slidelock.Engine.Core;

namespace Slidelock.Kits;

/// <summary>One declared attachment as built onto the model, with its cover plate when it has one.</summary>
public sealed record AttachedItem(Fitting Fitting, AttachmentModel Model)
{
    public SceneObject? Cover { get; init; }
}

/// <summary>Everything a workshop built onto its model: the attachments and the two iron sights.</summary>
public sealed record AttachedParts(IReadOnlyList<AttachedItem> Items, AttachmentModel? RearSight, AttachmentModel? FrontSight)
{
    public static readonly AttachedParts None = new([], null, null);
}
