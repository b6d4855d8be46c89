using System.Text.Json;
using Slidelock.App.Script;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.App;

[Collection(SceneCollection.Name)]
public sealed class ScriptDriverTests
{
    /// <summary>Each would run for days, or feed a nonsense point or a negative time; each is answered at once instead.</summary>
    [Theory]
    [InlineData("frames 2147483647", "more than one command may run")]
    [InlineData("frames 216001", "more than one command may run")]
    [InlineData("hold 99999999", "more than one command may run")]
    [InlineData("drag 100 100 10 0 500000000", "more than one command may run")]
    [InlineData("wait 1e30", "more than one command may run")]
    [InlineData("wait 3600.5", "more than one command may run")]
    [InlineData("wait -5", "not a duration")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("wait Infinity", "not a number")]
    [InlineData("tap NaN NaN", "not a screen point")]
    [InlineData("down 10 Infinity", "not a screen point")]
    [InlineData("drag -Infinity 5 1 1 2", "not a screen point")]
    [InlineData("drag 5 5 NaN 1 2", "not a number")]
    [InlineData("move 1e39 0", "not a number")]
    public void A_command_past_the_cap_or_with_a_number_that_is_no_number_is_an_error_on_its_line(string command, string said)
    {
        using var run = new ScriptRun();
        var before = run.Game.World.Time.FrameCount;

        run.Play($"frames 1\n{command}\nstate\n");

        Assert.Equal(2, run.ExitCode);
        using var error = JsonDocument.Parse(Assert.Single(run.Lines));
        Assert.Contains(said, error.RootElement.GetProperty("error").GetString(), StringComparison.Ordinal);
        Assert.Equal(2, error.RootElement.GetProperty("line").GetInt32());
        Assert.Equal(before + 1, run.Game.World.Time.FrameCount);
    }

    /// <summary>Each move is finite, but two of them would carry the pointer to infinity: the second is an error.</summary>
    [Fact]
    public void A_move_that_would_leave_the_pointer_at_infinity_is_an_error_and_the_gun_stays_whole()
    {
        using var run = new ScriptRun(1);

        run.Play("move -3e38 3e38\nmove -3e38 3e38\nup\ndrag tag:rep -240 0 12\n");

        Assert.Equal(2, run.ExitCode);
        using var error = JsonDocument.Parse(Assert.Single(run.Lines));
        Assert.Contains("pointer", error.RootElement.GetProperty("error").GetString(), StringComparison.Ordinal);
        Assert.Equal(2, error.RootElement.GetProperty("line").GetInt32());
        Assert.True(float.IsFinite(run.Game.World.Input.PointerPosition.X) && float.IsFinite(run.Game.World.Input.PointerPosition.Y));

        run.Lines.Clear();
        run.Play("up\ndrag tag:rep -240 0 12\nframes 30\n");
        Assert.Equal(0, run.ExitCode);
        Assert.Empty(Gun.RandomPlayer.PartsOffTheMap(run.Game.World));
    }

    /// <summary>A line past 64 KiB is refused by its length alone, and the error does not repeat it.</summary>
    [Fact]
    public void A_line_longer_than_64_KiB_is_an_error_that_does_not_echo_it()
    {
        using var run = new ScriptRun();

        run.Play("frames 1\n" + new string('x', (64 * 1024) + 1) + "\nstate\n");

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Lines);
        Assert.True(line.Length < 200, $"the error is {line.Length} characters long");
        using var error = JsonDocument.Parse(line);
        Assert.Contains("longer than", error.RootElement.GetProperty("error").GetString(), StringComparison.Ordinal);
        Assert.Equal(2, error.RootElement.GetProperty("line").GetInt32());
    }

    [Theory]
    [InlineData("wait 0", 0)]
    [InlineData("wait 0.5", 30)]
    [InlineData("frames 3", 3)]
    [InlineData("hold 2", 2)]
    public void Commands_within_the_cap_run_their_frames(string command, int frames)
    {
        using var run = new ScriptRun();
        var before = run.Game.World.Time.FrameCount;

        run.Play(command);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(before + frames, run.Game.World.Time.FrameCount);
    }

    /// <summary>
    /// A dropped magazine's origin sits at its edge and the middle of its collider lies under the HUD's status bar:
    /// the touch goes where the collider shows on the screen and nothing covers it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithMagazine), MemberType = typeof(EveryGun))]
    public void A_tap_on_a_dropped_magazine_lands_on_it_and_puts_it_back(string scene)
    {
        using var run = new ScriptRun(GunCatalog.SceneIndexOf(EveryGun.Named(scene)));
        run.Play("frames 2\nkey r tap\nwait 1");
        Assert.True(Prebacaj.magOut);

        run.Play("tap tag:magazin\nwait 1");

        Assert.Equal(0, run.ExitCode);
        Assert.False(Prebacaj.magOut);
    }

    /// <summary>
    /// The driver aims by the tests' own rule, and on every gun its tap on each part a player works lands on that part
    /// (a trigger's or a hammer's origin is its pivot, which a touch there can miss).
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.Scenes), MemberType = typeof(EveryGun))]
    public void The_driver_aims_where_the_tests_do_and_lands_on_every_part_a_player_works(string scene)
    {
        var gun = EveryGun.Named(scene);
        using var run = new ScriptRun(GunCatalog.SceneIndexOf(gun));
        var world = run.Game.World;
        var parts = gun.Kit.Contract(gun).Concat(WorkshopScene.Contract(gun.Kit.Workshop))
            .Where(e => e.Carries == typeof(BoxCollider))
            .Select(e => e.Name.Find(world))
            .OfType<SceneObject>()
            .Distinct()
            .ToList();

        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var aim = ScriptTarget.ResolvePoint(world, "path:" + part.Path);
            Assert.Equal(run.Game.Host.ScreenPointOf(part), aim);
            Assert.True(ScreenAim.Lands(world, part, aim), $"the driver's tap at {aim} misses {part.Path}");
        }
    }

    [Fact]
    public void A_window_script_that_runs_no_frame_still_lets_the_window_close()
    {
        using var game = new GameHost().Start(0);
        using var host = new WindowScriptHost(game.World);
        host.Start(() => new ScriptRunner(host, TextWriter.Null).Run(new StringReader("# nothing to run\n")));

        var (frames, stopped) = RunWindow(host, game.World, 5);

        Assert.Equal(0, host.Join());
        Assert.True(stopped);
        Assert.Equal(1, frames);
    }

    /// <summary>
    /// The window opens, asks for its start scene and only then runs its first frame; a script whose first line asks
    /// for another scene must get that one, not have its request overwritten by the start scene's.
    /// </summary>
    [Fact]
    public void A_window_script_that_begins_with_a_scene_gets_that_scene_and_not_the_start_scene()
    {
        using var game = new GameHost();
        bool? startSceneAskedWhenScriptStarted = null;
        using var host = new WindowScriptHost(game.World, body =>
        {
            startSceneAskedWhenScriptStarted = game.World.IsLoading;
            new Thread(body) { IsBackground = true }.Start();
        });
        using var output = new StringWriter();
        host.Start(() => new ScriptRunner(host, output).Run(new StringReader("scene 1\nwait 0.5\nstate\n")));

        // As the window host runs: the start scene is asked for, then the frames begin.
        game.World.LoadScene(0);
        RunWindow(host, game.World, 1000);

        Assert.Equal(0, host.Join());
        Assert.True(startSceneAskedWhenScriptStarted, "the script ran before the window had asked for its start scene");
        using var state = JsonDocument.Parse(Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(1, state.RootElement.GetProperty("scene").GetInt32());
    }

    /// <summary>The window host's loop around a script, at most some frames, on a thread of its own; how many ran and whether the script stopped it.</summary>
    private static (int Frames, bool Stopped) RunWindow(WindowScriptHost host, World world, int maxFrames)
    {
        var stopped = false;
        var frames = 0;
        var window = new Thread(() =>
        {
            while (!stopped && frames < maxFrames)
            {
                host.BeforeFrame(_ => { });
                world.RunFrame(1f / 60f);
                frames++;
                host.AfterFrame(() => stopped = true);
            }

            host.WindowEnded();
        })
        { IsBackground = true };
        window.Start();
        Assert.True(window.Join(TimeSpan.FromSeconds(60)), "the window waited for a script that had ended");
        return (frames, stopped);
    }
}
