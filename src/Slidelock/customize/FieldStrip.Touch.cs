using System.Numerics;
using Slidelock.Engine.Input;

namespace Slidelock.Customize;

/// <summary>Dragging parts off and back: the next step comes off along its way, the last one off goes back.</summary>
public sealed partial class FieldStrip
{
    private void HandleTouches()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (!World.PointerOverWidget.IsPointerOverWidget(touch.FingerId))
                    {
                        Pick(touch.Position);
                    }

                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (dragStep >= 0)
                    {
                        Drag(touch.Position);
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (dragStep >= 0)
                    {
                        Release();
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Which step a press picks: of the hit boxes under the finger, the next step's wins, then the last one off;
    /// anything else is out of order and the player is told what comes first.
    /// </summary>
    private void Pick(Vector2 screen)
    {
        if (camera is null)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(screen, World.Platform.Screen.Size);
        var nearest = -1;
        var nearestDistance = float.PositiveInfinity;
        var next = false;
        var last = false;
        foreach (var (c, step) in colliderSteps)
        {
            if (!c.IsActiveAndEnabled || c.Intersect(ray, 1000f) is not { } d)
            {
                continue;
            }

            next |= step == Stage;
            last |= step == Stage - 1;
            if (d < nearestDistance || (d == nearestDistance && Math.Abs(step - Stage) < Math.Abs(nearest - Stage)))
            {
                nearestDistance = d;
                nearest = step;
            }
        }

        if (nearest < 0)
        {
            return;
        }

        if (next && Stage < steps.Length)
        {
            StartDrag(Stage, back: false, screen);
        }
        else if (last)
        {
            StartDrag(Stage - 1, back: true, screen);
        }
        else
        {
            Refuse(nearest);
        }
    }

    private void StartDrag(int step, bool back, Vector2 screen)
    {
        dragStep = step;
        dragBack = back;
        dragStart = screen;
        dragFraction = 0f;
        var to = back ? Stage - 1 : Stage + 1;
        for (var i = 0; i < moved.Count; i++)
        {
            (fromPos[i], fromRot[i]) = PoseAt(moved[i], Stage);
            (toPos[i], toRot[i]) = PoseAt(moved[i], to);
        }
    }

    private void Drag(Vector2 screen)
    {
        // Screen pixels to scene units in the orthographic view; the step's own direction, reversed going back.
        var d = (screen - dragStart) * UnitsPerPixel;
        var world = WayOf(dragStep);
        var dir = new Vector2(world.X, world.Y);
        float fraction;
        if (dir.LengthSquared() < 1e-6f)
        {
            // A lever turns in place: any drag of a finger's width does it.
            fraction = d.Length() / 3f;
        }
        else
        {
            fraction = Vector2.Dot(d, dir) / dir.LengthSquared();
            if (dragBack)
            {
                fraction = -fraction;
            }
        }

        dragFraction = Math.Clamp(fraction, 0f, 1f);
        var t = dragFraction;
        for (var i = 0; i < moved.Count; i++)
        {
            moved[i].LocalPosition = Vector3.Lerp(fromPos[i], toPos[i], t);
            moved[i].LocalRotation = Quaternion.Slerp(fromRot[i], toRot[i], t);
        }
    }

    private static string Done(StripStep s) => s.Label is null ? s.Name : s.Name + " off";

    /// <summary>Scene units per screen pixel in the view as it is now.</summary>
    public float UnitsPerPixel => 2f * (camera?.OrthographicSize ?? 1f) / MathF.Max(1f, World.Platform.Screen.Size.Y);

    /// <summary>Which way, in the world, a step moves the part the player drags (zero for a part turned in place).</summary>
    public Vector3 WayOf(int step)
    {
        var part = steps[step].Parts[0];
        var way = steps[step].Offsets[0];
        if (PartMovedBefore(step, part, out var before))
        {
            way -= before;
        }

        return part.Parent is null ? way : Vector3.TransformNormal(way, part.Parent.WorldMatrix);
    }

    private bool PartMovedBefore(int step, Engine.Core.Transform part, out Vector3 offset)
    {
        for (var i = step - 1; i >= 0; i--)
        {
            var s = steps[i];
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.Parts[j] == part)
                {
                    offset = s.Offsets[j];
                    return true;
                }
            }
        }

        offset = Vector3.Zero;
        return false;
    }

    private void Release()
    {
        var step = dragStep;
        dragStep = -1;
        var done = dragFraction >= CommitFraction;
        if (dragBack)
        {
            GoTo(done ? Stage - 1 : Stage);
            if (done)
            {
                Tell((steps[step].Label is null ? steps[step].Name + ": undone" : steps[step].Name + " back in") + (Stage == 0 ? ". Assembled" : ""));
                if (Stage == 0)
                {
                    reassembling = true;
                }
            }
        }
        else
        {
            GoTo(done ? Stage + 1 : Stage);
            Tell(done ? Done(steps[step]) + (Stage < steps.Length ? ". Next: " + steps[Stage].Doing : ". Field-stripped") : "Drag further: " + steps[step].Doing);
        }
    }

}
