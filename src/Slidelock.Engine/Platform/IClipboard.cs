namespace Slidelock.Engine.Platform;

/// <summary>The desktop's clipboard, for text.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when it did not get there.</summary>
    bool SetText(string text);
}
