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
        withInside = true,
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 6.5f, ZoomedSize = 7.5f,
            ChamberHint = "Drag the slide back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "slide", PistolModel.OpticCut)
                {
                    From = Approach.Above, Cover = Furniture.OpticCover, Reticles = true,
                },
                new("Weapon light", WorkshopSlot.Item3, Lights.PistolLight, "frame", PistolModel.RailBottom) { Switch = LightSwitch.SecondSwitch },
                new("Magazine extension", WorkshopSlot.Special, Furniture.BasePad, "magazine", PistolModel.MagazineFloor) { From = Approach.Below },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Pistol, "", PistolModel.MuzzleFace),
            ],
            Finished = ["frame/body", "magazine/base plate"],
        },
    };

    public static SlideActionKit Rifle() => new(GunFamily.Rifle, RifleRig)
    {
        withInside = true,
        Look = new GunLook
        {
            // Long enough that the bare rifle fills the view as the pistol does, with the silencer still in it; the
            // zoom and the flash grow with it, so they keep their framing.
            LengthUnits = 37f, FlashSize = 8.7f, SmokeSize = 2.2f, EjectSpeed = 19f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the charging handle back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Scope", WorkshopSlot.Item1, Optics.Scope, "", RifleModel.ReceiverTop) { From = Approach.Above },
                new("Foregrip", WorkshopSlot.Item2, Furniture.Foregrip, "", RifleModel.ForegripSeat),
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", RifleModel.LightSeat) { Switch = LightSwitch.Slide },
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", RifleModel.BipodSeat),
                new("Laser", WorkshopSlot.Special, Lights.Laser, "", RifleModel.RailLaserSeat) { From = Approach.Above },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", RifleModel.MuzzleDevice),
            ],
            Irons = new IronSights(Furniture.RearSight, "", RifleModel.RearSightSeat, Furniture.FrontSight, "", RifleModel.FrontSightSeat),
            Finished = ["receiver/furniture/stock assembly/stock", "receiver/furniture/handguard", "magazine/body"],
            MovingParts =
            [
                new("Stock", "receiver/furniture/stock assembly")
                {
                    Travel = new System.Numerics.Vector3(-RifleStock.ExtendTravel, 0f, 0f),
                    StartsMoved = true,
                    MovedText = "Extended",
                    Control = "receiver/furniture/stock assembly/latch",
                },
            ],
        },
    };

    public static SlideActionKit Smg() => new(GunFamily.Smg, SmgRig)
    {
        // At this rate every shot restarts the kick before it has settled; picked up nearer its peak, the gun keeps
        // shaking back through a burst instead of sitting almost still.
        animTime = 0.05f,
        Look = new GunLook
        {
            LengthUnits = 31f, FlashSize = 6f, SmokeSize = 1.5f, EjectSpeed = 17f, ZoomedSize = 8f,
            ChamberHint = "Drag the bolt handle back — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Red dot", WorkshopSlot.Item1, Optics.RedDot, "", SmgSeats.RailTop) { From = Approach.Above, Reticles = true },
                new("Weapon light", WorkshopSlot.Item3, Lights.RifleLight, "", SmgSeats.UnderShroud) { Switch = LightSwitch.Slide },
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Smg, "", SmgSeats.MuzzleFace),
            ],
            Finished = ["receiver/furniture/lower", "receiver/furniture/stock/butt plate"],
            MovingParts =
            [
                new("Stock", "receiver/furniture/" + SmgFurniture.StockName)
                {
                    Travel = new System.Numerics.Vector3(SmgFurniture.CollapseTravel, 0f, 0f),
                    MovedText = "Collapsed",
                },
            ],
        },
    };

    public static SlideActionKit BoltRifle() => new(GunFamily.BoltRifle, BoltRifleRig)
    {
        cycledByHand = true,
        Look = new GunLook
        {
            LengthUnits = 35f, FlashSize = 9f, SmokeSize = 2.4f, EjectSpeed = 15f, ZoomedSize = 6.5f,
            ChamberHint = "Drag the bolt back and forward — or press E — to chamber a round",
        },
        Workshop = new Workshop
        {
            Attachments =
            [
                new("Bipod", WorkshopSlot.Item4, Furniture.Bipod, "", BoltRifleSeats.ForeEndTip),
                new("Silencer", WorkshopSlot.Silencer, Suppressors.Rifle, "", BoltRifleSeats.MuzzleDevice),
            ],
            Finished = ["receiver/stock/wood"],
        },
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
            Inside = PistolInternals.Build(m),
            TakeDown = SlideActionStrips.Pistol(),
            TakeDownZoom = 1.75f,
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
            Inside = RifleInternals.Build(m),
            TakeDown = SlideActionStrips.Rifle(),
            TakeDownZoom = 1.3f,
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

    private static SlideActionModel SmgRig(World world, SceneObject parent)
    {
        var m = GunModels.BuildSmg(world, parent);
        return new SlideActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Pistol,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = SmgModel.ZoomFocus,
            Trigger = m.Trigger,
            RackingPart = m.Bolt,
            RecoilPart = m.Bolt,
            ChamberedRound = m.ChamberedRound,
            Magazine = m.Magazine,
            MagazineRound = m.MagazineBullet,
            MagazineRelease = m.MagazineRelease,
            Selector = m.Selector,
            Geometry = new SlideActionGeometry
            {
                RackTravel = SmgModel.BoltTravel,
                PullShortOfEnd = SmgModel.BoltPullShortOfEnd,
                ChamberRise = SmgModel.ChamberRise,
                RecoilTravel = SmgModel.RecoilTravel,
                TriggerPullDegrees = -SmgModel.TriggerPullDegrees,
                SelectorDegrees = [SmgModel.SelectorAutoDegrees, SmgModel.SelectorSingleDegrees, SmgModel.SelectorSafeDegrees],
                MagazineDrop = SmgModel.MagazineDrop,
                ReleaseTurnDegrees = SmgModel.ReleaseTurnDegrees,
            },
        };
    }

    private static SlideActionModel BoltRifleRig(World world, SceneObject parent)
    {
        var m = GunModels.BuildBoltRifle(world, parent);
        return new SlideActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre.Rifle,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = BoltRifleModel.ZoomFocus,
            Trigger = m.Trigger,
            RackingPart = m.Bolt,
            RecoilPart = m.Bolt,
            BoltBody = m.BoltBody,
            BoltHandle = m.Handle,
            ChamberedRound = m.ChamberedRound,
            Magazine = m.Magazine,
            MagazineRound = m.MagazineBullet,
            MagazineRelease = m.MagazineRelease,
            Selector = m.Safety,
            Geometry = new SlideActionGeometry
            {
                RackTravel = BoltRifleModel.DragTravel,
                PullShortOfEnd = BoltRifleModel.BoltPullShortOfEnd,
                ChamberRise = BoltRifleModel.ChamberRise,
                RecoilTravel = 0f,
                TriggerPullDegrees = -BoltRifleModel.TriggerPullDegrees,
                SelectorDegrees = [BoltRifleModel.SafetyFireDegrees, BoltRifleModel.SafetySafeDegrees],
                MagazineDrop = BoltRifleModel.MagazineDrop,
                ReleaseTurnDegrees = BoltRifleModel.ReleaseTurnDegrees,
                HandleLiftTravel = BoltRifleModel.HandleLiftTravel,
                HandleLiftDegrees = BoltRifleModel.HandleLiftDegrees,
            },
        };
    }
}
