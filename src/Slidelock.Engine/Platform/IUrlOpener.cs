namespace Slidelock.Engine.Platform;

/// <summary>Hands a link or a file to the desktop. Returns false when it could not even be handed over.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}
