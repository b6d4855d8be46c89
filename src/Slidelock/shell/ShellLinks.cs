using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>Hands a link to the platform; when nothing takes it, says so in the game (the platform logs it).</summary>
public static class ShellLinks
{
    public static bool Open(World world, string url, string what)
    {
        if (world.Platform.OpenUrl(url))
        {
            return true;
        }

        Notice.Show(world, "Could not open " + what + ".");
        return false;
    }
}
