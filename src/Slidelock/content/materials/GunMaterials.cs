using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>
/// The finishes the gun models use. One instance per world (or per gun when a gun is re-finished):
/// materials are mutable, so guns that must not share a colour change get their own instance.
/// Textures are made on first use and kept by the instance.
/// </summary>
public sealed class GunMaterials
{
    private Texture? stipple;
    private Texture? checkering;
    private Texture? wood;
    private Texture? brushed;
    private Texture? ribs;
    private Texture? satin;
    private Texture? moulded;
    private Texture? phosphate;
    private readonly Dictionary<CamoPattern, Material> camo = [];

    public GunMaterials()
    {
        BluedSteel = new Material { Name = "blued steel", Color = Color.Rgb(0x2f3749), Specular = 0.8f, Shininess = 60f };
        satin = SurfaceTextures.Satin();
        Anodized = new Material { Name = "black anodized", Color = Color.Rgb(0x2c2f35), Specular = 0.5f, Shininess = 28f, Texture = satin };
        Stainless = new Material { Name = "stainless", Color = Color.Rgb(0x9a9ea3), Specular = 0.55f, Shininess = 22f };
        moulded = SurfaceTextures.Moulded();
        BlackPolymer = new Material { Name = "black polymer", Color = Color.Rgb(0x29292a), Specular = 0.1f, Shininess = 9f, Texture = moulded };
        Brass = new Material { Name = "brass", Color = Color.Rgb(0xdcab3e), Specular = 0.9f, Shininess = 48f };
        Copper = new Material { Name = "copper", Color = Color.Rgb(0xbd6d3e), Specular = 0.8f, Shininess = 40f };
        SightDot = new Material { Name = "sight dot", Color = Color.Rgb(0xf4f4ec), Specular = 0.3f, Shininess = 20f, Unlit = true };
        // A polished bore: dark, but it still catches a highlight where its mouth turns to the light.
        Bore = new Material { Name = "bore", Color = Color.Rgb(0x141619), Specular = 0.75f, Shininess = 70f };
        Rubber = new Material { Name = "rubber", Color = Color.Rgb(0x141414), Specular = 0.05f, Shininess = 4f };
        ShellHull = new Material { Name = "shell hull", Color = Color.Rgb(0xa51e1e), Specular = 0.4f, Shininess = 28f };
        Interior = new Material { Name = "interior", Color = Color.Rgb(0x0e0f12), Specular = 0.15f, Shininess = 12f };
        MuzzleFlash = new Material
        {
            Name = "muzzle flash", Color = Color.White, Unlit = true, Blend = BlendMode.Additive, Specular = 0f,
            Texture = EffectTextures.MuzzleFlash(),
        };
        Smoke = new Material
        {
            Name = "smoke", Color = Color.Rgb(0xc8c8c8), Unlit = true, Blend = BlendMode.Alpha, Specular = 0f,
            Texture = EffectTextures.SmokePuff(),
        };
    }

    public Material BluedSteel { get; }

    /// <summary>Alloy frames: black, softer highlight than the blued slide so the two read apart.</summary>
    public Material Anodized { get; }

    public Material Stainless { get; }
    public Material BlackPolymer { get; }
    public Material Brass { get; }
    public Material Copper { get; }
    public Material SightDot { get; }
    public Material Bore { get; }
    public Material Rubber { get; }
    public Material ShellHull { get; }

    /// <summary>The dark inside of a slide or receiver seen through a port.</summary>
    public Material Interior { get; }

    public Material MuzzleFlash { get; }
    public Material Smoke { get; }

    /// <summary>Black polymer with a raised stipple, for grip panels.</summary>
    public Material StippledPolymer => field ??= new Material
    {
        Name = "stippled polymer", Color = Color.Rgb(0x3a3c41), Specular = 0.1f, Shininess = 8f,
        Texture = stipple ??= SurfaceTextures.Stipple(),
    };

    public Material CheckeredPolymer => field ??= new Material
    {
        Name = "checkered polymer", Color = Color.Rgb(0x34363a), Specular = 0.12f, Shininess = 10f,
        Texture = checkering ??= SurfaceTextures.Checkering(),
    };

    public Material Wood => field ??= new Material
    {
        Name = "wood", Color = Color.White, Specular = 0.25f, Shininess = 18f,
        Texture = wood ??= SurfaceTextures.WoodGrain(),
    };

    /// <summary>An oiled walnut stock: a satin sheen over a dark, close grain.</summary>
    public Material Walnut => field ??= new Material
    {
        Name = "walnut", Color = Color.White, Specular = 0.35f, Shininess = 24f,
        Texture = SurfaceTextures.Walnut(),
    };

    public Material BrushedStainless => field ??= new Material
    {
        Name = "brushed stainless", Color = Color.Rgb(0xc4c7ca), Specular = 0.55f, Shininess = 20f,
        Texture = brushed ??= SurfaceTextures.Brushed(),
    };

    /// <summary>Hard-coat anodized alloy, cooler and lighter than the polymer furniture, so receiver and stock read apart.</summary>
    public Material GreyAnodized => field ??= new Material
    {
        Name = "grey anodized", Color = Color.Rgb(0x4b515b), Specular = 0.55f, Shininess = 24f,
        Texture = satin ??= SurfaceTextures.Satin(),
    };

    /// <summary>Phosphate-finished steel (barrels, sights, small parts): matte greenish grey, no sharp highlight.</summary>
    public Material Parkerized => field ??= new Material
    {
        Name = "parkerized steel", Color = Color.Rgb(0x333532), Specular = 0.3f, Shininess = 12f,
        Texture = phosphate ??= SurfaceTextures.Parkerized(),
    };

    /// <summary>Freshly cut steel: a muzzle's crown and the bare metal that shows where a finish has worn through.</summary>
    public Material BrightSteel => field ??= new Material
    {
        Name = "bright steel", Color = Color.Rgb(0xaeb3ba), Specular = 0.95f, Shininess = 90f,
    };

    /// <summary>Bare steel where bluing or phosphate has rubbed off an edge: a soft silver, duller than a cut crown.</summary>
    public Material WornSteel => field ??= new Material
    {
        Name = "worn steel", Color = Color.Rgb(0x5f6670), Specular = 0.7f, Shininess = 36f,
    };

    /// <summary>Bare alloy where an anodized coat has rubbed off its edges: lighter and flatter than worn steel.</summary>
    public Material WornAlloy => field ??= new Material
    {
        Name = "worn alloy", Color = Color.Rgb(0x6e737a), Specular = 0.5f, Shininess = 22f,
    };

    /// <summary>Engraved markings, filled light so they read on a dark finish.</summary>
    public Material Engraving => field ??= new Material
    {
        Name = "engraving", Color = Color.Rgb(0x9ea2a6), Specular = 0.2f, Shininess = 12f,
    };

    /// <summary>Bright, hard highlight for the parts a finger works (a bolt handle's knob).</summary>
    public Material PolishedSteel => field ??= new Material
    {
        Name = "polished steel", Color = Color.Rgb(0x5d6575), Specular = 1f, Shininess = 80f,
    };

    /// <summary>Butt pads: soft rubber moulded with horizontal ribs.</summary>
    public Material RibbedRubber => field ??= new Material
    {
        Name = "ribbed rubber", Color = Color.Rgb(0x2c2c2e), Specular = 0.06f, Shininess = 5f,
        Texture = ribs ??= SurfaceTextures.Ribs(),
    };

    /// <summary>A polymer finish printed with a camouflage pattern.</summary>
    public Material Camo(CamoPattern pattern)
    {
        if (!camo.TryGetValue(pattern, out var material))
        {
            material = new Material
            {
                Name = "camo " + pattern.ToString().ToLowerInvariant(), Color = Color.White, Specular = 0.15f, Shininess = 10f,
                Texture = CamoTextures.Build(pattern),
            };
            camo[pattern] = material;
        }

        return material;
    }
}
