using System.Numerics;

namespace Slidelock.Kits;

/// <summary>
/// How a model in metres sits in its scene: scaled uniformly by <see cref="UnitsPerMetre"/> and centred in the view by
/// <see cref="Offset"/>. Kits turn the model's mechanism geometry into scene units through it, so a number a model
/// gives is never typed again.
/// </summary>
public readonly record struct ModelFit(float UnitsPerMetre, Vector3 Offset)
{
    /// <summary>A length or a displacement in metres, in scene units.</summary>
    public float Units(float metres) => metres * UnitsPerMetre;

    public Vector3 Units(Vector3 metres) => metres * UnitsPerMetre;

    /// <summary>A point of the model's root frame in metres, in the world.</summary>
    public Vector3 World(Vector3 metres) => Offset + (metres * UnitsPerMetre);
}
