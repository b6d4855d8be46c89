/*
 * Groups a clip's curves by the object path they drive, so that curves sharing a path share one
 * slot. Paths and Kinds run parallel to each other, while CurveTarget and RotationTarget run
 * parallel to the constructor's inputs and hold indices into them. The constructor does the work
 * in two passes and throws when two tracks would drive the same value of one object.
 */
namespace Slidelock.Engine.Animation;

/// <summary>The distinct object paths a clip animates, and which of their values, worked out once per clip.</summary>
internal sealed class ClipTargets
{
    public ClipTargets(ClipCurve[] curves, RotationCurve[] rotations)
    {
        var paths = new List<string>();
        var kinds = new List<TargetKinds>();
        CurveTarget = new int[curves.Length];
        RotationTarget = new int[rotations.Length];
        var seen = new HashSet<(string, ClipProperty)>();
        for (var i = 0; i < curves.Length; i++)
        {
            var c = curves[i];
            if (!seen.Add((c.Path, c.Property)))
            {
                throw new ArgumentException($"two curves drive {c.Property} of \"{c.Path}\"");
            }

            // Curves on "a", "b", "a" give Paths [a, b] and CurveTarget [0, 1, 0].
            CurveTarget[i] = IndexOf(paths, kinds, c.Path);
            kinds[CurveTarget[i]] |= KindOf(c.Property);
        }

        for (var i = 0; i < rotations.Length; i++)
        {
            var index = IndexOf(paths, kinds, rotations[i].Path);
            // Needs the float curves' flags complete, hence the second pass; the Rotation flag
            // catches an earlier rotation curve on the same path.
            if ((kinds[index] & (TargetKinds.Euler | TargetKinds.Rotation)) != 0)
            {
                throw new ArgumentException($"\"{rotations[i].Path}\" has two rotation tracks; give it Euler curves or one rotation curve");
            }

            RotationTarget[i] = index;
            kinds[index] |= TargetKinds.Rotation;
        }

        Paths = [.. paths];
        Kinds = [.. kinds];
    }

    public string[] Paths { get; }
    public TargetKinds[] Kinds { get; }
    public int[] CurveTarget { get; }
    public int[] RotationTarget { get; }

    /// <summary>
    /// Depends on the declared order of ClipProperty: each arm takes what the arms above it left.
    /// </summary>
    private static TargetKinds KindOf(ClipProperty property) => property switch
    {
        <= ClipProperty.PositionZ => TargetKinds.Position,
        <= ClipProperty.EulerZ => TargetKinds.Euler,
        <= ClipProperty.ScaleZ => TargetKinds.Scale,
        _ => TargetKinds.Active,
    };

    private static int IndexOf(List<string> paths, List<TargetKinds> kinds, string path)
    {
        var index = paths.IndexOf(path);
        if (index < 0)
        {
            paths.Add(path);
            kinds.Add(TargetKinds.None);
            index = paths.Count - 1;
        }

        return index;
    }
}
