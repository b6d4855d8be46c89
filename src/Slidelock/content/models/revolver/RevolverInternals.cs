/*
 * Adds the hidden working parts to a revolver that RevolverBuilder has already built, and returns
 * two views of them. Existing objects are looked up by the child names the builder gave them, so a
 * renamed child there must be renamed here too. The new parts hang on the root, the trigger or the
 * cylinder, depending on what they must move with. InsideParts sorts the objects for display and
 * names them, while RevolverWorks holds references to many of the same objects, along with the
 * travel distances. Each call creates a new set, so a second call on the same model would leave
 * duplicates.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>
/// What a revolver's frame and cylinder hide (see <see cref="RevolverWorks"/>): built from the model, the frame,
/// barrel, cylinder, crane or gate turning to glass over them.
/// </summary>
public static class RevolverInternals
{
    public const float HandRise = 0.0035f;
    /// <summary>
    /// In metres, like the extrusion depths. The bolt's tip is built 0.2 mm inside the cylinder's
    /// radius, so a drop of 2.5 mm leaves it 2.3 mm clear.
    /// </summary>
    public const float BoltDrop = 0.0025f;

    public static (InsideParts Parts, RevolverWorks Works) Build(RevolverModel r)
    {
        var d = r.Design;
        var m = r.Materials;
        var steel = d.Stainless ? m.Stainless : m.BluedSteel;
        var frame = r.Root.Transform.Find("frame")!.SceneObject;
        // Only a design without a gate has a crane, so a null here is normal, whereas the frame
        // must exist.
        var crane = r.Root.Transform.Find("crane")?.SceneObject;
        var shell = new List<MeshRenderer>();
        // Takes just the cylinder's "body" child, which leaves its cases and notches out of the
        // shell.
        InsideShapes.CollectRenderers(shell, frame, r.Cylinder.Transform.Find("body")!.SceneObject);
        if (crane is not null)
        {
            InsideShapes.CollectRenderers(shell, crane.Transform.Find("arm")!.SceneObject);
        }

        if (r.Gate is not null)
        {
            InsideShapes.CollectRenderers(shell, r.Gate);
        }

        var housing = r.Root.Transform.Find("ejector housing")?.SceneObject;
        var basePin = r.Root.Transform.Find("base pin")?.SceneObject;
        // Both hang on the root and not on the barrel, so they are collected separately; a
        // swing-out design has neither.
        foreach (var part in new[] { housing, basePin })
        {
            if (part is not null)
            {
                InsideShapes.CollectRenderers(shell, part);
            }
        }

        var axisY = d.CylinderAxisY;
        // The stroke rises 13 mm from an origin 17 mm below the cylinder's axis, so its tip ends
        // about 4 mm below that axis.
        var hand = Create(r.Root, "hand", -2.6f, axisY - 17f, 0f);
        AddMesh(hand, "hand", steel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(0f, 0f), Mm(0.4f, 8f), Mm(0f, 13f)], [0.0011f, 0.001f, 0.0007f]), -0.0014f, 0.0014f, ExtrudeOptions.Bevel(0.0002f));
        });

        // From its seat low in the grip up to the hammer's foot.
        var foot = d.HammerPivot + new Vector2(-2f, -7f);
        var seat = d.HammerPivot + new Vector2(-16f, -40f);
        // The pivot cancels out, leaving (14, 33) for every design: a spring about 35.8 mm long,
        // leaning about 67° up from the x axis.
        var along = foot - seat;
        var mainspring = Create(r.Root, "mainspring", seat.X, seat.Y, 0f);
        mainspring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        AddMesh(mainspring, "coil", steel, b => InsideShapes.Coil(b, along.Length() * 0.001f, 0.0028f, 0.0006f, 9));

        // The link rides on the trigger and turns with it.
        var top = d.HammerPivot + new Vector2(d.Gate is null ? 3f : 2f, -6f) - d.TriggerPivot;
        // The object's name depends on the action, but Named lists it as "trigger link" either
        // way.
        var link = Create(r.Trigger, d.Gate is null ? "trigger strut" : "sear", 0f, 0f, 0f);
        AddMesh(link, "link", steel, b =>
        {
            Extruder.Add(b, Shapes2D.Stroke([Mm(-2f, 3f), (Mm(-2f, 3f) + Mm(top.X, top.Y)) * 0.5f + Mm(-1.5f, 0f), Mm(top.X, top.Y)], [0.0012f, 0.0011f, 0.0009f]), -0.0012f, 0.0012f, ExtrudeOptions.Bevel(0.0002f));
        });

        // Centred 4 mm ahead of the rear face, the same x at which RevolverCylinder places the
        // stop notches.
        var bolt = Create(r.Root, "cylinder bolt", 4f, axisY - d.CylinderRadius - 0.6f, 0f);
        AddMesh(bolt, "bolt", steel, b =>
        {
            Primitives.Box(b, Mm(-1.4f, -4f, -1.2f), Mm(1.4f, 0.8f, 1.2f), 0.0003f);
            Primitives.Box(b, Mm(-1.4f, -5.5f, -1.2f), Mm(11f, -3.8f, 1.2f), 0.0003f);
        });

        // A child of the cylinder, so the bullets turn with it.
        var bullets = r.Cylinder.CreateChild("chamber bullets");
        var half = CaseMesh.CaseLength(Calibre.Pistol) * 0.5f;
        var list = new List<SceneObject>();
        var scratch = new List<MeshRenderer>();
        for (var k = 1; k <= d.Chambers; k++)
        {
            var (y, z) = RevolverCylinder.Chamber(d, k);
            var round = Rounds.Create(bullets, "chamber " + k, Calibre.Pistol, m, live: true);
            // The same offset as in RevolverCylinder.Cases; change both together, or the bullets
            // will no longer sit in their cases.
            round.Transform.LocalPosition = new Vector3(half - 0.0011f, y, z);

            // The cylinder's own case stands in the chamber: only the bullet is added over it.
            scratch.Clear();
            round.GetComponentsInChildren(scratch);
            foreach (var renderer in scratch.Where(x => x.SceneObject.Name != "bullet"))
            {
                renderer.Enabled = false;
            }

            list.Add(round);
        }

        // The rounds a take-down throws out of the chambers: whole rounds where the chambers stand with the cylinder at
        // rest, each shown while the gun is apart and its chamber live (the cylinder's own case and bullet stand in
        // for it while the gun is whole).
        var rounds = Create(r.Root, "live rounds", 0f, axisY, 0f);
        var thrown = new List<SceneObject>();
        // Filled in chamber order like the bullet list, so index 0 in both is chamber 1, the top
        // one at rest.
        for (var k = 1; k <= d.Chambers; k++)
        {
            var (y, z) = RevolverCylinder.Chamber(d, k);
            var round = Rounds.Create(rounds, "chamber " + k, Calibre.Pistol, m, live: true);
            round.Transform.LocalPosition = new Vector3(half - 0.0011f, y, z);
            round.SetActive(false);
            thrown.Add(round);
        }

        var spent = new List<SceneObject>();
        foreach (var c in r.SpentCases.Transform.Children)
        {
            spent.Add(c.SceneObject);
        }

        // The live rounds are left out, since they are shown with the gun apart and not through
        // the glass.
        var xray = new List<SceneObject> { hand, mainspring, link, bolt, bullets };
        var parts = new InsideParts
        {
            Shell = shell,
            XrayOnly = xray,
            Named = new Dictionary<string, SceneObject>
            {
                ["cylinder"] = r.Cylinder,
                ["hammer"] = r.Hammer,
                ["trigger"] = r.Trigger,
                ["frame"] = frame,
                ["hand"] = hand,
                ["mainspring"] = mainspring,
                ["cylinder bolt"] = bolt,
                ["trigger link"] = link,
                ["live rounds"] = rounds,
                ["ejector"] = r.EjectorHead,
            },
        };
        var works = new RevolverWorks
        {
            Hand = hand,
            HandRise = HandRise,
            Mainspring = mainspring,
            TriggerLink = link,
            CylinderBolt = bolt,
            BoltDrop = BoltDrop,
            Bullets = list,
            LiveRounds = rounds,
            ThrownRounds = thrown,
            SpentCases = spent,
        };
        return (parts, works);
    }
}
