using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// Hands a link to the platform; when nothing takes it, at once or once the desktop has tried, says so in the game
/// (the platform logs it).
/// </summary>
public static class ShellLinks
{
    /// <summary>The one publisher whose games "more games" opens, from the menu and from the information panel alike.</summary>
    public const string Publisher = "Quillmark";

    public const string MoreGames = "market://search?q=pub:" + Publisher;

    public static bool Open(World world, string url, string what)
    {
        if (world.Platform.OpenUrl(url))
        {
            world.FindComponent<Notice>()?.Expect(url, Failure(what));
            return true;
        }

        Notice.Show(world, Failure(what));
        return false;
    }

    public static string Failure(string what) => "Could not open " + what + ".";
}
