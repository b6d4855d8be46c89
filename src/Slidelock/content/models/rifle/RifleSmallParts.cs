using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using static Slidelock.Content.Models.Parts;
using R = Slidelock.Content.Models.RifleShapes;

namespace Slidelock.Content.Models;

/// <summary>The bolt carrier with its side handle, and the fire selector lever.</summary>
internal static class RifleSmallParts
{
    public static void BuildBolt(SceneObject bolt, GunMaterials m)
    {
        AddMesh(bolt, "carrier", m.BluedSteel, b =>
        {
            Primitives.Box(b, Mm(-150f, -6f, -6f), Mm(-9f, 9f, 6f), 0.001f);
            Primitives.Cylinder(b, Mm(-10f, 0f, 0f), Mm(0f, 0f, 0f), 0.0062f, 0.0008f, 24);
            Primitives.Cylinder(b, Mm(-24f, 3f, 5f), Mm(-24f, 3f, 7f), 0.0022f, 0.0004f, 16);
        });

        // The handle: a stem out through the slot and a knob the finger drags, polished and grooved so it catches the eye.
        AddMesh(bolt, "handle", m.PolishedSteel, b =>
        {
            var h = R.HandleRest;
            Primitives.Box(b, Mm(h.X - 4f, h.Y - 2.4f, 5f), Mm(h.X + 4f, h.Y + 2.4f, 13f), 0.0005f);
            Lathe.Add(b, Lathe.Profile(0f, 12.5f, 7.6f, 12.5f, 8.4f, 13.6f, 8.4f, 18.6f, 7.4f, 19.6f, 7.4f, 20.6f, 8.4f, 21.6f, 8.4f, 24.6f, 7.2f, 27f, 0f, 27.8f), Mm(h.X, h.Y, 0f), Vector3.UnitZ, 32, 30f);
        });
    }

    public static void BuildSelector(SceneObject selector, GunMaterials m, RifleForm f)
    {
        AddMesh(selector, "lever", m.BluedSteel, b =>
        {
            Extruder.Add(b, R.SelectorLever(), 0.0125f, 0.0148f, ExtrudeOptions.Bevel(0.0007f));
            Lathe.Add(b, Lathe.Profile(0f, 11.5f, 5.2f, 11.5f, 5.2f, 14.6f, 4.4f, 15.6f, 0f, 15.6f), Vector3.Zero, Vector3.UnitZ, 24, 35f);
        });

        // Position marks on the receiver stay put: they go on the receiver-fixed parent, not on the lever.
        var marks = selector.Parent!.CreateChild("selector marks");
        marks.Transform.LocalPosition = selector.Transform.LocalPosition;
        AddMesh(marks, "dots", m.SightDot, b =>
        {
            foreach (var degrees in f.SemiOnly ? [RifleModel.SelectorSafeDegrees, RifleModel.SelectorSemiDegrees] : new[] { RifleModel.SelectorSafeDegrees, RifleModel.SelectorSemiDegrees, RifleModel.SelectorAutoDegrees })
            {
                var a = degrees * MathF.PI / 180f;
                Primitives.Disc(b, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.0125f + Mm(0f, 0f, 11.9f), Vector3.UnitZ, 0.0012f, 12);
            }
        });

        // With two positions only, a ring struck round the pivot shows the lever's quarter turn.
        if (f.SemiOnly)
        {
            AddMesh(marks, "ring", m.Engraving, b => Primitives.Tube(b, null, Mm(0f, 0f, 11.6f), Mm(0f, 0f, 11.95f), 0.0066f, 0.0048f, 0.0001f, 28));
        }
    }
}
