namespace Slidelock.Common.Names;

/// <summary>The sources under a gun scene's "sounds" object.</summary>
public static class SoundPaths
{
    public const string RootName = "sounds";

    public static readonly SceneName Fire = Of("fire");
    public static readonly SceneName Suppressed = Of("fire silence");
    public static readonly SceneName Dry = Of("no ammo");
    public static readonly SceneName RackPull = Of("rep pull");
    public static readonly SceneName RackRelease = Of("rep release");
    public static readonly SceneName Hammer = Of("hammer");
    public static readonly SceneName MagazineIn = Of("mag in");
    public static readonly SceneName MagazineOut = Of("mag out");
    public static readonly SceneName Selector = Of("rate of fire");
    public static readonly SceneName Shell1 = Of("shell 1");
    public static readonly SceneName Shell2 = Of("shell 2");
    public static readonly SceneName Zoom = Of("zoom");

    /// <summary>The shell guns' own handling: a shell into the pump's tube; the break-action's lever, stop and lock-up,
    /// a shell flicked out and one pushed home.</summary>
    public static readonly SceneName ShellFeed = Of("tube feed");
    public static readonly SceneName BreakOpen = Of("break open");
    public static readonly SceneName BreakStop = Of("break stop");
    public static readonly SceneName BreakClose = Of("break close");
    public static readonly SceneName ShellOut = Of("extractor");
    public static readonly SceneName ShellHome = Of("chambering");

    /// <summary>A light's or laser's switch.</summary>
    public static readonly SceneName LightSwitch = Of("light switch");

    /// <summary>
    /// The one-character separator here is the 1 that Leaf adds to the root's length.
    /// </summary>
    private static SceneName Of(string name) => SceneName.Path(RootName + "/" + name);
}
