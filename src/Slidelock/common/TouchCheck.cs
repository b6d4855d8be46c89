using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;

namespace Slidelock.Common;

/// <summary>
/// The touch check: a ray from a camera (the main one unless another is given) through a touch's screen position, at
/// most <see cref="MaxDistance"/> long, whose nearest hit is a collider of the target object itself. Most uses also
/// ask for the touch's began phase, and some for it not to be over a widget.
/// </summary>
public static class TouchCheck
{
    public const float MaxDistance = 1000f;

    public static bool Hits(World world, Touch touch, SceneObject target, bool mustBegin = false, bool notOverWidget = false, Camera? camera = null)
    {
        if (mustBegin && touch.Phase != TouchPhase.Began)
        {
            return false;
        }

        if (notOverWidget && world.PointerOverWidget.IsPointerOverWidget(touch.FingerId))
        {
            return false;
        }

        return HitsAt(world, touch.Position, target, camera);
    }

    /// <summary>The check on the component's own object.</summary>
    public static bool IsTouched(this Component component, Touch touch, bool mustBegin = false, bool notOverWidget = false, Camera? camera = null) =>
        Hits(component.World, touch, component.SceneObject, mustBegin, notOverWidget, camera);

    /// <summary>The ray test alone, for a screen point; no camera, no hit.</summary>
    public static bool HitsAt(World world, Vector2 screenPoint, SceneObject target, Camera? camera = null)
    {
        world.LookUps.NoteTouchCheck(target, typeof(BoxCollider));
        var eye = camera ?? Camera.Main(world);
        return eye is not null && world.Physics.ScreenRayHits(eye, screenPoint, target, MaxDistance);
    }
}
