/*
 * Poses an object and its descendants as an animation clip has them at a given time. Bind has to
 * run first: it resolves the clip's paths to transforms and records their resting Euler angles,
 * and until then Sample moves nothing. Sample works through a scratch buffer, which it fills with
 * the present pose, overlays with the curve values and writes back to the transforms, followed by
 * rotation tracks and active flags. The arrays are allocated once per sampler and reused, so it
 * serves one object at a time.
 */
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Animation;

/// <summary>
/// One clip bound to one animated object: its targets found by path, and the values that a sample writes.
/// Euler curves replace only the axes they drive; the other axes keep the angles the target had when bound.
/// </summary>
internal sealed class ClipSampler
{
    /// <summary>
    /// Slots per target in the values array, one for each ClipProperty member. A further member
    /// without a larger count would spill into the next target's slots.
    /// </summary>
    private const int Channels = 10;
    private readonly ClipTargets map;
    /// <summary>
    /// Shares its index with restEuler, map.Paths and map.Kinds; null where no object was found.
    /// </summary>
    private readonly Transform?[] targets;
    private readonly Vector3[] restEuler;
    private readonly float[] values;
    private bool reportedMissing;

    public ClipSampler(AnimationClip clip)
    {
        Clip = clip;
        map = clip.Targets;
        targets = new Transform?[map.Paths.Length];
        restEuler = new Vector3[map.Paths.Length];
        values = new float[map.Paths.Length * Channels];
    }

    public AnimationClip Clip { get; }

    /// <summary>Finds the targets under <paramref name="root"/> again; a missing one is logged once and left alone.</summary>
    public void Bind(Transform root)
    {
        for (var i = 0; i < targets.Length; i++)
        {
            var target = FindPath(root, map.Paths[i]);
            targets[i] = target;
            if (target is null)
            {
                // The flag is never cleared, so one sampler logs only the first missing path, even
                // over later binds.
                if (!reportedMissing)
                {
                    reportedMissing = true;
                    root.SceneObject.World.Log.Write($"clip \"{Clip.Name}\" on {root.Path}: no object at \"{map.Paths[i]}\"");
                }

                continue;
            }

            if ((map.Kinds[i] & TargetKinds.Euler) != 0)
            {
                restEuler[i] = target.LocalEulerAngles;
            }
        }
    }

    public void Sample(float time)
    {
        for (var i = 0; i < targets.Length; i++)
        {
            if (Live(i) is { } t)
            {
                // Seeding all three axes first lets an axis without a curve go back unchanged.
                // Euler seeds come from Bind, so earlier samples don't feed into them.
                Write(i, ClipProperty.PositionX, t.LocalPosition);
                Write(i, ClipProperty.EulerX, restEuler[i]);
                Write(i, ClipProperty.ScaleX, t.LocalScale);
            }
        }

        var curves = Clip.CurveArray;
        for (var c = 0; c < curves.Length; c++)
        {
            // For target 2 and ScaleY (7) the slot is 2 * 10 + 7 = 27. If two curves drive the
            // same property, the later one wins.
            values[(map.CurveTarget[c] * Channels) + (int)curves[c].Property] = curves[c].Evaluate(time);
        }

        for (var i = 0; i < targets.Length; i++)
        {
            if (Live(i) is { } t)
            {
                var kinds = map.Kinds[i];
                if ((kinds & TargetKinds.Position) != 0)
                {
                    t.LocalPosition = Read(i, ClipProperty.PositionX);
                }

                if ((kinds & TargetKinds.Euler) != 0)
                {
                    t.LocalEulerAngles = Read(i, ClipProperty.EulerX);
                }

                if ((kinds & TargetKinds.Scale) != 0)
                {
                    t.LocalScale = Read(i, ClipProperty.ScaleX);
                }
            }
        }

        var rotations = Clip.RotationArray;
        for (var r = 0; r < rotations.Length; r++)
        {
            if (Live(map.RotationTarget[r]) is { } t)
            {
                t.LocalRotation = rotations[r].Evaluate(time);
            }
        }

        // Flags last: activating an object runs its components' steps, which should see the sampled pose.
        for (var i = 0; i < targets.Length; i++)
        {
            // Liveness is tested again for each target, because activating an earlier one can run
            // code that destroys this one.
            if ((map.Kinds[i] & TargetKinds.Active) != 0 && Live(i) is { } t)
            {
                t.SceneObject.SetActive(values[(i * Channels) + (int)ClipProperty.Active] >= 0.5f);
            }
        }
    }

    /// <summary>A child by a relative path ("" is the root itself), found without allocating.</summary>
    public static Transform? FindPath(Transform root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }

        var current = root;
        var start = 0;
        // For "a/b", start goes 0, 2, 4 and the loop ends. With "a/" it reaches 2, equal to the
        // length, and looks for a child with an empty name.
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            var children = current.Children;
            for (var c = 0; c < children.Count; c++)
            {
                // The first child with exactly this name is taken; a later sibling of the same
                // name isn't tried if the rest of the path fails.
                if (part.SequenceEqual(children[c].SceneObject.Name))
                {
                    next = children[c];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            start = end + 1;
        }

        return current;
    }

    private Transform? Live(int i) => targets[i] is { SceneObject.IsDestroyed: false } t ? t : null;

    private void Write(int target, ClipProperty first, Vector3 v)
    {
        // Relies on X, Y and Z being consecutive in ClipProperty, so first must be an X member.
        var at = (target * Channels) + (int)first;
        values[at] = v.X;
        values[at + 1] = v.Y;
        values[at + 2] = v.Z;
    }

    private Vector3 Read(int target, ClipProperty first)
    {
        var at = (target * Channels) + (int)first;
        return new Vector3(values[at], values[at + 1], values[at + 2]);
    }
}
