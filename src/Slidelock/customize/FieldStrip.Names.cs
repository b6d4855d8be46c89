using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>The gun's parts by name: every part a step moves, as the player is shown it under the pointer.</summary>
public sealed partial class FieldStrip
{
    private readonly List<NamedPart> catalogue = [];
    private readonly HashSet<MeshRenderer> attachmentRenderers = [];
    private PartPicker? picker;

    /// <summary>The workshop's parts and their names, given by the kit: named under the pointer, never framed as a step's.</summary>
    public NamedPart[] attachments = [];

    /// <summary>Every part the take-down and the exploded view move, and the name it is shown by.</summary>
    public IReadOnlyList<NamedPart> Parts => catalogue;

    /// <summary>The part under a screen point as the view is now, or null.</summary>
    public NamedPart? PartAt(Vector2 screen)
    {
        if (camera is null || picker is null)
        {
            return null;
        }

        var i = picker.Pick(camera.ScreenPointToRay(screen, World.Platform.Screen.Size));
        return i < 0 ? null : catalogue[i];
    }

    private void BuildPicker()
    {
        // A name a step gives wins over the object's own, whichever step gives it.
        var titles = new Dictionary<Transform, string>();
        foreach (var s in steps)
        {
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.Titles?[j] is { } title)
                {
                    titles.TryAdd(s.Parts[j], title);
                }
            }
        }

        foreach (var a in attachments)
        {
            titles.TryAdd(a.Transform, a.Title);
            var found = new List<MeshRenderer>();
            a.Transform.SceneObject.GetComponentsInChildren(found);
            attachmentRenderers.UnionWith(found);
        }

        foreach (var p in moved)
        {
            catalogue.Add(new NamedPart(p, titles.TryGetValue(p, out var t) ? t : TitleOf(p.SceneObject.Name)));
        }

        foreach (var a in attachments)
        {
            if (!slot.ContainsKey(a.Transform))
            {
                catalogue.Add(a);
            }
        }

        var objects = new SceneObject[catalogue.Count];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = catalogue[i].Transform.SceneObject;
        }

        picker = new PartPicker(objects);
    }

    /// <summary>
    /// Each name on the bench under its part, clear of the workshop's parts the part carries (parked ones hang far
    /// off it), at one size on the screen whatever the gun's scale: the exploded view's own a little smaller.
    /// </summary>
    private void PlaceLabels()
    {
        if (camera is null)
        {
            return;
        }

        var unitsPerReferencePixel = 2f * camera.OrthographicSize * benchZoom / 720f;
        var scratch = new List<MeshRenderer>();
        foreach (var s in steps)
        {
            if (s.Label is not { } label || s.Parts.Length == 0 || label.Transform.Parent != s.Parts[0] || label.GetComponent<TextMesh>() is not { } text)
            {
                continue;
            }

            // Measured as the name stands (upright on the screen), so a part turned or laid on its side still has
            // its name below it rather than beside or over it.
            var part = s.Parts[0];
            var standing = label.Transform.LocalRotation;
            var toPart = part.WorldToLocalMatrix * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(standing));
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            scratch.Clear();
            part.SceneObject.GetComponentsInChildren(scratch);
            foreach (var r in scratch)
            {
                if (r.Mesh is { } mesh && !attachmentRenderers.Contains(r) && OwnerOf(r.Transform) == part)
                {
                    Grow(ref min, ref max, mesh.Bounds, r.Transform.WorldMatrix * toPart);
                }
            }

            if (min.X > max.X)
            {
                continue;
            }

            text.FontSize = (s.Exploded ? 14f : 17f) * unitsPerReferencePixel;
            label.Transform.LocalPosition = Vector3.Transform(new Vector3((min.X + max.X) * 0.5f, min.Y - (4f * unitsPerReferencePixel), (min.Z + max.Z) * 0.5f), standing);
        }
    }

    /// <summary>The nearest part a step moves that a renderer sits under, itself included.</summary>
    private Transform? OwnerOf(Transform t)
    {
        for (var o = t; o is not null; o = o.Parent)
        {
            if (slot.ContainsKey(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>An object's name as a player reads it: "recoil spring" is "Recoil spring".</summary>
    public static string TitleOf(string name) =>
        name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
}

/// <summary>A part of the gun and the name it is shown by.</summary>
public sealed record NamedPart(Transform Transform, string Title);
