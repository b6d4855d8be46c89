using Slidelock.Content.Materials;
using Slidelock.Engine.Core;

namespace Slidelock.Content.Models;

/// <summary>Rounds as scene objects: a case (or shell) with its bullet, for chambers, magazines and ejection.</summary>
public static class Rounds
{
    /// <summary>
    /// A round under <paramref name="parent"/>: an object named <paramref name="name"/> with "case" and, when
    /// <paramref name="live"/>, "bullet" (or the shell's "hull") children. Lies along the parent's +x.
    /// </summary>
    public static SceneObject Create(SceneObject parent, string name, Calibre calibre, GunMaterials materials, bool live = true)
    {
        var round = parent.CreateChild(name);
        Add(round, "case", CaseMesh.Build(calibre), materials.Brass);
        if (calibre == Calibre.Shotgun)
        {
            Add(round, "hull", CaseMesh.ShellHull(), materials.ShellHull);
        }
        else if (live && CaseMesh.Bullet(calibre) is { } bullet)
        {
            Add(round, "bullet", bullet, materials.Copper);
        }

        return round;
    }

    private static void Add(SceneObject round, string name, Engine.Rendering.Mesh mesh, Engine.Rendering.Material material)
    {
        var renderer = round.CreateChild(name).AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
