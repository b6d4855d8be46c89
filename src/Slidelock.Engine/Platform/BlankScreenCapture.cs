namespace Slidelock.Engine.Platform;

/// <summary>The screen where nothing is drawn (headless): a black picture of the screen's size at the time it is read.</summary>
public sealed class BlankScreenCapture(ScreenSettings screen) : IScreenCapture
{
    public ScreenPicture Read() => new(screen.Width, screen.Height, new byte[screen.Width * screen.Height * 3]);
}
