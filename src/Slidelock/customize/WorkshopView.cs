using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// While the customize panel is open, eases the gun (the object it sits on, "parts") a little smaller and to the
/// right, so the whole build shows beside the panel instead of behind it; closing the panel puts it back exactly.
/// The gun's input is locked the whole time, so nothing reads its moved place.
/// </summary>
public sealed class WorkshopView : Component
{
    private const float EaseSeconds = 0.25f;

    /// <summary>The gun's scale while the panel is open.</summary>
    public float shownScale = 0.74f;

    /// <summary>Where the gun's centre goes while the panel is open, from where it sits, in world units.</summary>
    public Vector3 shownShift;

    /// <summary>The gun's centre in the world at rest.</summary>
    public Vector3 centre;

    /// <summary>The view's size when not zoomed in: a zoomed view stays on the action, so the gun stays put.</summary>
    public float fullViewSize;

    private CustomizePopUp? panel;
    private Engine.Physics.Camera? view;
    private Vector3 rest;
    private float shown;

    protected override void SceneStart()
    {
        panel = HudPaths.Customize.GetOptional<CustomizePopUp>(World);
        view = GunTags.MainCamera.GetOptional<Engine.Physics.Camera>(World);
        rest = Transform.LocalPosition;
    }

    protected override void FrameUpdate()
    {
        var zoomed = view is not null && view.OrthographicSize < fullViewSize * 0.99f;
        var target = panel is { isShowing: true } && !zoomed ? 1f : 0f;
        if (shown == target)
        {
            return;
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
        var scale = 1f + ((shownScale - 1f) * t);

        // Scaled about the gun's centre rather than the object's origin, then shifted.
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition = centre + (shownShift * t) - (scale * (centre - rest));
    }
}
