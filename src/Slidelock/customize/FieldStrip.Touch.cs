using System.Numerics;
using Slidelock.Engine.Input;

namespace Slidelock.Customize;

/// <summary>
/// Dragging parts off and back: whatever piece of the next step's group the finger takes, the group follows it from
/// the first pixel (along its rail, or any way when nothing holds it), and a short drag takes it off; the last one
/// off goes back the same way.
/// </summary>
public sealed partial class FieldStrip
{
    /// <summary>A drag shorter than this, in pixels, is a touch: the player is told how the part comes off.</summary>
    private const float TouchPixels = 4f;

    private int dragStep = -1;
    private bool dragBack;
    private Vector2 dragStart;
    private bool dragCommits;
    private DragKind dragKind;
    private Vector3 dragRail;
    private float dragLength;
    private Vector3 dragWay;
    private Vector3[] partWays = [];
    private bool[] waysDone = [];
    private bool[] members = [];
    private bool[] inStep = [];
    private bool[] thrown = [];
    private Vector3[] displaced = [];
    private PartPose[] pickFrom = [];
    private PartPose[] pickTo = [];
    private Matrix4x4[] toParent = [];

    /// <summary>The step a finger is dragging now, or −1.</summary>
    public int Dragging => dragStep;

    private enum DragKind
    {
        Turn,
        Rail,
        Free,
    }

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
                        Release(touch.Position);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Which step a press picks: of the hit boxes and pieces under the finger, the next step's win, then the last
    /// one off's; anything else is out of turn and the player is told what comes first.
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

        // The piece itself under the finger: any piece a step moves picks that step, a piece it carries included.
        var pieceName = picker?.Pick(ray) ?? -1;
        var piece = pieceName < 0 || OwnerOf(catalogue[pieceName].Transform) is not { } owner ? -1 : slot[owner];
        // A piece that a step done and a step to come both move (a bolt drawn back, later taken out) may be meant
        // either way.
        var firstPieceStep = -1;
        var ahead = false;
        var behind = false;
        if (piece >= 0)
        {
            for (var k = 0; k < stripSteps; k++)
            {
                if (Moves(k, piece))
                {
                    next |= k == Stage;
                    last |= k == Stage - 1;
                    ahead |= k > Stage;
                    behind |= k < Stage - 1;
                    firstPieceStep = firstPieceStep < 0 ? k : firstPieceStep;
                }
            }
        }

        if (Exploded)
        {
            if (nearest >= 0 || piece >= 0)
            {
                Tell("Exploded view: press V to put the parts back where they were");
            }

            return;
        }

        if (next && Stage < stripSteps)
        {
            StartDrag(Stage, back: false, screen);
        }
        else if (last)
        {
            StartDrag(Stage - 1, back: true, screen);
        }
        else if (piece >= 0 && firstPieceStep < 0 && nearest < 0)
        {
            Tell(catalogue[pieceName].Title + " stays where it is. " + (Stage < stripSteps ? "Next: " + steps[Stage].Doing : "Drag the last part back"));
        }
        else if (ahead && behind)
        {
            RefuseEither();
        }
        else if (nearest >= 0 || firstPieceStep >= 0)
        {
            Refuse(firstPieceStep >= 0 ? firstPieceStep : nearest);
        }
    }

    /// <summary>
    /// Whether a step moves part <paramref name="i"/> in the world, or a part it sits on; a part a step only
    /// throws, or keeps where it lies while what holds it moves (a handle on the bench), does not count.
    /// </summary>
    private bool Moves(int step, int i)
    {
        EnsureDragBuffers();
        for (var k = 0; k < moved.Count; k++)
        {
            pickFrom[k] = PoseAt(k, step);
            pickTo[k] = PoseAt(k, step + 1);
        }

        var s = steps[step];
        for (var k = i; k >= 0; k = parentSlot[k])
        {
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.Parts[j] == moved[k] && s.IsThrown(j) && k == i)
                {
                    return false;
                }
            }

            if (pickFrom[k].Rotation != pickTo[k].Rotation)
            {
                return true;
            }
        }

        WorldWays(pickFrom, pickTo, partWays, waysDone);
        return partWays[i].Length() > UnitsPerPixel * 0.5f;
    }

    private void StartDrag(int step, bool back, Vector2 screen)
    {
        EnsureDragBuffers();
        dragStep = step;
        dragBack = back;
        dragStart = screen;
        dragCommits = false;
        var target = back ? Stage - 1 : Stage + 1;
        for (var i = 0; i < moved.Count; i++)
        {
            from[i] = PoseAt(i, Stage);
            to[i] = PoseAt(i, target);
            arcs[i] = Vector3.Zero;
            toParent[i] = moved[i].Parent?.WorldToLocalMatrix ?? Matrix4x4.Identity;
            inStep[i] = false;
            thrown[i] = false;
        }

        var s = steps[step];
        for (var j = 0; j < s.Parts.Length; j++)
        {
            var k = slot[s.Parts[j]];
            inStep[k] = true;
            thrown[k] = s.IsThrown(j);
        }

        WorldWays(from, to, partWays, waysDone);
        var lead = slot[s.Parts[0]];
        dragWay = partWays[lead];
        dragLength = dragWay.Length();

        // The pieces that go the lead's way go with it as one; the rest of the step keeps to its own path.
        for (var i = 0; i < moved.Count; i++)
        {
            members[i] = inStep[i] && !thrown[i] && Vector3.Distance(partWays[i], dragWay) <= (0.02f * dragLength) + 1e-5f;
        }

        dragRail = Vector3.Zero;
        if (dragLength < UnitsPerPixel * 0.5f)
        {
            dragKind = DragKind.Turn;
        }
        else if (s.Along is { } along && RailWay(s.Parts[0], along) is { } rail && (!back || Parallel(rail, dragWay)))
        {
            dragKind = DragKind.Rail;
            dragRail = back ? -rail : rail;
        }
        else
        {
            dragKind = DragKind.Free;
        }
    }

    private static Vector3? RailWay(Engine.Core.Transform part, Vector3 along)
    {
        var world = part.Parent is null ? along : Vector3.TransformNormal(along, part.Parent.WorldMatrix);
        world.Z = 0f;
        return world.LengthSquared() < 1e-12f ? null : Vector3.Normalize(world);
    }

    private static bool Parallel(Vector3 rail, Vector3 way) =>
        way.LengthSquared() > 1e-12f && MathF.Abs(Vector3.Dot(rail, Vector3.Normalize(way))) > 0.98f;

    private void EnsureDragBuffers()
    {
        if (partWays.Length == moved.Count)
        {
            return;
        }

        partWays = new Vector3[moved.Count];
        waysDone = new bool[moved.Count];
        members = new bool[moved.Count];
        inStep = new bool[moved.Count];
        thrown = new bool[moved.Count];
        displaced = new Vector3[moved.Count];
        pickFrom = new PartPose[moved.Count];
        pickTo = new PartPose[moved.Count];
        toParent = new Matrix4x4[moved.Count];
    }

    /// <summary>The finger's move since the press, in the world, in the plane the view shows.</summary>
    private Vector3 FingerMove(Vector2 screen)
    {
        var f = (screen - dragStart) * UnitsPerPixel;
        var t = camera!.Transform;
        var move = (t.Right * f.X) + (t.Up * f.Y);
        move.Z = 0f;
        return move;
    }

    private void Drag(Vector2 screen)
    {
        var finger = FingerMove(screen);
        var commit = CommitUnits;
        var along = Vector3.Zero;
        float progress;
        switch (dragKind)
        {
            case DragKind.Turn:
                // A lever turns in place: a short drag any way turns it, as far as the finger has gone.
                progress = Math.Clamp(finger.Length() / commit, 0f, 1f);
                dragCommits = finger.Length() >= commit;
                break;
            case DragKind.Rail:
                var s = Math.Clamp(Vector3.Dot(finger, dragRail), 0f, dragLength);
                along = dragRail * s;
                progress = s / dragLength;
                dragCommits = s >= MathF.Min(commit, 0.8f * dragLength);
                break;
            default:
                along = finger;

                // Back is measured in the plane the view shows: a part that also came out toward the viewer (a
                // swung-out cylinder) goes back as far as it is seen to.
                var seen = dragWay with { Z = 0f };
                var seenLength = MathF.Max(seen.Length(), 1e-6f);
                var toward = Vector3.Dot(finger, seen / seenLength);
                progress = Math.Clamp(dragBack ? toward / seenLength : finger.Length() / dragLength, 0f, 1f);
                dragCommits = dragBack ? toward >= MathF.Min(commit, 0.8f * seenLength) : finger.Length() >= commit;
                break;
        }

        Place(along, progress);
    }

    /// <summary>
    /// The step's group moved by <paramref name="along"/> in the world, the rest of the step as far along its own
    /// path as <paramref name="progress"/> says, and what it throws still where it was.
    /// </summary>
    private void Place(Vector3 along, float progress)
    {
        for (var i = 0; i < moved.Count; i++)
        {
            displaced[i] = !inStep[i] || thrown[i] ? Vector3.Zero : members[i] ? along : partWays[i] * progress;
        }

        for (var i = 0; i < moved.Count; i++)
        {
            var p = moved[i];
            if (!inStep[i] || thrown[i])
            {
                p.LocalPosition = from[i].Position;
                p.LocalRotation = from[i].Rotation;
                p.LocalScale = from[i].Scale;
                continue;
            }

            if (members[i])
            {
                var carried = parentSlot[i] >= 0 && inStep[parentSlot[i]] ? displaced[parentSlot[i]] : Vector3.Zero;
                p.LocalPosition = from[i].Position + Vector3.TransformNormal(along - carried, toParent[i]);
                p.LocalRotation = dragKind == DragKind.Free ? from[i].Rotation : Quaternion.Slerp(from[i].Rotation, to[i].Rotation, progress);
            }
            else
            {
                p.LocalPosition = Vector3.Lerp(from[i].Position, to[i].Position, progress);
                p.LocalRotation = Quaternion.Slerp(from[i].Rotation, to[i].Rotation, progress);
            }

            p.LocalScale = Vector3.Lerp(from[i].Scale, to[i].Scale, progress);
        }
    }

    private void Release(Vector2 screen)
    {
        var step = dragStep;
        var touch = (screen - dragStart).Length() < TouchPixels;
        dragStep = -1;
        if (dragBack)
        {
            if (dragCommits)
            {
                PutBack(step);
            }
            else
            {
                GoTo(Stage);
                Tell(touch ? "Drag it back towards the gun to put it in" : "Drag it further back to put it in");
            }
        }
        else if (dragCommits)
        {
            TakeOff(step);
        }
        else
        {
            GoTo(Stage);
            Tell((touch ? "Drag it: " : "Drag further: ") + steps[step].Doing);
        }
    }

    /// <summary>A drag cut short by a button or the back key: the parts go back where the stage has them.</summary>
    private void EndDrag()
    {
        if (dragStep < 0)
        {
            return;
        }

        dragStep = -1;
        GoTo(Stage);
    }
}
