using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>
/// The next part to take, shown on the gun: corners around it, an arrow the way it goes and its name, so a player
/// never has to guess. Once every part is off, or while the player puts parts back, the last one off is shown the way
/// it goes back.
/// </summary>
public sealed partial class FieldStrip
{
    private const float ArrowPixels = 58f;
    private const float LinePixels = 3f;
    private const float MarginPixels = 10f;
    private const float NamePixels = 20f;

    /// <summary>How far in from the left the HUD's buttons reach, in reference pixels.</summary>
    private const float HudPixels = 310f;

    private static readonly Color HintColor = Color.Rgb(0xf5b94a);

    private readonly List<MeshRenderer> hintScratch = [];
    private SceneObject? hint;
    private MeshRenderer? corners;
    private Transform? arrow;
    private TextMesh? hintName;
    private int hintKey = int.MinValue;
    private float hintZoom;
    private Vector3 arrowBase;
    private Vector3 arrowWay;

    /// <summary>The step the hint shows, or −1 when it shows none.</summary>
    public int HintStep { get; private set; } = -1;

    /// <summary>What the hint says beside the part.</summary>
    public string HintText => hintName?.Text ?? "";

    /// <summary>The world rectangle the hint's corners frame (x and y; the view looks along z).</summary>
    public (Vector2 Min, Vector2 Max) HintFrame { get; private set; }

    private void BuildHint()
    {
        hint = SceneObject.CreateChild("next part");
        var material = new Material { Name = "next part", Color = HintColor, Unlit = true };
        var c = hint.CreateChild("corners");
        corners = c.AddComponent(new MeshRenderer { Material = material, CastsShadow = false });
        var a = hint.CreateChild("arrow");
        a.AddComponent(new MeshRenderer { Mesh = ArrowMesh(), Material = material, CastsShadow = false });
        arrow = a.Transform;
        var n = hint.CreateChild("name");
        hintName = n.AddComponent(new TextMesh { Color = HintColor, Bold = true, Anchor = TextAnchor.LowerCenter });
        hint.SetActive(false);
    }

    private void UpdateHint()
    {
        if (hint is null)
        {
            return;
        }

        var step = -1;
        var back = false;
        if (Active && !Timed && !Exploded && !Animating && dragStep < 0 && camera is not null)
        {
            // Putting the gun back by hand, the part to put back next; else the next to take off.
            back = Stage == stripSteps || (puttingBack && Stage > 0);
            step = back ? Stage - 1 : Stage;
        }

        HintStep = step;
        if (step < 0)
        {
            if (hint.ActiveSelf)
            {
                hint.SetActive(false);
            }

            hintKey = int.MinValue;
            return;
        }

        var key = (shown * 2) + (back ? 1 : 0);
        if (key != hintKey || camera!.OrthographicSize != hintZoom)
        {
            hintKey = key;
            hintZoom = camera!.OrthographicSize;
            if (!hint.ActiveSelf)
            {
                hint.SetActive(true);
            }

            PlaceHint(step, back);
        }

        // The arrow nudges the way the part goes.
        var bob = MathF.Sin((float)World.Time.NowSeconds * MathF.Tau * 1.1f) * 7f * UnitsPerReferencePixel;
        arrow!.LocalPosition = arrowBase + (arrowWay * bob);
    }

    private void PlaceHint(int step, bool back)
    {
        var s = steps[step];

        // Sized as the HUD is, from the 720-line reference: the same share of any screen.
        var upp = UnitsPerReferencePixel;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var j = 0; j < s.Parts.Length; j++)
        {
            if (s.IsThrown(j))
            {
                continue;
            }

            hintScratch.Clear();
            s.Parts[j].SceneObject.GetComponentsInChildren(hintScratch, includeInactive: false);
            foreach (var r in hintScratch)
            {
                if (r.Enabled && r.Mesh is { } mesh && !attachmentRenderers.Contains(r))
                {
                    Grow(ref min, ref max, mesh.Bounds, r.Transform.WorldMatrix);
                }
            }
        }

        hintScratch.Clear();
        if (min.X > max.X)
        {
            min = max = s.Parts[0].Position;
        }

        var margin = MarginPixels * upp;
        var lo = new Vector2(min.X - margin, min.Y - margin);
        var hi = new Vector2(max.X + margin, max.Y + margin);

        // In front of everything the view draws, the bench's near edge included.
        var z = camera!.Transform.Position.Z - 2f;
        HintFrame = (lo, hi);
        corners!.Mesh = CornersMesh(lo, hi, z, MathF.Min(18f * upp, 0.35f * MathF.Min(hi.X - lo.X, hi.Y - lo.Y)), LinePixels * upp);

        var way = HintWay(step, (min + max) * 0.5f);
        if (back)
        {
            way = -way;
        }

        // The arrow starts just outside the corners, where a line from the centre the way the part goes leaves them.
        var centre = (lo + hi) * 0.5f;
        var half = (hi - lo) * 0.5f;
        var exit = MathF.Min(MathF.Abs(way.X) > 1e-5f ? half.X / MathF.Abs(way.X) : float.PositiveInfinity, MathF.Abs(way.Y) > 1e-5f ? half.Y / MathF.Abs(way.Y) : float.PositiveInfinity);
        var start = centre + (way * (exit + (8f * upp)));
        arrowWay = new Vector3(way, 0f);
        arrowBase = new Vector3(start, z);
        arrow!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X));
        arrow.LocalScale = new Vector3(upp, upp, 1f);

        // The name beside the arrow, clear of the part: right of it when it runs up or down, past its tip when across.
        var name = hintName!;
        name.Text = (back ? "Put back: " : "Next: ") + s.Name;
        name.FontSize = NamePixels * upp;
        var middle = start + (way * (ArrowPixels * 0.5f * upp));
        var tip = start + (way * ((ArrowPixels + 10f) * upp));
        if (MathF.Abs(way.Y) > 0.7f)
        {
            name.Anchor = TextAnchor.MiddleLeft;
            name.Transform.LocalPosition = new Vector3(middle.X + (20f * upp), middle.Y, z);
        }
        else if (way.X < 0f && tip.X - (name.Text.Length * name.FontSize * 0.56f) < ViewLeft() + (HudPixels * upp))
        {
            // Past a leftward tip the name would run under the buttons: over the arrow instead.
            name.Anchor = TextAnchor.LowerCenter;
            name.Transform.LocalPosition = new Vector3(middle.X, middle.Y + (16f * upp), z);
        }
        else
        {
            name.Anchor = way.X < 0f ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
            name.Transform.LocalPosition = new Vector3(tip.X, tip.Y, z);
        }
    }

    /// <summary>Scene units per pixel of the 720-line reference the HUD is laid out on, in the view as it is now.</summary>
    private float UnitsPerReferencePixel => 2f * (camera?.OrthographicSize ?? 1f) / 720f;

    /// <summary>The view's left edge in the world.</summary>
    private float ViewLeft()
    {
        var size = World.Platform.Screen.Size;
        var aspect = size.Y > 0f ? size.X / size.Y : 1f;
        return camera!.Transform.Position.X - (camera.HalfHeightFor(aspect) * aspect);
    }

    /// <summary>Which way on the screen a step's part goes: along its rail, its way, or the way a lever's end turns.</summary>
    private Vector2 HintWay(int step, Vector3 centre)
    {
        var s = steps[step];
        Vector3 way;
        if (s.Along is { } along && RailWay(s.Parts[0], along) is { } rail)
        {
            way = rail;
        }
        else
        {
            way = WayOf(step);
            if (way.Length() < UnitsPerPixel * 0.5f)
            {
                var arm = centre - s.Parts[0].Position;
                way = Vector3.Transform(arm, s.TurnOf(0)) - arm;
            }
        }

        var flat = new Vector2(way.X, way.Y);
        return flat.LengthSquared() < 1e-12f ? -Vector2.UnitY : Vector2.Normalize(flat);
    }

    private static void Grow(ref Vector3 min, ref Vector3 max, BoundingBox b, Matrix4x4 m)
    {
        for (var i = 0; i < 8; i++)
        {
            var c = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var w = Vector3.Transform(c, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
    }

    /// <summary>Four L-shaped corners of a rectangle in the plane z, facing the viewer.</summary>
    private static Mesh CornersMesh(Vector2 lo, Vector2 hi, float z, float arm, float line)
    {
        var positions = new List<Vector3>(64);
        void Quad(float x0, float y0, float x1, float y1)
        {
            positions.Add(new Vector3(x0, y0, z));
            positions.Add(new Vector3(x1, y0, z));
            positions.Add(new Vector3(x1, y1, z));
            positions.Add(new Vector3(x0, y1, z));
        }

        foreach (var (x, sx) in new[] { (lo.X, 1f), (hi.X, -1f) })
        {
            foreach (var (y, sy) in new[] { (lo.Y, 1f), (hi.Y, -1f) })
            {
                Quad(MathF.Min(x, x + (sx * arm)), MathF.Min(y, y + (sy * line)), MathF.Max(x, x + (sx * arm)), MathF.Max(y, y + (sy * line)));
                Quad(MathF.Min(x, x + (sx * line)), MathF.Min(y, y + (sy * arm)), MathF.Max(x, x + (sx * line)), MathF.Max(y, y + (sy * arm)));
            }
        }

        return Flat(positions, "next part corners");
    }

    /// <summary>An arrow along +x from 0, in pixels: a shaft and a head.</summary>
    private static Mesh ArrowMesh()
    {
        var shaft = 4f;
        var head = 12f;
        var headLength = 20f;
        var positions = new List<Vector3>
        {
            new(0f, -shaft, 0f), new(ArrowPixels - headLength, -shaft, 0f), new(ArrowPixels - headLength, shaft, 0f), new(0f, shaft, 0f),
            new(ArrowPixels - headLength, -head, 0f), new(ArrowPixels, 0f, 0f), new(ArrowPixels - headLength, head, 0f), new(ArrowPixels - headLength, head, 0f),
        };
        return Flat(positions, "next part arrow");
    }

    /// <summary>Quads (four corners each, counter-clockwise) as a mesh facing +z.</summary>
    private static Mesh Flat(List<Vector3> positions, string name)
    {
        var n = positions.Count;
        var normals = new Vector3[n];
        var uvs = new Vector2[n];
        Array.Fill(normals, Vector3.UnitZ);
        var indices = new ushort[n / 4 * 6];
        for (int q = 0, k = 0; q < n; q += 4, k += 6)
        {
            indices[k] = (ushort)q;
            indices[k + 1] = (ushort)(q + 1);
            indices[k + 2] = (ushort)(q + 2);
            indices[k + 3] = (ushort)q;
            indices[k + 4] = (ushort)(q + 2);
            indices[k + 5] = (ushort)(q + 3);
        }

        return new Mesh([.. positions], normals, uvs, indices, name);
    }
}
