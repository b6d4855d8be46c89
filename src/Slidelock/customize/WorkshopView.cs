using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// While the customize panel is open, eases the gun (the object it sits on, "parts") smaller and to the right, so the
/// whole build shows beside the panel instead of behind it; closing the panel puts it back exactly. The fit is worked
/// out as the panel opens, for the gun with every attachment it takes fitted, so fitting one never pushes the build
/// off the edge: between the panel and the right edge, the status bar and the top bar, and clear of a picture up on
/// the right (a revolver's cylinder). The gun's input is locked the whole time, so nothing reads its moved place.
/// </summary>
public sealed class WorkshopView : Component
{
    private const float EaseSeconds = 0.25f;

    /// <summary>Reference pixels (1280×720 canvas) kept between the build and the panel, the bars and the edge.</summary>
    public const float GapPixels = 20f;

    /// <summary>Reference pixels: the open panel's right edge, the status bar's and the top bar's heights.</summary>
    public float panelRightPixels;

    public float statusBarPixels;
    public float topBarPixels;

    /// <summary>The gun's largest scale while the panel is open.</summary>
    public float shownScale = 0.74f;

    /// <summary>Where the gun's centre goes while the panel is open when it cannot be measured, in world units.</summary>
    public Vector3 shownShift;

    /// <summary>The gun's centre in the world at rest, when it cannot be measured.</summary>
    public Vector3 centre;

    /// <summary>The view's size when not zoomed in: a zoomed view stays on the action, so the gun stays put.</summary>
    public float fullViewSize;

    private readonly List<MeshRenderer> renderers = [];
    private (Transform Item, Vector3 Fitted)[] slots = [];
    private readonly List<SpriteRenderer> sprites = [];
    private readonly Vector3[] spriteCorners = new Vector3[4];
    private CustomizePopUp? panel;
    private Camera? view;
    private Vector3 rest;
    private float shown;
    private float scale = 1f;
    private Vector3 from;
    private Vector3 to;

    /// <summary>The scale the build is shown at with the panel open (as last worked out).</summary>
    public float FittedScale => scale;

    protected override void SceneStart()
    {
        panel = HudPaths.Customize.GetOptional<CustomizePopUp>(World);
        view = GunTags.MainCamera.GetOptional<Camera>(World);
        rest = Transform.LocalPosition;
        scale = shownScale;
        from = centre;
        to = centre + shownShift;
        if (WorkshopPaths.Root.GetOptional<MoveObject>(World) is { } items)
        {
            slots = [.. new[]
            {
                (items.item1, items.endPos1), (items.item2, items.endPos2), (items.item3, items.endPos3),
                (items.item4, items.endPos4), (items.item5, items.endPos5), (items.itemS, items.endPosS),
            }.Where(s => s.Item1 is not null).Select(s => (s.Item1!.Transform, s.Item2))];
        }
    }

    protected override void FrameUpdate()
    {
        var zoomed = view is not null && view.OrthographicSize < fullViewSize * 0.99f;
        var target = panel is { isShowing: true } && !zoomed ? 1f : 0f;
        if (shown == target && target == 0f)
        {
            return;
        }

        // Measured afresh while open: a stock drawn out or legs let down change the build's outline.
        if (target == 1f)
        {
            Fit();
        }

        var step = World.Time.DeltaSeconds / EaseSeconds;
        shown = target > shown ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        if (shown == 0f)
        {
            Transform.LocalScale = Vector3.One;
            Transform.LocalPosition = rest;
            return;
        }

        var t = shown * shown * (3f - (2f * shown));
        var s = 1f + ((scale - 1f) * t);

        // Scaled about the build's centre rather than the object's origin, then moved.
        Transform.LocalScale = new Vector3(s);
        Transform.LocalPosition = Vector3.Lerp(from, to, t) - (s * (from - rest));
    }

    /// <summary>Works out the scale and the place of the build's centre from the gun at rest, every attachment fitted.</summary>
    private void Fit()
    {
        if (view is null || !Build(out var min, out var max))
        {
            return;
        }

        var screen = World.Platform.Screen.Size;
        var aspect = screen.X / MathF.Max(1f, screen.Y);
        var halfHeight = view.HalfHeightFor(aspect);
        var halfWidth = halfHeight * aspect;
        var eye = view.Transform.Position;
        var perPixel = 2f * halfHeight / MathF.Max(1f, screen.Y) * (World.Find(HudPaths.CanvasName)?.GetComponent<Canvas>()?.ScaleFor(screen) ?? 1f);
        var area = new Area(
            eye.X - halfWidth + ((panelRightPixels + GapPixels) * perPixel),
            eye.Y - halfHeight + ((statusBarPixels + GapPixels) * perPixel),
            eye.X + halfWidth - (GapPixels * perPixel),
            eye.Y + halfHeight - ((topBarPixels + GapPixels) * perPixel));

        var size = max - min;
        float ScaleIn(Area a) => MathF.Min(shownScale, MathF.Min(a.Width / MathF.Max(1e-3f, size.X), a.Height / MathF.Max(1e-3f, size.Y)));
        var best = area;
        if (Picture(out var pictureMin, out var pictureMax) && pictureMax.X > area.Left && pictureMin.Y < area.Top)
        {
            // Beside the picture, or under it, whichever shows the build larger.
            var beside = area with { Right = MathF.Min(area.Right, pictureMin.X - (GapPixels * perPixel)) };
            var under = area with { Top = MathF.Min(area.Top, pictureMin.Y - (GapPixels * perPixel)) };
            best = ScaleIn(beside) >= ScaleIn(under) ? beside : under;
        }

        scale = MathF.Max(0.1f, ScaleIn(best));
        from = (min + max) * 0.5f;
        to = new Vector3((best.Left + best.Right) * 0.5f, (best.Bottom + best.Top) * 0.5f, from.Z);
    }

    /// <summary>
    /// The world box of the gun as it rests (measured through whatever scale and place the view has given it), with
    /// each attachment where it sits once fitted.
    /// </summary>
    private bool Build(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        renderers.Clear();
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        var parent = Transform.Parent;
        foreach (var r in renderers)
        {
            // Beams and glass are light, not the gun's outline.
            if (r.Mesh is null || r.Material is not { Blend: BlendMode.Opaque })
            {
                continue;
            }

            var fitted = FittedShift(r.Transform, out var shift);
            if (!fitted && !r.IsActiveAndEnabled)
            {
                continue;
            }

            var box = r.Mesh.Bounds;
            var m = r.Transform.WorldMatrix;
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                var local = rest + Transform.InverseTransformPoint(Vector3.Transform(corner, m) + shift);
                var p = parent is null ? local : parent.TransformPoint(local);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return min.X <= max.X;
    }

    /// <summary>For a part of an attachment, how far (in the world) its attachment moves from where it is to where it is fitted.</summary>
    private bool FittedShift(Transform part, out Vector3 shift)
    {
        foreach (var (item, fitted) in slots)
        {
            for (var t = part; t is not null; t = t.Parent)
            {
                if (t == item)
                {
                    var parent = item.Parent;
                    shift = (parent is null ? fitted : parent.TransformPoint(fitted)) - item.Position;
                    return true;
                }
            }
        }

        shift = Vector3.Zero;
        return false;
    }

    /// <summary>The world box of a picture up on the right that the build must keep clear of (a revolver's cylinder).</summary>
    private bool Picture(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        if (RevolverNames.CylinderImage.Find(World) is not { } picture)
        {
            return false;
        }

        sprites.Clear();
        picture.GetComponentsInChildren(sprites, includeInactive: false);
        World.Find(RevolverNames.ChamberMarkerName)?.GetComponentsInChildren(sprites, includeInactive: false);

        foreach (var s in sprites)
        {
            s.GetWorldCorners(spriteCorners);
            foreach (var p in spriteCorners)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return min.X <= max.X;
    }

    private readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public float Width => Right - Left;
        public float Height => Top - Bottom;
    }
}
