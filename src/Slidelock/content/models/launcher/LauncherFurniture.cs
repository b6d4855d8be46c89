using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>Under and on the tube: trigger housing and guard, the two pistol grips, iron sights and sling swivels.</summary>
internal static class LauncherFurniture
{
    /// <summary>Where the trigger blade hangs from the housing, millimetres in the root's frame.</summary>
    public static readonly Vector2 TriggerPivot = new(-446f, -64f);

    public static void Build(SceneObject tube, GunMaterials m)
    {
        var grips = new ExtrudeOptions { BevelFront = 0.005f, BevelBack = 0.005f, BevelSegments = 4, UvScale = 30f };
        AddMesh(tube, "trigger grip", m.StippledPolymer, b => Extruder.Add(b, TriggerGrip(), -0.016f, 0.016f, grips));
        AddMesh(tube, "front grip", m.StippledPolymer, b => Extruder.Add(b, FrontGrip(), -0.015f, 0.015f, grips));

        AddMesh(tube, "trigger group", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-505f, -66f, -13f), Mm(-395f, -28f, 13f), 0.003f);
            Extruder.Add(b, Guard(), -0.0045f, 0.0045f, ExtrudeOptions.Bevel(0.0012f));

            // The hammer's housing and the safety's button on the viewer's side.
            Primitives.Cylinder(b, Mm(-488f, -47f, 13f), Mm(-488f, -47f, 18f), 0.0065f, 0.001f, 20);
            Primitives.Cylinder(b, Mm(-412f, -40f, 13f), Mm(-412f, -40f, 16.5f), 0.0045f, 0.0008f, 16);
        });

        AddMesh(tube, "grip clamp", m.BluedSteel, b =>
        {
            Primitives.Tube(b, null, Mm(-222f, 0f, 0f), Mm(-184f, 0f, 0f), 0.0295f, 0.0248f, 0.0015f, 36);
            Primitives.Box(b, Mm(-220f, -42f, -12f), Mm(-186f, -20f, 12f), 0.0025f);
        });

        AddMesh(tube, "sights", m.BluedSteel, b =>
        {
            // Folding front post and rear leaf, the optic's back-up.
            Primitives.Box(b, Mm(-280f, 20f, -7f), Mm(-244f, 31f, 7f), 0.0015f);
            Primitives.Box(b, Mm(-266f, 28f, -2f), Mm(-258f, 58f, 2f), 0.0006f);
            Primitives.Box(b, Mm(-690f, 20f, -8f), Mm(-650f, 32f, 8f), 0.0015f);
            Primitives.Box(b, Mm(-676f, 28f, -6f), Mm(-664f, 52f, 6f), 0.0008f);
        });
        AddMesh(tube, "sight notch", m.SightDot, b => Primitives.Disc(b, Mm(-262f, 54f, 2.05f), Vector3.UnitZ, 0.0014f, 12));

        AddMesh(tube, "swivels", m.BluedSteel, b =>
        {
            foreach (var x in new[] { -730f, -110f })
            {
                Primitives.Box(b, Mm(x - 7f, -31f, -4f), Mm(x + 7f, -22f, 4f), 0.001f);
                Primitives.Tube(b, null, Mm(x, -38f, -3f), Mm(x, -38f, 3f), 0.0095f, 0.0062f, 0.0008f, 24);
            }
        });
    }

    /// <summary>The trigger grip, raked back about 15° under the housing.</summary>
    public static List<Vector2> TriggerGrip() => new Outline()
        .At(-428f, -62f)
        .At(-431f, -80f, 6f)
        .At(-437f, -104f, 10f)
        .At(-452f, -168f, 8f)
        .At(-492f, -170f, 9f)
        .At(-488f, -110f, 20f)
        .At(-480f, -62f)
        .Points();

    /// <summary>The front grip hangs from a clamp ahead of the heat guard, nearly upright.</summary>
    public static List<Vector2> FrontGrip() => new Outline()
        .At(-190f, -40f)
        .At(-188f, -62f, 8f)
        .At(-194f, -150f, 8f)
        .At(-228f, -152f, 9f)
        .At(-222f, -70f, 16f)
        .At(-216f, -40f)
        .Points();

    /// <summary>The trigger guard: a loop from the housing's front down and back to the grip.</summary>
    public static List<Vector2> Guard()
    {
        var line = new List<Vector2> { Mm(-398f, -62f), Mm(-396f, -88f), Mm(-403f, -101f), Mm(-418f, -104f), Mm(-433f, -101f) };
        return Shapes2D.Stroke(line, [0.0028f, 0.0026f, 0.0026f, 0.0026f, 0.0028f]);
    }

    /// <summary>The blade in its own frame from the pivot: a curved finger piece.</summary>
    public static List<Vector2> TriggerBlade() => new Outline()
        .At(-3.5f, 0f)
        .At(3.5f, 0f)
        .At(6.5f, -14f, 6f)
        .At(4f, -28f, 3f)
        .At(-0.5f, -29f, 2f)
        .At(-1.5f, -15f, 8f)
        .Points();
}
