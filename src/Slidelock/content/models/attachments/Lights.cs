using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// Rail lights and a laser module hung under (or on) a rail, their origin on the rail's face. Each beam points a
/// little back into the scene, so it lands as a spot on the backdrop ahead of the gun.
/// </summary>
public static class Lights
{
    /// <summary>A compact pistol light with an ambidextrous paddle: pushed up it shows its "on" paddle instead.</summary>
    public static AttachmentModel PistolLight(SceneObject parent, GunMaterials m) => PistolLight(parent, m, 32f);

    /// <summary>The pistol light in a shorter body, for a compact's short rail: its paddles stay clear of the trigger guard.</summary>
    public static AttachmentModel ShortPistolLight(SceneObject parent, GunMaterials m) => PistolLight(parent, m, 22f);

    private static AttachmentModel PistolLight(SceneObject parent, GunMaterials m, float half)
    {
        var root = Create(parent, "weapon light");
        const float r = 13f;
        const float y = -(r + 5f);
        var length = 2f * half;
        AddMesh(root, "body", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, r - 2f, 0f, r, 2f, r, length - 18f, r + 2f, length - 14f, r + 2f, length - 2f, r + 0.5f, length, 0f, length), Mm(-half, y, 0f), Vector3.UnitX, 32, 30f);
            Primitives.Box(b, Mm(8f - half, -7f, -10f), Mm(half - 8f, 0f, 10f), 0.001f);
        });
        AddMesh(root, "fins", m.Interior, b =>
        {
            for (var i = 0; i < 3; i++)
            {
                Primitives.Box(b, Mm(2f + (i * 5f), y + 3f, r - 0.6f), Mm(4f + (i * 5f), y + 9f, r + 0.3f), 0.0002f);
            }
        });
        AddMesh(root, "lens", AttachmentLooks.Emitter(0xfff3d2), b => Primitives.Disc(b, Mm(half + 0.2f, y, 0f), Vector3.UnitX, (r - 1f) * 0.001f, 28));

        var @switch = Create(root, "switch", -half, y, 0f);
        Collider(@switch, new Vector3(-4f, -16f, -4f), new Vector3(14f, 16f, 28f));
        var off = Create(@switch, "paddle off");
        AddMesh(off, "paddle", m.BlackPolymer, b => Primitives.Box(b, Mm(-6f, -12f, 10f), Mm(2f, -2f, 16f), 0.001f));
        var on = Create(@switch, "paddle on");
        AddMesh(on, "paddle", m.BlackPolymer, b => Primitives.Box(b, Mm(-6f, 2f, 10f), Mm(2f, 12f, 16f), 0.001f));
        on.SetActive(false);

        var beam = Beam(root, new Vector3(half, y, 0f), 12f, 175f, 55f, 0xfff0c8);
        return new AttachmentModel(root) { Light = new LightParts(@switch, off, beam) { OnLook = on } };
    }

    /// <summary>A long-gun light with a tail slider that runs forward to turn it on.</summary>
    public static AttachmentModel RifleLight(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "weapon light");
        const float r = 12.5f;
        const float y = -(r + 8f);
        AddMesh(root, "body", m.Anodized, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, r - 1.5f, 0f, r, 4f, r, 70f, r + 4f, 82f, r + 4f, 96f, r + 3f, 98f, 0f, 98f), Mm(-50f, y, 0f), Vector3.UnitX, 32, 30f);
            Primitives.Box(b, Mm(-24f, -9f, -11f), Mm(24f, 0f, 11f), 0.0012f);
            Primitives.Cylinder(b, Mm(-8f, -4f, 11f), Mm(-8f, -4f, 16f), 0.005f, 0.001f, 18);
        });
        AddMesh(root, "bezel", m.BluedSteel, b => Primitives.Tube(b, null, Mm(44f, y, 0f), Mm(48.5f, y, 0f), (r + 4.3f) * 0.001f, (r + 2f) * 0.001f, 0.0006f, 32));
        AddMesh(root, "lens", AttachmentLooks.Emitter(0xfff3d2), b => Primitives.Disc(b, Mm(48.2f, y, 0f), Vector3.UnitX, (r + 2f) * 0.001f, 28));

        var @switch = Create(root, "switch", -50f, y, 0f);
        Collider(@switch, new Vector3(-10f, -16f, -4f), new Vector3(34f, 16f, 30f));
        AddMesh(@switch, "tail cap", m.Rubber, b => Primitives.Cylinder(b, Mm(-7f, 0f, 0f), Mm(1f, 0f, 0f), (r - 1f) * 0.001f, 0.002f, 28));
        var slider = Create(@switch, "slider", 4f, 0f, r);
        AddMesh(slider, "knob", m.GreyAnodized, b => Primitives.Box(b, Mm(0f, -5f, -1f), Mm(10f, 5f, 3.5f), 0.0008f));
        var beam = Beam(root, new Vector3(48.5f, y, 0f), 14f, 380f, 90f, 0xfff0c8);
        return new AttachmentModel(root) { Light = new LightParts(@switch, slider, beam) { SwitchTravel = Mm(12f, 0f, 0f) } };
    }

    /// <summary>A boxy top-rail laser module with a red emitter window and a rocker on its rear face.</summary>
    public static AttachmentModel Laser(SceneObject parent, GunMaterials m)
    {
        var root = Create(parent, "laser");
        AddMesh(root, "body", m.Anodized, b =>
        {
            Extruder.Add(b, new Outline().At(-26f, 4f, 2f).At(26f, 4f, 2f).At(24f, 22f, 3f).At(-26f, 22f, 3f).Points(), -0.011f, 0.011f, ExtrudeOptions.Bevel(0.0012f));
            Primitives.Box(b, Mm(-18f, 0f, -10f), Mm(18f, 5f, 10f), 0.0008f);
            Primitives.Cylinder(b, Mm(-4f, 13f, 11f), Mm(-4f, 13f, 14f), 0.0035f, 0.0007f, 16);
            Primitives.Cylinder(b, Mm(10f, 13f, 11f), Mm(10f, 13f, 14f), 0.0035f, 0.0007f, 16);
        });
        AddMesh(root, "window", AttachmentLooks.Emitter(0x4a0808), b => Primitives.Box(b, Mm(25.5f, 9f, -5f), Mm(26.6f, 17f, 5f), 0.0002f));

        var @switch = Create(root, "switch", -26f, 13f, 0f);
        Collider(@switch, new Vector3(-14f, -14f, -4f), new Vector3(14f, 14f, 26f));
        AddMesh(@switch, "rocker", m.Rubber, b => Primitives.Box(b, Mm(-3f, -6f, -8f), Mm(1f, 6f, 8f), 0.001f));
        var on = Create(@switch, "rocker on");
        AddMesh(on, "rocker", AttachmentLooks.Emitter(0x9c1a12), b => Primitives.Box(b, Mm(-3.5f, -6f, -8.5f), Mm(0.5f, 6f, 8.5f), 0.001f));
        on.SetActive(false);

        var beam = Create(root, "beam", 26.6f, 13f, 0f);
        var end = new Vector3(400f, 0f, -140f);
        AddMesh(beam, "line", AttachmentLooks.LaserLine(), b => Primitives.Cylinder(b, Vector3.Zero, end * 0.001f, 0.0007f, 0f, 8));
        Spot(beam, end, 9f, 0xff2010);
        beam.SetActive(false);
        return new AttachmentModel(root) { Light = new LightParts(@switch, on, beam) };
    }

    /// <summary>
    /// The laser on a rail riser <paramref name="riseMm"/> tall, so its beam passes over a front sight ahead of it;
    /// the origin on the rail's face.
    /// </summary>
    public static AttachmentModel RiserLaser(SceneObject parent, GunMaterials m, float riseMm)
    {
        var laser = Laser(parent, m);
        var root = laser.Root;
        foreach (var child in root.Transform.Children)
        {
            child.LocalPosition += Mm(0f, riseMm, 0f);
        }

        AddMesh(root, "riser", m.Anodized, b =>
        {
            // A clamp gripping the rail's sides, and a lightened column up to the module's base.
            Primitives.Box(b, Mm(-20f, -4f, -11f), Mm(20f, 3f, 11f), 0.0012f);
            Primitives.Box(b, Mm(-16f, 2f, -8f), Mm(16f, riseMm + 0.5f, 8f), 0.0012f);
            Primitives.Cylinder(b, Mm(-9f, -0.5f, 11f), Mm(-9f, -0.5f, 13f), 0.0028f, 0.0005f, 14);
            Primitives.Cylinder(b, Mm(9f, -0.5f, 11f), Mm(9f, -0.5f, 13f), 0.0028f, 0.0005f, 14);
        });
        AddMesh(root, "riser cuts", m.Interior, b =>
        {
            Primitives.Box(b, Mm(-11f, 6f, 7.8f), Mm(-3f, riseMm - 4f, 8.3f), 0.0008f);
            Primitives.Box(b, Mm(3f, 6f, 7.8f), Mm(11f, riseMm - 4f, 8.3f), 0.0008f);
        });
        return laser;
    }

    /// <summary>A widening cone from the lens and its spot where it meets the backdrop; off until switched.</summary>
    private static SceneObject Beam(SceneObject root, Vector3 lensMm, float lensRadiusMm, float lengthMm, float spotRadiusMm, uint rgb)
    {
        var beam = Create(root, "beam", lensMm.X, lensMm.Y, lensMm.Z);
        // Tipped a little down as well as back, so the spot lands below the muzzle line.
        var end = new Vector3(lengthMm, -lengthMm * 0.12f, -lengthMm * 0.35f);
        // One fan facing the viewer, its light falling off smoothly across and along it: nested shapes of flat light
        // would add up in visible steps.
        var fan = AttachmentLooks.Beam();
        fan.Color = Color.Rgb(rgb).Scaled(0.36f);
        fan.Texture = EffectTextures.BeamFan();
        AddMesh(beam, "fan", fan, b => Fan(b, end * 0.001f, lensRadiusMm * 0.001f, spotRadiusMm * 0.0011f));

        Spot(beam, end, spotRadiusMm, rgb);
        beam.SetActive(false);
        return beam;
    }

    /// <summary>A pool of additive light facing the viewer: bright in the middle, fading smoothly out.</summary>
    internal static void Spot(SceneObject beam, Vector3 centreMm, float radiusMm, uint rgb)
    {
        var material = AttachmentLooks.Beam();
        material.Color = Color.Rgb(rgb).Scaled(0.95f);
        material.Texture = EffectTextures.BeamSpot();
        AddMesh(beam, "spot", material, b => Square(b, centreMm * 0.001f, radiusMm * 0.001f));
    }

    /// <summary>A flat trapezoid from the lens to the beam's end, facing +z, u across it and v along it.</summary>
    private static void Fan(MeshBuilder b, Vector3 end, float lensRadius, float endRadius)
    {
        var a = b.AddVertex(new Vector3(0f, -lensRadius, 0f), Vector3.UnitZ, new Vector2(1f, 0f));
        var c = b.AddVertex(end + new Vector3(0f, -endRadius, 0f), Vector3.UnitZ, new Vector2(1f, 1f));
        var d = b.AddVertex(end + new Vector3(0f, endRadius, 0f), Vector3.UnitZ, new Vector2(0f, 1f));
        var e = b.AddVertex(new Vector3(0f, lensRadius, 0f), Vector3.UnitZ, new Vector2(0f, 0f));
        b.AddQuad(a, c, d, e);
    }

    /// <summary>A square facing +z about <paramref name="centre"/>, its texture filling it.</summary>
    private static void Square(MeshBuilder b, Vector3 centre, float half)
    {
        var a = b.AddVertex(centre + new Vector3(-half, -half, 0f), Vector3.UnitZ, new Vector2(0f, 1f));
        var c = b.AddVertex(centre + new Vector3(half, -half, 0f), Vector3.UnitZ, new Vector2(1f, 1f));
        var d = b.AddVertex(centre + new Vector3(half, half, 0f), Vector3.UnitZ, new Vector2(1f, 0f));
        var e = b.AddVertex(centre + new Vector3(-half, half, 0f), Vector3.UnitZ, new Vector2(0f, 0f));
        b.AddQuad(a, c, d, e);
    }
}
