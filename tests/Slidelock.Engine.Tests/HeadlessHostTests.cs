/*
 * Exercises HeadlessHost as the other tests rely on it: starting a chosen scene, stepping whole
 * frames, tapping at objects, and reading back logs, opened links, files and recorded plays. Most
 * tests build a small scene through TestHost or a SceneDefinition, drive the host, then compare
 * what it or its world kept. Several checks depend on the host's lifetime, so those hosts sit in
 * an inner using block and the results are read after disposal.
 */
using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Particles;
using Slidelock.Engine.Physics;

namespace Slidelock.Engine.Tests;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// At 60 frames a second, 0.51 seconds is 30.6 frames and runs 31, and 0.001 is 0.06 and runs
    /// 1. The exact multiples, such as a sixtieth of a second, guard against a floating-point
    /// remainder adding a frame.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.001, 1)]
    [InlineData(1.0 / 60.0, 1)]
    [InlineData(0.5, 30)]
    [InlineData(0.51, 31)]
    [InlineData(1.0, 60)]
    public void Stepping_by_seconds_runs_whole_frames_rounded_up(double seconds, int frames)
    {
        using var host = TestHost.Started(_ => { });
        // Starting the host has already run a frame, so the count is compared with this value and
        // not with zero.
        var before = host.World.Time.FrameCount;

        Assert.Equal(frames, host.StepSeconds(seconds));
        Assert.Equal(before + frames, host.World.Time.FrameCount);
    }

    [Fact]
    public void Start_loads_the_scene_and_returns_once_it_has_started()
    {
        var journal = new List<string>();
        // Scene 0 is empty and the probe lives in scene 1, so its start note can only come from
        // the index passed to Start.
        using var host = TestHost.Unstarted(_ => { }, w => w.CreateObject("gun").AddComponent(new Probe { Label = "gun", Journal = journal }));

        host.Start(1);

        Assert.Equal(1, host.World.SceneIndex);
        Assert.False(host.World.IsLoading);
        Assert.Contains("gun.start@1", journal);
        Assert.True(host.Platform.IsHeadless);
        Assert.Equal(new Vector2(1280, 720), host.Platform.Screen.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_at_an_objects_screen_point_lands_on_its_collider(bool orthographic)
    {
        var hits = new List<string>();
        using var host = TestHost.Started(w =>
        {
            var cam = w.CreateObject("Main Camera");
            cam.Tag = "MainCamera";
            // The camera is off centre and turned about two axes, so a mistake in either direction
            // between world and screen moves the ray off the part instead of cancelling out.
            cam.Transform.LocalPosition = new Vector3(1, 2, 12);
            cam.Transform.LocalEulerAngles = new Vector3(5, 10, 0);
            cam.AddComponent(new Camera { Orthographic = orthographic });
            foreach (var (name, x) in new[] { ("left", -2f), ("right", 3f) })
            {
                var part = w.CreateObject("gun").CreateChild(name);
                part.Transform.LocalPosition = new Vector3(x, 1, 0);
                part.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
                // The box spans 0 to 1 along the part's own x axis, so the part's origin lies on
                // an end face, not in the middle. With the part's 30 degree turn, the screen point
                // has to respect both offset and rotation.
                part.AddComponent(new BoxCollider { Center = new Vector3(0.5f, 0, 0), Size = new Vector3(1, 0.5f, 0.5f) });
            }

            w.CreateObject("toucher").AddComponent(new Probe
            {
                OnUpdate = p =>
                {
                    foreach (var t in p.World.Input.Touches)
                    {
                        var ray = Camera.Main(p.World)!.ScreenPointToRay(t.Position, p.World.Platform.Screen.Size);
                        // A tap also produces an Ended touch; counting Began alone gives one hit
                        // for each tap.
                        if (t.Phase == TouchPhase.Began && p.World.Physics.Raycast(ray, 1000f, out var hit))
                        {
                            hits.Add(hit.SceneObject.Path);
                        }
                    }
                },
            });
        });

        // Tap runs the frames it needs itself, so no Step follows. The two calls cover both ways
        // of naming a target, by path and by object.
        host.Tap(host.ScreenPointOf("gun/right"));
        host.Tap(host.ScreenPointOf(host.World.FindRequired("gun/left")));

        Assert.Equal(["gun/right", "gun/left"], hits);
    }

    [Fact]
    public void The_log_goes_to_the_given_writer_and_file_and_is_kept()
    {
        using var folder = new TempFolder();
        var writer = new StringWriter();
        var options = new HeadlessHostOptions { LogWriter = writer, LogFilePath = folder.File("run.log") };
        using (var host = new HeadlessHost([new SceneDefinition("s", w => w.Log.Write("built"))], options))
        {
            host.Start();
            host.Log.Write("second");
            Assert.Equal(["built", "second"], host.LogLines);
        }

        // Read after the host is disposed, so the log file is complete and closed. The writer uses
        // the platform's line ending, hence the normalising.
        Assert.Equal("built\nsecond\n", writer.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(["built", "second"], File.ReadAllLines(folder.File("run.log")));
    }

    [Fact]
    public void Links_are_recorded_and_a_refused_one_is_logged()
    {
        // The host is never started, so the refusal is the only line in the log. The link is still
        // recorded although opening it returned false.
        using var host = new HeadlessHost([new SceneDefinition("s", _ => { })], new HeadlessHostOptions { UrlOpenSucceeds = false });

        Assert.False(host.Platform.OpenUrl("market://details?id=x"));
        Assert.Equal(["market://details?id=x"], host.Urls.Opened);
        Assert.Equal(["could not open market://details?id=x"], host.LogLines);
    }

    [Fact]
    public void A_made_up_data_folder_lasts_as_long_as_the_host_and_a_given_one_is_left_alone()
    {
        using var given = new TempFolder();
        string made;
        using (var host = new HeadlessHost([new SceneDefinition("s", _ => { })]))
        {
            made = host.Platform.PersistentDataPath;
            Assert.True(Directory.Exists(made));
            // Leaves the folder non-empty, so disposing the host has to delete its contents too.
            File.WriteAllText(Path.Combine(made, "shot.jpg"), "x");
        }

        using (var host = new HeadlessHost([new SceneDefinition("s", _ => { })], new HeadlessHostOptions { PersistentDataPath = given.Path }))
        {
            Assert.Equal(given.Path, host.Platform.PersistentDataPath);
        }

        Assert.False(Directory.Exists(made));
        Assert.True(Directory.Exists(given.Path));
    }

    [Fact]
    public void The_clock_shows_what_it_is_set_to_and_preferences_go_to_the_given_file()
    {
        using var folder = new TempFolder();
        var start = new DateTime(2023, 12, 31, 23, 0, 0, DateTimeKind.Local);
        using var host = new HeadlessHost(
            [new SceneDefinition("s", _ => { })],
            new HeadlessHostOptions { LocalTime = start, PreferencesPath = folder.File("p.json") });

        Assert.Equal(start, host.Platform.Clock.LocalNow);
        // Two hours after 23:00 crosses midnight into the next year, and the platform's clock must
        // follow without the host being rebuilt.
        host.Clock.LocalNow = start.AddHours(2);
        Assert.Equal(start.AddHours(2), host.Platform.Clock.LocalNow);

        host.Prefs.SetInt("vrmeme", 2024010101);
        // Read while the host is still alive and with no explicit save, so SetInt itself must have
        // written the file.
        Assert.Contains("2024010101", File.ReadAllText(folder.File("p.json")), StringComparison.Ordinal);
    }

    // A window never reads the plays back, so a world keeps none unless its host asks: a window left running would
    // otherwise fill both lists to their caps.
    [Theory]
    [InlineData("headless host", 1)]
    [InlineData("headless host without plays", 0)]
    [InlineData("plain world", 0)]
    public void Sound_and_particle_plays_are_kept_only_where_the_host_reads_them(string where, int kept)
    {
        static void Build(World w)
        {
            w.CreateObject("shot").AddComponent(new SoundSource { Clip = new SoundClip("bang", new short[441], 44_100) });
            w.CreateObject("flash").AddComponent<ParticleEmitter>();
        }

        // The plain world has no host to dispose; using accepts null, and the world is then
        // created directly below with recording off.
        using var host = where == "plain world"
            ? null
            : new HeadlessHost([new SceneDefinition("s", Build)], where == "headless host" ? new HeadlessHostOptions() : new HeadlessHostOptions { RecordPlays = false });
        host?.Start();
        var world = host?.World ?? ParticleTestWorld.Create(Build, recordPlays: false);

        world.FindRequired("shot").GetComponent<SoundSource>()!.PlayOneShot();
        world.FindRequired("flash").GetComponent<ParticleEmitter>()!.Play();

        // Each source is played once, so a recording world holds exactly one play in each list.
        Assert.Equal(kept, world.Sounds.Plays.Count);
        Assert.Equal(kept, world.Particles.Plays.Count);
    }
}
