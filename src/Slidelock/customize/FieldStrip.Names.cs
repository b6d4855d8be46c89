using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>The gun's parts by name: every part a step moves, as the player is shown it under the pointer.</summary>
public sealed partial class FieldStrip
{
    private readonly List<NamedPart> catalogue = [];
    private PartPicker? picker;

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

        foreach (var p in moved)
        {
            catalogue.Add(new NamedPart(p, titles.TryGetValue(p, out var t) ? t : TitleOf(p.SceneObject.Name)));
        }

        var objects = new SceneObject[catalogue.Count];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = catalogue[i].Transform.SceneObject;
        }

        picker = new PartPicker(objects);
    }

    /// <summary>An object's name as a player reads it: "recoil spring" is "Recoil spring".</summary>
    public static string TitleOf(string name) =>
        name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
}

/// <summary>A part of the gun and the name it is shown by.</summary>
public sealed record NamedPart(Transform Transform, string Title);
