using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;

namespace Slidelock.Kits.Revolver;

/// <summary>
/// The revolvers' clips and state machines: the cylinder's one-chamber turn, the picture's turn to a chamber, the
/// double action's swing-out reload and the single action's hammer, shot and gate clips. Distances are scene units.
/// </summary>
public static class RevolverClips
{
    public const string Idle = "idle";

    /// <summary>The 3D cylinder: a tap or a shot turns it one chamber (and clicks); cocking a single action holds it turned.</summary>
    public static AnimatorController Cylinder(int chambers)
    {
        var c = new AnimatorController().AddInt(RevolverNames.CockTurnParameter);
        var idle = c.AddState(Idle);
        var turn = c.AddState(RevolverNames.SpinState, AnimationClip.Build(RevolverNames.SpinState, 0.14f)
            .Euler("", Axis.X, (0f, 0f), (0.14f, -360f / chambers))
            .Event(0.1f, "PlaySound")
            .Done());
        c.AddTransition(idle, turn).WhenEqual(RevolverNames.CockTurnParameter, 1);
        c.AddTransition(turn, idle).WhenEqual(RevolverNames.CockTurnParameter, 0).AfterExitTime();
        return c;
    }

    /// <summary>The cylinder picture: each chamber number turns it so that chamber comes to the top.</summary>
    public static AnimatorController Picture(int chambers)
    {
        var c = new AnimatorController().AddInt(RevolverNames.PositionParameter).AddInt(RevolverNames.RouletteParameter);
        c.AddState(Idle);
        var step = 360f / chambers;
        for (var k = 1; k <= chambers; k++)
        {
            var state = c.AddState("chamber " + k, AnimationClip.Build("picture " + k, 0.15f)
                .Euler("", Axis.Z, (0f, -(k - 2) * step), (0.15f, -(k - 1) * step))
                .Done());
            c.AddAnyStateTransition(state).WhenEqual(RevolverNames.PositionParameter, k);
        }

        return c;
    }

    /// <summary>
    /// The double action's reload on "parts", 2.5 s: the cylinder swings out, the ejector throws the cases, fresh
    /// rounds go in from behind, the cylinder swings home.
    /// </summary>
    public static AnimationClip SwingOutReload(string name, Vector3 seat, Vector3 swing, float ejector, float loadFrom, int chambers)
    {
        const string cylinder = GunPaths.PivotName + "/" + RevolverNames.CylinderName;
        var o = seat + swing;
        var b = AnimationClip.Build(name, 2.5f)
            .Position(cylinder, (0f, seat), (0.3f, o), (2.05f, o), (2.4f, seat))
            .Position(GunPaths.PivotName + "/crane", (0f, Vector3.Zero), (0.3f, swing), (2.05f, swing), (2.4f, Vector3.Zero))
            .Position(GunPaths.PivotName + "/crane/ejector", Axis.X, (0f, 0f), (0.45f, 0f), (0.75f, -ejector), (0.95f, 0f))
            .Position(cylinder + "/cases", Axis.X, (0f, 0f), (0.45f, 0f), (0.75f, -ejector), (0.8f, -ejector), (0.81f, 0f))
            .Active(cylinder + "/cases", (0f, true), (0.8f, false), (1.9f, true))
            .Active(cylinder + "/fresh rounds", (0f, false), (1.2f, true), (1.9f, false))
            .Position(cylinder + "/fresh rounds", Axis.X, (0f, loadFrom), (1.2f, loadFrom), (1.7f, 0f))
            .Position(GunPaths.PivotName, Axis.Y, (0f, 0f), (0.3f, 0.5f), (0.8f, 0.5f), (1.2f, -0.3f), (2.1f, -0.3f), (2.5f, 0f))
            .Event(0.02f, "revOpenChamber")
            .Event(1.72f, "BulletIn")
            .Event(2.4f, "revCloseChamber");
        for (var i = 0; i < chambers; i++)
        {
            b.Event(0.8f + (i * 0.07f), "DropCase");
        }

        return b.Done();
    }

    /// <summary>When a thumb has the hammer at full cock in a pull from rest, and when the hammer lands.</summary>
    public const float ThumbCockedAt = 0.15f;
    public const float ThumbFallAt = 0.21f;

    /// <summary>A cocked pull: the hammer falls from full cock, the shot, the kick.</summary>
    public static AnimationClip FireCocked(float cockedDegrees, float triggerDegrees) => AnimationClip.Build(RevolverNames.FireCocked, 0.3f)
        .Euler("hammer", Axis.Z, (0f, cockedDegrees), (0.03f, 0f))
        .Euler("trigger", Axis.Z, (0f, triggerDegrees), (0.05f, triggerDegrees), (0.2f, 0f))
        .Position("", Axis.X, (0f, 0f), (0.035f, -0.55f), (0.16f, 0f))
        .Position("", Axis.Y, (0f, 0f), (0.035f, 0.3f), (0.16f, 0f))
        .Event(0f, "GunShot")
        .Done();

    /// <summary>
    /// A pull on a hammer at rest, shown as a single action is worked: the thumb draws the hammer back to full cock,
    /// which clicks, the cylinder turning the next chamber under it; then the trigger lets it fall, and the shot comes
    /// as it lands.
    /// </summary>
    public static AnimationClip FireUncocked(float cockedDegrees, float triggerDegrees, int chambers) => AnimationClip.Build(RevolverNames.FireUncocked, 0.42f)
        .Euler("hammer", Axis.Z, ThumbStroke(cockedDegrees))
        .Euler("trigger", Axis.Z, TriggerAtFall(triggerDegrees))
        .Euler(RevolverNames.CylinderName, Axis.X, ThumbTurn(chambers))
        .Position("", Axis.X, (0f, 0f), (ThumbFallAt, 0f), (ThumbFallAt + 0.035f, -0.55f), (ThumbFallAt + 0.16f, 0f))
        .Position("", Axis.Y, (0f, 0f), (ThumbFallAt, 0f), (ThumbFallAt + 0.035f, 0.3f), (ThumbFallAt + 0.16f, 0f))
        .Event(ThumbCockedAt, "HammerClick")
        .Event(ThumbFallAt, "GunShot")
        .Done();

    /// <summary>A cocked hammer falls on a fired chamber.</summary>
    public static AnimationClip SnapCocked(float cockedDegrees, float triggerDegrees) => AnimationClip.Build(RevolverNames.SnapCocked, 0.25f)
        .Euler("hammer", Axis.Z, (0f, cockedDegrees), (0.03f, 0f))
        .Euler("trigger", Axis.Z, (0f, triggerDegrees), (0.05f, triggerDegrees), (0.2f, 0f))
        .Event(0.03f, "DryClick")
        .Done();

    /// <summary>The same thumb and pull from rest over a fired chamber: the click comes as the hammer lands.</summary>
    public static AnimationClip SnapUncocked(float cockedDegrees, float triggerDegrees, int chambers) => AnimationClip.Build(RevolverNames.SnapUncocked, 0.36f)
        .Euler("hammer", Axis.Z, ThumbStroke(cockedDegrees))
        .Euler("trigger", Axis.Z, TriggerAtFall(triggerDegrees))
        .Euler(RevolverNames.CylinderName, Axis.X, ThumbTurn(chambers))
        .Event(ThumbCockedAt, "HammerClick")
        .Event(ThumbFallAt, "DryClick")
        .Done();

    private static (float, float)[] ThumbStroke(float cockedDegrees) =>
        [(0f, 0f), (ThumbCockedAt, cockedDegrees), (ThumbFallAt - 0.02f, cockedDegrees), (ThumbFallAt, 0f)];

    private static (float, float)[] ThumbTurn(int chambers) =>
        [(0f, 0f), (0.03f, 0f), (ThumbCockedAt, -360f / chambers)];

    private static (float, float)[] TriggerAtFall(float triggerDegrees) =>
        [(0f, 0f), (ThumbFallAt - 0.02f, 0f), (ThumbFallAt - 0.01f, triggerDegrees), (ThumbFallAt + 0.08f, triggerDegrees), (ThumbFallAt + 0.14f, 0f)];

    /// <summary>The gate opens (the gun's reload clip on the single action).</summary>
    public static AnimationClip OpenGate(string name, float openDegrees) => AnimationClip.Build(name, 0.35f)
        .Euler("loading gate", Axis.X, (0f, 0f), (0.25f, openDegrees))
        .Event(0f, "revOpenChamber")
        .Done();

    public static AnimationClip CloseGate(float openDegrees) => AnimationClip.Build(RevolverNames.CloseGate, 0.35f)
        .Euler("loading gate", Axis.X, (0f, openDegrees), (0.25f, 0f))
        .Event(0.25f, "revCloseChamber")
        .Done();

    /// <summary>One fired chamber at the gate: the ejector throws its case, a fresh round goes in, the cylinder turns on.</summary>
    public static AnimationClip LoadChamber(float ejector, int chambers) => AnimationClip.Build(RevolverNames.LoadChamber, 0.62f)
        .Position("ejector", Axis.X, (0f, 0f), (0.12f, -ejector), (0.24f, 0f))
        .Euler(RevolverNames.CylinderName, Axis.X, (0f, 0f), (0.46f, 0f), (0.6f, -360f / chambers))
        .Event(0.12f, "DropCase")
        .Event(0.4f, "BulletIn")
        .Done();

    /// <summary>A live chamber at the gate: the cylinder just turns on, clicking.</summary>
    public static AnimationClip PassChamber(int chambers) => AnimationClip.Build(RevolverNames.PassChamber, 0.18f)
        .Euler(RevolverNames.CylinderName, Axis.X, (0f, 0f), (0.16f, -360f / chambers))
        .Done();
}
