namespace Slidelock.App;

/// <summary>Where the game keeps its files on this desktop.</summary>
public static class Paths
{
    public static string DataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

        // A relative XDG_DATA_HOME is invalid by the base-directory convention and is ignored.
        var root = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "slidelock");
    }

    /// <summary>Makes the folder if need be; the reason when it cannot (a file in its place, no permission).</summary>
    public static string? TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
