using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Mechanisms;

namespace Slidelock.Customize;

/// <summary>
/// The launcher's firing works in the x-ray, beside <see cref="XrayView"/>: a rocket going in cocks the hammer against
/// its mainspring and the sear holds it; the shot trips the sear, the hammer falls and the firing rod jumps forward
/// onto the primer while the motor burns. It reads the launcher's loaded and firing state and writes nothing it keeps.
/// </summary>
public sealed class XrayLauncher : Component
{
    // Given by the kit, in scene units.
    public Launcher? launcher;
    public Transform? hammer;
    public float hammerCockedDegrees = 50f;
    public Transform? mainspring;
    public Transform? sear;
    public float searTripDegrees;
    public Transform? striker;
    public float strikerJump;

    private Quaternion hammerRest;
    private Quaternion searRest;
    private Vector3 strikerRest;

    /// <summary>The hammer is back on the sear: a rocket is in and not yet fired.</summary>
    public bool Cocked => launcher is { isLoaded: true, isFiring: false };

    /// <summary>The rod is forward on the primer: the shot is away and the motor still burning.</summary>
    public bool Struck => launcher is { isFiring: true, rocket.IsFlying: true };

    protected override void SceneStart()
    {
        hammerRest = hammer?.LocalRotation ?? Quaternion.Identity;
        searRest = sear?.LocalRotation ?? Quaternion.Identity;
        strikerRest = striker?.LocalPosition ?? Vector3.Zero;
    }

    protected override void FrameUpdate()
    {
        var cocked = Cocked;
        if (hammer is not null)
        {
            hammer.LocalRotation = hammerRest * EulerAngles.AboutZ(cocked ? hammerCockedDegrees : 0f);
        }

        if (mainspring is not null)
        {
            mainspring.LocalScale = new Vector3(cocked ? 0.6f : 1f, 1f, 1f);
        }

        if (sear is not null)
        {
            sear.LocalRotation = searRest * EulerAngles.AboutZ(cocked ? 0f : searTripDegrees);
        }

        if (striker is not null)
        {
            striker.LocalPosition = strikerRest + new Vector3(Struck ? strikerJump : 0f, 0f, 0f);
        }
    }
}
