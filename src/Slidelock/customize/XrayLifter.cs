using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Customize;

/// <summary>
/// A tube gun's lifter in the x-ray, beside <see cref="XrayView"/>: as the pump runs back the shell stop lets the next
/// shell out of the tube onto the lifter, which tips it up to the bore's line; on the way forward the bolt takes it
/// into the chamber and the lifter drops. The shell on its way is one of the count's, so the tube draws one fewer
/// until the stroke is home. It reads the pump and the count and writes nothing the mechanisms keep.
/// </summary>
public sealed class XrayLifter : Component
{
    /// <summary>How far back the pump has run (of its travel) when the shell stop lets a shell out.</summary>
    public const float ReleaseAt = 0.35f;

    // Given by the kit, in scene units.
    public XrayView? xray;
    public Repertir? pump;
    public Transform? lifter;
    public float raisedDegrees = 14f;
    public SceneObject? liftedShell;
    public SceneObject? chamberedShell;
    public float pumpTravel = 1f;

    private Quaternion lifterRest;
    private float pumpRest;
    private bool drawnSeen;

    /// <summary>A shell is out of the tube on its way to the chamber: on the lifter or rising into the chamber.</summary>
    public bool ShellOut { get; private set; }

    /// <summary>The shell lies on the lifter (the chamber has not taken it yet).</summary>
    public bool Carrying { get; private set; }

    protected override void SceneStart()
    {
        lifterRest = lifter?.LocalRotation ?? Quaternion.Identity;
        pumpRest = pump?.Transform.LocalPosition.X ?? 0f;
        if (xray is not null)
        {
            // Asked as the stack is drawn, so the tube and the lifter agree within the frame whichever updates first.
            xray.roundsOut = () =>
            {
                Refresh();
                return ShellOut ? 1 : 0;
            };
        }
    }

    protected override void FrameUpdate()
    {
        var back = Refresh();
        if (liftedShell is not null && liftedShell.ActiveSelf != Carrying)
        {
            liftedShell.SetActive(Carrying);
        }

        if (lifter is not null)
        {
            // Up as the pump nears the rear with a shell aboard, down again as the bolt takes it forward.
            var raise = Carrying ? Smooth((back - ReleaseAt) / (1f - ReleaseAt)) : 0f;
            if (Carrying && drawnSeen)
            {
                raise = 1f;
            }

            lifter.LocalRotation = lifterRest * EulerAngles.AboutZ(raisedDegrees * raise);
            if (liftedShell is not null)
            {
                // The cup keeps the shell level as it tips, so it meets the bore's line square.
                liftedShell.Transform.LocalRotation = EulerAngles.AboutZ(-raisedDegrees * raise);
            }
        }
    }

    /// <summary>Reads the pump and the count as they are now; the same state reads the same however often it is asked.</summary>
    private float Refresh()
    {
        if (pump is null)
        {
            return 0f;
        }

        var back = pumpTravel <= 0f ? 0f : Math.Clamp((pumpRest - pump.Transform.LocalPosition.X) / pumpTravel, 0f, 1f);
        var home = back < 0.02f;
        if (home)
        {
            drawnSeen = false;
        }
        else if (pump.Drawn)
        {
            drawnSeen = true;
        }

        // As the mechanism feeds: a shell in the tube, a magazine in, the gun off safe.
        var feeds = Prebacaj.countt > 0 && !Repertir.outMagazin && Prebacaj.modeOfFire != 1;
        var chambering = drawnSeen && chamberedShell is { ActiveSelf: true };
        Carrying = feeds && !chambering && !home && (back >= ReleaseAt || drawnSeen);
        ShellOut = feeds && (Carrying || chambering);
        return back;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
