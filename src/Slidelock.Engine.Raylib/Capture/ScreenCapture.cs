namespace Slidelock.Engine.Raylib.Capture;

/// <summary>A picture of the screen: RGBA8 rows from top to bottom, alpha opaque.</summary>
public sealed record ScreenCapture(int Width, int Height, byte[] Rgba);
