using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>Silencers: a matte tube threaded on at the muzzle's face, a knurled collar at the rear and a dark bore.</summary>
public static class Suppressors
{
    /// <summary>A can of <paramref name="lengthMm"/> by <paramref name="radiusMm"/>, its rear face at the origin, along +x.</summary>
    public static AttachmentModel Build(SceneObject parent, GunMaterials m, float lengthMm, float radiusMm, float boreMm)
    {
        var root = Create(parent, "silencer");
        var r = radiusMm;
        var l = lengthMm;
        AddMesh(root, "tube", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, r * 0.62f, 0f, r * 0.62f, 5f, r - 1.5f, 5f, r, 6.5f, r, l - 5f, r - 1.6f, l - 1f, boreMm + 1.5f, l, boreMm, l), Vector3.Zero, Vector3.UnitX, 36, 35f);
        });

        // Knurled grip rings and a brighter index line read as machined work at a glance.
        AddMesh(root, "collar", m.BluedSteel, b =>
        {
            for (var i = 0; i < 6; i++)
            {
                var x = 8f + (i * 3.2f);
                Primitives.Cylinder(b, Mm(x, 0f, 0f), Mm(x + 1.8f, 0f, 0f), (r + 0.7f) * 0.001f, 0.0004f, 36);
            }

            Primitives.Cylinder(b, Mm(l - 14f, 0f, 0f), Mm(l - 11.5f, 0f, 0f), (r + 0.5f) * 0.001f, 0.0004f, 36);
        });

        AddMesh(root, "bore", m.Bore, b => Primitives.Disc(b, Mm(l - 0.4f, 0f, 0f), Vector3.UnitX, boreMm * 0.001f, 20));
        return new AttachmentModel(root);
    }

    public static AttachmentModel Pistol(SceneObject parent, GunMaterials m) => Build(parent, m, 132f, 16.5f, 5f);

    public static AttachmentModel Smg(SceneObject parent, GunMaterials m) => Build(parent, m, 150f, 19f, 5f);

    public static AttachmentModel Rifle(SceneObject parent, GunMaterials m) => Build(parent, m, 175f, 20f, 4.5f);
}
