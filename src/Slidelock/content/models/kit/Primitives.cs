using System.Numerics;

namespace Slidelock.Content.Models;

/// <summary>Boxes, cylinders, tubes, cones and balls built from the extruder and the lathe (metres).</summary>
public static class Primitives
{
    /// <summary>A box with every edge chamfered by <paramref name="bevel"/>.</summary>
    public static void Box(MeshBuilder builder, Vector3 min, Vector3 max, float bevel, float uvScale = 5f)
    {
        var outline = Shapes2D.ChamferedRect(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y), bevel);
        Extruder.Add(builder, outline, min.Z, max.Z, new ExtrudeOptions { BevelFront = bevel, BevelBack = bevel, UvScale = uvScale });
    }

    /// <summary>A solid cylinder between two points with its end edges chamfered.</summary>
    public static void Cylinder(MeshBuilder builder, Vector3 from, Vector3 to, float radius, float chamfer = 0f, int segments = 24)
    {
        var length = Vector3.Distance(from, to);
        var c = MathF.Min(chamfer, MathF.Min(0.45f * radius, 0.45f * length));
        var profile = c > 0f
            ? new List<Vector2> { new(0, 0), new(radius - c, 0), new(radius, c), new(radius, length - c), new(radius - c, length), new(0, length) }
            : [new(0, 0), new(radius, 0), new(radius, length), new(0, length)];
        Lathe.Add(builder, profile, from, to - from, segments);
    }

    /// <summary>
    /// A tube between two points. Its outer wall and end rings go to <paramref name="outer"/>; the inside of the bore
    /// goes to <paramref name="bore"/> (a dark material) when given, so a muzzle shows a dark hole.
    /// </summary>
    public static void Tube(MeshBuilder outer, MeshBuilder? bore, Vector3 from, Vector3 to, float outerRadius, float innerRadius, float chamfer = 0f, int segments = 24)
    {
        var length = Vector3.Distance(from, to);
        var c = MathF.Min(chamfer, MathF.Min(0.45f * (outerRadius - innerRadius), 0.45f * length));
        var walls = new List<Vector2>
        {
            new(innerRadius, 0), new(outerRadius - c, 0), new(outerRadius, c),
            new(outerRadius, length - c), new(outerRadius - c, length), new(innerRadius, length),
        };
        Lathe.Add(outer, DropDuplicates(walls), from, to - from, segments);

        // The bore faces inward: walked from the far end back, the solid is on the left.
        var inside = new List<Vector2> { new(innerRadius, length), new(innerRadius, 0) };
        Lathe.Add(bore ?? outer, inside, from, to - from, segments);
    }

    /// <summary>A cone (or a truncated one) between two points.</summary>
    public static void Cone(MeshBuilder builder, Vector3 baseCenter, Vector3 tip, float baseRadius, float tipRadius = 0f, int segments = 24)
    {
        var length = Vector3.Distance(baseCenter, tip);
        var profile = new List<Vector2> { new(0, 0), new(baseRadius, 0), new(tipRadius, length) };
        if (tipRadius > 0f)
        {
            profile.Add(new Vector2(0, length));
        }

        Lathe.Add(builder, profile, baseCenter, tip - baseCenter, segments);
    }

    /// <summary>A flat round disc facing +axis (a sight dot, a screw head's face, a muzzle's dark hole).</summary>
    public static void Disc(MeshBuilder builder, Vector3 center, Vector3 axis, float radius, int segments = 16)
    {
        // A zero-length lathe of one edge from the rim in to the axis faces +axis.
        Lathe.Add(builder, [new(radius, 0), new(0, 0)], center, axis, segments);
    }

    /// <summary>A ball or a dome: the profile of a half circle.</summary>
    public static void Sphere(MeshBuilder builder, Vector3 center, float radius, int segments = 16)
    {
        var profile = new List<Vector2>();
        var rings = Math.Max(4, segments / 2);
        for (var i = 0; i <= rings; i++)
        {
            var a = (-MathF.PI * 0.5f) + (MathF.PI * i / rings);
            profile.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius + radius));
        }

        profile[0] = new Vector2(0, 0);
        profile[^1] = new Vector2(0, 2 * radius);
        Lathe.Add(builder, profile, center - new Vector3(0, radius, 0), Vector3.UnitY, segments, creaseDegrees: 80f);
    }

    /// <summary>
    /// Repeated slim ridges standing on a side face (slide serrations, grip grooves): each a chamfered
    /// parallelogram from <paramref name="zSurface"/> out by <paramref name="height"/>, leaning by
    /// <paramref name="slantDegrees"/> (positive leans the top back toward −x).
    /// </summary>
    public static void Serrations(MeshBuilder builder, Vector2 start, int count, float pitch, float width, float length, float zSurface, float height, float slantDegrees = 0f)
    {
        var lean = MathF.Tan(slantDegrees * MathF.PI / 180f) * length;
        var options = new ExtrudeOptions { BevelFront = MathF.Min(width, height) * 0.45f, BevelBack = 0f, CapBack = false, UvScale = 20f };
        for (var i = 0; i < count; i++)
        {
            var x = start.X + (i * pitch);
            var outline = new List<Vector2>
            {
                new(x, start.Y), new(x + width, start.Y), new(x + width - lean, start.Y + length), new(x - lean, start.Y + length),
            };
            Extruder.Add(builder, outline, zSurface - (height * 0.5f), zSurface + height, options);
        }
    }

    private static List<Vector2> DropDuplicates(List<Vector2> points)
    {
        var result = new List<Vector2>(points.Count);
        foreach (var p in points)
        {
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-14f)
            {
                result.Add(p);
            }
        }

        return result;
    }
}
