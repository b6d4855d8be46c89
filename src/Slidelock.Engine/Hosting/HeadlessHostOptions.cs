using System.Reflection;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Platform;

namespace Slidelock.Engine.Hosting;

/// <summary>How a <see cref="HeadlessHost"/> is set up; every value has a default that suits a test.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>The audio device; null is the silent one.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>The preference file; null keeps preferences in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The app's data folder; null makes a fresh temporary one, deleted when the host is disposed.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>What the local clock shows at start; the host's <see cref="HeadlessHost.Clock"/> can be set later.</summary>
    public DateTime LocalTime { get; init; } = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Assemblies whose static fields are put back to their program-start values when the host starts.</summary>
    public IReadOnlyList<Assembly> StaticsAssemblies { get; init; } = [];

    /// <summary>Also writes every log line here (Console.Error for a script run).</summary>
    public TextWriter? LogWriter { get; init; }

    /// <summary>Also appends every log line to this file.</summary>
    public string? LogFilePath { get; init; }

    /// <summary>What opening a link answers.</summary>
    public bool UrlOpenSucceeds { get; init; } = true;

    /// <summary>Reads "the screen"; null gives a black picture of the screen's size.</summary>
    public IScreenCapture? ScreenCapture { get; init; }

    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>Whether sound and particle plays are kept for <see cref="HeadlessHost.Sounds"/> and <see cref="HeadlessHost.Particles"/>.</summary>
    public bool RecordPlays { get; init; } = true;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
