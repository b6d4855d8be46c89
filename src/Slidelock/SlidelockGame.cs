using System.Reflection;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Kits;
using Slidelock.Scenes;

namespace Slidelock;

/// <summary>The game as a host sees it: its scenes by index, the assemblies whose statics make a fresh program, its fonts.</summary>
public static class SlidelockGame
{
    /// <summary>The menu, then one scene per gun of the catalog, in its order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new SceneDefinition("menu", MenuScene.Build),
        .. GunCatalog.All.Select(gun => new SceneDefinition(gun.Scene, w => GunScene.Build(w, gun))),
    ];

    public static IReadOnlyList<Assembly> StaticsAssemblies { get; } = [typeof(SlidelockGame).Assembly];

    public static byte[] RegularFont => Resource("fonts/DejaVuSans.ttf");

    public static byte[] BoldFont => Resource("fonts/DejaVuSans-Bold.ttf");

    /// <summary>
    /// Synthesises every sound set up front so no scene load waits for it, and starts painting the camouflage
    /// finishes on other cores without waiting (the first gun scene's workshop wants them all).
    /// </summary>
    public static void WarmUp()
    {
        _ = Task.Run(Content.Materials.CamoTextures.WarmUp);
        GunSoundSet.WarmUp(global::Slidelock.Scenes.GunCatalog.All.Select(g => g.Kit.Voice));
    }

    /// <summary>
    /// Builds a gun of each kit and family with all its attachments once, in catalog order, in a world of its own that is then
    /// dropped, and paints the shot effects' textures: the code that builds them is compiled and the textures they
    /// share are painted before the menu's pictures or a first gun scene ask for them (a first build took twice as
    /// long as later ones). For a window, on another core; models touch nothing outside their world but those
    /// thread-safe shared textures.
    /// </summary>
    public static void WarmUpModels(Action<string> log)
    {
        try
        {
            var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(DateTime.UnixEpoch), new RecordingUrlOpener(), new SilentAudioDevice(), Path.GetTempPath())
            {
                IsHeadless = true,
            };
            EffectTextures.ForwardFlash();
            EffectTextures.Glow();
            EffectTextures.SmokePuff();
            foreach (var calibre in Enum.GetValues<Calibre>())
            {
                _ = calibre == Calibre.Shotgun ? CaseMesh.ShellHull() : CaseMesh.Build(calibre);
                EjectedRound.Build(calibre);
            }

            // One gun a kit and family: a family's other guns are its builder in another form, compiled by then.
            var world = new World([], platform);
            foreach (var gun in GunCatalog.All.DistinctBy(g => (g.Kit.GetType(), g.Kit.Family)))
            {
                var model = gun.Kit.BuildModel(world, world.CreateObject("warm-up " + gun.Name));
                WorkshopAttach.Attach(model, gun.Kit.Workshop, out _);
            }
        }
        catch (Exception e)
        {
            // Only time is lost: every model is built again where it is used, and a fault shows there.
            log("warm-up: building the models ahead failed: " + e.Message);
        }
    }

    private static byte[] Resource(string name)
    {
        using var stream = typeof(SlidelockGame).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"missing resource {name}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
