using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>What a bolt-action's barrel may carry besides the ported brake: flutes, a large brake, a bare crown, open sights.</summary>
internal static class BoltRifleBarrels
{
    /// <summary>The barrel's radius at <paramref name="x"/> (millimetres) ahead of its taper's start.</summary>
    public static float RadiusAt(BoltRifleForm form, float x) =>
        form.TaperRadius + ((form.MuzzleRadius - form.TaperRadius) * (x - 200f) / (form.Muzzle - 200f));

    /// <summary>Eight flutes, each a shallow groove in the taper from ahead of the fore-end to short of the muzzle.</summary>
    public static void Flutes(SceneObject barrel, GunMaterials m, BoltRifleForm form)
    {
        var (x0, x1) = (FlutesFrom(form), form.Muzzle - 46f);
        AddMesh(barrel, "flutes", m.WornSteel, b =>
        {
            for (var i = 0; i < 8; i++)
            {
                var a = (i + 0.5f) * MathF.PI / 4f;
                var dir = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
                Primitives.Cylinder(b, Mm(x0, 0f, 0f) + (dir * (RadiusAt(form, x0) - 1.7f) * 0.001f), Mm(x1, 0f, 0f) + (dir * (RadiusAt(form, x1) - 1.7f) * 0.001f), 0.0021f, 0.0012f, 10);
            }
        });
    }

    public static float FlutesFrom(BoltRifleForm form) => form.Stock == BoltStock.Chassis ? BoltRifleChassis.HandguardFront + 26f : 330f;

    /// <summary>A blocky two-chamber brake, wider than the barrel, with three tall ports a side and a vent row on top.</summary>
    public static void LargeBrake(SceneObject device, GunMaterials m, BoltRifleForm form)
    {
        var (x0, x1) = (form.Muzzle - 4f, form.MuzzleEnd);
        var bore = new MeshBuilder();
        AddMesh(device, "steel", m.BluedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(x0, 0f, 0f), Mm(x0 + 14f, 0f, 0f), 0.0135f, 0.0012f, 32);
            Primitives.Box(b, Mm(x0 + 12f, -16f, -15f), Mm(x1, 16f, 15f), 0.003f);
            Primitives.Tube(b, bore, Mm(x1 - 2f, 0f, 0f), Mm(x1 + 1f, 0f, 0f), 0.011f, 0.0048f, 0.001f, 28);
        });
        AddMesh(device, "bore", bore, m.Bore);
        AddMesh(device, "ports", m.Interior, b =>
        {
            for (var i = 0; i < 3; i++)
            {
                var x = x0 + 20f + (i * 22f);
                Primitives.Box(b, Mm(x, -11.5f, 14.4f), Mm(x + 15f, 11.5f, 15.6f), 0.0015f);
                Primitives.Box(b, Mm(x + 2f, 15.4f, -6f), Mm(x + 13f, 16.6f, 6f), 0.001f);
            }
        });
    }

    /// <summary>A bare muzzle: the bright cut of the crown round a dark bore.</summary>
    public static void Crown(SceneObject barrel, GunMaterials m, BoltRifleForm form)
    {
        var bore = new MeshBuilder();
        AddMesh(barrel, "crown", m.BrightSteel, b =>
            Primitives.Tube(b, bore, Mm(form.Muzzle - 1f, 0f, 0f), Mm(form.Muzzle + 0.6f, 0f, 0f), (form.MuzzleRadius - 1.2f) * 0.001f, 0.0036f, 0.0004f, 28));
        AddMesh(barrel, "bore", bore, m.Bore);
    }

    /// <summary>An open rear leaf with its notch on a saddle, and at the muzzle a post on a ramp under a hood.</summary>
    public static void IronSights(SceneObject barrel, GunMaterials m, BoltRifleForm form)
    {
        var rear = Create(barrel, "rear sight", RearSightX, RadiusAt(form, RearSightX), 0f);
        AddMesh(rear, "leaf", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-20f, -3f, -5.5f), Mm(20f, 4f, 5.5f), 0.0012f);
            Extruder.Add(b, new Outline().At(-6f, 3.5f).At(8f, 3.5f).At(3f, 13f, 1f).At(-2.5f, 13f, 0.8f).Points(), -0.008f, 0.008f, ExtrudeOptions.Bevel(0.0005f));

            // The notch: two ears over the leaf, the gap between them what the eye looks through.
            foreach (var z in new[] { -1f, 1f })
            {
                Primitives.Box(b, Mm(-2.5f, 12.5f, z > 0 ? 1.4f : -8f), Mm(3f, 17f, z > 0 ? 8f : -1.4f), 0.0005f);
            }

            Primitives.Cylinder(b, Mm(12f, 4f, 5.6f), Mm(12f, 4f, 6.8f), 0.0021f, 0.0004f, 12);
        });
        AddMesh(rear, "notch", m.SightDot, b => Primitives.Box(b, Mm(-2.7f, 12.5f, -0.6f), Mm(-2.4f, 15.5f, 0.6f), 0f));

        var front = Create(barrel, "front sight", form.Muzzle - 16f, RadiusAt(form, form.Muzzle - 16f), 0f);
        AddMesh(front, "ramp", m.BluedSteel, b =>
        {
            Extruder.Add(b, new Outline().At(-30f, -3f).At(14f, -3f).At(14f, 6f, 1f).At(-8f, 6f, 2f).At(-30f, 0.5f, 3f).Points(), -0.0045f, 0.0045f, ExtrudeOptions.Bevel(0.0006f));
            Primitives.Box(b, Mm(-1.2f, 5f, -0.9f), Mm(1.2f, 13f, 0.9f), 0.0003f);
        });
        AddMesh(front, "bead", m.Brass, b => Primitives.Sphere(b, Mm(0f, 13.2f, 0f), 0.0014f, 12));

        // The hood: a short sleeve over the post that keeps off knocks and glare, open at both ends.
        AddMesh(front, "hood", m.BluedSteel, b =>
        {
            Primitives.Tube(b, null, Mm(-9f, 9.5f, 0f), Mm(10f, 9.5f, 0f), 0.0078f, 0.0068f, 0.0005f, 24);
            Primitives.Box(b, Mm(-7f, 2f, -4.5f), Mm(8f, 4f, 4.5f), 0.0005f);
        });
    }

    /// <summary>Where the rear leaf stands: a hand's width ahead of the receiver ring.</summary>
    public const float RearSightX = 270f;
}
