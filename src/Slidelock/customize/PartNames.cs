using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;

namespace Slidelock.Customize;

/// <summary>
/// The name of the part under the pointer, beside it, in the x-ray, the take-down and the exploded view: whatever the
/// player points at (a sear, a follower, the frame) says what it is.
/// </summary>
public sealed class PartNames : Component
{
    /// <summary>How far above the pointer the name sits, in reference pixels.</summary>
    private const float AbovePixels = 22f;

    // Given by the kit.
    public FieldStrip? strip;
    public XrayView? xray;
    public Widget? panel;
    public Label? label;

    private Vector2 lastPointer = new(float.NaN);
    private NamedPart? under;

    /// <summary>The part whose name is shown, or null.</summary>
    public NamedPart? Shown { get; private set; }

    protected override void SceneStart() => Show(null);

    protected override void FrameUpdate()
    {
        var input = World.Input;
        var on = strip is { Active: true } || xray is { On: true };
        if (!on || strip is null || !input.HasPointer || OverWidget(input.PointerPosition))
        {
            Show(null);
            lastPointer = new Vector2(float.NaN);
            return;
        }

        // The pick is redone when the pointer moves or the parts may have: a part glides, is dragged, or the action runs.
        var pointer = input.PointerPosition;
        if (pointer != lastPointer || strip.Animating || strip.Dragging >= 0 || xray is { On: true })
        {
            lastPointer = pointer;
            under = strip.PartAt(pointer);
        }

        Show(under);
        if (under is not null && panel?.Canvas is { } canvas)
        {
            var at = pointer / canvas.Scale;
            var width = panel.Size.X;
            var screen = World.Platform.Screen.Size / canvas.Scale;
            at.X = Math.Clamp(at.X, (width * 0.5f) + 4f, MathF.Max((width * 0.5f) + 4f, screen.X - (width * 0.5f) - 4f));
            panel.Transform.LocalPosition = new Vector3(at.X, MathF.Min(at.Y + AbovePixels, screen.Y - panel.Size.Y - 4f), 0f);
        }
    }

    private void Show(NamedPart? part)
    {
        if (part == Shown && panel is not null && panel.SceneObject.ActiveSelf == (part is not null))
        {
            return;
        }

        Shown = part;
        if (label is not null && part is not null)
        {
            label.Text = part.Title;
        }

        if (panel is not null)
        {
            if (part is not null)
            {
                // About the width of the name at its size, and a margin.
                panel.Size = new Vector2((part.Title.Length * (label?.FontSize ?? 18f) * 0.56f) + 26f, panel.Size.Y);
            }

            panel.SceneObject.SetActive(part is not null);
        }
    }

    private bool OverWidget(Vector2 pointer) => World.PointerOverWidget is WidgetSystem widgets && widgets.HitTest(pointer, out _);
}
