using System.Reflection;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Core;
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
        GunSoundSet.WarmUp();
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
