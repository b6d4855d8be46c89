using System.Collections.Concurrent;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Materials;

/// <summary>
/// The textures painted in code are pure functions of their arguments and nothing draws into them afterwards, so each
/// is painted once per program and shared by every model that wants it, whichever thread asks first (a gun's finishes
/// cost about 8 ms to paint, every time a scene or a menu picture was built).
/// </summary>
internal static class PaintedOnce
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> Textures = new();

    public static Texture Get(string key, Func<Texture> paint) => Textures.GetOrAdd(key, _ => new Lazy<Texture>(paint)).Value;
}
