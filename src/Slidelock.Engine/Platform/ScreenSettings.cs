using System.Numerics;

namespace Slidelock.Engine.Platform;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/// <summary>The screen's size in pixels and the orientation wishes of the game (recorded; a desktop window does not turn).</summary>
public sealed class ScreenSettings
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public Vector2 Size => new(Width, Height);
    public bool AutorotateToLandscapeRight { get; set; }
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
}
