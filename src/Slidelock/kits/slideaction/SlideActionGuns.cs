using Slidelock.Content.Models;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Kits.SlideAction;

/// <summary>The slide-action guns: each a model, how it sits in the view, and the family's few switches.</summary>
public static class SlideActionGuns
{
    public static SlideActionKit Pistol() => new(GunFamily.Pistol, PistolRig)
    {
        isPistol = true,
        withHammer = true,
        Look = new GunLook { LengthUnits = 24f, FlashSize = 6.5f, ZoomedSize = 6.5f },
    };

    public static SlideActionKit Rifle() => new(GunFamily.Rifle, RifleRig)
    {
        // As long as the view allows with the flash still in it; the zoom and the flash keep their framing.
        Look = new GunLook { LengthUnits = 35f, FlashSize = 9.3f, SmokeSize = 2.3f, EjectSpeed = 19f, ZoomedSize = 7f },
    };

    private static SlideActionModel PistolRig(World world, SceneObject parent)
    {
        var m = GunModels.BuildPistol(world, parent);
        return new SlideActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Pistol,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = PistolModel.ZoomFocus,
            Trigger = m.Trigger,
            RackingPart = m.Slide,
            RecoilPart = m.Slide,
            ChamberedRound = m.ChamberedRound,
            Hammer = m.Hammer,
            Magazine = m.Magazine,
            MagazineRound = m.MagazineBullet,
            MagazineRelease = m.MagazineRelease,
            Selector = m.Safety,
            Geometry = new SlideActionGeometry
            {
                RackTravel = PistolModel.SlideTravel,
                PullShortOfEnd = PistolModel.SlidePullShortOfEnd,
                ChamberRise = PistolModel.ChamberRise,
                RecoilTravel = PistolModel.SlideTravel,
                HammerCockedDegrees = PistolModel.HammerCockedDegrees,
                TriggerPullDegrees = -PistolModel.TriggerPullDegrees,
                SelectorDegrees = [PistolModel.SafetyFireDegrees, PistolModel.SafetySafeDegrees],
                MagazineDrop = PistolModel.MagazineDrop,
                ReleaseTurnDegrees = PistolModel.ReleaseTurnDegrees,
            },
        };
    }

    private static SlideActionModel RifleRig(World world, SceneObject parent)
    {
        var m = GunModels.BuildRifle(world, parent);
        return new SlideActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Rifle,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = RifleModel.ZoomFocus,
            Trigger = m.Trigger,
            RackingPart = m.ChargingHandle,
            RecoilPart = m.ChargingHandle,
            ChamberedRound = m.ChamberedRound,
            Magazine = m.Magazine,
            MagazineRound = m.MagazineBullet,
            MagazineRelease = m.MagazineRelease,
            Selector = m.Selector,
            Geometry = new SlideActionGeometry
            {
                RackTravel = RifleModel.BoltTravel,
                PullShortOfEnd = RifleModel.BoltPullShortOfEnd,
                ChamberRise = RifleModel.ChamberRise,
                RecoilTravel = RifleModel.BoltTravel,
                TriggerPullDegrees = -RifleModel.TriggerPullDegrees,
                SelectorDegrees = [RifleModel.SelectorAutoDegrees, RifleModel.SelectorSemiDegrees, RifleModel.SelectorSafeDegrees],
                MagazineDrop = RifleModel.MagazineDrop,
                ReleaseTurnDegrees = RifleModel.ReleaseTurnDegrees,
            },
        };
    }
}
