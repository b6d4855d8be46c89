using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>
/// On the chambered round: the extractor draws its case back with the slide or bolt, up to <see cref="pullLimit"/>,
/// so a round hidden under the hood of a closed action shows its case head as soon as the action is drawn back (a
/// press check). Only the round's meshes move; the round itself stays where the mechanisms keep it.
/// </summary>
public sealed class PressCheck : Component
{
    public Transform? rackingPart;

    /// <summary>The racking part's local position with the action closed.</summary>
    public Vector3 rackRest;

    /// <summary>How far the case follows the breech face before it would leave the chamber (scene units).</summary>
    public float pullLimit;

    private Vector3[] rest = [];

    protected override void Wake()
    {
        var children = Transform.Children;
        rest = new Vector3[children.Count];
        for (var i = 0; i < rest.Length; i++)
        {
            rest[i] = children[i].LocalPosition;
        }
    }

    protected override void FrameUpdate()
    {
        if (rackingPart?.Parent is not { } frame)
        {
            return;
        }

        // The breech face's travel, turned from the racking part's frame into the round's own.
        var back = frame.TransformPoint(rackingPart.LocalPosition) - frame.TransformPoint(rackRest);
        var length = back.Length();
        if (length > pullLimit)
        {
            back *= pullLimit / length;
        }

        var origin = Transform.Position;
        var local = Transform.InverseTransformPoint(origin + back);
        var children = Transform.Children;
        for (var i = 0; i < children.Count && i < rest.Length; i++)
        {
            var at = rest[i] + local;
            if (children[i].LocalPosition != at)
            {
                children[i].LocalPosition = at;
            }
        }
    }
}
