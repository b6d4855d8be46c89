/*
 * Adds the rifle's outer furniture to the receiver under one "furniture" object, each mesh as a
 * named child. RifleInternals later looks up that object and its "handguard", "rail" and "vents"
 * by name, so the names must stay in step.
 */
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>Stock, pistol grip and the vented handguard with its top rail.</summary>
internal static class RifleFurniture
{
    public static void Build(SceneObject receiver, GunMaterials m)
    {
        var furniture = Create(receiver, "furniture");
        RifleStock.Build(furniture, m);

        AddMesh(furniture, "grip", m.StippledPolymer, b =>
            Extruder.Add(b, R.PistolGrip(), -0.0135f, 0.0135f, new ExtrudeOptions { BevelFront = 0.0045f, BevelBack = 0.0045f, BevelSegments = 4, UvScale = 30f }));

        AddMesh(furniture, "handguard", m.BlackPolymer, b =>
        {
            Extruder.Add(b, R.Handguard(), -0.021f, 0.021f, new ExtrudeOptions { BevelFront = 0.008f, BevelBack = 0.008f, BevelSegments = 5, UvScale = 8f });
        });

        // An alloy rail, a shade lighter than the polymer under it.
        AddMesh(furniture, "rail", m.GreyAnodized, b => Extruder.Add(b, R.Rail(58f, 252f, 23f, 27.5f), -0.0105f, 0.0105f, ExtrudeOptions.Bevel(0.0008f)));

        AddMesh(furniture, "vents", m.Interior, b =>
        {
            // The vents are dark patches, not holes: they start inside the handguard, whose side
            // is at 21 mm, and stand 0.15 mm proud of it, so the two surfaces don't flicker. The
            // buried back needs no cap. The last pair starts at x 228 and ends at 248, short of
            // the rail's end at 252.
            for (var i = 0; i < 7; i++)
            {
                var x = 78f + (i * 25f);
                Extruder.Add(b, R.Rect(x, -12f, x + 14f, -4f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
                Extruder.Add(b, R.Rect(x + 6f, 3f, x + 20f, 11f, 3.9f), 0.0195f, 0.02115f, new ExtrudeOptions { BevelFront = 0f, BevelBack = 0f, CapBack = false });
            }
        });
    }
}
