using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Physics;

/// <summary>
/// Looks along its object's local −z with +y up. Orthographic cameras show <see cref="OrthographicSize"/> world units
/// from the centre to the top edge; perspective ones a vertical field of view.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// The narrowest width-to-height an orthographic view keeps: on a screen narrower than this the view shows more
    /// height instead of losing its sides, so a scene laid out for a wide window keeps its ends on a squarer one.
    /// Zero keeps the height whatever the screen.
    /// </summary>
    public float MinimumAspect { get; set; }

    /// <summary>World units from the centre to the top edge on a screen of this width-to-height.</summary>
    public float HalfHeightFor(float aspect) =>
        aspect > 0f && aspect < MinimumAspect ? OrthographicSize * MinimumAspect / aspect : OrthographicSize;
    public float FieldOfViewDegrees { get; set; } = 45f;
    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 1000f;

    /// <summary>Drawing order: higher draws later, over lower ones.</summary>
    public int Depth { get; set; }

    /// <summary>Whether the camera clears the screen with its background first (false for overlays).</summary>
    public bool ClearsBackground { get; set; } = true;

    public Color Background { get; set; } = Color.Rgb(0x1a1d22);

    /// <summary>Drawn only into a <see cref="Widgets.CameraView"/>, never straight to the screen.</summary>
    public bool RendersToView { get; set; }

    /// <summary>Layer names this camera draws; empty draws every layer.</summary>
    public HashSet<string> Layers { get; } = [];

    /// <summary>Layer names this camera leaves to another (an overlay's), whatever <see cref="Layers"/> says.</summary>
    public HashSet<string> HiddenLayers { get; } = [];

    /// <summary>The first active, enabled camera tagged "MainCamera".</summary>
    public static Camera? Main(World world)
    {
        // Indexed: an interface enumerator would allocate on every touch check.
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.Tag == "MainCamera" && obj.ActiveInHierarchy && obj.GetComponent<Camera>() is { Enabled: true, RendersToView: false } cam)
            {
                return cam;
            }
        }

        return null;
    }

    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var ndcX = (2f * screenPoint.X / screenSize.X) - 1f;
        var ndcY = (2f * screenPoint.Y / screenSize.Y) - 1f;
        var t = Transform;
        if (Orthographic)
        {
            var half = HalfHeightFor(aspect);
            var origin = t.Position + (t.Right * ndcX * half * aspect) + (t.Up * ndcY * half);
            return new Ray(origin, t.Forward);
        }

        var tan = MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        var dir = Vector3.Normalize(t.Forward + (t.Right * ndcX * tan * aspect) + (t.Up * ndcY * tan));
        return new Ray(t.Position, dir);
    }

    /// <summary>Screen pixel (origin bottom left) of a world point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize)
    {
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var local = Transform.InverseTransformPoint(worldPoint);
        float ndcX, ndcY;
        if (Orthographic)
        {
            var half = HalfHeightFor(aspect);
            ndcX = local.X / (half * aspect);
            ndcY = local.Y / half;
        }
        else
        {
            var tan = MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
            var depth = MathF.Max(-local.Z, 1e-5f);
            ndcX = local.X / (depth * tan * aspect);
            ndcY = local.Y / (depth * tan);
        }

        return new Vector2((ndcX + 1f) * 0.5f * screenSize.X, (ndcY + 1f) * 0.5f * screenSize.Y);
    }
}
