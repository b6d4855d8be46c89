/*
 * Gives a gun scene its static backdrop: Build makes one parent object and hangs two boxes on it
 * through Add, each with its own mesh and material.
 */
using System.Numerics;
using Slidelock.Content.Effects;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Scenes;

/// <summary>The dark workbench the gun lies over: a floor for cases to land on and a wall behind.</summary>
public static class GunBench
{
    public static void Build(World world)
    {
        var bench = world.CreateObject("bench");
        var top = new Material { Name = "bench top", Color = Color.Rgb(0x2a2f36), Specular = 0.15f, Shininess = 12f };
        var edge = new Material { Name = "bench edge", Color = Color.Rgb(0x1f2329), Specular = 0.1f, Shininess = 8f };
        var builder = new MeshBuilder();
        // The upper face lies exactly at GunEffects.FloorY, so changing that constant moves the
        // whole bench.
        Primitives.Box(builder, new Vector3(-60f, GunEffects.FloorY - 1f, -12f), new Vector3(60f, GunEffects.FloorY, 4f), 0.15f);
        Add(bench, "top", builder.Build("bench top"), top);
        var front = new MeshBuilder();
        // Starts 0.1 above the slab's underside and 0.4 behind its front at z = 4, so the boxes
        // overlap and leave no gap at the seam.
        Primitives.Box(front, new Vector3(-60f, GunEffects.FloorY - 6f, 3.6f), new Vector3(60f, GunEffects.FloorY - 0.9f, 4.2f), 0.1f);
        Add(bench, "edge", front.Build("bench edge"), edge);
    }

    private static void Add(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var renderer = parent.CreateChild(name).AddComponent(new MeshRenderer());
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
