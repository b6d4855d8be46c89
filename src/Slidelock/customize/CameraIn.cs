using Slidelock.Common.Names;
using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;

namespace Slidelock.Customize;

/// <summary>
/// Zooms the main camera (the object it sits on) in and out: orthographic size and world position together, over a
/// third of <see cref="duration"/> (see docs/glossary.md). The zoom button's label shows "-" once zoomed in and "+" once zoomed out.
/// </summary>
public sealed class CameraIn : Component
{
    private const float ClickLockSeconds = 0.5f;

    private Camera? CamButtons;
    private bool isZoomed;
    private Camera? mCamera;
    private float normalSize;

    /// <summary>Orthographic size when zoomed in.</summary>
    public float zoomedSize;

    /// <summary>Seconds; a zoom lasts a third of it.</summary>
    public float duration;

    private Vector3 startPos;

    /// <summary>The camera's world position when zoomed in.</summary>
    public Vector3 endPos;

    private Label? text;
    private readonly ClickLock disableM = new();

    /// <summary>The zoom button's entry.</summary>
    public void mZoom() => StartRoutine(zoom());

    public IEnumerator zoom()
    {
        if (disableM.IsSet)
        {
            yield break;
        }

        var camera = mCamera!;
        var zoomingIn = !isZoomed;
        isZoomed = zoomingIn;
        var phase = new PhaseFraction(3f / duration);
        DisableClick();
        while (phase.Advance(World.Time.DeltaSeconds, out var t))
        {
            if (zoomingIn)
            {
                Place(camera, normalSize, zoomedSize, startPos, endPos, t);
            }
            else
            {
                Place(camera, zoomedSize, normalSize, endPos, startPos, t);
            }

            yield return null;
        }

        text!.Text = zoomingIn ? "-" : "+";
    }

    /// <summary>Blocks zooms for 0.5 s, from now.</summary>
    public void DisableClick() => disableM.Set(this, ClickLockSeconds);

    protected override void SceneStart()
    {
        var world = World;
        startPos = Transform.Position;
        CamButtons = world.FindByName(GunPaths.OptionsCameraName)?.GetComponent<Camera>()
            ?? throw new MissingReferenceException("no camera on an object named \"" + GunPaths.OptionsCameraName + "\"");
        mCamera = Camera.Main(world) ?? throw new MissingReferenceException("no main camera");
        normalSize = mCamera.OrthographicSize;
        text = HudPaths.ZoomButton.Get<Label>(world);
    }

    protected override void FrameUpdate()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (this.IsTouched(touches[i], mustBegin: true, camera: CamButtons) && !disableM.IsSet)
            {
                StartRoutine(zoom());
            }
        }
    }

    private static void Place(Camera camera, float sizeFrom, float sizeTo, Vector3 from, Vector3 to, float fraction)
    {
        camera.OrthographicSize = sizeFrom + ((sizeTo - sizeFrom) * fraction);
        camera.Transform.Position = Vector3.Lerp(from, to, fraction);
    }
}
