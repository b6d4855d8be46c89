using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using B = Slidelock.Content.Models.BoltRifleShapes;

namespace Slidelock.Content.Models;

/// <summary>The action: receiver with its port and handle notch, the barrel, the bolt with its handle, and the box magazine.</summary>
internal static class BoltRifleAction
{
    private const float Split = -0.001f;

    public static void BuildReceiver(SceneObject receiver, GunMaterials m, BoltRifleForm form)
    {
        var hw = B.HalfWidth * 0.001f;
        var left = new ExtrudeOptions { BevelFront = 0f, BevelBack = 0.002f };
        var right = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0f };
        AddMesh(receiver, "body", m.BluedSteel, b =>
        {
            Extruder.Add(b, B.Receiver(B.ReceiverRear, B.ReceiverFront), -hw, Split, left);

            // The right side in pieces: behind the notch, the bridge over it, between notch and port, under and over
            // the port, and ahead of it.
            Extruder.Add(b, B.Receiver(B.ReceiverRear, B.NotchRear), Split, hw, right);
            Extruder.Add(b, B.Rect(B.NotchRear - 1f, 3f, B.NotchFront + 1f, B.ReceiverTop - 1f, 2f), Split, hw, right);
            Extruder.Add(b, B.Rect(B.NotchFront, B.ReceiverBottom, B.PortRear + 1f, B.ReceiverTop - 1f, 2f), Split, hw, right);
            Extruder.Add(b, B.Rect(B.PortRear, B.ReceiverBottom, B.PortFront, B.PortBottom, 1f), Split, hw, right);
            Extruder.Add(b, B.Rect(B.PortRear, B.PortTop, B.PortFront, B.ReceiverTop - 1f, 1f), Split, hw, right);
            Extruder.Add(b, B.Receiver(B.PortFront - 1f, B.ReceiverFront), Split, hw, right);

            // The tang that runs back over the wrist and carries the safety.
            Extruder.Add(b, B.Rect(B.ReceiverRear - 52f, -13f, B.ReceiverRear + 4f, 2f, 4f), -0.008f, 0.0115f, ExtrudeOptions.Bevel(0.0015f));

            BoltRifleScope.BuildBases(b, form);
        });

        AddMesh(receiver, "inside", m.Interior, b =>
        {
            Primitives.Box(b, Mm(B.PortRear, B.PortBottom, -1.6f), Mm(B.PortFront, B.PortTop, -1.0f), 0f);
            Primitives.Box(b, Mm(B.NotchRear, B.ReceiverBottom + 2f, 8f), Mm(B.NotchFront, 3f, 9f), 0f);
        });

        AddMesh(receiver, "screws", m.Stainless, b =>
        {
            foreach (var (x, y) in new[] { (-88f, B.ReceiverTop + 3f), (40f, B.ReceiverTop + 3f), (-185f, -6f) })
            {
                Primitives.Cylinder(b, Mm(x, y, 9f), Mm(x, y, 10.8f), 0.0022f, 0.0005f, 16);
            }
        });
    }

    public static void BuildBarrel(SceneObject barrel, GunMaterials m, BoltRifleForm form)
    {
        var muzzle = form.Muzzle;
        AddMesh(barrel, "steel", m.BluedSteel, b =>
        {
            // A taper from the barrel shank to the muzzle, a step at the receiver ring.
            Lathe.Add(b, Lathe.Profile(0f, 0f, 7f, 0f, 7f, B.ReceiverFront, 14.5f, B.ReceiverFront, 14.5f, B.ReceiverFront + 12f, 12.5f, B.ReceiverFront + 16f, form.TaperRadius, 200f, form.MuzzleRadius, muzzle, 0f, muzzle), Vector3.Zero, Vector3.UnitX, 32, 25f);
        });

        if (form.Fluted)
        {
            BoltRifleBarrels.Flutes(barrel, m, form);
        }

        switch (form.MuzzleDevice)
        {
            case BoltMuzzle.Brake:
                // The brake: a thick tube with ports cut on each side to throw the gas sideways.
                var bore = new MeshBuilder();
                var device = Create(barrel, "brake");
                AddMesh(device, "steel", m.BluedSteel, b =>
                    Primitives.Tube(b, bore, Mm(muzzle - 2f, 0f, 0f), Mm(form.MuzzleEnd, 0f, 0f), 0.0118f, 0.0042f, 0.0016f, 32));
                AddMesh(device, "bore", bore, m.Bore);
                AddMesh(device, "ports", m.Interior, b =>
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var x = muzzle + 8f + (i * 11f);
                        Primitives.Box(b, Mm(x, -5.5f, 10.4f), Mm(x + 7f, 5.5f, 12f), 0.0006f);
                    }
                });
                break;
            case BoltMuzzle.LargeBrake:
                BoltRifleBarrels.LargeBrake(Create(barrel, "brake"), m, form);
                break;
            default:
                BoltRifleBarrels.Crown(barrel, m, form);
                break;
        }

        if (form.Sights == BoltSights.Irons)
        {
            BoltRifleBarrels.IronSights(barrel, m, form);
        }
    }

    /// <summary>The bolt body (shroud, body with its lugs) and the handle: stem and ball knob on the pivot at the bore axis.</summary>
    public static void BuildBolt(SceneObject body, SceneObject handle, GunMaterials m)
    {
        var r = B.BoltRadius * 0.001f;
        AddMesh(body, "body", m.PolishedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(B.BoltRear + 16f, 0f, 0f), Mm(0f, 0f, 0f), r, 0.001f, 32);
            Primitives.Box(b, Mm(-12f, -3f, 7.5f), Mm(-2f, 3f, 10.8f), 0.0006f);
        });
        AddMesh(body, "shroud", m.BluedSteel, b =>
        {
            Lathe.Add(b, Lathe.Profile(0f, 0f, 10f, 0f, 11.5f, 4f, 11.5f, 16f, 8f, 24f, 0f, 26f), Mm(B.BoltRear + 18f, 0f, 0f), -Vector3.UnitX, 32, 35f);
            Primitives.Box(b, Mm(B.BoltRear - 8f, -11f, -3f), Mm(B.BoltRear + 2f, -6f, 3f), 0.0008f);
        });

        AddMesh(handle, "stem", m.PolishedSteel, b =>
        {
            Primitives.Cylinder(b, Mm(0f, 0f, 6f), Mm(0f, -6f, 22f), 0.0052f, 0.0008f, 20);
            Primitives.Cylinder(b, Mm(0f, -6f, 21f), Mm(-3f, -22f, 36f), 0.0043f, 0.0006f, 20);
            Primitives.Cylinder(b, Mm(-3f, -22f, 35f), Mm(-4f, -30f, 41f), 0.0040f, 0.0006f, 20);
        });

        // An oversized knob, chequered so it reads as the place to take hold.
        AddMesh(handle, "knob", m.CheckeredPolymer, b => Primitives.Sphere(b, Mm(-4f, -36f, 45f), 0.0115f, 24));
    }

    /// <summary>Half the box's length fore and aft: room for the full-power round, nose to head.</summary>
    public const float BoxHalfLength = 38.5f;

    /// <summary>The detachable box in its own frame: origin at its top centre.</summary>
    public static SceneObject BuildMagazine(SceneObject magazine, GunMaterials m, BoltRifleForm form)
    {
        var depth = form.MagazineDepth;
        AddMesh(magazine, "body", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-BoxHalfLength, -depth, -11f), Mm(BoxHalfLength, 0f, 11f), 0.0012f);
            Primitives.Box(b, Mm(6f - BoxHalfLength, 4f - depth, 10.5f), Mm(BoxHalfLength - 6f, -8f, 12.2f), 0.0009f);
        });
        AddMesh(magazine, "floor plate", m.BlackPolymer, b => Primitives.Box(b, Mm(-BoxHalfLength - 3f, -8f - depth, -13f), Mm(BoxHalfLength + 3f, 1f - depth, 13f), 0.0022f));

        var top = Rounds.Create(magazine, "magazine bullet", form.Calibre, m);
        top.Transform.LocalPosition = new Vector3(-BoltRifleInternals.StackBack, -BoltRifleInternals.StackTop, 0f);
        return top;
    }
}
