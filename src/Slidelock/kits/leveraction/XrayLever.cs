using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.LeverAction;

/// <summary>
/// A lever-action's own works in the x-ray, beside <see cref="XrayView"/> and the carrier's <see cref="XrayLifter"/>:
/// the link turns on its pin on the lever and reaches up to where it bears under the bolt, wherever the bolt is; the
/// mainspring bears from the lower tang on the hammer's back, shorter as the hammer cocks. It reads the bolt and the
/// hammer; it writes only the parts the x-ray alone draws.
/// </summary>
public sealed class XrayLever : Component
{
    public XrayView? xray;
    public Transform? link;
    public Transform? action;
    public Transform? mainspring;
    public float mainspringLength = 1f;
    public Transform? hammer;

    /// <summary>The link's reach from its pin to where it bears under the bolt.</summary>
    public float linkLength = 1f;

    /// <summary>Where the mainspring bears on the hammer, in the hammer's frame.</summary>
    public Vector3 stirrup;

    private Quaternion linkRest;
    private Vector3 bearing;

    public static XrayLever For(LeverActionModel m, InsideParts parts, XrayView xray, ModelFit fit) => new()
    {
        xray = xray,
        link = parts.Named["link"].Transform,
        linkLength = fit.Units((LeverRifleInternals.LinkBearing - LeverRifleInternals.LinkPin).Length() * 0.001f),
        action = m.Action.Transform,
        mainspring = parts.Named["mainspring"].Transform,
        mainspringLength = fit.Units(LeverRifleInternals.MainspringLength),
        hammer = m.Hammer.Transform,
        stirrup = new Vector3(LeverRifleInternals.Stirrup * 0.001f * fit.UnitsPerMetre, 0f),
    };

    protected override void SceneStart()
    {
        // The link's far end at rest, where it bears under the bolt: it rides with the bolt from there.
        linkRest = link!.LocalRotation;
        bearing = action!.InverseTransformPoint(link.TransformPoint(new Vector3(linkLength, 0f, 0f)));
    }

    protected override void FrameUpdate()
    {
        if (xray is not { On: true } || xray.Stripping)
        {
            // Taken apart, the link lies as it was built on the lever.
            link!.LocalRotation = linkRest;
            link.LocalScale = Vector3.One;
            return;
        }

        PointLink();
        PointMainspring();
    }

    /// <summary>The link turns on its pin and runs out to where it bears under the bolt, wherever the bolt is.</summary>
    private void PointLink()
    {
        var parent = link!.Parent!;
        var to = parent.InverseTransformPoint(action!.TransformPoint(bearing)) - link.LocalPosition;
        link.LocalRotation = EulerAngles.AboutZ(MathF.Atan2(to.Y, to.X) * 180f / MathF.PI);
        link.LocalScale = new Vector3(MathF.Max(0.2f, to.Length() / linkLength), 1f, 1f);
    }

    /// <summary>The mainspring from its seat to where it bears on the hammer, shorter as the hammer cocks.</summary>
    private void PointMainspring()
    {
        var parent = mainspring!.Parent!;
        var to = parent.InverseTransformPoint(hammer!.TransformPoint(stirrup)) - mainspring.LocalPosition;
        mainspring.LocalRotation = EulerAngles.AboutZ(MathF.Atan2(to.Y, to.X) * 180f / MathF.PI);
        mainspring.LocalScale = new Vector3(MathF.Max(0.2f, to.Length() / mainspringLength), 1f, 1f);
    }
}
