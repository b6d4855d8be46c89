namespace Slidelock.Engine.Platform;

/// <summary>Hands a link or a file to the desktop. Returns false when it could not even be handed over.</summary>
public interface IUrlOpener
{
    bool Open(string url);

    /// <summary>
    /// A link that was handed over but that the desktop then failed to open (no program takes its scheme), one per
    /// call, oldest first; false when there is none. Openers that know at once never have any.
    /// </summary>
    bool TryTakeLateFailure(out string url)
    {
        url = "";
        return false;
    }
}
