/*
 * Wraps the repeated steps of creating HUD widgets. Box makes a child of fixed size and Fill one
 * that stretches with its parent, while Text and Panel add a visible component to an object that
 * already exists. Button and Toggle combine these into complete controls and return the control
 * component, not the object.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;

namespace WindowDemo;

/// <summary>Small helpers for laying out the demo's widgets.</summary>
internal static class DemoUi
{
    /// <summary>
    /// Passing the same point as both anchor corners pins the box to one spot of its parent, so its
    /// size stays fixed when the parent grows.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var w = obj.AddComponent<Widget>();
        w.SetAnchors(anchor, anchor, pivot);
        w.Size = size;
        obj.Transform.LocalPosition = new Vector3(position, 0);
        return obj;
    }

    public static SceneObject Fill(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        var w = obj.AddComponent<Widget>();
        w.SetAnchors(Vector2.Zero, Vector2.One, new Vector2(0.5f));
        w.Size = Vector2.Zero;
        // The child covers its whole parent, so it must let touches through for the button or
        // toggle beneath to receive them.
        w.BlocksTouches = false;
        return obj;
    }

    public static Label Text(SceneObject obj, string text, float size, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    public static Image Panel(SceneObject obj, Color color, float radius, Color? outline = null)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        // With no outline given, the image keeps its own outline settings.
        if (outline is { } o)
        {
            image.OutlineColor = o;
            image.OutlineWidth = 1.5f;
        }

        return image;
    }

    /// <summary>
    /// The pivot is the centre, so position places the middle of the button, whichever anchor is
    /// used. The child name "Text" is looked up by the scene code.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var obj = Box(parent, name, anchor, new Vector2(0.5f), position, size);
        Panel(obj, color, 12f);
        var button = obj.AddComponent<Button>();
        Text(Fill(obj, "Text"), text, 22f, bold: true);
        return button;
    }

    public static Toggle Toggle(SceneObject parent, string name, string text, Vector2 position, bool on)
    {
        var obj = Box(parent, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, new Vector2(290, 40));
        var toggle = obj.AddComponent<Toggle>();
        // Sets the starting state without raising a change notification.
        toggle.SetIsOnWithoutNotify(on);
        Text(Fill(obj, "Label"), text, 20f, TextAlignment.Left);
        return toggle;
    }
}
