/*
 * Plays guns by key, click and tap and judges them by the sounds the host recorded. One test fires
 * five shots and compares the clips of neighbouring reports. The other takes its rows from
 * ActionsOf, runs Prepare, empties the sound record, runs Act and looks for the sounds Prepare
 * returned. Sounds.Take hands over the plays since the previous call, so where it is called
 * decides which noises count. The action strings tie the helpers together: a new one needs an arm
 * in Prepare's result and a case in Act.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>What a player hears on every gun: a new take for every report, and a sound for every handling action.</summary>
[Collection(SceneCollection.Name)]
public sealed class GunSoundTests
{
    /// <summary>Every handling action each family has, and what it sounds.</summary>
    public static TheoryData<string, string> Handling
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var gun in GunCatalog.All)
            {
                // One row per gun and action, so an action starts from a freshly built scene and a
                // failure names both.
                foreach (var action in ActionsOf(gun))
                {
                    data.Add(gun.Scene, action);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void Consecutive_reports_are_never_the_same_take(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.Game.Host.Sounds.Take();
        var takes = new List<string>();
        for (var shot = 0; shot < 5; shot++)
        {
            // MakeReady does not refill a gun whose count is zero while its magazine is in, so a
            // gun that runs dry within the five shots is reloaded here. A launcher is left out
            // because MakeReady loads its rocket itself.
            if (Prebacaj.countt == 0 && GunTags.Trigger.GetOptional<Launcher>(gun.World) is null)
            {
                gun.Game.Host.KeyTap(Key.R);
                gun.Game.Host.StepSeconds(6);
            }

            gun.MakeReady();
            gun.Game.Click(HudPaths.FireButton.Value);

            // The launcher's next rocket is laid on the bench a while after the blast.
            gun.Game.Host.StepSeconds(gun.Gun.Kit.Family == GunFamily.Launcher ? 3.5 : 1.2);
            // Source picks out the reports and Clip tells which take was played; racking and
            // loading noises from the same stretch are dropped.
            takes.AddRange(gun.Game.Host.Sounds.Take().Where(p => p.Source == SoundPaths.Fire.Value).Select(p => p.Clip));
        }

        // Guards the loop below, which would pass on an empty list; four reports give three
        // neighbouring pairs to compare.
        Assert.True(takes.Count >= 4, $"{takes.Count} reports");
        for (var i = 1; i < takes.Count; i++)
        {
            Assert.NotEqual(takes[i - 1], takes[i]);
        }
    }

    [Theory]
    [MemberData(nameof(Handling))]
    public void Every_handling_action_sounds(string scene, string action)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        var host = gun.Game.Host;
        // Prepare must run before the record is emptied: for "feed" it fires a shot, and that
        // report would otherwise trip the last check, that no shot was heard.
        var expected = Prepare(gun, action);
        host.Sounds.Take();
        Act(gun, action);
        var heard = host.Sounds.Take().Select(p => p.Source).ToList();

        foreach (var sound in expected)
        {
            Assert.True(heard.Contains(sound.Value), $"{action} on the {scene}: no {sound.Value} among {string.Join(", ", heard)}");
        }

        Assert.DoesNotContain(SoundPaths.Fire.Value, heard);
    }

    /// <summary>A tube fed through a port or gate is worked and fed, whichever family's voice it borrows; the rest by family.</summary>
    private static string[] ActionsOf(GunEntry gun) => EveryGun.Declares(gun, ShotgunNames.LoadingPort.Carrying<ShotgunAmmo>()) ? ["rack", "feed"] : gun.Kit.Family switch
    {
        GunFamily.Shotgun => ["rack", "feed"],
        GunFamily.Revolver => ["cock", "reload", "spin"],
        GunFamily.SingleActionRevolver => ["cock", "reload"],
        GunFamily.BreakAction => ["cock", "open", "throw out", "push home", "close", "reload"],
        GunFamily.Launcher => ["load", "dry"],
        _ => ["rack", "magazine out", "magazine in", "fire mode"],
    };

    /// <summary>Brings the gun to where the action can be taken; returns the sounds the action must make.</summary>
    private static SceneName[] Prepare(GunDriver gun, string action)
    {
        var host = gun.Game.Host;
        switch (action)
        {
            case "feed":
            // The guard belongs to "reload" alone: where isRevolver is false the reload starts
            // from the gun as built, while "feed" comes here on any gun.
            case "reload" when GunTags.Trigger.Get<Prebacaj>(gun.World).revolver.isRevolver:
                // A full tube or cylinder takes nothing: fire one first (and pump its case out).
                gun.MakeReady();
                gun.Game.Click(HudPaths.FireButton.Value);
                host.StepSeconds(1.5);
                if (action == "feed")
                {
                    host.KeyTap(Key.E);
                    host.StepSeconds(1.5);
                }

                break;
            case "magazine in":
                host.KeyTap(Key.R);
                host.StepSeconds(1.5);
                break;
            // Each stage builds on the one before: "throw out" needs the body opened, "push home"
            // also one tap on the shell, and "close" a second. So "close" gets one body tap and
            // two shell taps here before Act taps the body again.
            case "throw out":
            case "push home":
            case "close":
                TapBody(gun);
                host.StepSeconds(1);
                if (action != "throw out")
                {
                    TapShell(gun);
                    host.StepSeconds(1.5);
                }

                if (action == "close")
                {
                    TapShell(gun);
                    host.StepSeconds(1);
                }

                break;
            case "dry":
                // Fired, and the launch and the blast over: the tube is empty.
                gun.MakeReady();
                gun.Game.Click(HudPaths.FireButton.Value);
                host.StepSeconds(3.5);
                break;
        }

        // Each listed sound must be heard, in no particular order, and others may sound too. The
        // guarded "reload" stands above the plain one because the first matching arm wins.
        return action switch
        {
            "rack" => [SoundPaths.RackPull, SoundPaths.RackRelease],
            "cock" => [SoundPaths.Hammer],
            "magazine out" => [SoundPaths.MagazineOut],
            "magazine in" => [SoundPaths.MagazineIn],
            "fire mode" => [SoundPaths.Selector],
            "feed" => [SoundPaths.ShellFeed],
            "spin" => [RevolverNames.Spin],
            "open" => [SoundPaths.BreakOpen, SoundPaths.BreakStop],
            "throw out" => [SoundPaths.ShellOut],
            "push home" => [SoundPaths.ShellHome],
            "close" => [SoundPaths.BreakClose],
            "reload" when gun.Gun.Kit.Family == GunFamily.BreakAction =>
                [SoundPaths.BreakOpen, SoundPaths.BreakStop, SoundPaths.ShellOut, SoundPaths.ShellHome, SoundPaths.BreakClose],
            "reload" => [RevolverNames.BulletIn],
            "load" => [SoundPaths.MagazineIn],
            "dry" => [SoundPaths.Dry],
            _ => throw new ArgumentException("no such action: " + action),
        };
    }

    private static void Act(GunDriver gun, string action)
    {
        var host = gun.Game.Host;
        switch (action)
        {
            case "rack":
                host.KeyTap(Key.E);
                host.StepSeconds(1.5);
                break;
            case "cock":
                host.KeyTap(Key.E);
                host.StepSeconds(0.5);
                break;
            case "magazine out":
            case "magazine in":
            case "load":
                host.KeyTap(Key.R);
                host.StepSeconds(2.5);
                break;
            case "reload":
                host.KeyTap(Key.R);
                // Long enough for a break-action to sound all five steps of its reload before the
                // caller reads the record.
                host.StepSeconds(8);
                break;
            case "fire mode":
                host.KeyTap(Key.B);
                host.Step(5);
                break;
            case "feed":
                // The key is held here, where the other R actions tap it; sounds from the hold and
                // from the 0.6 seconds after it both count.
                host.KeyDown(Key.R);
                host.StepSeconds(1.2);
                host.KeyUp(Key.R);
                host.StepSeconds(0.6);
                break;
            case "spin":
                gun.Game.Tap(RevolverNames.Cylinder.Require(gun.World));
                host.StepSeconds(0.5);
                break;
            case "open":
            case "close":
                TapBody(gun);
                host.StepSeconds(1);
                break;
            case "throw out":
            case "push home":
                TapShell(gun);
                host.StepSeconds(0.5);
                break;
            case "dry":
                gun.Game.Click(HudPaths.FireButton.Value);
                host.StepSeconds(0.5);
                break;
        }
    }

    private static void TapBody(GunDriver gun) => gun.Game.Tap(BreakActionNames.Body.Require(gun.World));

    /// <summary>
    /// bullet1 is looked up at each tap, and the same call serves to throw the shell out and then
    /// to push it home.
    /// </summary>
    private static void TapShell(GunDriver gun) => gun.Game.Tap(BreakActionNames.Body.Get<SpecialGun>(gun.World).bullet1!);
}
