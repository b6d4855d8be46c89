using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>What the shell's dialogs have in common: a dimmer that takes every touch and an opaque, outlined box.</summary>
public static class ShellLook
{
    public const float BoxRadius = 14f;

    /// <summary>A full-screen dimmer under <paramref name="parent"/>; touches stop on it.</summary>
    public static SceneObject Dimmer(SceneObject parent)
    {
        var dim = parent.CreateChild("dim");
        Ui.Fill(dim, 0, blocksTouches: true);
        dim.AddComponent(new Image { Color = Theme.Dimmer });
        return dim;
    }

    /// <summary>A dialog's box, centred; opaque so the dimmed scene does not show through its text.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 size, Vector2 offset = default)
    {
        var box = Ui.Panel(parent, name, new Spot(Ui.Middle, offset, size), color: Theme.PanelLight with { A = 255 }, radius: BoxRadius);
        var look = box.GetComponent<Image>()!;
        look.OutlineColor = Theme.ButtonOutline;
        look.OutlineWidth = 1.5f;
        return box;
    }
}
