using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>The launcher's own finishes, beside the shared gun materials: the warhead's paint and the optic's glass.</summary>
public sealed class LauncherFinish
{
    public Material OliveDrab { get; } = new() { Name = "olive drab", Color = Color.Rgb(0x4d5a2a), Specular = 0.3f, Shininess = 18f };

    /// <summary>The stencilled band round the warhead.</summary>
    public Material Marking { get; } = new() { Name = "marking", Color = Color.Rgb(0xc9b25a), Specular = 0.2f, Shininess = 12f };

    public Material Glass { get; } = new() { Name = "lens", Color = Color.Rgb(0x16304a), Specular = 1f, Shininess = 90f };

    /// <summary>Phosphated steel of the tube: darker and duller than bluing, with a tight highlight.</summary>
    public Material Parkerized { get; } = new() { Name = "parkerized steel", Color = Color.Rgb(0x30333a), Specular = 0.45f, Shininess = 34f };
}
