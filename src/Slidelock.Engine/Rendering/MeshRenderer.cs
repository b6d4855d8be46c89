using Slidelock.Engine.Core;

namespace Slidelock.Engine.Rendering;

/// <summary>Draws one mesh with one material at its object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Which cameras see it (see <see cref="Physics.Camera.Layers"/>).</summary>
    public string Layer { get; set; } = "world";

    public bool CastsShadow { get; set; } = true;

    protected internal override Component CopyForObject() =>
        new MeshRenderer { Mesh = Mesh, Material = Material, Layer = Layer, CastsShadow = CastsShadow };
}
