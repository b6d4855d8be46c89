using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// The launcher's projectile: an 85 mm warhead with its fuse ahead of the muzzle and the motor's stem with folded
/// fins behind, which goes into the tube. The origin is where it seats in the muzzle; the nose points along +x.
/// </summary>
public static class LauncherProjectile
{
    /// <summary>From the seat to the fuse's tip.</summary>
    public const float Reach = 0.40f;

    public static SceneObject Build(SceneObject parent, string name, GunMaterials m, LauncherFinish f)
    {
        var round = parent.CreateChild(name);
        var stemEnd = Mm(-LauncherModel.StemLength * 1000f, 0f, 0f);

        AddMesh(round, StemName, m.BluedSteel, b =>
            Lathe.Add(b, Lathe.Profile(0f, 0f, 13f, 0f, 13f, 5f, 15f, 8f, 15f, 70f, 19f, 80f, 19f, 200f, 0f, 200f), stemEnd, Vector3.UnitX, 24, 35f));

        // Four fins folded flat along the stem, opened by the motor once it has left the tube.
        // They lie within the bore, so a seated projectile shows none through the tube's wall.
        AddMesh(round, FinsName, m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-190f, 14f, -1f), Mm(-130f, 20f, 1f), 0.0004f);
            Primitives.Box(b, Mm(-190f, -20f, -1f), Mm(-130f, -14f, 1f), 0.0004f);
            Primitives.Box(b, Mm(-190f, -1f, 14f), Mm(-130f, 1f, 20f), 0.0004f);
            Primitives.Box(b, Mm(-190f, -1f, -20f), Mm(-130f, 1f, -14f), 0.0004f);
        });

        // Collar, boat tail, the 85 mm body and the ogive to the fuse.
        AddMesh(round, "warhead", f.OliveDrab, b =>
            Lathe.Add(b, Lathe.Profile(0f, 200f, 24f, 200f, 24f, 230f, 42.5f, 300f, 42.5f, 420f, 30f, 500f, 12f, 560f, 0f, 560f), stemEnd, Vector3.UnitX, 40, 25f));
        AddMesh(round, "band", f.Marking, b => Primitives.Tube(b, null, Mm(190f, 0f, 0f), Mm(202f, 0f, 0f), 0.0431f, 0.040f, 0f, 40));
        AddMesh(round, "fuse", m.Stainless, b =>
            Lathe.Add(b, Lathe.Profile(0f, 559f, 12.5f, 559f, 12.5f, 566f, 9f, 592f, 6f, 600f, 0f, 600f), stemEnd, Vector3.UnitX, 28, 30f));
        BuildMotor(round, m, f);
        return round;
    }

    public const string StemName = "stem";
    public const string FinsName = "fins";
    public const string MotorName = "motor";
    public const string BurnName = "motor burn";

    /// <summary>
    /// What the stem holds, for the x-ray (both hidden until it shows them): the motor's grain round its bore, the
    /// nozzle at the stem's end with the primer the launcher's firing pin strikes, and the core that burns as it leaves.
    /// </summary>
    private static void BuildMotor(SceneObject round, GunMaterials m, LauncherFinish f)
    {
        var motor = Create(round, MotorName);
        AddMesh(motor, "grain", f.Propellant, b => Primitives.Tube(b, null, Mm(-185f, 0f, 0f), Mm(-12f, 0f, 0f), 0.016f, 0.006f, 0.001f, 20));
        AddMesh(motor, "nozzle", m.BluedSteel, b =>
        {
            Lathe.Add(b, Lathe.Profile(6f, 0f, 12f, 0f, 9f, 14f, 5f, 14f), Mm(-200f, 0f, 0f), Vector3.UnitX, 20, 30f);
            Primitives.Cylinder(b, Mm(-190f, -14f, 0f), Mm(-190f, -19.5f, 0f), 0.0032f, 0.0004f, 12);
        });
        AddMesh(motor, "primer", m.Brass, b => Primitives.Cylinder(b, Mm(-190f, -19.5f, 0f), Mm(-190f, -20.3f, 0f), 0.0022f, 0.0003f, 12));
        motor.SetActive(false);

        var burn = Create(round, BurnName);
        AddMesh(burn, "core", f.Burn, b =>
        {
            Primitives.Cylinder(b, Mm(-186f, 0f, 0f), Mm(-12f, 0f, 0f), 0.0155f, 0.001f, 16);
            Lathe.Add(b, Lathe.Profile(0f, 0f, 9f, 0f, 0f, 60f), Mm(-200f, 0f, 0f), -Vector3.UnitX, 16, 30f);
        });
        burn.SetActive(false);
    }
}
