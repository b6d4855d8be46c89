using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Rendering;

/// <summary>
/// Draws a sprite as a flat quad in its object's local XY plane, centred on the object and facing +z,
/// tinted by <see cref="Color"/>. Switching the component off hides it; the object stays active.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Which cameras see it (see <see cref="Physics.Camera.Layers"/>).</summary>
    public string Layer { get; set; } = "world";

    /// <summary>Drawing order among see-through quads of a layer: higher draws later, over lower ones.</summary>
    public int Order { get; set; }

    /// <summary>Size of the quad in local units; null takes the sprite's own world size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The size the quad is drawn at, before the object's scale; zero without a sprite or size.</summary>
    public Vector2 DrawnSize => Size ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>World positions of the corners: bottom left, bottom right, top right, top left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }

        var half = DrawnSize * 0.5f;
        var m = Transform.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(-half.X, -half.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(half.X, -half.Y, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(half.X, half.Y, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(-half.X, half.Y, 0f), m);
    }
}
