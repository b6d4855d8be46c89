using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// Keeps a dropped magazine where the player can see and click it: inside the view, above the status bar and below
/// the top bar, whatever the zoom and the window's shape, and in front of the gun so no part hides it. It follows the
/// magazine's own clips: the shift grows as it drops and shrinks as it goes home, so the clips' seat stays exact.
/// </summary>
public sealed class MagazineInView : Component
{
    /// <summary>Reference pixels (1280×720 canvas) the view keeps clear along its edges.</summary>
    public const float StatusBarPixels = 112f;

    public const float TopBarPixels = 90f;
    public const float MarginPixels = 14f;

    public string outClip = "";
    public string inClip = "";

    /// <summary>The magazine's local position when dropped, as its out clip leaves it.</summary>
    public Vector3 dropped;

    /// <summary>How far (world units) the dropped magazine comes toward the viewer, in front of the gun.</summary>
    public float forward = 4f;

    /// <summary>A soft light behind the dropped magazine, so a dark magazine stands out from a dark backdrop.</summary>
    public SpriteRenderer? glow;

    private readonly Vector3[] corners = new Vector3[8];
    private ClipPlayer? clips;
    private BoxCollider? box;
    private Canvas? canvas;
    private Vector3 applied;
    private Vector3 lastWritten = new(float.NaN);

    /// <summary>The magazine's seated local position, where the scene starts it.</summary>
    private Vector3 home;

    /// <summary>The world shift applied this frame (zero while the magazine is home).</summary>
    public Vector3 Shift { get; private set; }

    protected override void SceneStart()
    {
        clips = GetComponent<ClipPlayer>();
        box = GetComponent<BoxCollider>();
        canvas = World.Find(HudPaths.CanvasName)?.GetComponent<Canvas>();
        glow?.SceneObject.SetActive(false);
        home = Transform.LocalPosition;
    }

    protected override void FrameUpdate()
    {
        if (clips is null || box is null || Camera.Main(World) is not { } camera)
        {
            return;
        }

        var weight = Weight(clips);
        glow?.SceneObject.SetActive(weight >= 1f);

        // A clip that played this frame has set the position afresh; otherwise last frame's shift is still in it.
        var current = Transform.LocalPosition;
        var raw = current == lastWritten ? current - applied : current;
        if (weight <= 0f)
        {
            Shift = Vector3.Zero;
            applied = Vector3.Zero;
            if (raw != current)
            {
                Transform.LocalPosition = raw;
            }

            lastWritten = raw;
            return;
        }

        var shift = ShiftIntoView(camera, dropped) + new Vector3(0, 0, forward);
        Shift = shift * weight;
        var parent = Transform.Parent;
        applied = parent is null ? Shift : Vector3.TransformNormal(Shift, parent.WorldToLocalMatrix);
        lastWritten = raw + applied;
        Transform.LocalPosition = lastWritten;
    }

    private float Weight(ClipPlayer player)
    {
        if (player.IsPlaying)
        {
            if (player.GetState(outClip) is { } o && player.IsPlayingClip(outClip))
            {
                return Math.Clamp(o.Time / o.Length, 0f, 1f);
            }

            if (player.GetState(inClip) is { } i && player.IsPlayingClip(inClip))
            {
                return 1f - Math.Clamp(i.Time / i.Length, 0f, 1f);
            }
        }

        return Prebacaj.magOut ? 1f : 0f;
    }

    /// <summary>
    /// The world offset that brings the magazine's box, resting at <paramref name="rest"/>, inside the clear part of the
    /// view. Lifted back up to where it sat, it moves aside too, the way it dropped when it can: drawn over its own well
    /// it would read as still seated.
    /// </summary>
    private Vector3 ShiftIntoView(Camera camera, Vector3 rest)
    {
        var screen = World.Platform.Screen.Size;
        var (min, max) = ScreenBox(camera, screen, rest);

        var scale = canvas?.ScaleFor(screen) ?? 1f;
        var floor = (StatusBarPixels + MarginPixels) * scale;
        var ceiling = screen.Y - ((TopBarPixels + MarginPixels) * scale);
        var left = MarginPixels * scale;
        var right = screen.X - left;

        // All of it above the status bar, to be seen whole and clicked anywhere; under the top bar as far as it can be.
        var dy = min.Y < floor ? floor - min.Y : max.Y > ceiling ? MathF.Max(ceiling - max.Y, floor - min.Y) : 0f;
        var dx = min.X < left ? left - min.X : max.X > right ? right - max.X : 0f;

        var (wellMin, wellMax) = ScreenBox(camera, screen, home);
        if (dy > 0f && min.Y + dy < wellMax.Y && max.Y + dy > wellMin.Y && min.X + dx < wellMax.X && max.X + dx > wellMin.X)
        {
            var gap = MarginPixels * scale;
            var back = wellMin.X - gap - (max.X + dx);
            var ahead = wellMax.X + gap - (min.X + dx);
            var backFits = min.X + dx + back >= left;
            var aheadFits = max.X + dx + ahead <= right;
            var dropsBack = (min.X + max.X) <= (wellMin.X + wellMax.X);
            dx += (dropsBack && backFits) || !aheadFits ? (backFits ? back : 0f) : ahead;
        }

        var unitsPerPixel = 2f * camera.HalfHeightFor(screen.X / MathF.Max(1f, screen.Y)) / MathF.Max(1f, screen.Y);
        return new Vector3(dx * unitsPerPixel, dy * unitsPerPixel, 0f);
    }

    /// <summary>The screen box of the magazine's hit box, measured where it is now and moved to <paramref name="at"/>.</summary>
    private (Vector2 Min, Vector2 Max) ScreenBox(Camera camera, Vector2 screen, Vector3 at)
    {
        var parent = Transform.Parent;
        var delta = at - Transform.LocalPosition;
        var worldDelta = parent is null ? delta : Vector3.TransformNormal(delta, parent.WorldMatrix);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var c = 0; c < corners.Length; c++)
        {
            var sign = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
            var world = Transform.TransformPoint(box!.Center + (box.Size * sign)) + worldDelta;
            var p = camera.WorldToScreenPoint(world, screen);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
