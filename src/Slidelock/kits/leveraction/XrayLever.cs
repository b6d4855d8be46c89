using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Mechanisms;

namespace Slidelock.Kits.LeverAction;

/// <summary>
/// A lever-action's works in the x-ray, beside <see cref="XrayView"/>: as the lever opens the next round leaves the
/// tube onto the carrier, which tips up to lift it into the bolt's path; the link follows the lever up to the bolt;
/// the mainspring bears from the lower tang on the hammer's back. It reads the lever's throw and the hammer; it writes
/// only the parts the x-ray alone draws.
/// </summary>
public sealed class XrayLever : Component
{
    /// <summary>Of the lever's throw, where the round comes back onto the carrier, and where the carrier starts to lift.</summary>
    public const float RoundOnCarrier = 0.15f;

    public const float LiftFrom = 0.45f;

    public XrayView? xray;
    public LeverLink? lever;
    public Transform? carrier;
    public SceneObject? carrierRound;
    public float carrierLiftDegrees;
    public Transform? link;
    public Transform? action;
    public Transform? mainspring;
    public float mainspringLength = 1f;
    public Transform? hammer;

    /// <summary>Where the mainspring bears on the hammer, in the hammer's frame.</summary>
    public Vector3 stirrup;

    /// <summary>The link's reach from its pin to where it bears under the bolt.</summary>
    public float linkLength = 1f;

    private Quaternion carrierRest;
    private Quaternion linkRest;
    private Vector3 bearing;
    private bool swapped;

    /// <summary>Rounds the tube draws now: one fewer while the next one lies on the carrier.</summary>
    public int TubeRounds { get; private set; }

    public static XrayLever For(LeverActionModel m, InsideParts parts, XrayView xray, ModelFit fit) => new()
    {
        xray = xray,
        carrier = parts.Named["carrier"].Transform,
        carrierRound = parts.Named["carrier"].Transform.Find("carrier round")!.SceneObject,
        carrierLiftDegrees = LeverRifleInternals.CarrierLiftDegrees,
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
        lever = action!.SceneObject.GetComponent<LeverLink>();
        carrierRest = carrier!.LocalRotation;

        // The link's far end at rest, where it bears under the bolt: it rides with the bolt from there.
        linkRest = link!.LocalRotation;
        bearing = action.InverseTransformPoint(link.TransformPoint(new Vector3(linkLength, 0f, 0f)));
    }

    protected override void FrameUpdate()
    {
        if (xray is not { On: true } || xray.Stripping || lever is null)
        {
            Restore();
            return;
        }

        var t = lever.Throw;
        var lift = Math.Clamp((t - LiftFrom) / (1f - LiftFrom), 0f, 1f);
        carrier!.LocalRotation = carrierRest * EulerAngles.AboutZ(carrierLiftDegrees * lift);

        var inTube = xray.MagazineRounds();
        var onCarrier = t > RoundOnCarrier && inTube > 0;
        if (carrierRound!.ActiveSelf != onCarrier)
        {
            carrierRound.SetActive(onCarrier);
        }

        TubeRounds = onCarrier ? inTube - 1 : inTube;
        if (onCarrier)
        {
            ShowTube(inTube - 1);
            swapped = true;
        }
        else if (swapped)
        {
            ShowTube(inTube);
            swapped = false;
        }

        PointLink();
        PointMainspring();
    }

    /// <summary>The tube's stack drawn for <paramref name="n"/> rounds (the view draws it for the count; this lends one to the carrier).</summary>
    private void ShowTube(int n)
    {
        var x = xray!;
        if (x.stackCases is null || x.stackBullets is null || n < 0 || n >= x.caseMeshes.Length)
        {
            return;
        }

        x.stackCases.Mesh = x.caseMeshes[n];
        x.stackBullets.Mesh = x.bulletMeshes[n];
        x.stackCases.Enabled = x.stackBullets.Enabled = n > 0;
    }

    private void Restore()
    {
        if (swapped && xray is not null)
        {
            ShowTube(xray.MagazineRounds());
            swapped = false;
        }

        if (carrierRound is { ActiveSelf: true })
        {
            carrierRound.SetActive(false);
        }

        if (carrier is not null)
        {
            carrier.LocalRotation = carrierRest;
        }

        if (link is not null)
        {
            link.LocalRotation = linkRest;
            link.LocalScale = Vector3.One;
        }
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
