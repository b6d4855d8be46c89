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

    /// <summary>The motor's propellant grain, seen only in the x-ray.</summary>
    public Material Propellant { get; } = new() { Name = "propellant", Color = Color.Rgb(0x6b4a2e), Specular = 0.1f, Shininess = 8f };

    /// <summary>The motor's burning core as it leaves: a glow, lit by nothing else.</summary>
    public Material Burn { get; } = new() { Name = "motor burn", Color = Color.Rgb(0xffa040), Unlit = true, Specular = 0f };
}
