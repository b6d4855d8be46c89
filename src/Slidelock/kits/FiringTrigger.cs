using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Kits;

/// <summary>
/// The trigger of the families that fire through <see cref="Prebacaj"/>: the firing controller with its shared time,
/// the shake-to-fire listener and the trigger's own pull, wired alike in every such kit.
/// </summary>
public static class FiringTrigger
{
    /// <summary>What those components need on the trigger.</summary>
    public static readonly IReadOnlyList<ContractEntry> Contract =
    [
        GunTags.Trigger.Carrying<Prebacaj>(),
        GunTags.Trigger.Carrying<GlobalTime>(),
        GunTags.Trigger.Carrying<rotateOk>(),
        GunTags.Trigger.Carrying<BoxCollider>(),
    ];

    /// <summary>The status bar's fire button: the controller's click, on every gun fired through it.</summary>
    public static StatusButton FireButton => StatusButton.Calls<Prebacaj>(GunTags.Trigger, p => p.FireClick);

    /// <summary>
    /// Tags the trigger and adds the controller (its gun's prefix and start mode set here), the shared time and the
    /// pull of <paramref name="pullDegrees"/>.
    /// </summary>
    public static Prebacaj Wire(SceneObject trigger, GunEntry gun, float pullDegrees, Prebacaj controller)
    {
        trigger.Tag = GunTags.Trigger.Value;
        trigger.AddComponent(new GlobalTime { delayedTimeMain = gun.delayedTimeMain, Count = gun.Count });
        controller.ImePuske = gun.ImePuske;
        controller.SetModeOfFire = gun.SetModeOfFire;
        trigger.AddComponent(controller);
        trigger.AddComponent(new sPrebacaj());
        trigger.AddComponent(new rotateOk { isRotateType = true, animationValue = pullDegrees });
        return controller;
    }
}
