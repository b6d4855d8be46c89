using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Widgets;

/// <summary>
/// Root of a screen-space widget tree, laid out in reference pixels (1280×720) and scaled to the screen so that the
/// whole reference area stays visible: the shorter fit decides the scale, the other side gains room.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    private int sortOrder;

    /// <summary>Higher draws later and takes touches first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder != value)
            {
                sortOrder = value;
                if (IsAttached)
                {
                    World.WidgetTreeChanged();
                }
            }
        }
    }

    internal override bool ShapesWidgetTree => true;

    public float ScaleFor(Vector2 screenSize) =>
        MathF.Max(0.01f, MathF.Min(screenSize.X / ReferenceWidth, screenSize.Y / ReferenceHeight));

    /// <summary>The canvas area in reference pixels: at least 1280×720, wider or taller to fill the screen.</summary>
    public WidgetRect RectFor(Vector2 screenSize)
    {
        var s = ScaleFor(screenSize);
        return new WidgetRect(0, 0, screenSize.X / s, screenSize.Y / s);
    }

    public float Scale => ScaleFor(World.Platform.Screen.Size);
}
