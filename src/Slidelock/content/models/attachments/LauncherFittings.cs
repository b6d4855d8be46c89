using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>What a launcher takes besides its day optic: a clip-on night sight ahead of it, a laser on a riser.</summary>
public static class LauncherFittings
{
    /// <summary>
    /// A clip-on image-intensifier that sits ahead of the day optic's objective on a bracket of its own; the origin
    /// where the bracket meets the tube, on the tube's far side under the optic's axis.
    /// </summary>
    public static AttachmentModel NightSight(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "night sight");
        var axis = new Vector3(0f, LauncherModel.OpticAxis.Y * 1000f, 0f);
        AddMesh(root, "bracket", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-30f, -12f, 8f), Mm(30f, 22f, 22f), 0.002f);
            Primitives.Box(b, Mm(-24f, 16f, -8f), Mm(24f, axis.Y - 22f, 8f), 0.0025f);
            Primitives.Cylinder(b, Mm(0f, 4f, 22f), Mm(0f, 4f, 26f), 0.006f, 0.001f, 20);
        });
        AddMesh(root, "body", m.GreyAnodized, b =>
        {
            Primitives.Box(b, Mm(-42f, axis.Y - 24f, -20f), Mm(48f, axis.Y + 20f, 20f), 0.006f);
            Lathe.Add(b, Lathe.Profile(0f, 0f, 20f, 0f, 22f, 4f, 22f, 30f, 20f, 32f, 0f, 32f), Mm(48f, axis.Y, 0f), Vector3.UnitX, 36, 30f);
            Primitives.Tube(b, null, Mm(-56f, axis.Y, 0f), Mm(-42f, axis.Y, 0f), 0.019f, 0.0165f, 0.0012f, 32);

            // The battery cap on top and the gain knob toward the viewer.
            Primitives.Cylinder(b, Mm(-16f, axis.Y + 20f, 0f), Mm(-16f, axis.Y + 32f, 0f), 0.0085f, 0.0012f, 24);
            Primitives.Cylinder(b, Mm(14f, axis.Y, 20f), Mm(14f, axis.Y, 28f), 0.0075f, 0.0012f, 24);
        });
        AddMesh(root, "knurls", m.Rubber, b =>
        {
            for (var x = 52f; x < 78f; x += 4f)
            {
                Primitives.Cylinder(b, Mm(x, axis.Y, 0f), Mm(x + 1.6f, axis.Y, 0f), 0.0224f, 0f, 36);
            }

            Primitives.Cylinder(b, Mm(-16f, axis.Y + 31f, 0f), Mm(-16f, axis.Y + 33f, 0f), 0.0088f, 0.0004f, 24);
        });
        AddMesh(root, "lens", AttachmentLooks.Lens(), b => Primitives.Disc(b, Mm(80.1f, axis.Y, 0f), Vector3.UnitX, 0.019f, 32));
        AddMesh(root, "eyepiece glow", AttachmentLooks.Emitter(0x1c3a18), b => Primitives.Disc(b, Mm(-56.1f, axis.Y, 0f), -Vector3.UnitX, 0.0158f, 28));
        return new AttachmentModel(root);
    }

    /// <summary>A laser aiming module on a riser, so its beam clears the warhead; the origin on the tube's top.</summary>
    public static AttachmentModel RaisedLaser(SceneObject parent, GunMaterials m)
    {
        var laser = Lights.Laser(parent, m);
        var root = laser.Root;
        foreach (var child in root.Transform.Children)
        {
            child.LocalPosition += Mm(0f, LauncherModel.LaserRiser * 1000f, 0f);
        }

        var rise = LauncherModel.LaserRiser * 1000f;
        AddMesh(root, "riser", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-22f, 1f, -9f), Mm(22f, rise + 0.5f, 9f), 0.0015f);
            Primitives.Tube(b, null, Mm(-20f, -25f, 0f), Mm(20f, -25f, 0f), 0.0285f, 0.0250f, 0.0012f, 36);
            Primitives.Cylinder(b, Mm(-10f, rise * 0.5f, 9f), Mm(-10f, rise * 0.5f, 11f), 0.003f, 0.0005f, 14);
            Primitives.Cylinder(b, Mm(10f, rise * 0.5f, 9f), Mm(10f, rise * 0.5f, 11f), 0.003f, 0.0005f, 14);
        });

        // The launcher's own touch box covers all of it and fires; the switch stands out in front of it to be touched.
        Collider(laser.Light!.Switch, new Vector3(-14f, -14f, -4f), new Vector3(14f, 14f, 64f));
        return laser;
    }
}
