/*
 * Hands each call's arguments on unchanged to one builder's static Build and returns its model,
 * holding no state and checking nothing, so a null parent or null materials reaches the builder as
 * null.
 */
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>Entry points that build each gun model under a parent object.</summary>
public static class GunModels
{
    public static PistolModel BuildPistol(World world, SceneObject? parent, GunMaterials? materials = null) =>
        PistolBuilder.Build(world, parent, materials);

    public static RifleModel BuildRifle(World world, SceneObject? parent, GunMaterials? materials = null) =>
        RifleBuilder.Build(world, parent, materials);

    /// <summary>
    /// A null form is passed on as it is; no default is picked here.
    /// </summary>
    public static ShotgunModel BuildShotgun(World world, SceneObject? parent, GunMaterials? materials = null, ShotgunForm? form = null) =>
        ShotgunBuilder.Build(world, parent, materials, form);

    /// <summary>
    /// Takes no form, unlike the shotgun, so a caller can't choose the barrel layout through this
    /// call.
    /// </summary>
    public static BreakActionModel BuildBreakAction(World world, SceneObject? parent, GunMaterials? materials = null) =>
        BreakActionBuilder.Build(world, parent, materials);

    public static LauncherModel BuildLauncher(World world, SceneObject? parent, GunMaterials? materials = null) =>
        LauncherBuilder.Build(world, parent, materials);

    public static SmgModel BuildSmg(World world, SceneObject? parent, GunMaterials? materials = null) =>
        SmgBuilder.Build(world, parent, materials);

    public static BoltRifleModel BuildBoltRifle(World world, SceneObject? parent, GunMaterials? materials = null) =>
        BoltRifleBuilder.Build(world, parent, materials);

    /// <summary>
    /// The design has no default and comes before the materials, so a positional materials argument
    /// is fourth here, not third.
    /// </summary>
    public static RevolverModel BuildRevolver(World world, SceneObject? parent, RevolverDesign design, GunMaterials? materials = null) =>
        RevolverBuilder.Build(world, parent, design, materials);
}
