using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Rendering;

/// <summary>Which point of the text block sits on its object's origin.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Text drawn in the world, in its object's local XY plane facing +z, with the game's font.
/// Lines break at '\n'; the host measures the glyphs.
/// </summary>
public sealed class TextMesh : Component
{
    private string text = "";

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Height of one line in local units, before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Which cameras see it (see <see cref="Physics.Camera.Layers"/>).</summary>
    public string Layer { get; set; } = "world";

    /// <summary>
    /// Where the object's origin lies in the text block, from (0, 0) at its lower left to (1, 1) at its upper right.
    /// </summary>
    public static Vector2 Pivot(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new Vector2(0f, 1f),
        TextAnchor.UpperCenter => new Vector2(0.5f, 1f),
        TextAnchor.UpperRight => new Vector2(1f, 1f),
        TextAnchor.MiddleLeft => new Vector2(0f, 0.5f),
        TextAnchor.MiddleCenter => new Vector2(0.5f, 0.5f),
        TextAnchor.MiddleRight => new Vector2(1f, 0.5f),
        TextAnchor.LowerLeft => new Vector2(0f, 0f),
        TextAnchor.LowerCenter => new Vector2(0.5f, 0f),
        TextAnchor.LowerRight => new Vector2(1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "no such anchor"),
    };

    /// <summary>Lines the text breaks into.</summary>
    public int LineCount
    {
        get
        {
            var lines = 1;
            foreach (var ch in text)
            {
                if (ch == '\n')
                {
                    lines++;
                }
            }

            return lines;
        }
    }
}
