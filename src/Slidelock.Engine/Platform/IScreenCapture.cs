namespace Slidelock.Engine.Platform;

/// <summary>Reads the screen as drawn in this frame: call it from an end-of-frame wait, once the frame is drawn.</summary>
public interface IScreenCapture
{
    ScreenPicture Read();
}
