/*
 * Models the sight as one child object of the tube, with one mesh per material. That object has no
 * offset, so the millimetres here are in the tube's own frame. Body, bell, eyepiece, eyecup and
 * lens share one line parallel to the bore, which At fixes from a position along x.
 */
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>The optical sight on the tube's left, on a bracket: body, objective bell, eyepiece with its rubber cup, turrets.</summary>
internal static class LauncherOptic
{
    private const float AxisY = 76f;
    private const float AxisZ = -44f;

    public static void Build(SceneObject tube, GunMaterials m, LauncherFinish f)
    {
        var optic = Create(tube, "optic");
        AddMesh(optic, "bracket", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-525f, -12f, -38f), Mm(-405f, 22f, -24f), 0.002f);
            Primitives.Box(b, Mm(-505f, 16f, -52f), Mm(-425f, 58f, -34f), 0.0025f);
            Primitives.Cylinder(b, Mm(-490f, 6f, -24f), Mm(-490f, 6f, -20f), 0.006f, 0.001f, 20);
        });

        AddMesh(optic, "body", m.Anodized, b =>
        {
            Primitives.Cylinder(b, At(-585f), At(-395f), 0.0165f, 0.0015f, 32);
            // The 48 mm profile starts at −400, so the bell overlaps the body's front by 5 mm and
            // ends at −352.
            Lathe.Add(b, Lathe.Profile(0f, 0f, 16.5f, 0f, 23f, 22f, 23f, 45f, 21f, 48f, 0f, 48f), At(-400f), Vector3.UnitX, 36, 30f);
            Primitives.Cylinder(b, At(-602f), At(-582f), 0.0195f, 0.0015f, 32);

            // Elevation on top, windage toward the viewer.
            Primitives.Cylinder(b, Mm(-490f, AxisY + 14f, AxisZ), Mm(-490f, AxisY + 26f, AxisZ), 0.0095f, 0.0012f, 24);
            Primitives.Cylinder(b, Mm(-490f, AxisY, AxisZ + 14f), Mm(-490f, AxisY, AxisZ + 25f), 0.0088f, 0.0012f, 24);
        });
        AddMesh(optic, "eyecup", m.Rubber, b => Primitives.Tube(b, null, At(-640f), At(-600f), 0.0225f, 0.014f, 0.003f, 32));
        // Stands 0.5 mm ahead of the bell's closed face at −352; in the same plane the two would
        // flicker.
        AddMesh(optic, "lens", f.Glass, b => Primitives.Disc(b, At(-351.5f), Vector3.UnitX, 0.020f, 32));
    }

    private static Vector3 At(float xMm) => Mm(xMm, AxisY, AxisZ);
}
