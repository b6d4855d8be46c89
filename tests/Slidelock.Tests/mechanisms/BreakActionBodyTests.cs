/*
 * Plays the break-action gun through taps, clicks and keys on its real scene, stepping the host
 * frame by frame and reading the outcome from SpecialGun, the clip players and the static Prebacaj
 * state. The sequence test runs scripted orders of touches through Do and StepWatching; the others
 * time single actions or check that a shot never leaves an open gun. Since the count and the open
 * flag are static, they are shared by whatever gun is loaded, and the collection keeps these tests
 * from running in parallel with others in it. Most tests wait out the opening before the next
 * touch.
 */
using System.Globalization;
using Slidelock.Common.Names;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Engine.Input;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

/// <summary>The break-action two-shell gun on its real scene: breaking it open, swapping shells, the full reload.</summary>
[Collection(SceneCollection.Name)]
public sealed class BreakActionBodyTests
{
    private const double Frame = 1.0 / 60.0;
    /// <summary>
    /// A change is seen only after a whole step, so it may show up to one frame late; the tiny
    /// extra absorbs rounding. Tests allow one more Slack for each further wait in a chain.
    /// </summary>
    private const double Slack = Frame + 1e-6;

    /// <summary>
    /// Touches and reload presses in any order, at the times given (seconds from the first): the count never leaves
    /// 0 to 2, the label always shows it, and the gun ends as the sequence leaves it.
    /// </summary>
    [Theory]
    [InlineData(0, "shell1@0", 2, false)]
    [InlineData(0, "body@0 body@0.5", 2, true)]
    [InlineData(0, "body@0 body@0.79", 2, true)]
    [InlineData(0, "body@0 body@0.84", 2, false)]
    [InlineData(0, "body@0 shell1@1 body@1.5", 1, true)]
    [InlineData(0, "body@0 shell1@1 shell1@1.2 body@2.2", 2, false)]
    [InlineData(0, "body@0 shell1@0.9 body@1.8 reload@2", 2, false)]
    [InlineData(0, "body@0 reload@0.2 body@1", 2, false)]
    [InlineData(0, "body@0 shell1@0.9 reload@2 body@6 body@7", 2, false)]
    [InlineData(0, "body@0 shell1@0.9 shell2@1 reload@2.5 reload@3 body@3.5", 2, false)]
    [InlineData(2, "body@0 shell1@0.9 shell1@1 body@2", 1, false)]
    [InlineData(2, "reload@0 body@1 shell1@1.5 shell2@1.6", 2, false)]
    [InlineData(2, "key@0 body@4 shell2@5", 1, true)]
    [InlineData(0, "build@0 body@0.5 reload@1 build@1.5 body@2", 2, true)]
    [InlineData(1, "body@0 shell1@1 shell1@2.2 body@3.2", 2, false)]
    [InlineData(1, "body@0 shell2@1 shell2@2.2 body@3.2", 1, false)]
    [InlineData(1, "body@0 shell1@1 shell2@1.1 reload@3 body@7 shell1@8", 1, true)]
    public void Whatever_the_order_of_touches_and_reloads_the_count_stays_within_two_and_shown(int shotsFirst, string sequence, int count, bool open)
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        for (var i = 0; i < shotsFirst; i++)
        {
            // The gun starts with two shells, so two shots here begin the sequence at a count of
            // 0.
            CockAndFire(gun);
        }

        var label = gun.Game.Get<Label>(HudPaths.Counter.Value);
        var start = gun.Now;
        foreach (var step in sequence.Split(' '))
        {
            var at = double.Parse(step[(step.IndexOf('@') + 1)..], CultureInfo.InvariantCulture);
            // Times count from the start, not from the previous step, so the frames a tap itself
            // uses do not add up. If the moment has already passed, the wait is negative and no
            // frame is stepped.
            StepWatching(gun, label, start + at - gun.Now);
            Do(gun, step[..step.IndexOf('@')]);
        }

        // Gives whatever the last step set going time to play out before the end state is read.
        StepWatching(gun, label, 6);

        Assert.Equal(count, Prebacaj.countt);
        // The body's own flag and the shared one must agree. The cases bracket the opening time: a
        // second touch at 0.79 s leaves the gun open, one at 0.84 s shuts it.
        Assert.Equal(open, Body(gun).isOn);
        Assert.Equal(open, Prebacaj.isOptions);
    }

    /// <summary>
    /// With no shell being replaced, the close skips the wait and the loading that the next test
    /// times; only the last 0.4 s remain.
    /// </summary>
    [Fact]
    public void Opened_with_nothing_thrown_out_a_touch_closes_it_at_once_and_it_fires_0_4_s_later()
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        // Cocked before opening and not again, so the shot at the end also shows that the cocking
        // outlasts opening and closing.
        Cock(gun);
        TouchBody(gun);
        gun.Game.Host.StepSeconds(1);
        Assert.True(Prebacaj.isOptions);

        TouchBody(gun);
        // The tap has already stepped beyond the press, so the press is dated one frame back.
        var touched = gun.Now - Frame;
        Assert.True(Clips(gun).IsPlayingClip(BreakActionNames.Close));
        Assert.True(gun.Game.Host.StepUntil(() => !Prebacaj.isOptions, 60));
        Assert.InRange(gun.Now - touched, 0.4 - 1e-6, 0.4 + Slack);

        // Reading the plays also clears them, so the result is dropped to leave only the coming
        // shot for Assert.Single.
        gun.PlaysOf(SoundPaths.Fire.Value);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);
        Assert.Single(gun.PlaysOf(SoundPaths.Fire.Value));
        Assert.Equal(1, Prebacaj.countt);
    }

    /// <summary>
    /// A shell thrown out 0.9 s before the close, its replacement still running: wait 1.2 s for shell 1 or 0.7 s for
    /// shell 2, load it, wait 0.6 s, shut, and 0.4 s later the gun takes the trigger again.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2)]
    [InlineData(2, 0.7)]
    public void Closing_with_a_shell_still_being_replaced_waits_loads_it_and_shuts_on_time(int shell, double wait)
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        TouchBody(gun);
        gun.Game.Host.StepSeconds(1);
        TouchShell(gun, shell);
        Assert.Equal(1, Prebacaj.countt);
        // Falls between the thrown-out shell's hiding at 0.8 s and the fresh one's showing at 1.0
        // s, so the replacement is still under way at the touch.
        gun.Game.Host.StepSeconds(0.9);

        TouchBody(gun);
        var touched = gun.Now - Frame;
        double? loaded = null, shut = null, done = null;
        // The cap of 200 frames is about 3.3 s, against 2.2 s for the slower case. A stage that
        // never comes leaves its time null, and reading Value below then fails the test.
        for (var frame = 0; frame < 200 && done is null; frame++)
        {
            gun.Game.Host.Step();
            // The ??= keeps the first frame on which the condition held; later frames cannot
            // overwrite it.
            loaded ??= Prebacaj.countt == 2 ? gun.Now : null;
            shut ??= Clips(gun).IsPlayingClip(BreakActionNames.Close) ? gun.Now : null;
            done ??= !Prebacaj.isOptions ? gun.Now : null;
        }

        Assert.InRange(loaded!.Value - touched, wait - 1e-6, wait + Slack);
        // For shell 1 the stages fall at 1.2 s loaded, 1.8 s shutting and 2.2 s ready; for shell 2
        // at 0.7, 1.3 and 1.7 s.
        Assert.InRange(shut!.Value - touched, wait + 0.6 - 1e-6, wait + 0.6 + (2 * Slack));
        Assert.InRange(done!.Value - touched, wait + 1.0 - 1e-6, wait + 1.0 + (3 * Slack));
        Assert.Equal(2, Prebacaj.countt);
        Assert.False(Body(gun).isOn);
    }

    /// <summary>The thrown-out shell hides 0.8 s on; 0.2 s later the fresh one shows, its primer whole, sliding in.</summary>
    [Fact]
    public void A_thrown_out_shell_hides_at_0_8_s_and_its_fresh_one_slides_in_0_2_s_later()
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        // The shot switches off shell 1's primer, so finding it enabled at the end proves that the
        // fresh shell was made whole again.
        CockAndFire(gun);
        TouchBody(gun);
        gun.Game.Host.StepSeconds(1);
        var body = Body(gun);
        TouchShell(gun, 1);
        var touched = gun.Now - Frame;
        var clips = body.bullet1!.GetRequiredComponent<ClipPlayer>();
        double? hidden = null, shown = null;
        for (var frame = 0; frame < 120 && shown is null; frame++)
        {
            gun.Game.Host.Step();
            hidden ??= !body.shell1!.ActiveSelf ? gun.Now : null;
            // Counts only after the hiding has been seen, since the old shell is still active
            // during its first 0.8 s.
            shown ??= hidden is not null && body.shell1!.ActiveSelf ? gun.Now : null;
        }

        Assert.InRange(hidden!.Value - touched, 0.8 - 1e-6, 0.8 + Slack);
        Assert.InRange(shown!.Value - touched, 1.0 - 1e-6, 1.0 + (2 * Slack));
        Assert.True(clips.IsPlayingClip(BreakActionNames.In(1)));
        Assert.True(Primer(gun, 1).Enabled);
        Assert.True(body.isFinished1);
        Assert.True(body.ejected1);
    }

    /// <summary>Both shells fired: the reload keeps the count at 0 through both ejections and ends at 2, shut, on time.</summary>
    [Fact]
    public void Two_shots_empty_the_gun_and_the_full_reload_refills_it_in_three_opening_times_and_2_2_s()
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        var primers = new[] { Primer(gun, 1), Primer(gun, 2) };
        CockAndFire(gun);
        // The first shot spends shell 1 and the second shell 2, each switching off its own primer.
        Assert.False(primers[0].Enabled);
        Assert.True(primers[1].Enabled);
        CockAndFire(gun);
        Assert.False(primers[1].Enabled);
        Assert.Equal(0, Prebacaj.countt);
        gun.PlaysOf(SoundPaths.Fire.Value);
        // A third pull on the empty gun must make no fire sound.
        CockAndFire(gun);
        Assert.Empty(gun.PlaysOf(SoundPaths.Fire.Value));

        // Read from the gun, so the expected times follow the clip's length: at 0.5 s, say, the
        // refill would be due at 2.5 s and the end at 3.7 s.
        var length = Body(gun).animLenght;
        gun.Game.Click(HudPaths.ReloadButton.Value);
        var clicked = gun.Now;
        double? refilled = null, done = null;
        for (var frame = 0; frame < 400 && done is null; frame++)
        {
            gun.Game.Host.Step();
            if (refilled is null)
            {
                // Any count but 0 is compared with 2, so a passing count of 1 fails: both shells
                // must be loaded in one step.
                Assert.Equal(Prebacaj.countt == 0 ? 0 : 2, Prebacaj.countt);
            }

            refilled ??= Prebacaj.countt == 2 ? gun.Now : null;
            done ??= !Body(gun).isReloading ? gun.Now : null;
        }

        Assert.InRange(refilled!.Value - clicked, (3 * length) + 1.0 - 1e-6, (3 * length) + 1.0 + (4 * Slack));
        Assert.InRange(done!.Value - clicked, (3 * length) + 2.2 - 1e-6, (3 * length) + 2.2 + (6 * Slack));
        Assert.False(Prebacaj.isOptions);
        Assert.All(primers, p => Assert.True(p.Enabled));
        CockAndFire(gun);
        Assert.Equal(1, Prebacaj.countt);
    }

    private static void Do(GunDriver gun, string action)
    {
        switch (action)
        {
            case "body":
                TouchBody(gun);
                break;
            case "shell1":
                TouchShell(gun, 1);
                break;
            case "shell2":
                TouchShell(gun, 2);
                break;
            case "reload":
                gun.Game.Click(HudPaths.ReloadButton.Value);
                break;
            case "build":
                gun.Game.Click(HudPaths.Build.Value);
                break;
            case "key":
                gun.Game.Host.KeyTap(Engine.Input.Key.R);
                break;
            default:
                // A misspelt action in the case data fails the test instead of being passed over.
                throw new ArgumentException(action, nameof(action));
        }
    }

    private static void StepWatching(GunDriver gun, Label label, double seconds)
    {
        // Rounds up to whole frames. The small subtraction keeps a wait of exactly 30 frames from
        // becoming 31 through rounding error, and zero or less gives no frames and no checks.
        var frames = (int)Math.Ceiling((seconds - 1e-9) / Frame);
        for (var i = 0; i < frames; i++)
        {
            gun.Game.Host.Step();
            Assert.InRange(Prebacaj.countt, 0, 2);
            // Compared on the same frame as the count, so a label that lags by even one step
            // fails.
            Assert.Equal("x " + Prebacaj.countt.ToString(CultureInfo.InvariantCulture), label.Text);
        }
    }

    /// <summary>The barrels break the gun and shut it as the action and the stock do, wherever they have swung to.</summary>
    [Fact]
    public void A_touch_on_the_barrels_opens_the_gun_and_another_closes_it()
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        var barrels = gun.Game.Find(BreakActionNames.Barrels.Value);

        gun.Game.Tap(barrels);
        gun.Game.Host.StepSeconds(1);
        Assert.True(Body(gun).isOpen, "a touch on the barrels did not open the gun");

        gun.Game.Tap(barrels);
        gun.Game.Host.StepSeconds(1);
        Assert.False(Body(gun).isOpen, "a touch on the open barrels did not close the gun");
        Assert.False(Prebacaj.isOptions);
    }

    /// <summary>An open gun never fires: a touch or a reload just after the pull waits for the shot to leave, then opens.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(2, true)]
    public void Opening_it_just_after_the_pull_waits_for_the_shot_and_the_shot_never_leaves_an_open_gun(int framesAfter, bool reload)
    {
        using var gun = new GunDriver(GunCatalog.BreakAction);
        gun.SetSlowMotion(4f);
        Cock(gun);
        gun.Game.Host.StepSeconds(1);
        gun.PlaysOf(SoundPaths.Fire.Value);

        gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(gun.Trigger));
        var shots = 0;
        // The trigger is pressed before frame 0 and let go at frame 1. With framesAfter 2 the
        // opening press comes at frame 4 and ends at frame 5, so the two touches never overlap.
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame == 1)
            {
                gun.Game.Host.TouchUp();
            }
            else if (frame == 2 + framesAfter)
            {
                if (reload)
                {
                    gun.Game.Host.KeyDown(Key.R);
                }
                else
                {
                    gun.Game.Host.TouchDown(gun.Game.Host.ScreenPointOf(BreakActionNames.Body.Value));
                }
            }
            else if (frame == 3 + framesAfter)
            {
                gun.Game.Host.KeyUp(Key.R);
                gun.Game.Host.TouchUp();
            }

            // Read before the step because the shot leaves during it: a gun already open must not
            // fire, while firing and then opening within one step is allowed.
            var openBefore = Body(gun).isOpen;
            gun.Game.Host.Step();
            var fired = gun.PlaysOf(SoundPaths.Fire.Value).Count;
            Assert.False(fired > 0 && openBefore, "the gun fired open");
            shots += fired;
        }

        Assert.Equal(1, shots);
        // After a reload the gun may have shut again by the last frame, so only a touch is
        // required to leave it open.
        Assert.True(reload || Body(gun).isOpen, "the touch never opened the gun");
    }

    /// <summary>
    /// The wait lets the racking finish before a caller pulls the trigger or opens the gun.
    /// </summary>
    private static void Cock(GunDriver gun)
    {
        gun.Game.Click(HudPaths.RackButton.Value);
        gun.Game.Host.StepSeconds(0.4);
    }

    /// <summary>
    /// Does not check that a shot left, so it also serves for pulling the trigger on an empty gun.
    /// </summary>
    private static void CockAndFire(GunDriver gun)
    {
        Cock(gun);
        gun.TapTrigger();
        gun.Game.Host.StepSeconds(0.5);
    }

    /// <summary>A touch that begins on the target and lifts on the next frame.</summary>
    private static void TouchBody(GunDriver gun) => gun.Game.Tap(gun.Game.Find(BreakActionNames.Body.Value));

    /// <summary>
    /// The shell objects are looked up through the body on each call; any number but 1 means the
    /// second.
    /// </summary>
    private static void TouchShell(GunDriver gun, int shell) => gun.Game.Tap(shell == 1 ? Body(gun).bullet1! : Body(gun).bullet2!);

    private static SpecialGun Body(GunDriver gun) => gun.Game.Get<SpecialGun>(BreakActionNames.Body.Value);

    /// <summary>
    /// This player sits on the body and runs the gun's closing clip; each shell has a player of its
    /// own.
    /// </summary>
    private static ClipPlayer Clips(GunDriver gun) => gun.Game.Get<ClipPlayer>(BreakActionNames.Body.Value);

    /// <summary>
    /// The tests read this renderer's Enabled flag: on for a whole primer, off for a fired one.
    /// </summary>
    private static MeshRenderer Primer(GunDriver gun, int shell) =>
        (shell == 1 ? Body(gun).zrno1! : Body(gun).zrno2!).GetRequiredComponent<MeshRenderer>();
}
