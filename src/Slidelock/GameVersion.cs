using System.Reflection;

namespace Slidelock;

/// <summary>The game's version, as the project file gives it.</summary>
public static class GameVersion
{
    public static string Text =>
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>"Slidelock 1.0.0": what --version prints and the log starts with.</summary>
    public static string Banner => "Slidelock " + Text;
}
