using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>The field strip's steps: going into the take-down and out, a step off or back, the poses a stage puts the parts in.</summary>
public sealed partial class FieldStrip
{
    private void Begin()
    {
        if (InputLock.IsHeld(GunInput.All) || Prebacaj.isFired)
        {
            // Say what holds the gun: a panel to close, or a shot whose action the hand has yet to work.
            Tell(InputLock.Holds(LockHolder.Panel) || InputLock.Holds(LockHolder.Options)
                ? "Not now: close the panel first"
                : InputLock.Holds(LockHolder.Cycle) ? "Not now: work the action after the shot first"
                : InputLock.Holds(LockHolder.Open) ? "Not now: close the gun first" : "Not now: let the action stop");
            return;
        }

        Active = true;
        shown = 0;
        Exploded = false;
        reassembling = false;
        stageBeforeExploded = -1;
        OutOfTurn = 0;
        puttingBack = false;
        WentApartByHand = false;
        Helped = false;
        for (var i = 0; i < moved.Count; i++)
        {
            var p = moved[i];
            rest[i] = new PartPose(p.LocalPosition, p.LocalRotation, p.LocalScale);
        }

        LockGun(true);
        for (var i = 0; i < handleColliders.Count; i++)
        {
            colliderWasOn[i] = handleColliders[i].Enabled;
            handleColliders[i].Enabled = true;
        }

        if (camera is not null)
        {
            cameraSize = camera.OrthographicSize;
            cameraPos = camera.Transform.LocalPosition;
            camera.OrthographicSize = cameraSize * benchZoom;
        }

        if (xray is not null)
        {
            xray.Stripping = true;
        }

        moveFraction = 1f;
        ShowStripButtons();
        Tell(Timed ? "Go: " + steps[0].Doing : "Field strip. First: " + steps[0].Doing);
        UpdateHint();
    }

    private void End()
    {
        EndDrag();
        for (var i = 0; i < moved.Count; i++)
        {
            var (position, rotation, scale) = rest[i];
            moved[i].LocalPosition = position;
            moved[i].LocalRotation = rotation;
            moved[i].LocalScale = scale;
        }

        for (var i = 0; i < handleColliders.Count; i++)
        {
            handleColliders[i].Enabled = colliderWasOn[i];
        }

        foreach (var s in steps)
        {
            s.Label?.SetActive(false);
            xray?.SeeThrough(s.SeeThrough, s.SeeThroughSaved, false);
        }

        if (camera is not null)
        {
            camera.OrthographicSize = cameraSize;
            camera.Transform.LocalPosition = cameraPos;
        }

        if (xray is not null)
        {
            xray.Stripping = false;
        }

        Active = false;
        Exploded = false;
        shown = 0;
        LockGun(false);
        ShowStripButtons();
        Tell("");
        UpdateHint();
    }

    private void StartReassembly()
    {
        EndDrag();
        reassembling = true;
        Helped = true;
        stageBeforeExploded = -1;
        Tell("Reassembling");
    }

    /// <summary>The next step comes off: the parts glide to the bench, and a round it clears flies out.</summary>
    private void TakeOff(int step)
    {
        puttingBack = false;
        var loaded = IsLoaded(step);
        GoTo(step + 1);
        if (Stage == stripSteps)
        {
            WentApartByHand |= !Helped;
        }

        var done = loaded && steps[step].DoneLoaded is { } l ? l : steps[step].Done;
        if (Timed)
        {
            Tell(done);
        }
        else
        {
            Tell(done + (Stage < stripSteps ? ". Next: " + steps[Stage].Doing : ". Field-stripped: drag the parts back, or Reassemble"));
        }
    }

    private void PutBack(int step)
    {
        puttingBack = true;
        var loaded = IsLoaded(step);
        GoTo(step);
        Tell(UndoneText(step, loaded) + (Stage == 0 ? ". Assembled" : ""));
        if (Stage == 0)
        {
            reassembling = true;
        }
    }

    private string UndoneText(int step, bool loaded) => loaded && steps[step].UndoneLoaded is { } l ? l : steps[step].Undone;

    /// <summary>
    /// Whether a step that clears the chamber has a live round to clear: a round it throws shows, whole (a fired
    /// shell, which stays in its chamber until it is taken out, has lost its primer).
    /// </summary>
    private bool IsLoaded(int step)
    {
        var s = steps[step];
        for (var j = 0; j < s.Parts.Length; j++)
        {
            if (s.IsThrown(j) && s.Parts[j].SceneObject.ActiveInHierarchy && Whole(s.Parts[j].SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    private bool Whole(SceneObject round)
    {
        wholeScratch.Clear();
        round.GetComponentsInChildren(wholeScratch, includeInactive: false);
        foreach (var r in wholeScratch)
        {
            if (!r.Enabled)
            {
                return false;
            }
        }

        return true;
    }

    private readonly List<MeshRenderer> wholeScratch = [];

    /// <summary>Starts the parts gliding from where they are to where <paramref name="stage"/> puts them.</summary>
    private void GoTo(int stage)
    {
        var previous = shown;
        shown = Math.Clamp(stage, 0, steps.Length);

        // One step on or back: what it throws flies in an arc, out of the action or back into it.
        var arcStep = Math.Abs(shown - previous) == 1 ? Math.Min(shown, previous) : -1;
        for (var i = 0; i < moved.Count; i++)
        {
            from[i] = new PartPose(moved[i].LocalPosition, moved[i].LocalRotation, moved[i].LocalScale);
            to[i] = PoseAt(i, shown);
            arcs[i] = arcStep >= 0 ? ArcOf(i, arcStep) : Vector3.Zero;
        }

        for (var i = 0; i < steps.Length; i++)
        {
            var show = i < shown;
            if (steps[i].Label is { } label && label.ActiveSelf != show)
            {
                label.SetActive(show);
            }

            xray?.SeeThrough(steps[i].SeeThrough, steps[i].SeeThroughSaved, show && shown <= i + steps[i].SeeThroughSteps);
        }

        moveFraction = 0f;
    }

    private void LockGun(bool locked)
    {
        InputLock.Set(LockHolder.Strip, GunInput.All, locked);
        foreach (var b in lockedButtons)
        {
            b.Usable = !locked;
        }
    }
}
