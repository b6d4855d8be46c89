using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>Where each part sits after a number of steps, and which way, in the world, a step sends it.</summary>
public sealed partial class FieldStrip
{
    /// <summary>Where part <paramref name="i"/> sits once <paramref name="stage"/> steps are done: as the latest of them that moves it leaves it.</summary>
    private PartPose PoseAt(int i, int stage)
    {
        var part = moved[i];
        var (position, rotation, scale) = rest[i];
        for (var k = stage - 1; k >= 0; k--)
        {
            var s = steps[k];
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.Parts[j] != part)
                {
                    continue;
                }

                var turn = s.TurnOf(j);
                var size = scale * s.ScaleOf(j);
                if (!s.Lays[j])
                {
                    return new PartPose(position + s.Offsets[j], rotation * turn, size);
                }

                var q = rotation * turn * StripStep.LayTurn;
                var c = s.Centers[j];
                return new PartPose(position + s.Offsets[j] + Vector3.Transform(c, rotation) - Vector3.Transform(c, q), q, size);
            }
        }

        return new PartPose(position, rotation, scale);
    }

    /// <summary>
    /// The lift, in its parent's frame, of a part a step throws as it flies between the action and the bench: up
    /// through the ejection port and over, by about half the way it goes.
    /// </summary>
    private Vector3 ArcOf(int i, int step)
    {
        var s = steps[step];
        for (var j = 0; j < s.Parts.Length; j++)
        {
            if (s.Parts[j] == moved[i] && s.IsThrown(j))
            {
                var parent = moved[i].Parent;
                var worldWay = parent is null ? to[i].Position - from[i].Position : Vector3.TransformNormal(to[i].Position - from[i].Position, parent.WorldMatrix);
                var up = Vector3.UnitY * (worldWay.Length() * 0.55f);
                return parent is null ? up : Vector3.TransformNormal(up, parent.WorldToLocalMatrix);
            }
        }

        return Vector3.Zero;
    }

    /// <summary>Scene units per screen pixel in the view as it is now.</summary>
    public float UnitsPerPixel => 2f * (camera?.OrthographicSize ?? 1f) / MathF.Max(1f, World.Platform.Screen.Size.Y);

    /// <summary>How far, in scene units, a part is dragged before it comes off in the view as it is now.</summary>
    public float CommitUnits => 2f * (camera?.OrthographicSize ?? 1f) * CommitShareOfHeight;

    /// <summary>Which way, in the world, a step moves the part the player drags (zero for a part turned in place).</summary>
    public Vector3 WayOf(int step)
    {
        var part = steps[step].Parts[0];
        var i = slot[part];
        var before = PoseAt(i, step).Position;
        var after = PoseAt(i, step + 1).Position;
        return part.Parent is null ? after - before : Vector3.TransformNormal(after - before, part.Parent.WorldMatrix);
    }

    /// <summary>
    /// Which way, in the world, and how far a player drags a step's part to take it off (or, <paramref name="back"/>,
    /// to put it back): along its rail when it has one, else the way it goes; zero for a part turned in place.
    /// </summary>
    public Vector3 PullOf(int step, bool back = false)
    {
        var way = WayOf(step);
        if (steps[step].Along is { } along && RailWay(steps[step].Parts[0], along) is { } rail && (!back || Parallel(rail, way)))
        {
            way = rail * way.Length();
        }

        return back ? -way : way;
    }

    /// <summary>
    /// Each part's world displacement between two stages, its parents' included (a handle carried by its bolt),
    /// into <paramref name="ways"/>; the parts' parents are where they are now.
    /// </summary>
    private void WorldWays(PartPose[] start, PartPose[] end, Vector3[] ways, bool[] done)
    {
        Array.Clear(done);
        for (var i = 0; i < moved.Count; i++)
        {
            WorldWay(i, start, end, ways, done);
        }
    }

    private Vector3 WorldWay(int i, PartPose[] start, PartPose[] end, Vector3[] ways, bool[] done)
    {
        if (done[i])
        {
            return ways[i];
        }

        var parent = moved[i].Parent;
        var local = end[i].Position - start[i].Position;
        var way = parent is null ? local : Vector3.TransformNormal(local, parent.WorldMatrix);
        if (parentSlot[i] >= 0)
        {
            way += WorldWay(parentSlot[i], start, end, ways, done);
        }

        ways[i] = way;
        done[i] = true;
        return way;
    }
}
