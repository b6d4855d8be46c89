/*
 * Makes the launcher's kit with Rig as its model factory. LauncherKit calls Rig from both
 * BuildModel and Build, each time with the parent the model is to hang under, so Rig should depend
 * on nothing but its arguments.
 */
using Slidelock.Content.Models;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.Launcher;

/// <summary>The launchers: a model and how it sits in the view.</summary>
public static class LauncherGuns
{
    public static LauncherKit Launcher() => new(Rig)
    {
        Look = new GunLook
        {
            LengthUnits = 30f, FlashSize = 5f, SmokeSize = 2.2f, ZoomedSize = 6.5f,
            ChamberHint = "Touch the rocket — or press R — to load the launcher",
            ChamberHintAtTop = true,
        },
    };

    private static LauncherGunModel Rig(World world, SceneObject parent)
    {
        var m = GunModels.BuildLauncher(world, parent);
        // The tube becomes Body, the object LauncherKit tags as the trigger and hangs its
        // controller on. EjectionPort and BlastPoint are one and the same object.
        return new LauncherGunModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Rifle,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.BlastPoint,
            ZoomFocus = LauncherModel.ZoomFocus,
            Body = m.Tube,
            Trigger = m.Trigger,
            SeatedRound = m.SeatedRound,
            BlastPoint = m.BlastPoint,
            Finish = m.Finish,
        };
    }
}
