using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Kits;

/// <summary>A plain finish a steel gun also comes in (stainless beside its factory bluing), offered by its name.</summary>
public sealed record MetalFinish(string Name, Func<GunMaterials, Material> Material);
