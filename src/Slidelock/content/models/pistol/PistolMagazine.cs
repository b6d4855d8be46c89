using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using S = Slidelock.Content.Models.PistolShapes;

namespace Slidelock.Content.Models;

/// <summary>The magazine in its own frame (origin at its top, −y down the grip's rake), double or single stack.</summary>
internal static class PistolMagazine
{
    /// <summary>Builds the body, base plate and witness holes; returns the visible top round.</summary>
    public static SceneObject Build(SceneObject magazine, GunMaterials m, PistolForm f)
    {
        var half = f.MagazineHalfWidth;
        AddMesh(magazine, "body", m.BluedSteel, b => Extruder.Add(b, S.MagazineBody(f), -half, half, ExtrudeOptions.Bevel(0.0012f)));
        AddMesh(magazine, "wear", m.WornSteel, b =>
            EdgeWear.Add(b, S.MagazineBody(f), half, 0.0012f, 0.4f, 13, n => Math.Clamp(MathF.Abs(n.X), 0f, 1f)));
        AddMesh(magazine, "base plate", m.BlackPolymer, b => Extruder.Add(b, S.MagazineBasePlate(f), -f.BasePlateHalfWidth, f.BasePlateHalfWidth, new ExtrudeOptions { BevelFront = 0.0016f, BevelBack = 0.0016f, BevelSegments = 2 }));

        // One hole every 15 mm down the body, as many as a shorter body leaves room for.
        var holes = 5 - (int)MathF.Floor((f.MagazineShorten + 7.5f) / 15f);
        AddMesh(magazine, "witness holes", m.Interior, b =>
        {
            for (var i = 0; i < holes; i++)
            {
                Primitives.Disc(b, Mm(-12f, -22f - (i * 15f), f.WitnessHoleZ), Vector3.UnitZ, 0.0013f, 12);
            }
        });

        // The top round lies level with the bore, so it leans against the magazine's rake.
        var top = Rounds.Create(magazine, "magazine bullet", Calibre.Pistol, m);
        top.Transform.LocalPosition = Mm(-3f, -7f, 0f);
        top.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PistolModel.GripRakeDegrees * MathF.PI / 180f);
        return top;
    }
}
