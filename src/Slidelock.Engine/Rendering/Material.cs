namespace Slidelock.Engine.Rendering;

public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>Surface description read by the renderer's lighting shader.</summary>
public sealed class Material
{
    public string Name { get; init; } = "material";
    public Color Color { get; set; } = Color.White;

    /// <summary>Strength of the specular highlight, 0 (chalk) to 1 (polished metal).</summary>
    public float Specular { get; set; } = 0.2f;

    /// <summary>Phong exponent: higher is a tighter highlight.</summary>
    public float Shininess { get; set; } = 16f;

    public Texture? Texture { get; set; }
    public bool Unlit { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public Material Clone(string? name = null) => new()
    {
        Name = name ?? Name,
        Color = Color,
        Specular = Specular,
        Shininess = Shininess,
        Texture = Texture,
        Unlit = Unlit,
        Blend = Blend,
    };
}
