/*
 * Creates the widgets that scenes are built from, each as a child object with a Widget for its
 * layout and then its visible or touchable component. Place and Fill do the layout for the other
 * builders: Place gives a fixed size at one anchor point, Fill stretches with the parent. Colours
 * and sizes not passed in come from Theme. Builders return the component, or the object where more
 * children are expected, so the caller can bind listeners or add to it.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Color = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Scenes.Layout;

/// <summary>Builders for the widgets scenes are made of. Positions and sizes are reference pixels (1280×720).</summary>
public static class Ui
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so a widget anchored at the top
    /// needs a negative y offset to move down into its parent.
    /// </summary>
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);

    /// <summary>A spot at <paramref name="anchor"/>, offset by (x, y), of width × height.</summary>
    public static Spot At(Vector2 anchor, float x, float y, float width, float height) =>
        new(anchor, new Vector2(x, y), new Vector2(width, height));

    public static SceneObject Canvas(World world, string name, int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>A widget on its spot: anchored at one point of its parent, with its pivot on that same point.</summary>
    public static Widget Place(SceneObject obj, Spot spot, bool blocksTouches = false)
    {
        // A Widget already on the object is reused, so an object can be laid out again without
        // gaining a second one.
        var w = obj.GetComponent<Widget>() ?? obj.AddComponent(new Widget());
        // Both anchors and the pivot are the same point, which makes Size the real size, whatever
        // the parent's.
        w.SetAnchors(spot.Anchor, spot.Anchor, spot.Anchor);
        w.Size = spot.Size;
        w.BlocksTouches = blocksTouches;
        obj.Transform.LocalPosition = new Vector3(spot.Offset, 0);
        return w;
    }

    /// <summary>A widget that fills its parent, less a margin.</summary>
    public static Widget Fill(SceneObject obj, float margin = 0, bool blocksTouches = false)
    {
        var w = obj.GetComponent<Widget>() ?? obj.AddComponent(new Widget());
        w.SetAnchors(Vector2.Zero, Vector2.One, Middle);
        // With the anchors at opposite corners, Size is the difference from the parent's size: a
        // margin of 4 in a 200 × 60 button gives -8 each way, a 192 × 52 widget.
        w.Size = new Vector2(-2 * margin, -2 * margin);
        w.BlocksTouches = blocksTouches;
        return w;
    }

    public static SceneObject Group(SceneObject parent, string name, Spot spot)
    {
        var obj = parent.CreateChild(name);
        Place(obj, spot);
        return obj;
    }

    /// <summary>
    /// Takes touches, so a press on a panel does not reach what lies behind it; Group, Text and
    /// Icon let touches through.
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string name, Spot spot, Color? color = null, float radius = Theme.Radius)
    {
        var obj = parent.CreateChild(name);
        Place(obj, spot, blocksTouches: true);
        obj.AddComponent(new Image { Color = color ?? Theme.Panel, CornerRadius = radius });
        return obj;
    }

    /// <summary>
    /// Takes no touches, so a label laid over a button does not get in the way of pressing it.
    /// </summary>
    public static Label Text(SceneObject parent, string name, string text, Spot spot, float size = Theme.LabelSize, TextAlignment align = TextAlignment.Center, Color? color = null, bool bold = false)
    {
        var obj = parent.CreateChild(name);
        Place(obj, spot);
        return obj.AddComponent(new Label { Text = text, FontSize = size, Alignment = align, Color = color ?? Theme.Text, Bold = bold });
    }

    /// <summary>A label that fills its parent (a button's caption).</summary>
    public static Label Caption(SceneObject parent, string text, float fontSize = Theme.LabelSize, string name = "Text", Color? color = null, bool bold = false)
    {
        var obj = parent.CreateChild(name);
        Fill(obj, 4);
        return obj.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? Theme.Text, Bold = bold });
    }

    public static Button Button(SceneObject parent, string name, string caption, Spot spot, Key shortcut = Key.None, Color? color = null, float fontSize = Theme.LabelSize)
    {
        var obj = parent.CreateChild(name);
        Place(obj, spot, blocksTouches: true);
        obj.AddComponent(new Image { Color = color ?? Theme.Button, CornerRadius = Theme.Radius, OutlineColor = Theme.ButtonOutline, OutlineWidth = 1.5f });
        var button = obj.AddComponent(new Button { Shortcut = shortcut });
        // An empty caption makes no label at all, which lets callers such as WorkshopCells place
        // their own text on the button.
        if (caption.Length > 0)
        {
            Caption(obj, caption, fontSize, bold: true);
        }

        // The key is shown only where there is one, so buttons without a shortcut keep an empty
        // corner.
        if (shortcut != Key.None)
        {
            KeyHint(obj, shortcut);
        }

        return button;
    }

    /// <summary>The desktop key that presses a widget, in its corner.</summary>
    public static void KeyHint(SceneObject owner, Key key)
    {
        var hint = owner.CreateChild("key");
        Place(hint, At(TopRight, -4, -3, 44, 16));
        hint.AddComponent(new Label { Text = KeyName(key), FontSize = 12f, Color = Theme.TextDim, Alignment = TextAlignment.TopRight });
    }

    /// <summary>
    /// Digit keys are named by their distance from D0, so D7 gives "7" rather than "D7"; keys
    /// without an arm of their own keep their enum name.
    /// </summary>
    public static string KeyName(Key key) => key switch
    {
        Key.Space => "Space",
        Key.Escape => "Esc",
        Key.Tab => "Tab",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>
    /// The whole row is the touch area, 44 high, and its label takes no touches, so pressing the
    /// caption works the toggle too.
    /// </summary>
    public static Toggle Toggle(SceneObject parent, string name, string caption, Vector2 offset, float width, Key shortcut = Key.None, string? note = null)
    {
        var obj = parent.CreateChild(name);
        Place(obj, new Spot(TopLeft, offset, new Vector2(width, 44)), blocksTouches: true);
        var toggle = obj.AddComponent(new Toggle { Shortcut = shortcut });
        var label = obj.CreateChild("Label");
        // The caption fills the row but for the switch's room at the right.
        var lw = Fill(label);
        lw.Size = new Vector2(-80, 0);
        // The pivot at the left edge takes all 80 units off the right: in a 300-wide row the
        // caption covers 0 to 220. The middle pivot set by Fill would take 40 off each side.
        lw.Pivot = Left;
        label.AddComponent(new Label { Text = note is null ? caption : caption + "   " + note, FontSize = 20f, Alignment = TextAlignment.Left, Color = Theme.Text });
        return toggle;
    }

    /// <summary>
    /// Sets only the range; the starting value and any listeners are left to the caller.
    /// </summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 offset, float width, float min, float max)
    {
        var obj = parent.CreateChild(name);
        Place(obj, new Spot(TopLeft, offset, new Vector2(width, 36)), blocksTouches: true);
        var slider = obj.AddComponent(new Slider());
        slider.Max = max;
        slider.Min = min;
        return slider;
    }

    /// <summary>
    /// A plain coloured shape that takes no touches, with square corners unless a radius is given.
    /// </summary>
    public static Image Icon(SceneObject parent, string name, Spot spot, Color color, float radius = 0)
    {
        var obj = parent.CreateChild(name);
        Place(obj, spot);
        return obj.AddComponent(new Image { Color = color, CornerRadius = radius });
    }
}
